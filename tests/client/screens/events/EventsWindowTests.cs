/*
 * Plays a game in a rival sector to check how wide the events sheet grows. The test first fills
 * the tab strip with four days of waiting rewards, then measures the sheet, the strip and the top
 * bar at three window sizes, and at last drops the link to see the sheet shrink. The sector
 * belongs to the test object, and Dispose ends it.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class EventsWindowTests : IDisposable
{
    private readonly RivalSector _sector = new(new GameSetup { PixelSize = (1920, 1080) });

    public void Dispose() => _sector.Dispose();

    [Fact]
    public void A_wide_window_shows_every_tab_of_the_events_and_a_square_one_scrolls_them_beside_a_strip_of_the_world_until_the_link_drops()
    {
        // Days played and ended stay listed while their rewards wait, so the strip outgrows its sheet.
        _sector.FoundAlliances();
        for (int day = 0; day < 4; day++)
        {
            // The score has to come before the clock moves, so that it counts for the day that is
            // then left behind.
            _sector.Server.ScoreInSlot(RivalSector.Link.PlayerId, 8_000);
            _sector.PassTo(_sector.Tomorrow + 9 * GameDay.HourSeconds);
        }
        _sector.OpenEvents();
        var game = _sector.Game;

        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1920, 1080), (1000, 1000), (2560, 1440)])
        {
            game.Resize(width, height);
            game.Pass(0.5);
            var panel = game.App.Ui.PanelSize;
            var sheet = game.Find(Target.OfClass("zv-events")).WorldBounds;
            var strip = (ScrollView)game.Find(Target.OfClass("zv-events__tabs-scroll"));
            var wallet = game.Find(Target.Named("topBar")).WorldBounds;
            Assert.True(panel.X - sheet.Width >= 400, $"the sheet {sheet} leaves no world in {panel}");
            Assert.Equal(sheet.Width, wallet.Width, tolerance: 1);
            // True above a ratio of 2000 to 1440, about 1.39: 1920x1080 compares 2,764,800 with
            // 2,160,000 and must fit its tabs, while 1000x1000 compares 1,440,000 with 2,000,000
            // and must scroll.
            if (width * 1440 > height * 2000)
            {
                Assert.True(sheet.Width > 1880, $"{sheet} at {width}x{height} had room for more");
                Assert.Equal(0, strip.MaxOffset, tolerance: 1);
            }
            else
            {
                Assert.True(strip.MaxOffset > 0, $"the strip at {width}x{height} should scroll");
            }
        }

        // A sheet widened for its tabs goes back to the plain width when the link drops and only a notice is left.
        game.Resize(1920, 1080);
        game.Pass(0.5);
        Assert.True(game.Find(Target.OfClass("zv-events")).WorldBounds.Width > 1880);
        // A second login with this device's own id is how the test takes the link from the running
        // game.
        _sector.Server.Post("/auth/guest", new GuestLogin { deviceId = ServerLink.DeviceId()! });
        _sector.Server.Settle();
        game.Pass(0.5);
        Assert.True(game.Shows(Target.OfClass("is-offline")), "the sheet did not go offline");
        Assert.Equal(1080, game.Find(Target.OfClass("zv-events")).WorldBounds.Width, tolerance: 1);
        Assert.Equal(1080, game.Find(Target.Named("topBar")).WorldBounds.Width, tolerance: 1);
    }
}
