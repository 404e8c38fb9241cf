/*
 * Runs the player's own convoys from offer to unloading. Offers derives the choices from the day,
 * the number of convoys ever sent and the slot; Send recomputes them and stores the chosen one;
 * Claim unloads it after its end time. The daily count, the lifetime count and the convoy list are
 * shared with the rest of the class, where raids lower what a stored convoy has left.
 */
namespace Zarvikon.Core;

public sealed partial class ConvoyState
{
    /// <summary>The hour of production that cargoes are measured in.</summary>
    public static ResourceBundle Hour(GameSession session) =>
        Payout.Production(session.Economy, hours: 1, ConvoyRules.HourFloor);

    /// <summary>The convoys to choose from; they change with the day and after every send.</summary>
    public List<ConvoyOffer> Offers(GameSession session, long now)
    {
        var hour = Hour(session);
        // The production floor includes 100 data an hour, so a base that has not unlocked data
        // could otherwise be offered some.
        if (!session.Economy.IsResourceUnlocked(ResourceType.Data))
            hour.data = 0;

        var rarities = Enumerable
            .Range(0, ConvoyRules.Offers)
            .Select(slot => ConvoyRules.Roll(GameDay.Of(now), _sentEver, slot));
        return [.. rarities.Select(rarity => Offer(rarity, hour))];
    }

    public EconomyResult Send(GameSession session, int slot, long now)
    {
        if (slot is < 0 or >= ConvoyRules.Offers)
            return EconomyResult.InvalidTarget;
        if (SendsLeft(now) <= 0)
            return EconomyResult.CountLimit;
        if (_convoys.Count >= ConvoyRules.MaxKept)
            return EconomyResult.ConvoysFull;

        // The offer must be read before the lifetime count rises, since that count feeds the roll
        // and a later read could give a different convoy from the one chosen.
        var offer = Offers(session, now)[slot];
        _sends = _sends.PlusOne(now);
        _sentEver++;
        _convoys.Add(
            new Convoy
            {
                id = _sentEver,
                rarity = offer.rarity,
                start = now,
                end = now + offer.seconds,
                cargo = offer.cargo,
                items = offer.items,
            }
        );
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>Whether a convoy can be unloaded now, and the resources it would give.</summary>
    public EconomyResult CheckClaim(GameSession session, int id, long now, out ResourceBundle resources)
    {
        resources = default;
        if (Find(id) is not { } convoy)
            return EconomyResult.NotFound;
        if (!convoy.Back(now))
            return EconomyResult.Busy;

        // Measures what raiders left, not the cargo as sent.
        return Payout.TryFit(session.Economy, convoy.Left, out resources)
            ? EconomyResult.Ok
            : EconomyResult.StorageFull;
    }

    public EconomyResult Claim(GameSession session, int id, long now, out ResourceBundle got)
    {
        got = default;
        var check = CheckClaim(session, id, now, out var resources);
        if (check != EconomyResult.Ok)
            return check;

        var convoy = _convoys.First(held => held.id == id);
        got = session.Economy.Grant(resources);
        foreach (var stack in convoy.items.Where(stack => stack is { count: > 0 }))
            session.Bag.Add(stack.id, stack.count);

        // Removal frees one of the kept places and makes a second claim of the same id return
        // NotFound.
        _convoys.Remove(convoy);
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    private static ConvoyOffer Offer(ConvoyRarity rarity, ResourceBundle hour)
    {
        return new ConvoyOffer
        {
            rarity = rarity,
            seconds = ConvoyRules.TripSeconds[(int)rarity],
            cargo = new ResourceBundle(Loaded(hour.energy), Loaded(hour.alloy), Loaded(hour.data), 0, 0),
            items = ConvoyRules.Items(rarity),
        };

        // With 1,000 energy an hour, a rare convoy's 1.5 hours come to 1,500 before Payout.Tidy.
        long Loaded(long perHour) => Payout.Tidy(ConvoyRules.CargoHours[(int)rarity] * perHour);
    }
}
