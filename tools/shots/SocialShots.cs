/*
 * Takes the chat, mail, profile and ranks first without a server, then through one played account
 * on a test server. Tour holds that account's game and walks it from empty sheets to full ones,
 * with other clients playing the allies and strangers. Its calls must keep their order: the empty
 * pictures come before Populate, and the later ones show what Populate has sent.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;
using Zarvikon.Server;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Tools;

/// <summary>Chat, mail, the profile and the leaderboards: offline, empty and full.</summary>
internal sealed class SocialShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        TakeOffline(shoot);

        using var server = new TestServer();
        var account = server.SignUp(GamePlan.Mid);
        // The server starts this game, so the language and size of the shoot are handed over
        // through Setup.
        var game = server.Play(account, shoot.Setup());
        game.PassGreeting();
        var tour = new Tour(shoot, server, game, account.PlayerId);
        tour.TakeEmpty();
        tour.Populate();
        tour.TakeChat();
        tour.TakeMail();
        tour.TakeProfileAndRanks();
        tour.TakeMixedLines();
    }

    private static void TakeOffline(Shoot shoot)
    {
        using var game = shoot.StartClear(plan: null);
        foreach (var sheet in new[] { Sheet.Chat, Sheet.Mail, Sheet.Ranks, Sheet.Profile })
        {
            game.Open(sheet);
            shoot.Save(game, $"social-offline-{sheet.ToString().ToLowerInvariant()}");
        }
        // The edit button is on the profile, so Profile has to stay last in the list above.
        game.Tap(Target.OfClass("zv-me__edit"));
        shoot.Save(game, "social-offline-editor");
    }

    /// <summary>
    /// Shares one game among its methods, so each begins with the screen that the last one left and
    /// opens the sheet it needs.
    /// </summary>
    private sealed class Tour(Shoot shoot, TestServer server, GameDriver game, long playerId)
    {
        // Allies who speak only in the mixed lines, but belong to the alliance in every picture of it.
        private TestClient? _eagle;
        /// <summary>
        /// Both are null until Populate has run, and TakeMixedLines uses them without a check.
        /// </summary>
        private TestClient? _vex;

        public void TakeEmpty()
        {
            // No tab is tapped before the first picture: it relies on the chat opening on the
            // sector room, which is tab 1.
            game.Open(Sheet.Chat);
            Save("empty-sector");
            TapTab(0);
            Save("empty-alliance");
            TapTab(2);
            Save("empty-private");
            // Left on a public room, the private lines that arrive later stay unread and badge their tab.
            TapTab(1);
            game.Open(Sheet.Mail);
            TapTab(2);
            Save("empty-mail");
            game.Open(Sheet.Ranks);
            TapTab(2);
            Save("empty-ranks");
        }

        public void Populate()
        {
            // Must come before the allies arrive, since Arrive reads the id of the alliance to
            // join from the played game's own link. Send lets the server settle, so the answer is
            // there by then.
            Send(AllianceRequests.Founding("Iron Wolves", "WOLF"));
            var vega = Arrive(GamePlan.Late, "Vega", ally: true);
            var falcon = Arrive(GamePlan.Mid, "صقر الصحراء", ally: true);
            _eagle = Arrive(GamePlan.Mid, "نسر الصحراء", ally: true);
            _vex = Arrive(GamePlan.Mid, "Vex", ally: true);
            var wanderer = Arrive(GamePlan.Early, "Wandering Mammal", ally: false);
            var troll = Arrive(GamePlan.Early, "Rustbucket", ally: false);

            Say(
                wanderer,
                AllianceOps.Sector,
                "Anyone near the northern hold? It is crawling with Rust and I could use a hand before my shield runs out."
            );
            Say(falcon, AllianceOps.Sector, "نحن قادمون، اصمد قليلاً!");
            // Falls between two chat lines on purpose of order: announcements and talk are sent in
            // the sequence in which the room is to receive them.
            Announce("pact_made");
            Send(
                new ClientMessage
                {
                    op = AllianceOps.Say,
                    channel = AllianceOps.Sector,
                    text = "On my way.",
                }
            );
            Announce("pact_break");
            Say(vega, AllianceOps.Sector, "ok");
            // Sixteen wide letters as a name and 200 letters without a space give the layout its
            // hardest case, with nowhere to break the line between words.
            Say(Arrive(GamePlan.Early, new string('W', 16), ally: true), AllianceOps.Sector, new string('a', 200));
            Say(falcon, AllianceOps.Private, "هل تنضم إلى الحشد الليلة؟");
            Say(
                vega,
                AllianceOps.Private,
                "Keep a march free: we rally the hold at eight, and I want your artillery in it."
            );
            // A private line from the player needs the other side as its target, so this goes
            // through Send with falcon's id. Say would address it to the player.
            Send(
                new ClientMessage
                {
                    op = AllianceOps.Say,
                    channel = AllianceOps.Private,
                    target = falcon.Id,
                    text = "نعم",
                }
            );
            Send(new ClientMessage { op = AllianceOps.Block, target = troll.Id });

            // Reaches into the realm directly to set the player's record for the profile, and to
            // post a mail whose prize is still unclaimed, so that TakeMail has a reward to take.
            server.Do(realm =>
            {
                var player = realm.Find(playerId)!;
                (player.Card.wins, player.Card.defends, player.Card.losses) = (14, 5, 6);
                var prize = new EventRewardSpec
                {
                    bundle = new(3000, 3000, 500, 0, 25),
                    signals = 2,
                    items = [new("speed_1h", 2)],
                };
                realm.Family<Mail>().PostUnclaimed(player, "أوامر اليوم: البناء", prize);
            });
            Send(
                new ClientMessage
                {
                    op = MailOps.Send,
                    name = "Rally at eight",
                    text = "Bring your best marches to the northern hold.",
                }
            );
            Send(new ClientMessage { op = ProfileOps.Name, name = "Northern Star" });
            // The requests above are answered with toasts, which would otherwise lie over the
            // first chat picture.
            game.WaitUntil(() => !game.Shows(Target.OfClass("toast")), 30);
        }

        public void TakeChat()
        {
            game.Open(Sheet.Chat);
            TapTab(1);
            game.Tap(Target.OfClass("st-talk__bubble").At(1));
            Save("chat-sector");
            TapTab(2);
            Save("chat-talks");
            // Opens a conversation from the list of talks, which the picture before this shows.
            game.Tap(Target.OfClass("st-talk__talk").At(0));
            Save("chat-talk");
        }

        public void TakeMail()
        {
            game.Open(Sheet.Mail);
            TapTab(0);
            game.Tap(Target.OfClass("st-mail__row").At(1));
            Save("mail-list");
            game.Tap(L.T("خذ", "Claim"));
            // Claiming can raise both a celebration and a toast, and the two need not end
            // together, so the wait is for both to be gone.
            game.WaitUntil(() => !game.Shows(Target.OfClass("st-cele")) && !game.Shows(Target.OfClass("toast")), 30);
            // The reward flies to the wallet first.
            game.Pass(3);
            Save("mail-claimed");
            TapTab(2);
            game.Tap(Target.OfClass("st-mail__row"));
            Save("mail-alliance");
            game.Tap(L.T("اكتب رسالة لتحالفك", "Write to your alliance"));
            Save("mail-writer");
        }

        public void TakeProfileAndRanks()
        {
            game.Open(Sheet.Profile);
            Save("profile");
            game.Tap(Target.OfClass("zv-me__edit"));
            // The name is only typed for the picture: no step here confirms it, and the next one
            // opens the ranks.
            game.Type(Target.OfClass("zv-me__input"), "نجم الشمال");
            Save("profile-editor");
            game.Open(Sheet.Ranks);
            TapTab(0);
            Save("ranks");
            // Another board arriving while this one is chosen leaves it waiting for its own.
            server.Do(realm => realm.Find(playerId)!.Send(new RankMessage { kind = RankKinds.Arena }));
            Save("ranks-loading");
        }

        /// <summary>Arabic, English and digits in one line: in a chat room, in the strip above the dock, and pinned.</summary>
        public void TakeMixedLines()
        {
            Send(new ClientMessage { op = AllianceOps.Notice, text = "Rally at 20:00. التجمع الساعة ٨ مساءً" });
            Say(_vex!, AllianceOps.Alliance, "GG Falcon, your hero is a wall!");
            Say(_eagle!, AllianceOps.Alliance, "مبروك الفوز ١٠ جولات");
            // The notice's answer shows for a while.
            game.Pass(3);
            game.Open(Sheet.Chat);
            TapTab(0);
            Save("mixed-chat");
            // Goes back until no sheet is open, however deep the chat was, because the strip above
            // the dock is seen only without one.
            while (game.Hud.CurrentSheet != Sheet.None)
                game.Back();
            Save("mixed-strip");
            game.Open(Sheet.Alliance);
            Save("mixed-notice");
        }

        /// <summary>
        /// Joins a new player to the server, names it, and for an ally has it join the player's
        /// alliance. An ally can arrive only after that alliance is founded.
        /// </summary>
        private TestClient Arrive(GamePlan plan, string name, bool ally)
        {
            var client = server.Join(plan);
            client.Op(new ClientMessage { op = ProfileOps.Name, name = name });
            if (ally)
                client.Op(new ClientMessage { op = AllianceOps.Join, id = ServerLink.Instance!.Alliance.id });
            return client;
        }

        /// <summary>
        /// Sends the played account as target on every channel. That is what makes it the receiver
        /// of a private line, as with falcon and vega in Populate.
        /// </summary>
        private void Say(TestClient client, string channel, string text) =>
            client.Op(
                new ClientMessage
                {
                    op = AllianceOps.Say,
                    channel = channel,
                    target = playerId,
                    text = text,
                }
            );

        /// <summary>
        /// Single throws unless exactly one family of the realm is an announcer. "WOLF" is the tag
        /// that Populate founds the alliance with.
        /// </summary>
        private void Announce(string kind) =>
            server.Do(realm =>
                realm.Families<IAnnouncer>().Single().Announce(new(Announcement.Sector, kind, "ASH", "WOLF"))
            );

        /// <summary>
        /// Sends as the played account, from inside the game, then settles the server so that the
        /// next step can build on the outcome.
        /// </summary>
        private void Send(ClientMessage request)
        {
            game.Do(() => ServerLink.Instance!.SendOp(request));
            server.Settle();
        }

        private void TapTab(int index) => game.Tap(Target.OfClass("zv-tab").At(index));

        /// <summary>
        /// Settles the server first, so that what other clients have just sent can reach the
        /// screen. "empty-mail" is saved as "social-empty-mail".
        /// </summary>
        private void Save(string name)
        {
            server.Settle();
            shoot.Save(game, "social-" + name);
        }
    }
}
