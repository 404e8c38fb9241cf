namespace Zarvikon.Game;

/// <summary>The basic shapes of every screen. Whatever only shows something lets the pointer through.</summary>
public static partial class HudKit
{
    /// <summary>The same element with the classes, letting the pointer through.</summary>
    public static T Ignore<T>(T element, params ReadOnlySpan<string?> classes)
        where T : Element => element.Unpickable().WithClass(classes);

    public static T With<T>(T element, params ReadOnlySpan<string?> classes)
        where T : Element => element.WithClass(classes);

    /// <summary>An empty container that lets the pointer through.</summary>
    public static Element Box(params ReadOnlySpan<string?> classes) => Ignore(new Element(), classes);

    public static Label Text(string? text, params ReadOnlySpan<string?> classes) => Ignore(new Label(text), classes);

    /// <summary>What a player wrote, laid out apart from whatever frames it.</summary>
    public static Label Written(string? text, params ReadOnlySpan<string?> classes)
    {
        var label = Text(null, classes);
        label.SetText(text ?? "", null, Isolate.Whole(text ?? ""));
        return label;
    }

    /// <summary>A sentence of the game's with the words that players wrote in it, such as names, kept apart.</summary>
    public static Label Sentence(string text, params ReadOnlySpan<string?> written)
    {
        var label = Text(null);
        label.SetText(text, null, Isolates(text, written));
        return label;
    }

    /// <summary>Where the words that players wrote stand in a sentence: the first place of each that is free.</summary>
    public static Isolate[] Isolates(string text, params ReadOnlySpan<string?> written)
    {
        var found = new List<Isolate>();
        foreach (string? words in written)
        {
            if (string.IsNullOrEmpty(words))
                continue;
            for (int start = text.IndexOf(words, StringComparison.Ordinal); start >= 0; )
            {
                var isolate = new Isolate(start, words.Length);
                if (!found.Exists(other => other.Start < start + words.Length && start < other.Start + other.Length))
                {
                    found.Add(isolate);
                    break;
                }
                start = text.IndexOf(words, start + 1, StringComparison.Ordinal);
            }
        }
        found.Sort((one, other) => one.Start.CompareTo(other.Start));
        return [.. found];
    }

    /// <summary>A text that reads from left to right in both languages.</summary>
    public static Label Number(string? text, params ReadOnlySpan<string?> classes) =>
        Text(text, classes).WithClass("latin").LeftToRight();

    public static Button Button(string? text, Action? onClick, params ReadOnlySpan<string?> classes) =>
        With(new Button(text, onClick, "btn"), classes);

    public static Element Icon(string name, params ReadOnlySpan<string?> classes) =>
        Box("icon", "icon--" + name).WithClass(classes);

    public static Element Dot(ResourceType resource) => Icon(IconName(resource), "res-icon");

    public static string IconName(ResourceType resource) => resource.ToString().ToLowerInvariant();

    public static string IconName(UnitClass unitClass) => unitClass.ToString().ToLowerInvariant();

    public static string ThumbName(UnitClass unitClass) => "unit_" + IconName(unitClass);

    public static Element Thumb(string name, params ReadOnlySpan<string?> classes)
    {
        var thumb = Box(classes).WithClass("thumb");
        SetThumb(thumb, name);
        return thumb;
    }

    public static void SetThumb(Element element, string name) =>
        element.Style.Picture = Picture.Find("Thumbs/" + name) ?? Picture.None;

    /// <summary>A label with its value at the far end. The value can be given a name to be found by.</summary>
    public static Element InfoRow(
        string label,
        string value,
        string? valueName = null,
        bool good = false,
        bool missing = false
    ) =>
        Box("info-row")
            .WithChildren(
                Text(label, "info-row__label"),
                Text(value, "info-row__value", good ? "is-good" : null, missing ? "is-missing" : null).Named(valueName)
            );

    /// <summary>A price as chips, which say how much the wallet holds of whatever it lacks.</summary>
    public static Element CostList(ResourceBundle cost, ResourceBundle wallet)
    {
        var list = Box("cost-list");
        FillCosts(list, cost, wallet);
        return list;
    }

    /// <summary>Refills a container with a chip for each resource of the cost.</summary>
    /// <param name="onlyMark">Marks what the wallet lacks without saying how much it holds.</param>
    public static void FillCosts(Element container, ResourceBundle cost, ResourceBundle wallet, bool onlyMark = false)
    {
        container.Clear();
        foreach (var resource in EconomyText.NonZero(cost))
        {
            bool missing = wallet[resource] < cost[resource];
            string amount = EconomyText.Short(cost[resource]);
            if (missing && !onlyMark)
                amount += L.T(" (لديك ", " (you have ") + EconomyText.Short(wallet[resource]) + ")";
            Box("cost", missing ? "is-missing" : null)
                .WithChildren(Dot(resource), Text(amount, "cost__amount", "latin"))
                .AddTo(container);
        }
        if (container.Children.Count == 0)
            container.Add(Text(L.T("مجاناً", "Free"), "cost__amount"));
    }

    /// <summary>Makes a bar's fill as wide as a share from 0 to 1.</summary>
    public static void SetFill(Element fill, double share) => fill.Style.Width = Length.Percent((float)(share * 100));

    /// <summary>Fixes the reading order of a text without moving its box.</summary>
    public static T LeftToRight<T>(this T element)
        where T : Element
    {
        element.Style.TextDirection = TextDirection.LeftToRight;
        return element;
    }
}
