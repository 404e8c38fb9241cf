namespace Zarvikon.Game;

/// <summary>Floats over the away chest while it can be claimed, and says how full it is.</summary>
public sealed class ChestBubble
{
    private readonly Element _bubble;
    private readonly Label _amount = HudKit.Number("", "marker__amount", "text");

    public ChestBubble(Action? onTap)
    {
        _bubble = new Element("marker__bubble", "chest-bubble") { HudKit.Box("marker__dot", "chest-dot"), _amount };
        Root = HudKit.Box("marker", "chest-marker", "hidden").WithChildren(_bubble.OnClick(() => onTap?.Invoke()));
    }

    public Element Root { get; }

    /// <summary>The bubble is the only way to claim the chest, so it gives way to no marker but the selected one.</summary>
    public static float Urgency => Marker.FullUrgency + 1;

    public void Refresh(ChestState? chest, long now, bool shown)
    {
        shown &= chest?.CanClaim(now) == true;
        HudKit.Show(Root, shown);
        if (!shown || chest is null)
            return;
        double fill = chest.Fill(now);
        _bubble.SetClass("is-full", fill >= 1);
        _amount.Text = fill >= 1 ? L.T("ممتلئ", "Full") : $"{(int)(fill * 100)}%";
    }

    public void Place(Vector2? anchor) => BuildingMarkers.StandOn(Root, anchor);
}
