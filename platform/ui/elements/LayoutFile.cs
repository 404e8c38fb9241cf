/*
 * Parse makes one forward pass over the XML. ReadElement makes the element for the tag under the
 * reader, hands its attributes to SetAttribute and calls itself for each child. They share the
 * reader, so its position is the state that ties them together. Whatever they don't know throws,
 * and Parse adds the file name and line.
 */
using System.Xml;

namespace Zarvikon.Platform;

/// <summary>
/// Builds a tree from XML: the elements box, label, button and scroll-view, with the attributes name, class, text,
/// pickable and axis.
/// </summary>
public static class LayoutFile
{
    /// <summary>A new tree from a built-in file such as "Layout/hud".</summary>
    /// <exception cref="FormatException">The file has something unknown in it; the message gives the line.</exception>
    public static Element Load(string assetName) => Parse(AssetTable.BuiltIn.Get(assetName).ReadText(), assetName);

    public static Element Parse(string xml, string fileName = "layout")
    {
        var settings = new XmlReaderSettings { IgnoreComments = true, IgnoreWhitespace = true };
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        try
        {
            reader.MoveToContent();
            return ReadElement(reader);
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            // The using closes the reader only after this, so it can still tell the line at which
            // it stopped.
            throw new FormatException($"{fileName}:{((IXmlLineInfo)reader).LineNumber}: {error.Message}", error);
        }
    }

    private static Element ReadElement(XmlReader reader)
    {
        // Text between tags comes here too, as a node with an empty name, and ends in the last
        // arm, where Value shows it in the message.
        var element = reader.Name switch
        {
            "box" => new Element(),
            "label" => new Label(),
            "button" => new Button(),
            "scroll-view" => new ScrollView(),
            _ => throw new FormatException($"unknown element \"{reader.Name}{reader.Value}\""),
        };
        // Must be read before the attributes: on an attribute the reader no longer tells whether
        // the tag was empty, and an empty one would take its siblings as children.
        bool hasChildren = !reader.IsEmptyElement;
        while (reader.MoveToNextAttribute())
            SetAttribute(element, reader.Name, reader.Value);
        // A nested call stops at its own end tag, or within its empty tag, so the next Read
        // reaches a sibling or this element's end tag.
        while (hasChildren && reader.Read() && reader.NodeType != XmlNodeType.EndElement)
            element.Add(ReadElement(reader));
        return element;
    }

    private static void SetAttribute(Element element, string attribute, string value)
    {
        // An attribute on the wrong kind of element, or an axis other than the two, falls through
        // to the default and throws.
        switch (attribute, element)
        {
            case ("name", _):
                element.Name = value;
                break;
            case ("class", _):
                element.AddClass(value.Split(' '));
                break;
            case ("pickable", _):
                element.Pickable = XmlConvert.ToBoolean(value);
                break;
            case ("text", IHasText text):
                text.Text = value;
                break;
            case ("axis", ScrollView view) when value is "vertical" or "horizontal":
                view.Horizontal = value == "horizontal";
                break;
            default:
                throw new FormatException($"unknown attribute {attribute}=\"{value}\"");
        }
    }
}
