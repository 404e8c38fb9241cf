/*
 * Compares PeekLayout with ToLayout: both must read alike, but a peek may hand out the same list
 * objects as an earlier peek, while ToLayout must hand out lists that no peek holds. The first
 * test plays 800 random commands and counts how often four of the lists were shared across a
 * command. The second edits the bag and a hero directly, without a command, and compares after
 * each edit.
 */
using Zarvikon.Samples;

namespace Zarvikon.Core.Tests;

public class PeekLayoutTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_peek_reads_as_a_fresh_layout_through_random_play_and_shares_what_is_unchanged(int seed)
    {
        var commands = new RandomCommands(seed) { NonsenseShare = 0 };
        long now = SampleGames.Now;
        var game = SampleGames.Mid();
        var shared = 0;
        for (var step = 0; step < 800; step++)
        {
            now += commands.NextPause();
            SampleGames.FillWallet(game);
            var command = commands.Next(game, now);
            // Time is passed before the first peek, so that only the command stands between the
            // two peeks and not the pause as well.
            game.Tick(now);
            var before = game.PeekLayout(now);
            CommandRunner.Apply(game, command, now);
            var peek = game.PeekLayout(now);

            Assert.Equal(RecordJson.Write(game.ToLayout(now)), RecordJson.Write(peek));
            Assert.Equal(LayoutChecksum.Of(game.ToLayout(now)), LayoutChecksum.Of(peek));
            if (
                ReferenceEquals(before.cores, peek.cores)
                && ReferenceEquals(before.items, peek.items)
                && ReferenceEquals(before.army, peek.army)
                && ReferenceEquals(before.research, peek.research)
            )
                shared++;
        }

        // Most commands touch none of the heroes, the items, the robots and the research.
        Assert.True(shared > 400, $"{shared} of 800 shared them");
    }

    [Fact]
    public void A_layout_that_may_be_changed_never_shares_a_peek_list_and_a_peek_follows_each_change()
    {
        var game = SampleGames.Late();
        var now = SampleGames.Now;
        var peek = game.PeekLayout(now);
        var copy = game.ToLayout(now);
        Assert.NotSame(peek.cores, copy.cores);
        Assert.NotSame(peek.items, copy.items);
        Assert.NotSame(peek.formation, copy.formation);
        Assert.NotSame(peek.army, copy.army);
        Assert.NotSame(peek.research, copy.research);

        var hero = game.Cores.State(peek.cores[0].id)!;
        // The edits run in this order, as Take removes the three that Add put in; comparing after
        // each shows which edit a kept list missed.
        var edits = new Action[]
        {
            () => game.Bag.Add(game.Bag.Rules.items[0].id, 3),
            () => game.Bag.Take(game.Bag.Rules.items[0].id, 3),
            () => hero.xp++,
            () => hero.skill = hero.skill == 1 ? 2 : 1,
            () => hero.shards += 5,
        };
        foreach (var edit in edits)
        {
            edit();
            Assert.Equal(RecordJson.Write(game.ToLayout(now)), RecordJson.Write(game.PeekLayout(now)));
        }
    }
}
