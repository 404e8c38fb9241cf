/*
 * Translates the fixed labels of a layout tree in place, matching each element's whole text
 * against a table of its own, separate from the Table that Install hands to L. The change goes one
 * way: nothing here puts the Arabic back, and Language.Set reloads the scene after a switch.
 */
namespace Zarvikon.Game;

public static partial class EnglishData
{
    /// <summary>
    /// A key written twice does not throw here as it would in Table: the indexer silently keeps the
    /// later English.
    /// </summary>
    private static readonly Dictionary<string, string> LayoutTable = new()
    {
        ["إلغاء"] = "Cancel",
        ["إنهاء الآن"] = "Finish now",
        ["اختر مبنى ثم المس موقعاً على الأرض لوضعه."] = "Pick a building, then touch a spot on the ground to place it.",
        ["اسحب المبنى أو المس موقعاً على الأرض"] = "Drag the building or touch a spot on the ground",
        ["اسم المبنى"] = "Building name",
        ["الأبحاث"] = "Research",
        ["الأبطال"] = "Heroes",
        ["البناء"] = "Construction",
        ["الجيش"] = "Army",
        ["الخريطة"] = "Map",
        ["الزحوف"] = "Marches",
        ["القتال"] = "Combat",
        ["المستوى 1"] = "Level 1",
        ["بناء"] = "Build",
        ["تأكيد"] = "Confirm",
        ["ترقية"] = "Upgrade",
        ["تصنيع"] = "Produce",
        ["جارٍ الترقية"] = "Upgrading",
        ["جمع"] = "Collect",
        ["دور المبنى"] = "Building role",
        ["قائد"] = "Commander",
        ["نقل"] = "Move",
    };

    /// <summary>In English, swaps the fixed Arabic labels of a layout file's tree for their English.</summary>
    public static void Layout(Element? root)
    {
        if (!L.English || root is null)
            return;
        // ToList finishes the walk before the first Text is changed, and Prepend takes in the
        // root, whose own label may need translating.
        foreach (var element in root.Descendants().Prepend(root).OfType<IHasText>().ToList())
        {
            if (LayoutTable.TryGetValue(element.Text, out var english))
                element.Text = english;
        }
    }
}
