/*
 * Refresh sends a carrier from a producing building when its pending goods have dropped sharply or
 * its timer has run out; _producers keeps the last pending sum and the next departure for that.
 * The carrier joins _movers, where Step calls Deliver once it stands idle with its crate showing,
 * and removes it when it is idle again with the crate hidden.
 */
namespace Zarvikon.Game;

// Carriers take crates from the producers to the store: every so often, and whenever the player has just collected.
internal sealed partial class Traffic
{
    private const int MaxCarriers = 4;
    private const float UnloadSeconds = 0.6f;

    private static readonly FloatRange FirstCarrierSeconds = (4, 20);
    private static readonly FloatRange CarrierGapSeconds = (25, 45);

    private readonly Dictionary<int, (long Pending, float NextCarrier)> _producers = [];

    public void Refresh(long now, float time)
    {
        if (Store() is not { } store)
            return;
        foreach (var building in economy.Base.BuildingSpan)
        {
            if (building == store || building.typeId == economy.Rules.CoreTypeId)
                continue;
            if (economy.CurrentLevel(building) is not { ProductionPerHour: { IsZero: false } production })
                continue;

            var waiting = economy.Pending(building, now);
            long pending = waiting.energy + waiting.alloy + waiting.data;
            var (before, next) = _producers.TryGetValue(building.id, out var seen)
                ? seen
                : (0, time + FirstCarrierSeconds.Draw(random));
            // A fall below half counts as a collection: from 100, 49 is due at once, while 50
            // waits for the timer. At first sight of a building, before is 0, so only the timer
            // can send from it.
            bool due = pending < before / 2 || (pending > 0 && time >= next);
            // Carriers on their way back still hold a cargo node and count too. At the limit next
            // stays put, so a timer that has run out is tried again at the next refresh.
            if (due && _movers.Count(mover => mover.Cargo is not null) < MaxCarriers)
            {
                SendCarrier(building, store, CargoOf(production));
                next = time + CarrierGapSeconds.Draw(random);
            }
            _producers[building.id] = (pending, next);
        }
    }

    private static ResourceType CargoOf(ResourceBundle production) =>
        production switch
        {
            { alloy: > 0 } => ResourceType.Alloy,
            { data: > 0 } => ResourceType.Data,
            _ => ResourceType.Energy,
        };

    private PlacedBuilding? Store() =>
        economy.Base.Highest("vault") is { IsUnderConstruction: false } vault ? vault : economy.Core;

    private void SendCarrier(PlacedBuilding from, PlacedBuilding to, ResourceType resource)
    {
        if (maker.MakeCarrier(resource) is not var (bot, cargo))
            return;
        bot.Place(streets.Door(from));
        streets.Route(bot, streets.Door(to));
        _movers.Add(new Mover(bot, cargo));
    }

    private void Deliver(Bot carrier, Node cargo)
    {
        cargo.Active = false;
        FxKit.Play(FxBurst.Ping, carrier.Body.WorldPosition + new Vector3(0, 0.3f, 0), size: 0.35f, FxLibrary.Cyan);
        streets.Route(carrier, carrier.Home, UnloadSeconds);
    }
}
