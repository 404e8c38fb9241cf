namespace Zarvikon.Driver;

public sealed partial class GameDriver
{
    // More than the pages, questions and reward screens that can lie over one another.
    private const int MostStepsBack = 60;

    private static readonly Target MapSwitch = Target.Named("dockWorld");
    private static readonly Target CancelPlacing = Target.Named("cancelButton");
    private static readonly Target RewardScreen = Target.OfClass("st-cele");
    private static readonly Target OverlaySettings = Target.OfClass("zv-connect__settings");

    /// <summary>Backs out of whatever is open, to the bare base or map. It fails on a screen that cannot be left.</summary>
    public void LeaveScreens()
    {
        PassSplash();
        for (int step = 0; step < MostStepsBack; step++)
        {
            if (Shows(RewardScreen))
                TapAt(ScreenCenter);
            else if (Shows(CancelPlacing) && CanTap(CancelPlacing))
                Tap(CancelPlacing);
            else if (Shows(OverlaySettings) && CanTap(OverlaySettings))
                SwitchServerOff();
            else if (OpeningScene.Active || !Shows(MapSwitch))
                Back();
            else if (CanTap(MapSwitch))
                return;
            Pass(AfterTapSeconds);
        }
        throw Failure($"The way back from {Hud.CurrentSheet} leads nowhere.");
    }

    // A server that cannot be reached holds the game under its overlay; a development build gets out by its switch.
    private void SwitchServerOff()
    {
        Tap(OverlaySettings);
        Pass(1);
        Tap(Target.OfClass("zv-switch").Beside(Zarvikon.Core.L.T("اللعب عبر الخادم", "Play via server")));
    }
}
