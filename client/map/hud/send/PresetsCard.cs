/*
 * Shows a chip for each preset slot and a button that turns saving on and off. With saving off, a
 * tap on a filled slot adopts it into the shared SquadChoice; with saving on, or on an empty slot,
 * it stores the present choice there. A tap on a slot ends by calling changed, whereas the saving
 * button redraws only this card.
 */
namespace Zarvikon.Game;

/// <summary>The saved squads: a tap takes one over, or saves the present choice into an empty slot.</summary>
internal sealed class PresetsCard
{
    private readonly HudContext _ctx;
    private readonly SquadChoice _choice;
    private readonly Action _changed;
    private readonly Button _presetSaveButton;
    private readonly List<Button> _presetChips;
    /// <summary>
    /// While true, a tap on a filled slot overwrites it instead of adopting it. The button flips
    /// it, and a save clears it.
    /// </summary>
    private bool _presetSaving;

    public PresetsCard(HudContext context, SquadChoice choice, Action changed)
    {
        (_ctx, _choice, _changed) = (context, choice, changed);
        _presetSaveButton = ZvKit.Button("", ToggleSaving, "zv-btn--small", "zv-btn--quiet", "zv-world__save");
        _presetChips =
        [
            .. Enumerable
                .Range(0, MarchPresets.Count)
                .Select(slot => ZvKit.Button("", () => OnPreset(slot), "zv-btn--small", "zv-world__preset")),
        ];
        Root.Add(
            ZvKit.Row(ZvKit.Label(L.T("التشكيلات المحفوظة", "Saved squads")), ZvKit.Grow(), _presetSaveButton),
            HudKit.Box("zv-world__presets").WithChildren([.. _presetChips])
        );
    }

    public Element Root { get; } = ZvKit.Card();

    /// <summary>
    /// Made at first use and then kept, so reads and saves go through the same object.
    /// </summary>
    private MarchPresets Presets => field ??= new MarchPresets();

    public void RefreshPresets()
    {
        _presetSaveButton.Text = _presetSaving
            ? L.T("اختر خانة… (إلغاء)", "Pick a slot… (cancel)")
            : L.T("حفظ الحالية", "Save current");
        _presetSaveButton.SetClass("is-saving", _presetSaving);
        foreach (var (slot, chip) in _presetChips.Index())
        {
            var preset = Presets.Get(slot);
            // Slots count from 0 in the code and from 1 on the screen.
            chip.Text = $"{slot + 1} · " + (preset is null ? L.T("احفظ هنا", "Save here") : PresetText(preset));
            chip.SetClass("is-saving", _presetSaving);
            chip.SetClass("is-empty", preset is null);
            // No chip is marked as chosen while a slot is being picked. Matches is handed null for
            // an empty slot, and two slots holding the same squad may both be marked.
            chip.SetClass("is-selected", !_presetSaving && _choice.Matches(preset));
        }
    }

    private static string PresetText(MarchPresets.Preset? preset) =>
        preset is null ? L.T("فارغة", "Empty") : string.Join(EconomyText.Separator, PresetParts(preset));

    /// <summary>
    /// Names the share and then only what is set apart from the defaults. A share of 50 with one
    /// class excluded, cores on, no focus and a retreat of 30 gives "50%", the remaining classes
    /// joined by "+", "Heroes" and "Retreat 30%".
    /// </summary>
    private static IEnumerable<string> PresetParts(MarchPresets.Preset preset)
    {
        yield return $"{preset.share}%";
        // The classes are listed only when some are excluded; a full set goes unsaid, and an empty
        // one is told as no robots.
        var classes = ArmyRules.Classes.Except(preset.excluded).ToList();
        if (classes.Count == 0)
            yield return L.T("بلا روبوتات", "No robots");
        else if (preset.excluded.Count > 0)
            yield return string.Join("+", classes.Select(SiteText.ClassShort));
        if (preset.cores)
            yield return L.T("أبطال", "Heroes");
        if (preset.focus != TargetFocus.None)
            yield return BattleText.Focus(preset.focus);
        if (preset.retreat > 0)
            yield return L.T($"ينسحب \u200E{preset.retreat}%\u200E", $"Retreat {preset.retreat}%");
    }

    private void ToggleSaving()
    {
        _presetSaving = !_presetSaving;
        RefreshPresets();
    }

    private void OnPreset(int slot)
    {
        // An empty slot fails this test even with saving off, so the tap falls through to Save.
        if (!_presetSaving && Presets.Get(slot) is { } preset)
        {
            _choice.Adopt(preset);
            GameAudio.Play("ui_tap");
        }
        else
        {
            Save(slot);
        }
        _changed();
    }

    private void Save(int slot)
    {
        _choice.SaveTo(Presets, slot);
        // Cleared before OnPreset calls changed, so a refresh made from there already shows the
        // card out of saving mode. Save itself does not redraw it.
        _presetSaving = false;
        GameAudio.Play("ui_confirm");
        // Read back from the slot, so the toast tells what the slot now holds.
        string saved = PresetText(Presets.Get(slot));
        _ctx.Toast(L.T($"حُفظت التشكيلة {slot + 1}: {saved}", $"Squad {slot + 1} saved: {saved}"), true);
    }
}
