using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Driver;

public sealed partial class GameDriver
{
    /// <summary>The root of the running scene; a new one after a reload or a restart.</summary>
    public BaseSceneController Controller =>
        App.Scene.Root.Child(GameStart.GameNode)?.Attached<BaseSceneController>()
        ?? throw new DriverException("The whole game is not running.");

    public GameSession Session => Controller.Session;
    public BaseHud Hud => Controller.Hud ?? throw new DriverException("The game has no HUD.");

    /// <summary>Where the middle of a building's footprint is in the window.</summary>
    public Vector2 PointOf(PlacedBuilding building) =>
        PointOf(Controller.Grid.FootprintCenter(building.Origin, Session.State.SizeOf(building)));

    /// <summary>Waits until the splash has faded.</summary>
    public void PassSplash() => WaitUntil(() => StartScreen.Finished);

    private const double GreetingFadeSeconds = 0.2;

    /// <summary>Waits until the splash and the greeting after it have gone.</summary>
    public void PassGreeting()
    {
        PassSplash();
        // What the splash covered is told as it goes, and takes a moment to fade in.
        Pass(GreetingFadeSeconds);
        WaitUntil(() => !Shows(Target.OfClass("toast")));
    }

    /// <summary>Goes straight to a sheet, without the taps that lead there.</summary>
    public void OpenSheet(BaseHud.Sheet sheet) => Do(() => Hud.OpenSheet(sheet));

    private void PrepareSave()
    {
        if (_setup is { Plan: null, Arrange: null })
            return;

        long now = Clock.GetUtcNow().ToUnixTimeSeconds();
        var session = _setup.Plan is { } plan
            ? SampleGames.Of(plan, ShippedBalance.Pack, now)
            : SampleGames.Fresh(ShippedBalance.Pack, now);
        _setup.Arrange?.Invoke(session);
        App.Device.Files.Replace(BaseSaveService.FileName, RecordJson.Write(session.ToLayout(now), pretty: false));
    }

    /// <summary>The tile of an item in the open bag.</summary>
    public Target BagTile(string itemId) =>
        ((Target)ItemText.Name(Session.Bag.Rules, itemId)).Within(Target.OfClass("st-bag__grid"));
}
