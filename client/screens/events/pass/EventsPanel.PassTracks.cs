/*
 * Lists the rewards of both pass tracks in one card, grouped by state, and offers the premium
 * track to those who do not own it. BuildPassLevels goes through PassOrder and, for each state,
 * through all rows, so the two rewards of a level can stand far apart. PassCell turns one reward
 * into a row, or into nothing. The offer and the premium rows both depend on OwnsPremium, which
 * keeps them from appearing together.
 */
namespace Zarvikon.Game;

// The rewards of the free and of the premium track.
public sealed partial class EventsPanel
{
    /// <summary>
    /// Order of the groups on the card: what can be taken now comes first, what is done comes last.
    /// A state left out of this list would not be drawn at all.
    /// </summary>
    private static readonly RewardState[] PassOrder = [RewardState.Ready, RewardState.Locked, RewardState.Claimed];

    /// <summary>
    /// Both flags must be set: having premium shows no premium rows while the track is switched
    /// off.
    /// </summary>
    private static bool OwnsPremium(PassMessage pass) => pass is { premiumOn: true, premium: true };

    private void BuildPremium(bool onSale)
    {
        var card = AddCard("warn");
        // With the track closed the card only explains it, and the return keeps the buy button
        // out.
        if (!onSale)
        {
            card.Add(
                Head("lock", PassText.PremiumName, ZvKit.Tag(L.T("مغلق الآن", "Closed now"), "warn")),
                ZvKit.Hint(
                    L.T(
                        "يُفتح لاحقاً مع المتجر. فيه موارد ومسرّعات أكثر، ولا شيء فيه لا يصل إليه اللاعب المجاني.",
                        "Opens later with the Shop. It has more resources and speed-ups, and nothing in it that a free player cannot reach."
                    )
                )
            );
            return;
        }

        card.Add(
            Head("gem", PassText.PremiumName, ZvKit.Tag(L.T("للموسم كله", "Whole season"), "good")),
            ZvKit.Hint(
                L.T(
                    "موارد ومسرّعات أكثر في كل مستوى. ما بلغته من المستويات تأخذ جوائزه فور الشراء، ولا تخطّي للمستويات بالمال.",
                    "More resources and speed-ups at every level. Levels you already reached pay out right after purchase, and money cannot skip levels."
                )
            ),
            ZvKit
                .Primary(Purchases.PriceOf(ProductCatalog.Find(ProductCatalog.Pass)), Purchases.Buy)
                .WithClass("zv-pass__buy")
        );
    }

    private void BuildPassLevels(PassMessage pass)
    {
        var card = AddCard().WithChildren(Head("chest", L.T("المستويات", "Levels")));
        // Say level 1 has free claimed and premium ready, and level 2 has free ready and premium
        // locked. An owner sees 1 premium, 2 free, 2 premium, 1 free. Within a state the rows keep
        // the order of pass.rows.
        foreach (var state in PassOrder)
        {
            foreach (var row in pass.rows)
            {
                if (row.freeState == state)
                    card.Add(PassCell(pass, row.level, PassRules.Free, row.free, state));
                if (row.premiumState == state && OwnsPremium(pass))
                    card.Add(PassCell(pass, row.level, PassRules.Premium, row.premium, state));
            }
        }
    }

    /// <summary>
    /// Gives null when the level has no reward on this track, so no empty row is drawn. The claim
    /// needs track and level together, as a level can have a reward on each track.
    /// </summary>
    private Element? PassCell(PassMessage pass, int level, int track, EventRewardSpec? reward, RewardState state)
    {
        if (reward is null)
            return null;

        string title = L.T($"المستوى {level}", $"Level {level}");
        return RewardRow(
            track == PassRules.Premium ? $"{title} · {PassText.PremiumName}" : title,
            new EventRewardView { spec = reward, state = state },
            () => Send(PassOps.Claim, track, id: level),
            PassText.Locked(pass, level)
        );
    }
}
