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
        tour.TakeRareStates();
    }

    private sealed class Tour(Shoot shoot, RivalSector sector)
    {
        private const int MostPages = 3;

        // Long enough for what waits behind a message to come up.
        private const double CalmSeconds = 3;

        // The HUD tries the day's claims again at most every 30 seconds of play.
        private const double DailyClaimsSeconds = 40;

        private GameDriver Game => sector.Game;
        private ScrollView Body => (ScrollView)Game.Find(Target.OfClass("zv-sheet__body"));

        public void TakeAlone()
        {
            Save("day-fresh", tab: null);
            Save("duel-alone", "duel");
            Save("rust-alone", "rust");
            Save("season-first", "season");
        }

        public void TakeDays()
        {
            sector.Server.ScoreInSlot(Link.PlayerId, 8_000);
            sector.PassTo(sector.Tomorrow + 9 * GameDay.HourSeconds);
            sector.Server.ScoreInSlot(Link.PlayerId, 42_000);
            sector.Server.ScoreInSlot(sector.Foe.Id, 55_000);
            sector.OpenEvents();
            sector.Tap(Target.OfClass("zv-events__tab").At(0));
            WaitForCalm();
            shoot.Save(Game, "events-day-opened");
            foreach (var (index, name) in new[] { "day", "ranking", "chest", "day-ended" }.Index())
            {
                sector.Tap(Target.OfClass("zv-events__tab").At(index));
                SavePages(name);
            }
            sector.Server.ScoreInSlot(Link.PlayerId, 600_000);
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
            TakeSetbacks(Link.Invasion);
            sector.PassTo(Link.Invasion.endsAt);
            Save("rust-over", "rust");
        }

        public void TakeDuel()
        {
            PlayDuelWeek(mine: 30_000, ally: 4_500, foe: day => day == 1 ? 61_000 : 12_000);
            Save("duel-running", "duel");
            sector.PassTo(Link.Duel.endsAt + Calendar.CountingSeconds);
            Save("duel-won", "duel");
            // A week the rival outscores, so that the lost duel's days, totals, share and reward are those of a loss.
            PlayDuelWeek(mine: 1_500, ally: 1_000, foe: day => day == 1 ? 1_000 : 40_000);
            sector.PassTo(Link.Duel.endsAt + Calendar.CountingSeconds);
            Save("duel-lost", "duel");
            sector.Foe.Op(AllianceOps.Leave);
            sector.PassTo(sector.NextMonday + GameDay.HourSeconds);
            Save("duel-bye", "duel");
        }

        /// <summary>The first three days of next week's duel, each side scoring in the day's theme.</summary>
        private void PlayDuelWeek(long mine, long ally, Func<int, long> foe)
        {
            long monday = sector.NextMonday;
            ScoreSource[] themes = [ScoreSource.Gather, ScoreSource.Build, ScoreSource.Research];
            foreach (var (day, theme) in themes.Index())
            {
                sector.PassTo(monday + day * GameDay.Seconds + GameDay.HourSeconds);
                sector.Server.Score(Link.PlayerId, theme, mine);
                sector.Server.Score(sector.Ally.Id, theme, ally);
                sector.Server.Score(sector.Foe.Id, theme, foe(day));
            }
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
            // The season's end may bring a level of VIP, whose banner would stand over the button that opens the events.
            // The new day's claims come when the HUD next tries them, which may be many seconds of play after the day
            // turned: the tour waits for them rather than have the banner come up over a later tap.
            WaitForDailyClaims();
            WaitForLastingCalm();
            sector.OpenEvents("season");
            sector.Tap(((Target)L.T("اختر", "Choose")).At(1));
            // The crown's reward may bring a level of VIP, whose banner stands over the pages and the law's buttons
            // while it lasts, and it may come a moment after the tap.
            WaitForLastingCalm();
            SavePages("season-crowned");
            sector.Tap(L.T("تأكيد", "Confirm"));
            var posts = Link.Posts.posts;
            sector.Foe.Op(new ClientMessage { op = PostOps.Join, name = posts[0].id });
            sector.Ask(new() { op = PostOps.Join, name = posts[0].id });
            sector.Ask(new() { op = PostOps.Keep, name = posts[2].id });
            // A celebration held back by the open sheet comes once it closes, over the buttons that open it again.
            sector.CloseAll();
            WaitForLastingCalm();
            Save("season-law", "season");
            sector.PassTo(sector.Foe.Session.Post.Until);
            SaveAround("season-post-held", "zv-posts");
            sector.PassTo(Game.Session.Post.Until);
            SaveAround("season-post-rest", "zv-posts");
        }

        public void TakeWorks()
        {
            sector.Tap(L.T("المنشآت", "Facilities"));
            // The day's points of VIP, told by a message, may bring a level that celebrates once the message is gone.
            WaitForLastingCalm();
            SavePages("works");
            for (int level = 0; level < 2; level++)
            {
                WaitForLastingCalm();
                sector.Tap(Target.OfClass("st-works__go").At(0));
            }
            SavePages("works-raised");
            for (int level = 2; level < Game.Session.Works.Rules.TopLevel; level++)
            {
                var cost = Game.Session.Works.NextCost(SeasonWorks.Shield, sector.Server.Now);
                sector.Order(new GameCommand { kind = CommandKind.EventReward, bundle = cost });
                WaitForCalm();
                sector.Tap(Target.OfClass("st-works__go").At(0));
            }
            SavePages("works-top");
        }

        /// <summary>The server keeps the premium track closed, so it is told to say otherwise.</summary>
        public void TakePremium()
        {
            sector.OpenEvents("pass");
            var pass = RecordJson.Copy(Link.Pass);
            foreach (bool owned in new[] { false, true })
            {
                (pass.premiumOn, pass.premium) = (true, owned);
                SaveTold(owned ? "pass-premium" : "pass-on-sale", pass);
            }
        }

        public void TakeRareStates()
        {
            var pass = RecordJson.Copy(Link.Pass);
            pass.rows[0].free!.bundle.energy = 2 * Game.Session.Economy.Caps.energy;
            (pass.premiumOn, pass.premium, pass.rows[0].freeState) = (false, false, RewardState.Ready);
            SaveTold("pass-too-big", pass);
            SaveTold("pass-awaited", new PassMessage());

            sector.OpenEvents("season");
            var season = RecordJson.Copy(Link.Season);
            (season.law, season.last.law, season.chooseUntil) = ("", "", sector.Tomorrow);
            SaveTold("season-law-awaited", season);
            SaveTold("season-awaited", new SeasonMessage());
        }

        private void TakeSetbacks(InvasionMessage running)
        {
            var invasion = RecordJson.Copy(running);
            (invasion.marks, invasion.held, invasion.lost, invasion.fallen) = ("hlhl-", 2, 2, true);
            (invasion.bases[0].fallen, invasion.bases[1].lost) = (true, 1);
            SaveTold("rust-fallen", invasion);
            SaveAround("rust-fallen-bases", "zv-invasion__base");
            invasion.targeted = false;
            SaveTold("rust-spared", invasion);
        }

        /// <summary>The open tab, once the server has sent a record that this tour does not lead to.</summary>
        private void SaveTold(string name, object record)
        {
            sector.Server.Do(realm => realm.Find(Link.PlayerId)!.Send(record));
            SavePages(name, most: 1);
        }

        // A celebration may come a moment after the page is reached, and it would stand over what is shown.
        private void SaveAround(string name, string className)
        {
            WaitForLastingCalm();
            Body.ScrollTo(Game.FindAll(Target.OfClass(className))[0], center: true);
            shoot.Save(Game, $"events-{name}");
        }

        private void WaitForLastingCalm()
        {
            do
            {
                WaitForCalm();
                Game.Pass(CalmSeconds);
            } while (!IsCalm());
        }

        private void WaitForDailyClaims() =>
            Game.WaitUntil(
                () =>
                    !Game.Session.Vip.CanCheckIn(sector.Server.Now)
                    && !Game.Session.Purchases.CanClaimCard(sector.Server.Now),
                withinSeconds: DailyClaimsSeconds
            );

        private bool IsCalm() => !Game.Shows(Target.OfClass("toast")) && !Game.Shows(Target.OfClass("st-cele"));

        private void WaitForCalm() => Game.WaitUntil(IsCalm);

        private void Save(string name, string? tab)
        {
            sector.OpenEvents(tab);
            SavePages(name);
        }

        // A page that would start in the middle of a paragraph starts at its first line, as a player would scroll.
        private void BackToFirstLine(ScrollView body)
        {
            float cut = Game
                .Flaws.Where(flaw => flaw.Kind == UiFlawKind.OpensMidway && body.Contains(flaw.Element))
                .Select(flaw => body.WorldBounds.Y - flaw.Element.WorldBounds.Y)
                .FirstOrDefault();
            if (cut <= 0)
                return;
            body.Offset -= cut;
            Game.Step(seconds: 0);
        }

        private void SavePages(string name, int most = MostPages)
        {
            WaitForCalm();
            var body = Body;
            for (int page = 0; page < most; page++)
            {
                body.Offset = page * body.ViewLength;
                Game.Step(seconds: 0);
                bool atEnd = body.Offset >= body.MaxOffset;
                BackToFirstLine(body);
                shoot.Save(Game, $"events-{name}-{page + 1}");
                if (atEnd)
                    break;
            }
            body.Offset = 0;
        }
    }
}
