/*
 * Builds the raid tab and handles its exchange with the server. Ask requests the list of targets
 * and Raid starts a fight; news comes back through OnNews and refusals through OnAnswer, both
 * hooked up in the constructor. Two flags link these steps: _asked chooses between the targets and
 * a notice about the connection, and _waiting disables the raid buttons while a raid is out.
 * Neither flag is part of RaidKey, so code that changes one has to call Redraw afterwards.
 */
namespace Zarvikon.Game;

// Raiding: the server lists the targets and decides the fights.
public sealed partial class ConvoyPanel
{
    /// <summary>Whether the last request for targets could be sent.</summary>
    private bool _asked;

    /// <summary>A raid is out and has not been answered.</summary>
    private bool _waiting;

    /// <summary>
    /// Without a server link or a list this is empty, so callers need no null check.
    /// </summary>
    private static List<ConvoyTarget> Targets => ServerLink.Instance?.Convoys.targets ?? [];

    // Whatever else changes this tab redraws it at once.
    private object RaidKey(long now) =>
        (_ctx.Cores.HasFormation, string.Join(',', Targets.Select(target => MinutesLeft(target.end, now))));

    private IEnumerable<Element> BuildRaids(long now)
    {
        string about = L.T(
            "انهب قافلة لاعب آخر. أبطالك يقاتلون حراسها كما في ساحة الأبطال، فلا تخسر روبوتاً. الفوز يأخذ \u200E15%\u200E من مواردها.",
            "Raid another player's convoy. Your heroes fight its guards as in the Hero Arena, so you lose no robots. A win takes 15% of its resources."
        );
        yield return HudKit.Text(about, "st-convoy__about");
        yield return HeadCard(now);
        // The card stays for as long as the latest convoy message is one about a raid.
        if (ServerLink.Instance?.Convoys is { raided: true } result)
            yield return ResultCard(result);

        // The missing connection is named first: the hint about the formation appears only if the
        // request went out.
        if (!_asked || !_ctx.Cores.HasFormation)
        {
            yield return Notice(
                _asked
                    ? L.T("ضع بطلاً في التشكيل لتنهب.", "Put a hero in the formation to raid.")
                    : L.T("النهب يحتاج اتصالاً بالخادم.", "Raiding needs a connection to the server.")
            );
            yield break;
        }

        // Expired targets are dropped here but remain in RaidKey. One with 30 seconds left counts
        // as 0 there and as -1 at its end, so the key changes and its card goes away.
        var targets = Targets.FindAll(target => target.end > now);
        foreach (var target in targets)
            yield return TargetCard(target, now, canRaid: Convoys.RaidsLeft(now) > 0 && !_waiting);
        if (targets.Count == 0)
            yield return Notice(
                L.T("لا قوافل في الطريق الآن. عد بعد قليل.", "No convoys on the road now. Come back soon.")
            );
        yield return ZvKit.Button(L.T("قوافل أخرى", "Other convoys"), AskForOthers, "st-convoy__again");
    }

    private static Element Notice(string text) => ZvKit.Empty("cart", title: null, text).WithClass("st-convoy__empty");

    private static string NameOf(string name) => name.Length == 0 ? L.T("لاعب", "Player") : L.Name(name);

    private Element ResultCard(ConvoyMessage result)
    {
        string name = NameOf(result.owner);
        string title = result.won
            ? L.T($"نهبت قافلة {name}", $"You raided {name}'s convoy")
            : L.T($"صدّك حراس قافلة {name}", $"The guards of {name}'s convoy drove you back");
        return ZvKit
            .Card(result.won ? "ally" : "enemy")
            .WithClass("st-convoy__result")
            .WithChildren(
                HudKit.Sentence(title, name).WithClass("st-convoy__result-title"),
                result.won ? Chips(result.loot, []) : null
            );
    }

    private Element TargetCard(ConvoyTarget target, long now, bool canRaid)
    {
        string name = NameOf(target.name);
        string left = EconomyText.Duration(target.end - now);
        string where = L.T(
            $"القلب {target.coreLevel} · تصل بعد {left}",
            $"Core {target.coreLevel} · arrives in {left}"
        );
        string raids = L.T(
            $"نُهبت {target.raids} من {ConvoyRules.MaxRaided}",
            $"Raided {target.raids} of {ConvoyRules.MaxRaided}"
        );
        var guard = HudKit
            .Box("st-convoy__guard")
            .WithChildren(
                HudKit.Icon("power", "st-convoy__icon"),
                HudKit.Text(L.T("قوة حراسها", "Guard power"), "st-convoy__small"),
                HudKit.Number(EconomyText.Short(target.power), "st-convoy__guard-n"),
                target.raids > 0 ? HudKit.Text(raids, "st-convoy__small", "st-convoy__gap") : null
            );
        var raid = Go(L.T("انهب", "Raid"), canRaid, () => Raid(target));
        return Card(target.rarity, L.T($"قافلة {name}", $"{name}'s convoy"), where, raid)
            .WithChildren(guard, Chips(target.loot, []));
    }

    /// <summary>
    /// The id field carries the choice: OtherConvoys for a fresh list, otherwise 0. Callers redraw
    /// after this, since _asked decides what the tab shows.
    /// </summary>
    private void Ask(bool fresh) =>
        _asked = ServerLink.TrySend(new ClientMessage { op = ConvoyOps.List, id = fresh ? ConvoyOps.OtherConvoys : 0 });

    private void AskForOthers()
    {
        Ask(fresh: true);
        Redraw();
    }

    private void Raid(ConvoyTarget target)
    {
        // If the message can't be sent, _waiting stays false and the buttons remain usable. Once
        // it is sent, they are disabled on all target cards, not only on this one.
        _waiting = ServerLink.TrySend(
            new ClientMessage
            {
                op = ConvoyOps.Raid,
                target = target.owner,
                id = target.id,
            }
        );
        Redraw();
    }

    /// <summary>
    /// Runs for each change of the convoy message, so a message without a raid result must leave
    /// the scroll position and the sound alone.
    /// </summary>
    private void OnNews(ConvoyMessage message)
    {
        _waiting = false;
        if (message.raided)
        {
            GameAudio.Play(message.won ? "reward_claim" : "ui_tap");
            // The result stands above the targets.
            _sheet.Body.Offset = 0;
        }
        Redraw();
    }

    private void OnAnswer(OpAck ack)
    {
        // Only refusals of convoy ops matter here; the outcome of an accepted raid is shown by
        // OnNews.
        if (ack.ok || !ConvoyOps.Is(ack.op))
            return;
        _waiting = false;
        // A target that is gone makes the list stale, so a new one is requested. This comes before
        // Redraw, which reads _asked.
        if (ack.reason == ConvoyOps.Gone)
            Ask(fresh: true);
        Redraw();
        _ctx.Toast(Explain(ack.reason), false);
    }

    /// <summary>
    /// A reason that isn't listed falls through to the general message, so a new one still gives
    /// the player an answer.
    /// </summary>
    private static string Explain(string reason) =>
        reason switch
        {
            ConvoyOps.NoRaidsLeft => L.T("انتهت غارات اليوم", "No raids left today"),
            ConvoyOps.NoHeroes => L.T("ضع بطلاً في التشكيل أولاً", "Put a hero in the formation first"),
            ConvoyOps.Gone => L.T("وصلت القافلة أو نُهبت قبلك", "The convoy arrived or was raided before you"),
            _ => L.T("تعذّر النهب، حاول من جديد", "Raid failed, try again"),
        };
}
