using System.Diagnostics.CodeAnalysis;

namespace Zarvikon.Game;

// Showing and hiding is told by classes alone, so that the style sheet does the sliding and fading.
public static partial class HudKit
{
    private const int EnterMilliseconds = 30;
    private const int LeaveMilliseconds = 150;

    public static void Show(Element? element, bool show)
    {
        if (element is null)
            return;
        if (show)
            Reveal(element);
        else if (!IsHidden(element))
            Hide(element);
    }

    /// <summary>A sheet that is still sliding out already counts as hidden.</summary>
    public static bool IsHidden([NotNullWhen(false)] Element? element) =>
        element is null || element.HasClass("hidden") || element.HasClass("is-leaving");

    public static void Enter(Element element)
    {
        element.AddClass("is-entering");
        element.After(EnterMilliseconds, () => element.RemoveClass("is-entering"));
    }

    public static void Leave(Element element)
    {
        element.AddClass("is-leaving");
        element.After(
            LeaveMilliseconds,
            () =>
            {
                // Shown again in the meantime, it stays.
                if (!element.HasClass("is-leaving"))
                    return;
                element.AddClass("hidden");
                element.RemoveClass("is-leaving");
            }
        );
    }

    private static void Reveal(Element element)
    {
        bool wasHidden = element.HasClass("hidden");
        element.RemoveClass("is-leaving");
        element.RemoveClass("hidden");
        if (wasHidden && (element.HasClass("zv-sheet") || element.HasClass("sheet") || element.HasClass("toast")))
            Enter(element);
    }

    private static void Hide(Element element)
    {
        if (element.IsAttached && element.HasClass("zv-sheet") && !element.HasClass("zv-sheet--auto"))
            Leave(element);
        else
            element.AddClass("hidden");
    }
}
