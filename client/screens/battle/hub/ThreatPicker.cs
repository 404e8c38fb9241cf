/*
 * Keeps the chosen threat level as Level, from 1 up to StarterRust.Levels, with one chip for each.
 * Pressing a chip selects its level and then calls the owner back, while the constructor selects
 * level 1 without a callback.
 */
namespace Zarvikon.Game;

/// <summary>The choice among the Rust's threat levels.</summary>
internal sealed class ThreatPicker
{
    private readonly Label _name = ZvKit.Tag("", "bad");
    private readonly Element _chips = HudKit.Box("zv-battle__levels");
    private readonly Action _onChange;

    public ThreatPicker(Action onChange)
    {
        _onChange = onChange;
        _chips.AddRange(Enumerable.Range(1, StarterRust.Levels).Select(LevelChip));
        Root = ZvKit
            .Card()
            .WithChildren(ZvKit.Row(ZvKit.Label(L.T("مستوى التهديد", "Threat level")), ZvKit.Grow(), _name), _chips);
        // Comes after the chips are added, because Select marks them.
        Select(1);
    }

    public Element Root { get; }
    public int Level { get; private set; }

    private Button LevelChip(int level) =>
        new Button("", null, "zv-battle__level")
        {
            HudKit.Number($"{level}", "zv-battle__level-n"),
            HudKit.Number(ArmyText.Tier(StarterRust.TierOf(level)), "zv-battle__level-tier"),
        }.OnClick(() =>
        {
            // Selected before the callback, since the owner reads Level in it.
            Select(level);
            _onChange();
        });

    private void Select(int level)
    {
        Level = level;
        _name.Text = BattleText.RustName(level);
        // Chips are counted from 0 and levels from 1, so the chip at index 2 stands for level 3.
        // The box must hold nothing but the chips, in rising order.
        foreach (var (index, chip) in _chips.Children.Index())
            chip.SetClass("is-selected", index + 1 == level);
    }
}
