/*
 * Draws the parts section of the companion sheet and starts the upgrades made from it. Refresh
 * calls BuildParts once the companion is unlocked, just after clearing the body, and each entry of
 * Rules.parts becomes a card whose last row comes from PartStep or is a note on when the part
 * opens. A press runs through RaisePart into Upgrade, which sends the command and rebuilds the
 * sheet. Cards are not updated in place, so a change that leaves Key() as it was does not reach
 * them until Redraw.
 */
namespace Zarvikon.Game;

// The parts, which are raised with chips.
public sealed partial class CompanionPanel
{
    /// <summary>
    /// Matched by position with Rules.parts and PartIcons, so reordering one list means reordering
    /// the others.
    /// </summary>
    private static readonly LS[] PartNames =
    [
        new("مدفع الكتف", "Shoulder Cannon"),
        new("الدرع الأمامي", "Front Shield"),
        new("الهيكل المقوّى", "Reinforced Hull"),
        new("المحرك النفّاث", "Jet Engine"),
    ];

    private static readonly string[] PartIcons = ["attack", "shield", "power", "marches"];

    /// <summary>
    /// An index outside the table gives an empty name instead of throwing, so a card for a further
    /// part can still be drawn.
    /// </summary>
    private static string PartName(int index) => index >= 0 && index < PartNames.Length ? PartNames[index] : "";

    private static Label PartNote(string text) => HudKit.Text(text, "st-comp__part-note");

    private void BuildParts()
    {
        string chips = EconomyText.Short(Companion.Chips);
        string hint = L.T(
            $"تُرقّى برقائق الرفيق من حطام الرادار والقوافل. لديك {chips} رقاقة.",
            $"Upgraded with Companion chips from Radar wrecks and Convoys. You have {chips} chips."
        );
        _body.Add(
            HudKit.Text(L.T("القطع", "Parts"), "zv-section", "st-comp__title"),
            ZvKit.Hint(hint),
            HudKit.Box("st-comp__parts").WithChildren([.. Rules.parts.Select(PartCard)])
        );
    }

    private Element PartCard(CompanionPartSpec part, int index)
    {
        bool open = Companion.PartOpen(index);
        int level = Companion.PartLevel(index);
        // A part past the end of the table reuses the last icon: index 4 is cut to 3 and gets
        // "marches".
        string icon = open ? PartIcons[Math.Min(index, PartIcons.Length - 1)] : "lock";
        // The bonus grows evenly with the level: a perLevel of 0.02 at level 3 is a share of 0.06.
        // Level 0 keeps its row and is only marked with is-none.
        var bonus = HudKit
            .Box("st-comp__part-bonus-row")
            .WithChildren(
                HudKit.Text(StatName(part.stat), "st-comp__part-bonus"),
                HudKit.Number(Pct(part.perLevel * level), "st-comp__part-bonus").WithClassIf(level <= 0, "is-none")
            );
        var top = HudKit
            .Box("st-comp__part-top")
            .WithChildren(
                ZvKit.IconBox(HudKit.Icon(icon), "st-comp__part-icon"),
                HudKit
                    .Box("st-comp__part-words")
                    .WithChildren(HudKit.Text(PartName(index), "st-comp__part-name"), bonus)
            );
        string standing = L.T($"المستوى {level}/{Rules.partMaxLevel}", $"Level {level}/{Rules.partMaxLevel}");
        // CheckPart is asked only for an open part; a closed one states its own unlock level.
        var step = open
            ? PartStep(index)
            : PartNote(L.T($"تُفتح مع المستوى {part.unlockLevel}", $"Opens at level {part.unlockLevel}"));
        return ZvKit
            .Card()
            .WithClass("st-comp__part", open ? null : "is-locked")
            .WithChildren(top, HudKit.Text(standing, "st-comp__part-level"), step);
    }

    /// <summary>The button that raises an open part, or why there is none.</summary>
    private Element PartStep(int index)
    {
        // Two refusals replace the button with a note, because chips alone would not lift them.
        // All other results keep the button, so its price stays readable even when it can't be
        // pressed.
        var check = Companion.CheckPart(index);
        if (check == EconomyResult.MaxLevel)
            return PartNote(L.T("أعلى مستوى", "Max level"));
        if (check == EconomyResult.RequirementMissing)
        {
            int needed = Companion.PartCap * CompanionRules.LevelsPerPartLevel;
            return PartNote(
                L.T(
                    $"ارفع الرفيق إلى المستوى {needed} لترقيتها",
                    $"Raise the Companion to level {needed} to upgrade it"
                )
            );
        }

        long cost = Companion.PartCost(index);
        string text = L.T($"رقِّ · {cost} رقاقة", $"Upgrade · {cost} chips");
        var button = ZvKit.Button(text, () => RaisePart(index), "st-comp__part-go");
        // Enabled has to be set before the return line, which reads it back to decide on the
        // primary look.
        button.Enabled = check == EconomyResult.Ok;
        return button.WithClassIf(button.Enabled, "zv-btn--primary");
    }

    /// <summary>
    /// The success text is a function because Upgrade calls it only after the command returned Ok.
    /// The level is therefore read after the upgrade, not when the button was pressed.
    /// </summary>
    private void RaisePart(int index) =>
        Upgrade(
            GameCommand.CompanionPart(index),
            () => PartName(index) + L.T(" في المستوى ", " is at level ") + Companion.PartLevel(index)
        );
}
