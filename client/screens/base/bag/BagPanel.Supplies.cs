/*
 * Builds the cards for shields and resource boxes, which BuildUse picks by the item's kind. Each
 * method puts hints or a reason on the card and a button in the sheet's footer. Building changes
 * no game state: a tap goes through Use, which runs the command and rebuilds the panel.
 */
namespace Zarvikon.Game;

// Shields and resource boxes.
public sealed partial class BagPanel
{
    private void BuildShield(Element card, ItemSpec shield)
    {
        long left = _ctx.Pvp.PeaceUntil - GameClock.Now;
        if (left > 0)
        {
            string time = EconomyText.Duration(left);
            Hint(
                card,
                $"درع السلام يعمل الآن، باقٍ {time}. الجديد يُضاف بعده.",
                $"The Peace Shield is on now, {time} left. The new one is added after it."
            );
        }
        else
        {
            Hint(card, "لا درع سلام على قاعدتك الآن.", "No Peace Shield on your base now.");
        }
        Hint(
            card,
            "يسقط الدرع إن هاجمت لاعباً، ولا يُفعَّل وهجومك على لاعب في الطريق.",
            "The shield drops if you attack a player, and can't be activated while your attack on a player is on the way."
        );
        _sheet.SetAction(
            ZvKit.Primary(L.T("فعّل الدرع", "Activate shield"), () => Use(GameCommand.UseBagItem(shield.id, 1)))
        );
    }

    private void BuildBox(Element card, ItemSpec box)
    {
        var economy = _ctx.Eco;
        var content = economy.ScaleReward(box.bundle);
        // Goods above the cap would give negative room, and a negative fit would slip past the
        // test for zero below.
        var room = (economy.Caps - economy.Wallet).AtLeastZero();
        var resources = EconomyText.NonZero(content).ToList();
        // Whole boxes that fit, limited by the scarcest room and by the number held. With room for
        // 500 and 90, contents of 100 and 30, and 10 boxes held, the smallest of 5, 3 and 10 is 3.
        long fit = resources
            .Select(resource => room[resource] / content[resource])
            .Append(_ctx.Bag.Count(box.id))
            .Min();

        // Tested before room, so a locked resource is given as the reason even when storage is
        // full too.
        if (!resources.All(economy.IsResourceUnlocked))
            Nothing(card, Explain(EconomyResult.Locked));
        else if (fit == 0)
            Nothing(card, L.T("المخازن لا تتّسع له الآن", "Storage has no room for it now"));
        else
            OfferAllOrOne(
                fit,
                count => L.T($"افتح {count}", $"Open {count}"),
                count => GameCommand.UseBagItem(box.id, count)
            );
    }
}
