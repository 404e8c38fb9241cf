using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Platform;
using Zarvikon.Samples;
using Zarvikon.Server;
using static Zarvikon.Driver.RivalSector;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Tools;

/// <summary>Every tab of the events in each of its phases, through a whole season, and the season's facilities.</summary>
internal sealed class EventShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        using (var game = shoot.StartClear(GamePlan.Early))
        {
            game.Open(Sheet.Events);
            shoot.Save(game, "events-offline");
            game.Open(Sheet.SeasonWorks);
            shoot.Save(game, "events-works-none");
        }
        using (var server = new TestServer())
        {
            var game = server.Play(server.SignUp(GamePlan.Early), shoot.Setup());
            game.PassGreeting();
            game.Open(Sheet.SeasonWorks);
            shoot.Save(game, "events-works-locked");
        }

        using var sector = new RivalSector(shoot.Setup());
        var tour = new Tour(shoot, sector);
        tour.TakeAlone();
        sector.FoundAlliances();
        tour.TakeDays();
        tour.TakeInvasion();
        tour.TakeDuel();
        tour.TakeCoreBattle();
        tour.TakeCrown();
        tour.TakeWorks();
        tour.TakePremium();
    }

    private sealed class Tour(Shoot shoot, RivalSector sector)
    {
        private const int MostPages = 3;

        private GameDriver Game => sector.Game;

        public void TakeAlone()
        {
            Save("day-fresh", tab: null);
            Save("duel-alone", "duel");
            Save("rust-alone", "rust");
            Save("season-first", "season");
        }

        public void TakeDays()
        {
            sector.ScoreInSlot(Link.PlayerId, 8_000);
            sector.PassTo(sector.Tomorrow + 9 * GameDay.HourSeconds);
            sector.ScoreInSlot(Link.PlayerId, 42_000);
            sector.ScoreInSlot(sector.Foe.Id, 55_000);
            sector.OpenEvents();
            foreach (var (index, name) in new[] { "day", "ranking", "chest", "day-ended" }.Index())
            {
                sector.Tap(Target.OfClass("zv-events__tab").At(index));
                SavePages(name);
            }
            sector.ScoreInSlot(Link.PlayerId, 600_000);
            sector.OpenEvents("pass");
            SavePages("pass", most: 2);
            Save("duel-out", "duel");
        }

        public void TakeInvasion()
        {
            Save("rust-scheduled", "rust");
            sector.Tap(Target.OfClass("zv-invasion__set"));
            SavePages("rust-hours", most: 1);
            sector.PassTo(Link.Invasion.nextStart + 4 * Link.Invasion.waveSeconds + 20);
            Save("rust-running", "rust");
            sector.PassTo(Link.Invasion.endsAt);
            Save("rust-over", "rust");
        }

        public void TakeDuel()
        {
            long monday = sector.NextMonday;
            ScoreSource[] themes = [ScoreSource.Gather, ScoreSource.Build, ScoreSource.Research];
            foreach (var (day, theme) in themes.Index())
            {
                sector.PassTo(monday + day * GameDay.Seconds + GameDay.HourSeconds);
                sector.Score(Link.PlayerId, theme, 30_000);
                sector.Score(sector.Ally.Id, theme, 4_500);
                sector.Score(sector.Foe.Id, theme, day == 1 ? 61_000 : 12_000);
            }
            Save("duel-running", "duel");
            sector.PassTo(Link.Duel.endsAt + Calendar.CountingSeconds);
            Save("duel-won", "duel");
            sector.Foe.Op(AllianceOps.Leave);
            sector.PassTo(sector.NextMonday + GameDay.HourSeconds);
            Save("duel-bye", "duel");
        }

        public void TakeCoreBattle()
        {
            sector.PassTo(Link.Season.heartAt);
            sector.OpenEvents("season");
            SavePages("season-core-open", most: 1);
            sector.TakeTheCore();
            sector.PassTo(sector.Tomorrow);
            sector.OpenEvents("season");
            SavePages("season-core-held", most: 1);
        }

        public void TakeCrown()
        {
            sector.PassTo(Link.Season.endsAt + Calendar.CountingSeconds);
            sector.OpenEvents("season");
            sector.Tap(((Target)L.T("اختر", "Choose")).At(1));
            SavePages("season-crowned");
            sector.Tap(L.T("تأكيد", "Confirm"));
            var posts = Link.Posts.posts;
            sector.Foe.Op(new ClientMessage { op = PostOps.Join, name = posts[0].id });
            sector.Ask(new() { op = PostOps.Join, name = posts[0].id });
            sector.Ask(new() { op = PostOps.Keep, name = posts[2].id });
            Save("season-law", "season");
        }

        public void TakeWorks()
        {
            sector.Tap(L.T("المنشآت", "Facilities"));
            SavePages("works");
            for (int level = 0; level < 2; level++)
                sector.Tap(Target.OfClass("st-works__go").At(0));
            SavePages("works-raised");
        }

        /// <summary>The server keeps the premium track closed, so it is told to say otherwise.</summary>
        public void TakePremium()
        {
            sector.OpenEvents("pass");
            var pass = RecordJson.Copy(Link.Pass);
            foreach (bool owned in new[] { false, true })
            {
                (pass.premiumOn, pass.premium) = (true, owned);
                sector.Server.Do(realm => realm.Find(Link.PlayerId)!.Send(pass));
                SavePages(owned ? "pass-premium" : "pass-on-sale", most: 1);
            }
        }

        private void Save(string name, string? tab)
        {
            sector.OpenEvents(tab);
            SavePages(name);
        }

        private void SavePages(string name, int most = MostPages)
        {
            Game.WaitUntil(() => !Game.Shows(Target.OfClass("toast")) && !Game.Shows(Target.OfClass("st-cele")));
            var body = (ScrollView)Game.Find(Target.OfClass("zv-sheet__body"));
            for (int page = 0; page < most; page++)
            {
                body.Offset = page * body.ViewLength;
                shoot.Save(Game, $"events-{name}-{page + 1}");
                if (body.Offset >= body.MaxOffset)
                    break;
            }
            body.Offset = 0;
        }
    }
}
