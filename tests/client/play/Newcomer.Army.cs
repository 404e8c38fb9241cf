/*
 * Plays the army, hero and map tasks of a new player through the buttons on the screen, reading
 * the session only to decide what to press and how long to wait. Some methods do just a preparing
 * step and return when their goal is out of reach, so the caller has to try again. March is the
 * shared way out to the map and back for both Gather and Decode.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

internal sealed partial class Newcomer
{
    private static readonly Target Heroes = Target.Named("dockCores");

    private CoreRoster Cores => Session.Cores;

    private void ProduceRobots()
    {
        var army = Session.Army;
        // Picks the class with the fewest robots among those that have a factory, which keeps the
        // army balanced.
        var unitClass = ArmyRules.Classes.Where(each => army.Factory(each) is not null).MinBy(army.Total);
        var factory = army.Factory(unitClass)!;
        // Saves for a full batch of the best tier before opening the factory, so that the order
        // can be paid for.
        SaveUp(army.TrainCost(unitClass, army.MaxTier(unitClass), army.Capacity(factory)));
        Select(factory);
        Tap(Target.Named("workButton"));
        Tap(Target.OfClass("zv-btn--primary").Within(Target.OfClass("zv-factory__action")));
        Wait(army.Remaining(factory, GameClock.Now));
    }

    private void FightTheRust()
    {
        long wins = Session.Chapters.RustWins;
        Open(Target.Named("dockBattle"));
        Tap(L.T("قتال", "Fight"));
        // An unchanged count means the fight was not won. More robots are trained, and the next
        // attempt is left to the caller.
        if (Session.Chapters.RustWins == wins)
            ProduceRobots();
    }

    private void JoinFaction()
    {
        Open(Heroes);
        Tap(Target.OfType<Button>().Within(Target.OfClass("zv-cores__faction")));
        Tap(Target.OfClass("zv-btn--primary").Within(Target.OfClass("zv-sheet__footer")));
    }

    private void AwakenHero()
    {
        // With no hero ready to unlock, this call only decodes a signal and activates nobody.
        if (Cores.Specs.FirstOrDefault(each => Cores.CheckUnlock(each.Id) == EconomyResult.Ok) is not { } hero)
        {
            Decode();
            return;
        }
        Open(Heroes);
        Tap(CoreText.Name(hero));
        Tap(L.T("تفعيل البطل", "Activate hero"));
    }

    private void SeatHero()
    {
        // Finds the first empty slot, open or not. With two open slots both taken it gives 2,
        // which is not below SlotCount, so the hall is raised one level instead.
        int slot = Enumerable.Range(0, CoreRules.Slots).First(each => Cores.Slot(each) is null);
        if (slot >= Cores.SlotCount)
        {
            Raise(Cores.Rules.HallTypeId, Cores.HallLevel + 1);
            return;
        }
        Open(Heroes);
        Tap(CoreText.Name(Cores.Specs.First(hero => Cores.Owns(hero.Id) && Cores.SlotOf(hero.Id) < 0)));
        Tap(Target.OfClass("core-slots__button").At(slot));
    }

    private void Decode()
    {
        // Each attack on a nest may or may not bring a signal, so it marches until there is one.
        Until(() => Cores.Signals > 0, () => March(SiteKind.RustNest, L.T("هجوم", "Attack")));
        SaveUp(Cores.DecodeCost);
        Open(Heroes);
        Tap(Target.Containing(L.T("فك التشفير (", "Decode (")));
        Tap(L.T("فك تشفير إشارة", "Decode a Signal"));
    }

    private void Gather() => March(SiteKind.ResourceNode, L.T("جمع", "Gather"));

    /// <summary>To the nearest site of the kind, and home again.</summary>
    private void March(SiteKind kind, string order)
    {
        var world = Session.World;
        // The sites come nearest first, and First throws if every one of the kind is cleared.
        var site = Session.SitesByDistance(kind).First(each => !world.IsCleared(each, GameClock.Now));
        var place = game.Map.ToWorld(site.X, site.Y);
        GoTo(map: true);
        PanTo(place);
        game.TapAt(game.PointOf(place));
        Tap(order);
        Tap(L.T("زحف", "March"));
        // With exactly one march out, waiting for an empty list below means waiting for this
        // squad's return.
        Assert.Single(world.Marches);
        Until(() => world.Marches.Count == 0, () => Wait(GameDay.HourSeconds));
    }
}
