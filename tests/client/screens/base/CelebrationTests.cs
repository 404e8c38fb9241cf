/*
 * Checks how gains are listed and how celebration screens merge, queue, end and send their rewards
 * flying. The game is launched with nothing but the language, so the texts and tiles found on
 * screen are the celebration's own. Its two callbacks are recorded in _flown and _finished, which
 * the tests read after letting game time pass.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class CelebrationTests : IDisposable
{
    private const float Frame = (float)GameDriver.FrameSeconds;

    private readonly GameDriver _game = GameDriver.Start(new GameSetup { Launch = _ => Language.Start() });
    private readonly Celebration _celebration = new();
    private readonly List<(ResourceType Resource, long Amount)> _flown = [];
    private int _finished;

    public CelebrationTests()
    {
        _celebration.Fly = (resource, _, amount) => _flown.Add((resource, amount));
        _celebration.Finished = () => _finished++;
        // The celebration moves only when ticked, so it is ticked on every frame with that frame's
        // length and keeps pace with Pass.
        _celebration.Root.AddTo(_game.App.Ui).Every(0, () => _celebration.Tick(Frame));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_snapshot_lists_only_gains_with_the_credits_first()
    {
        var session = SampleGames.Fresh();
        var hero = session.Cores.Specs[0];
        var before = GainSnapshot.Take(session);

        // Alloy is paid away here and must not appear below, because a loss is no gain.
        session.Economy.Pay(ResourceBundle.Of(ResourceType.Alloy, 100));
        session.Cores.AddSignals(2);
        session.Bag.Add("speed_5m", 3);
        session.Cores.AddShards(hero.Id, 4);
        session.Economy.Grant(new ResourceBundle(energy: 50, alloy: 0, data: 0, quantum: 0, credits: 7));

        Assert.Equal(
            [("res:Credits", 7), ("res:Energy", 50), ($"shard:{hero.Id}", 4), ("item:speed_5m", 3), ("signal", 2)],
            before.Since(session).Select(entry => (entry.Key, entry.Count))
        );
    }

    [Fact]
    public void Rewards_merge_into_the_open_screen_up_to_twelve_tiles_and_fly_when_it_is_tapped()
    {
        // These are thirteen entries for twelve tiles, so one item is left out. The second call
        // adds its energy to the tile already there: 100 + 50 = 150.
        _celebration.Rewards("Loot", [Energy(100), .. Enumerable.Range(0, 12).Select(Item)]);
        _celebration.Rewards("More", [Energy(50)]);
        // A tap this soon after opening must not close the screen or set anything flying.
        _game.TapAt(_game.ScreenCenter);
        Assert.Empty(_flown);

        _game.Pass(2);
        Assert.Equal(12, _game.FindAll(Target.OfClass("st-cele__tile")).Count);
        _game.TapAt(_game.ScreenCenter);
        _game.Pass(0.3);

        Assert.Equal([(ResourceType.Energy, 150)], _flown);
        Assert.False(_celebration.Busy);
    }

    [Fact]
    public void Screens_wait_their_turn_and_the_end_is_announced_once()
    {
        _celebration.Banner("Core Upgraded", "Level 2", "2", null, ["a", "b", "c", "d", "fifth"]);
        _celebration.Rewards(null, [Energy(100)]);

        // The screens run out untouched: at 5.2 seconds the banner still stands, without its fifth
        // line; at 6.7 the rewards follow under their default title; by 9.9 both are over.
        _game.Pass(5.2);
        Assert.Equal(["2", "Core Upgraded", "Level 2", "a", "b", "c", "d", "Tap to continue"], _game.Texts);
        _game.Pass(1.5);
        Assert.True(_game.Shows("Rewards"));
        Assert.Equal(0, _finished);
        _game.Pass(3.2);
        Assert.Equal(1, _finished);
    }

    private static RewardEntry Energy(long count) =>
        new("res:Energy", count) { Icon = "energy", Res = ResourceType.Energy };

    /// <summary>
    /// An item has no Res, so only the energy is expected in _flown.
    /// </summary>
    private static RewardEntry Item(int index) => new($"item:{index}", 1) { Icon = "speedup" };
}
