using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>The HUD over an early and a late base, and its celebrations.</summary>
internal sealed class HudShots : IShotSet
{
    private const double PopSeconds = 1.8;
    private const double SlideSeconds = 0.8;

    // What a chip took in has risen most of the way under it, and is still to fade.
    private const double ChipGainSeconds = 0.7;

    public void Take(Shoot shoot)
    {
        Building(shoot);
        LateGame(shoot);
        Rewards(shoot);
        ChipGains(shoot);
    }

    private static void Building(Shoot shoot)
    {
        using var game = shoot.StartClear(GamePlan.Early, FallBehind);
        game.Skip(TimeSpan.FromHours(1));
        shoot.Save(game, "hud-early");
        game.Tap(Target.Named("dockBuild"));
        shoot.Save(game, "hud-build");
        game.Tap(Target.Named("card-refinery"));
        shoot.Save(game, "hud-placing");
        game.Tap(Target.Named("confirmButton"));
        shoot.Save(game, "hud-timer");
        Select(game, "core");
        shoot.Save(game, "hud-requirements", SlideSeconds);
        game.Back();
        game.Back();
        shoot.Save(game, "hud-toast");

        // A full store and a moment's offer, each with its own look.
        var economy = game.Session.Economy;
        game.Do(() => economy.Grant(ResourceBundle.Of(ResourceType.Energy, economy.Caps[ResourceType.Energy])));
        game.Do(() => game.Hud.Context.Moments.Trigger(MomentKind.NewHero, GameClock.Now));
        shoot.Save(game, "hud-moment", settleSeconds: 2.5);
    }

    // Leaves something to build, and the core a requirement to miss.
    private static void FallBehind(GameSession session)
    {
        session.State.Remove(session.Building("refinery").id);
        session.Building("foundry").level = 1;
    }

    private static void LateGame(Shoot shoot)
    {
        using var game = shoot.StartClear(GamePlan.Late);
        shoot.Save(game, "hud-late");

        // From afar, the markers of a full base crowd each other and the frame.
        var camera = game.Controller.Camera;
        float near = camera.Distance;
        game.Do(() => ZoomTo(camera, camera.MaxDistance));
        shoot.Save(game, "hud-late-far");
        game.Do(() => ZoomTo(camera, near));
        Select(game, "refinery");
        shoot.Save(game, "hud-selection", SlideSeconds);
        Select(game, "foundry");
        shoot.Save(game, "hud-work", SlideSeconds);
        game.Back();
        game.Tap(Target.Named("dockBuild"));
        shoot.Save(game, "hud-build-late");
    }

    private static void Rewards(Shoot shoot)
    {
        // Half the wallet is spent, so that the chest fits in the storage and the HUD still shows a base at work.
        using var game = shoot.StartClear(
            GamePlan.Early,
            session => session.Economy.Pay(session.Economy.Wallet.Scale(0.5))
        );
        var (controller, cores) = (game.Controller, game.Session.Cores);
        game.Skip(TimeSpan.FromHours(8));
        game.Tap(Target.OfClass("chest-bubble"));
        var gift = new GameCommand
        {
            kind = CommandKind.EventReward,
            count = 2,
            items = [new("speed_1h", 3)],
        };
        game.Do(() => controller.Actions.RunOrder(gift, GameClock.Now));
        shoot.Save(game, "hud-rewards", PopSeconds);
        game.TapAt(game.ScreenCenter);
        shoot.Save(game, "hud-flyers");

        game.Do(() => controller.Hud?.CelebrateBuilding(game.Session.Building("core")));
        shoot.Save(game, "hud-banner-core", PopSeconds);
        game.TapAt(game.ScreenCenter);

        var hero = cores.Specs.Last(each => !cores.Owns(each.Id));
        game.Do(() => cores.AddShards(hero.Id, cores.UnlockCost(hero)));
        game.Do(() => controller.Actions.Do(GameCommand.UnlockCore(hero.Id)));
        shoot.Save(game, "hud-banner-hero", PopSeconds);
    }

    // Without a chest to claim, whose card would stand where the icons flew from.
    private static void ChipGains(Shoot shoot)
    {
        using var game = shoot.StartClear(
            GamePlan.Early,
            session => session.Economy.Pay(session.Economy.Wallet.Scale(0.5))
        );
        var gift = new GameCommand
        {
            kind = CommandKind.EventReward,
            bundle = ResourceBundle.Of(ResourceType.Energy, 900) + ResourceBundle.Of(ResourceType.Credits, 5),
        };
        game.Do(() => game.Controller.Actions.RunOrder(gift, GameClock.Now));
        game.WaitFor(Target.OfClass("st-cele__tiles"));
        game.Pass(PopSeconds);
        game.TapAt(game.ScreenCenter);
        game.WaitFor(Target.OfClass("st-chip-gain"), withinSeconds: 2);
        shoot.Save(game, "hud-chip-gains", ChipGainSeconds);
    }

    private static void ZoomTo(BaseCameraController camera, float distance)
    {
        camera.Distance = distance;
        camera.Apply();
    }

    private static void Select(GameDriver game, string typeId) =>
        game.Do(() => game.Controller.Placement.Select(game.Session.Building(typeId).id));
}
