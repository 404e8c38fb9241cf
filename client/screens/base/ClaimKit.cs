namespace Zarvikon.Game;

/// <summary>The parts that the sheets with something to claim have in common.</summary>
internal static class ClaimKit
{
    /// <summary>A main button in the gold of rewards.</summary>
    public static Button Gold(string text, Action onClick, string className) =>
        ZvKit.Primary(text, onClick).WithClass("zv-btn--reward", className);

    public static Button Claim(Action onClick, string className) =>
        Gold(L.T("استلم", "Claim"), onClick, className).WithClass("zv-btn--claim");

    /// <summary>A task's card: its picture, its lines, and its button or tag at the far end.</summary>
    public static Element TaskCard(Element icon, bool ready, Element? end, params ReadOnlySpan<Element?> lines) =>
        ZvKit
            .Card(ready ? "warn" : null)
            .WithClass("zv-task")
            .WithChildren(icon, HudKit.Box("zv-task__words").WithChildren(lines), end);

    /// <summary>Null unless there is more than one thing to claim.</summary>
    public static Button? ClaimAll(int ready, Action onClick) =>
        ready > 1 ? Gold(L.T($"استلم الكل ({ready})", $"Claim all ({ready})"), onClick, "st-claim-all") : null;

    public static Label Claimed() => ZvKit.Tag(L.T("استُلمت", "Claimed"), "good");

    public static Label Count(long reached, long goal, string className) =>
        HudKit.Number($"{EconomyText.Short(reached)} / {EconomyText.Short(goal)}", className);
}
