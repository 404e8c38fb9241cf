/*
 * Takes the settings sheet twice over: in a game on its own, for the sliders and notifications,
 * then in one played on a test server, for the transfer code and account. The first game is
 * disposed before the server is created. Both go through Open, which passes the greeting before
 * opening the sheet.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>The settings from top to bottom, without a server and with one.</summary>
internal sealed class SettingsShots : IShotSet
{
    private static readonly Target Card = Target.OfClass("zv-settings__card");

    public void Take(Shoot shoot)
    {
        using (var game = Open(shoot.Start()))
        {
            game.Notifier.Permission = NotificationPermission.Denied;
            game.Slide(Target.OfType<Slider>().At(0), 0.4f);
            shoot.Save(game, "settings");
            game.ScrollTo(Target.OfClass("zv-settings__address"));
            shoot.Save(game, "settings-notifications");
        }

        using var server = new TestServer();
        var online = Open(server.Play(setup: shoot.Setup()));
        online.Tap(L.T("إنشاء رمز", "Create code"));
        // The code comes from the server, so the picture waits for its answer.
        online.WaitForAnswer(() => online.Shows(Target.OfClass("transfer-code")));
        shoot.Save(online, "settings-code");
        online.Tap(L.T("استعادة", "Restore"));
        online.Type(Target.OfClass("zv-settings__note"), L.T("أريد مزيداً من الروبوتات", "More robots, please"));
        // Limited to a settings card, so that a danger button elsewhere is not tapped.
        online.Tap(Target.OfClass("zv-btn--danger").Within(Card));
        shoot.Save(online, "settings-account");
    }

    private static GameDriver Open(GameDriver game)
    {
        game.PassGreeting();
        game.OpenSheet(BaseHud.Sheet.Settings);
        return game;
    }
}
