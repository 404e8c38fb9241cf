namespace Zarvikon.Platform;

/// <summary>
/// Values that code gives one element, above the style sheet's. Null hands a property back to the sheet. Left and
/// right are the screen's, in either direction.
/// </summary>
public sealed partial class InlineStyle
{
    private readonly Element _element;
    private readonly List<(Property Property, StyleValue Value)> _values = [];

    internal InlineStyle(Element element) => _element = element;

    internal bool IsEmpty => _values.Count == 0;

    /// <summary>Returns true when any of the values is one that children inherit.</summary>
    internal bool WriteOver(StyleValue[] values)
    {
        bool inherited = false;
        foreach (var (property, value) in _values)
        {
            values[(int)property] = value;
            inherited |= (int)property >= Properties.FirstInherited;
        }
        return inherited;
    }

    private StyleValue? Get(Property property) => IndexOf(property) is >= 0 and var index ? _values[index].Value : null;

    private void Set(Property property, StyleValue? value)
    {
        int index = IndexOf(property);
        if (index < 0 && value is { } added)
            _values.Add((property, added));
        else if (index >= 0 && value is null)
            _values.RemoveAt(index);
        else if (value is { } changed && !changed.SameAs(_values[index].Value))
            _values[index] = (property, changed);
        else
            return;
        _element.Restyle(StyleWork.Values);
    }

    private void SetKeyword<T>(Property property, T? keyword)
        where T : struct, Enum => Set(property, keyword is { } value ? StyleValue.Keyword(value) : null);

    private Vector2? GetPair(Property x) =>
        Get(x) is { } first && Get(x + 1) is { } second ? new Vector2(first.Number, second.Number) : null;

    private void SetPair(Property x, Vector2? pair)
    {
        Set(x, pair?.X);
        Set(x + 1, pair?.Y);
    }

    private int IndexOf(Property property)
    {
        for (int index = 0; index < _values.Count; index++)
        {
            if (_values[index].Property == property)
                return index;
        }
        return -1;
    }
}
