/*
 * Turns the selected entry into its card and runs whatever its buttons ask for. BuildUse sends
 * each kind of item to its own builder, which sets the sheet's footer through LeadTo, Nothing,
 * OfferAllOrOne or directly. Buttons that spend something end in Use, which runs the command,
 * reports the outcome and rebuilds the panel; those made by LeadTo only open another screen.
 * Rebuild clears the footer first, so a builder that sets no action leaves it empty.
 */
namespace Zarvikon.Game;

// What every use has in common, and the things that are used on another screen.
public sealed partial class BagPanel
{
    private void BuildUse(Element card, BagEntry entry)
    {
        // Order matters at both ends. An entry without a spec must be caught first, because the
        // last case matches anything, null included. That last case also takes each kind not named
        // above, so a new kind that isn't a timer speed-up needs its own case before it.
        switch (entry.Spec)
        {
            case null:
                LeadTo(L.T("افتح الأبطال", "Open Heroes"), _openHeroes);
                break;
            case { kind: ItemKind.Relocator }:
                BuildRelocator(card);
                break;
            case { kind: ItemKind.Medal }:
                BuildMedal(card);
                break;
            case { kind: ItemKind.Chip }:
                BuildChip(card);
                break;
            case { kind: ItemKind.Shield } shield:
                BuildShield(card, shield);
                break;
            case { kind: ItemKind.Box } box:
                BuildBox(card, box);
                break;
            case { kind: ItemKind.MarchSpeed } item:
                BuildMarches(card, item);
                break;
            case { kind: ItemKind.HeroXp or ItemKind.AnyShard } item:
                BuildHeroes(card, item);
                break;
            case var speedup:
                BuildTimers(card, speedup);
                break;
        }
    }

    /// <summary>
    /// Nothing is spent from here: the player picks the tile on the map, so the card only explains
    /// and leads there.
    /// </summary>
    private void BuildRelocator(Element card)
    {
        Hint(
            card,
            "المس مربعاً فارغاً على الخريطة واختر «انقل قاعدتك هنا».",
            "Tap an empty tile on the map and choose “Relocate base here”."
        );
        LeadTo(L.T("افتح الخريطة", "Open map"), _openMap);
    }

    private void BuildMedal(Element card)
    {
        // Leads to the branch only once it is open. Until then the card says at which level that
        // happens and the footer stays empty.
        if (_ctx.Lab.IsBranchOpen(ResearchBranch.Duel))
        {
            Hint(
                card,
                "اختر بحثاً في فرع «المبارزة»: كل مستوى يقوّي روبوتاتك كلها.",
                "Pick a research in the “Duel” branch: each level strengthens all your robots."
            );
            LeadTo(L.T("افتح فرع المبارزة", "Open Duel branch"), OpenDuelResearch);
            return;
        }
        const int level = StarterResearch.DuelLabLevel;
        Hint(
            card,
            $"يُفتح فرع «المبارزة» حين يبلغ مختبر الأبحاث المستوى {level}. اجمع الأوسمة حتى ذلك الحين.",
            $"The “Duel” branch opens when the Research Lab reaches Level {level}. Collect medals until then."
        );
    }

    private void BuildChip(Element card)
    {
        if (_ctx.Game.Companion.Unlocked)
        {
            Hint(
                card,
                "كل قطعة في الرفيق تُرقّى بالرقائق، وكل مستوى لها يقوّي روبوتاتك كلها.",
                "Each Companion part is upgraded with chips, and each of its levels strengthens all your robots."
            );
            LeadTo(L.T("افتح الرفيق", "Open Companion"), OpenCompanion);
            return;
        }
        // Read from the Companion's rules, so the hint follows the level set there.
        int level = _ctx.Game.Companion.Rules.unlockCoreLevel;
        Hint(
            card,
            $"الرفيق يُفتح مع القلب {level}. اجمع الرقائق حتى ذلك الحين.",
            $"The Companion unlocks at Core {level}. Collect chips until then."
        );
    }

    private static void Hint(Element card, string arabic, string english) => card.Add(ZvKit.Hint(L.T(arabic, english)));

    /// <summary>
    /// Plays the sound itself, because these buttons run no command and so don't pass through Use.
    /// </summary>
    private void LeadTo(string text, Action open) =>
        _sheet.SetAction(
            ZvKit.Primary(
                text,
                () =>
                {
                    GameAudio.Play("ui_confirm");
                    open();
                }
            )
        );

    /// <summary>Says why the item cannot be used now.</summary>
    private void Nothing(Element card, string why)
    {
        // Without a handler and disabled, the button keeps its place in the footer but can't be
        // tapped.
        var use = ZvKit.Primary(L.T("استخدم", "Use"), null);
        use.Enabled = false;
        card.Add(HudKit.Text(why, "st-bag__none"));
        _sheet.SetAction(use);
    }

    private static string UseText(long count) => L.T($"استعمل {count}", $"Use {count}");

    /// <summary>The main button uses as many as it can; beside it, one can be used alone.</summary>
    private void OfferAllOrOne(long most, Func<long, string> text, Func<long, GameCommand> command) =>
        _sheet.SetAction(
            ZvKit.Primary(text(most), () => Use(command(most))),
            most > 1 ? ZvKit.Button(text(1), () => Use(command(1))) : null
        );

    /// <summary>
    /// The common end of every button that spends something. The buttons show the state at the last
    /// rebuild, and a timer may have ended or a march moved on since then, so success is judged by
    /// the outcome alone and not by the button having been offered.
    /// </summary>
    private void Use(GameCommand command)
    {
        var outcome = _ctx.Actions.Do(command);
        // Named from the rules and the command rather than from the held stack, which this use may
        // have emptied.
        string used = ItemText.Stack(_ctx.Bag.Rules, new ItemStack(command.typeId, command.count));
        GameAudio.Play(outcome.Ok ? "ui_confirm" : "ui_error");
        _ctx.Toast(outcome.Ok ? L.T("استُعمل ", "Used ") + used : Explain(outcome.Result), outcome.Ok);
        // Needed after a failure too, since the card may have shown an outdated state. If the used
        // thing is gone from the list, Rebuild selects the first one left.
        Refresh();
    }

    /// <summary>
    /// Words for a refused use; BuildBox also asks for the Locked text without running a command.
    /// Some texts fit one kind of item only, such as Blocked for the shield and MaxLevel for a
    /// hero, so check them when another command can return the same result. Results without a text
    /// of their own get the general one at the end.
    /// </summary>
    private static string Explain(EconomyResult result) =>
        result switch
        {
            EconomyResult.NotFound => L.T("لم يعد موجوداً", "It is no longer there"),
            EconomyResult.Locked => L.T("هذا المورد لم يُفتح عندك بعد", "You haven't unlocked this resource yet"),
            EconomyResult.MaxLevel => L.T("هذا البطل بلغ أعلى مستوى", "This hero has reached max level"),
            EconomyResult.NotBusy => L.T("انتهى هذا المؤقت", "This timer has ended"),
            EconomyResult.StorageFull => L.T("المخازن لا تتّسع لهذه الكمية", "Storage has no room for this amount"),
            EconomyResult.Blocked => L.T(
                "لا يُفعَّل الدرع وهجومك على لاعب في الطريق",
                "The shield can't be activated while your attack on a player is on the way"
            ),
            EconomyResult.InvalidTarget => L.T("لا يصلح لهذا الهدف", "It doesn't work on this target"),
            EconomyResult.HallLevelLow => L.T("ارفع قاعة الأبطال أولاً", "Upgrade the Hall of Heroes first"),
            EconomyResult.NotEnoughItems => L.T("لا يكفي ما في الحقيبة", "Not enough in the bag"),
            _ => L.T("تعذّر استعماله", "Couldn't use it"),
        };
}
