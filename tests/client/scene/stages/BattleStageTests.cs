/*
 * Tests the stage that draws a battle as bodies: how many stand for each stack, how a round of
 * fire thins them, and what the camera keeps in the picture. The constructor makes one stage that
 * the tests of rounds and shapes share, while those of heroes and of a deep army make their own.
 * Show feeds the shared stage a replay step, the driver moves time on, and Shown counts the active
 * nodes of one name. Names join the side and the kind, as in Mine Armor, where Mine is the
 * defender here.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class BattleStageTests : IDisposable
{
    private const float StepSeconds = 2.4f;

    private readonly GameDriver _game = GameDriver.Start(
        new GameSetup { Launch = _ => FxKit.Init(VisualPalette.Standard) }
    );
    private readonly BattleStage _stage;

    /// <summary>The player defends with turrets, a stack that has no model, and a small and a huge stack.</summary>
    public BattleStageTests()
    {
        var report = new BattleReport
        {
            Attacker = [Result(new() { unitClass = UnitClass.Armor }, 6000)],
            Defender =
            [
                Result(new() { structure = true }, 5),
                Result(new() { unitClass = UnitClass.Artillery }, 500),
                Result(new() { unitClass = UnitClass.Drone }, 100),
                Result(new() { unitClass = UnitClass.Armor }, 10_000),
            ],
        };
        var model = VisualPalette.Standard.TurretModel;
        _stage = BattleStage.Create(
            report,
            VisualPalette.Standard,
            fighter => fighter.unitClass == UnitClass.Artillery ? null : model,
            90,
            72
        );
        _game.Pass(1);

        static FighterResult Result(Fighter fighter, long count) => new() { Fighter = fighter, Start = count };
    }

    /// <summary>
    /// The artillery is in no count, having no model. Bodies don't grow evenly with size: 5 turrets
    /// make 3 bodies, 100 drones 1, 6000 armor 5 and 10,000 armor 6.
    /// </summary>
    [Fact]
    public void Stacks_get_bodies_by_their_size_with_the_players_army_in_front()
    {
        Assert.Equal(
            (3, 1, 6, 5),
            (Shown("Mine turret"), Shown("Mine Drone"), Shown("Mine Armor"), Shown("Enemy Armor"))
        );
        Assert.All(Named("Mine Armor"), body => Assert.Equal(-2, body.Position.Z));
        Assert.All(Named("Enemy Armor"), body => Assert.Equal(2, body.Position.Z));
    }

    /// <summary>
    /// The bodies left are the stack's share of its six, rounded up: 5001 of 10,000 gives 3.0006
    /// and so 4, 5000 gives exactly 3, and a single robot still keeps one body.
    /// </summary>
    [Theory]
    [InlineData(5001, 4)]
    [InlineData(5000, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_round_of_fire_leaves_a_stacks_share_of_its_bodies(long left, int bodies)
    {
        Show(left, animate: true);
        Assert.Equal(6, Shown("Mine Armor"));
        _game.WaitUntil(() => Shown("Shot") > 0, StepSeconds);

        // A whole step after the first shot is longer than what is left of the round, so the dying
        // is over and the shots are gone.
        _game.Pass(StepSeconds);
        Assert.Equal((bodies, 0), (Shown("Mine Armor"), Shown("Shot")));
    }

    /// <summary>
    /// The second step replaces a round that is still running, so bodies due to fall in the first
    /// must not fall on top of the new losses: 3000 of 10,000 is 1.8, so 2 stand, and going back to
    /// 10,000 raises all six again.
    /// </summary>
    [Theory]
    [InlineData(3000, false, 2)]
    [InlineData(3000, true, 2)]
    [InlineData(10_000, false, 6)]
    public void Leaving_a_round_midway_does_not_count_its_dying_twice(long left, bool animate, int bodies)
    {
        Show(5000, animate: true);
        _game.Pass(0.5);
        Show(left, animate);
        // Without animation the new count has to hold at once, before time passes.
        if (!animate)
            Assert.Equal((bodies, 0), (Shown("Mine Armor"), Shown("Shot")));

        _game.Pass(StepSeconds);
        Assert.Equal(bodies, Shown("Mine Armor"));
    }

    [Fact]
    public void The_fight_waits_while_paused_and_keeps_to_the_speed()
    {
        Show(0, animate: true);
        _stage.Paused = true;
        // Five seconds is over twice the step, so only the pause can keep the six standing.
        _game.Pass(5);
        Assert.Equal(6, Shown("Mine Armor"));

        (_stage.Paused, _stage.Speed) = (false, 2);
        // At double speed, 1.2 seconds are enough for the 2.4 second round.
        _game.Pass(StepSeconds / 2);
        Assert.Equal(0, Shown("Mine Armor"));
    }

    [Fact]
    public void All_five_heroes_of_a_side_stay_in_the_picture_while_the_camera_sways()
    {
        string[] ids = ["bastion", "surgeon", "reaper", "widow", "rampart"];
        var report = new BattleReport
        {
            Defender =
            [
                .. ids.Select(id => new FighterResult
                {
                    Fighter = new() { core = true, coreId = id },
                    Start = 1,
                }),
            ],
        };
        var stage = BattleStage.Create(report, VisualPalette.Standard, _ => null, 900, 720);
        var camera = Assert.IsType<Camera>(stage.Node.Child("Camera"));

        for (int sample = 0; sample < 15; sample++)
        {
            _game.Pass(2);
            // The centres come from the measured meshes, and must stay 40 pixels inside both edges
            // of a picture 900 pixels wide.
            var middles = ids.Select(id => stage.Node.Child($"Mine hero {id}")!.MeasureMeshes()!.Value.Center);
            Assert.All(middles, middle => Assert.InRange(camera.WorldToScreen(middle).X, 40, 860));
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The numbers follow the order of the report's stacks, so the 500 artillery keep their place
    /// although they have no bodies. Only the player's armor changes.
    /// </summary>
    private void Show(long armorLeft, bool animate) =>
        _stage.Show(new ReplayStep { Attacker = [6000], Defender = [5, 500, 100, armorLeft] }, animate, StepSeconds);

    [Theory]
    [InlineData(900, 720)]
    [InlineData(1800, 720)]
    [InlineData(600, 1200)]
    public void Both_armies_stay_in_a_picture_of_any_shape(int width, int height)
    {
        _stage.Reframe(width, height);
        _game.Pass(1);

        var camera = Assert.IsType<Camera>(_stage.Node.Child("Camera"));
        Assert.Equal(new Vector2(width, height), _stage.Texture.Size);
        foreach (var body in Named("Mine Armor").Concat(Named("Enemy Armor")).Concat(Named("Mine turret")))
        {
            var pixel = camera.WorldToScreen(body.WorldPosition);
            Assert.True(pixel.X is > 0 && pixel.X < width && pixel.Y > 0 && pixel.Y < height, $"{body} at {pixel}");
        }
    }

    /// <param name="cutBefore">Whether the usual camera leaves some of it under the cards; a narrow picture's wide
    /// lens does not.</param>
    [Theory]
    [InlineData(1100, 1080, true)]
    [InlineData(420, 1000, false)]
    public void In_a_tall_picture_a_deep_army_stands_whole_between_the_rows_of_hero_cards(
        int width,
        int height,
        bool cutBefore
    )
    {
        // Two full stacks of each class, so six ranks deep on the player's side, which is the near one.
        var report = new BattleReport
        {
            Attacker =
            [
                new FighterResult
                {
                    Fighter = new() { unitClass = UnitClass.Armor },
                    Start = 1000,
                },
            ],
            Defender =
            [
                .. ArmyRules.Classes.SelectMany(unitClass =>
                    Enumerable.Repeat(
                        new FighterResult
                        {
                            Fighter = new() { unitClass = unitClass },
                            Start = 1000,
                        },
                        2
                    )
                ),
            ],
        };
        var model = VisualPalette.Standard.TurretModel;
        var stage = BattleStage.Create(report, VisualPalette.Standard, _ => model, 900, 720);
        var camera = Assert.IsType<Camera>(stage.Node.Child("Camera"));
        var bands = new StageBands(Top: 0.1f, Bottom: 0.12f);
        // This query is lazy: each use below goes through the children again and judges them by
        // where the camera then stands.
        var bodies = stage.Node.Children.Where(node => node.Name is "Mine Armor" or "Mine Artillery" or "Enemy Armor");
        stage.Reframe(width, height);
        _game.Pass(1);
        // With these bands a body must lie between 0.12 and 0.9 of the height, which is 129.6 to
        // 972 pixels in the picture 1080 high.
        Assert.Equal(cutBefore, bodies.Any(body => !Between(body, bands.Bottom, 1 - bands.Top)));

        stage.Reframe(width, height, bands);
        _game.Pass(1);
        Assert.All(bodies, body => Assert.True(Between(body, bands.Bottom, 1 - bands.Top), $"{body}"));

        // Reframing without bands must bring back the usual lens, so the fit to the cards leaves
        // nothing behind.
        stage.Reframe(900, 720);
        Assert.Equal(37, camera.FieldOfView, tolerance: 0.01f);

        // Heights on the picture from its foot, as shares of it.
        bool Between(Node body, float low, float high)
        {
            var bounds = body.MeasureMeshes()!.Value;
            float foot = camera.WorldToScreen(bounds.Center with { Y = bounds.Min.Y }).Y / camera.PixelSize.Y;
            float head = camera.WorldToScreen(bounds.Center with { Y = bounds.Max.Y }).Y / camera.PixelSize.Y;
            return foot > low && head < high;
        }
    }

    private IEnumerable<Node> Named(string name) =>
        _stage.Node.Children.Where(node => node.Name == name && node.Active);

    private int Shown(string name) => Named(name).Count();
}
