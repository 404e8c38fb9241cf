/*
 * Builds the sheet's body when there is a specialty to look forward to or to choose. Refresh calls
 * BuildPreview while the commander is locked, and BuildChoice when the player has no role or asked
 * to change it. Both draw a RoleCard for each entry in Roles, but only the choice gives it a
 * button, which leads to Choose and a redraw. RoleTop also serves the head of the skill tree.
 */
namespace Zarvikon.Game;

// The two specialties side by side, to look forward to or to choose from.
public sealed partial class CommanderPanel
{
    private static readonly CommanderRole[] Roles = [CommanderRole.Engineer, CommanderRole.Warlord];

    /// <summary>
    /// Anything but Engineer gets the Warlord's class, None included. Callers keep to the two
    /// specialties: Roles lists no other, and the tree is built only once a role is set.
    /// </summary>
    private static string RoleClass(CommanderRole role) =>
        role == CommanderRole.Engineer ? "st-cmd__role--eng" : "st-cmd__role--war";

    private static string About(CommanderRole role) =>
        role == CommanderRole.Engineer
            ? L.T(
                "يبني أسرع، وينتج ويخزّن أكثر، ويبحث أسرع.",
                "Builds faster, produces and stores more, researches faster."
            )
            : L.T("روبوتاته أقوى، وزحوفه أسرع، وفرقته أكبر.", "Stronger robots, faster marches, a bigger squad.");

    /// <summary>
    /// The name comes first, then the caller's lines: the description on a role card, or the points
    /// and their rule in the tree's head.
    /// </summary>
    private static Element RoleTop(CommanderRole role, params ReadOnlySpan<Element?> lines) =>
        HudKit
            .Box("st-cmd__role-top")
            .WithChildren(
                ZvKit.IconBox(HudKit.Icon(RoleIcon(role)), "zv-icon-box--large", "st-cmd__role-icon"),
                HudKit
                    .Box("st-cmd__role-words")
                    .WithChildren([HudKit.Text(RoleName(role), "st-cmd__role-name"), .. lines])
            );

    private void BuildPreview(long now)
    {
        int level = Rules.unlockCoreLevel;
        string hint = L.T(
            $"حين يبلغ القلب المستوى {level} تختار «المهندس» للبناء والاقتصاد، أو «قائد الحرب» للقتال، ولكلٍّ شجرة مهارات تُرقّى بنقاط يعطيها القلب.",
            $"When the Core reaches level {level} you choose “Engineer” for building and economy, or “Warlord” for combat. Each has a skill tree upgraded with points the Core gives."
        );
        _body.Add(HudKit.Text(Title, "st-cmd__title"), ZvKit.Hint(hint));
        _body.AddRange(Roles.Select(role => RoleCard(role, canChoose: false, now)));
    }

    /// <summary>
    /// Serves both the first choice and a later change. _changing picks the words and adds the way
    /// back, since without a role there is no tree to return to.
    /// </summary>
    private void BuildChoice(long now)
    {
        long pause = Rules.changeSeconds;
        string title = _changing ? L.T("غيّر التخصص", "Change specialty") : ChoosePrompt;
        string hint = _changing
            ? L.T(
                $"التغيير يعيد إليك كل النقاط، ثم تنتظر {Wait(pause)} قبل أن تغيّر مرة أخرى.",
                $"Changing returns all your points, then you wait {Wait(pause)} before changing again."
            )
            : L.T(
                $"يظهر تخصصك لأعضاء تحالفك. تستطيع تغييره لاحقاً مرة كل {Every(pause)}، وتعود إليك كل النقاط.",
                $"Your Alliance members see your specialty. You can change it later once every {Every(pause)}, and all your points come back."
            );
        _body.Add(HudKit.Text(title, "st-cmd__title"), ZvKit.Hint(hint));
        _body.AddRange(Roles.Select(role => RoleCard(role, canChoose: true, now)));
        if (_changing)
            _body.Add(ZvKit.Button(L.T("رجوع", "Back"), () => SetChanging(false), "st-cmd__back"));
    }

    private Element RoleCard(CommanderRole role, bool canChoose, long now)
    {
        var list = HudKit.Box("st-cmd__role-list");
        // Takes the skills in the order of the rules' list, so a skill added there for this role
        // appears without a change here.
        list.AddRange(Rules.skills.Where(skill => skill.role == role).Select(Fully));
        var card = ZvKit
            .Card()
            .WithClass("st-cmd__role", RoleClass(role))
            .WithChildren(RoleTop(role, HudKit.Text(About(role), "st-cmd__role-about")), list);
        // The preview ends here: before the unlock a card has neither a button nor a note about
        // waiting.
        if (!canChoose)
            return card;

        bool current = role == Commander.Role;
        // This check only sets how the card looks. Choose sends a command that returns its own
        // result, since the state may have changed after the card was drawn.
        var check = Commander.CheckChoose(role, now);
        string text = current ? L.T("تخصصك الآن", "Current specialty") : L.T("اختر ", "Choose ") + RoleName(role);
        var choose = ZvKit.Primary(text, () => Choose(role)).WithClass("st-cmd__go");
        choose.Enabled = check == EconomyResult.Ok;
        card.Add(choose);
        // Busy means that the pause since the last change is still running. The current
        // specialty's card leaves the note out, as its button already says that the role is the
        // player's own.
        if (check == EconomyResult.Busy && !current)
        {
            string note =
                L.T("تستطيع التغيير بعد ", "You can change in ") + EconomyText.Duration(Commander.ChangeAt - now);
            card.Add(HudKit.Text(note, "st-cmd__note"));
        }
        return card;
    }

    /// <summary>What a skill gives when it is fully learnt.</summary>
    private Element Fully(SkillSpec skill)
    {
        string words = $"{SkillName(skill.id)}: {What(skill)}" + L.T(" حتى", " up to");
        // Only a skill counted in robots needs a unit word. The word is picked for the full total,
        // because Arabic nouns change form with the number: 50 per level over 10 levels asks for
        // the form that goes with 500. A share passes an empty unit, which makes Line use a plain
        // number.
        string unit = Flat(skill)
            ? ArabicCount.Unit((long)(skill.perLevel * Rules.maxSkillLevel), ArabicCount.Robot)
            : "";
        return Line(words, Effect(skill, Rules.maxSkillLevel), unit, "st-cmd__role-line");
    }

    /// <summary>A number with its unit is one value, which reads in the language's direction so the unit stays by it.</summary>
    private static Element Line(string words, string number, string unit, string cls) =>
        HudKit
            .Box("st-cmd__line")
            .WithChildren(
                HudKit.Text(words, cls),
                unit.Length > 0
                    ? HudKit.Text(number + " " + unit, "st-cmd__line-n", "st-cmd__line-unit")
                    : HudKit.Number(number, "st-cmd__line-n")
            );
}
