/*
 * Fills the bag's card for an item that is spent on one hero. BuildHeroes finds the heroes that
 * can take it, settles on one in _hero, draws a button for each, and ends by offering to use one
 * or all through a UseBagItem command. Pressing a button made by Pick stores another hero and
 * refreshes the panel.
 */
namespace Zarvikon.Game;

// Experience and universal shards, which go to a hero of the player's choice.
public sealed partial class BagPanel
{
    private CoreSpec? _hero;

    private void BuildHeroes(Element card, ItemSpec item)
    {
        bool isXp = item.kind == ItemKind.HeroXp;
        // Experience needs an owned hero, while shards go by rarity alone, so a hero not yet
        // unlocked can receive them.
        var candidates = _ctx
            .Cores.Specs.Where(each => isXp ? _ctx.Cores.Owns(each.Id) : each.Rarity == item.rarity)
            .ToList();
        if (candidates.Count == 0)
        {
            Nothing(card, L.T("لا بطل عندك يأخذه الآن", "No hero of yours can take it now"));
            return;
        }

        // Keeps the earlier choice while it is still a candidate, otherwise takes the first. It
        // must be set before the buttons are made, as Pick compares with _hero to mark the
        // selected one.
        var hero = _hero = candidates.Find(each => each == _hero) ?? candidates[0];
        Hint(card, "اختر البطل:", "Choose the hero:");
        HudKit.Box("st-bag__picks").AddTo(card).AddRange(candidates.Select(each => Pick(each, isXp)));
        if (isXp)
        {
            // Leaves before the offer to use the item, but after the buttons, so another hero can
            // still be chosen.
            if (WhyNoXp(hero) is { } why)
            {
                Nothing(card, why);
                return;
            }
            card.Add(ZvKit.Hint(XpText(hero)));
        }
        OfferAllOrOne(_ctx.Bag.Count(item.id), UseText, count => GameCommand.UseBagItem(item.id, count, hero: hero.Id));
    }

    private Button Pick(CoreSpec hero, bool showLevel)
    {
        string standing = showLevel ? $"Lv {_ctx.Cores.Level(hero.Id)}" : $"{_ctx.Cores.State(hero.Id)?.shards ?? 0}";
        return ZvKit.Button(
            CoreText.Name(hero) + EconomyText.Separator + standing,
            () =>
            {
                _hero = hero;
                Refresh();
            },
            "st-bag__pick",
            "zv-btn--small",
            hero == _hero ? "is-selected" : null
        );
    }

    /// <summary>
    /// Null means the hero can take experience. Any refusal other than a low hall is worded as the
    /// top level.
    /// </summary>
    private string? WhyNoXp(CoreSpec hero) =>
        _ctx.Cores.CheckXp(hero.Id) switch
        {
            EconomyResult.Ok => null,
            EconomyResult.HallLevelLow => L.T(
                "ارفع قاعة الأبطال ليرتقي هذا البطل أكثر",
                "Upgrade the Hall of Heroes to level this hero further"
            ),
            _ => Explain(EconomyResult.MaxLevel),
        };

    private string XpText(CoreSpec hero)
    {
        string name = CoreText.Name(hero);
        string xp = EconomyText.Short(_ctx.Cores.Xp(hero.Id));
        string needed = EconomyText.Short(_ctx.Cores.XpNeeded(hero.Id));
        return L.T($"خبرة {name}: {xp} من {needed} للمستوى التالي.", $"{name} XP: {xp} of {needed} to the next level.");
    }
}
