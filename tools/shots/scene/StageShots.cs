/*
 * Photographs the battle stage once per BattleKind and the hero stage before and after input, each
 * group in its own game. Both stages render to a texture, which Frame puts into the UI so that the
 * screenshot includes it. Start initialises FxKit at launch, and the battles run on made-up
 * reports from Report, with ModelOf choosing the models.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>The two off-screen stages, as the screens show them.</summary>
internal sealed class StageShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        Battles(shoot);
        Hero(shoot);
    }

    private static void Battles(Shoot shoot)
    {
        using var game = Start(shoot);
        foreach (var kind in Enum.GetValues<BattleKind>())
        {
            var report = Report(kind);
            var stage = BattleStage.Create(report, VisualPalette.Standard, ModelOf, 900, 720);
            var frame = Frame(game, stage.Texture);
            game.Pass(1);
            // Losses for one round, in the same order as the report's fighters. Whole-number
            // division rounds down: 650 attackers become 487, 650 defenders 325, three turrets 1,
            // and a lone hero 0.
            var step = new ReplayStep
            {
                Round = 1,
                Attacker = [.. report.Attacker.Select(result => result.Start * 3 / 4)],
                Defender = [.. report.Defender.Select(result => result.Start / 2)],
            };
            stage.Show(step, animate: true, seconds: 2.4f);
            game.Pass(0.6);
            // The skill starts 0.6 seconds into the 2.4 second step, so the shot catches both in
            // motion.
            stage.Skill(attacker: true, "bastion");
            shoot.Save(game, $"stage-battle-{kind.ToString().ToLowerInvariant()}", settleSeconds: 0.5);
            // The game is reused for the next kind, so the old frame and stage must go before new
            // ones are added.
            frame.RemoveFromParent();
            stage.Node.Destroy();
        }
    }

    private static void Hero(Shoot shoot)
    {
        using var game = Start(shoot);
        var frame = Frame(
            game,
            HeroStage3D.Show("bastion") ?? throw new InvalidOperationException("The hero has no model.")
        );
        // Must precede the drag and tap below, which act on this frame at the screen centre.
        HeroStage3D.Wire(frame, "bastion");
        shoot.Save(game, "stage-hero");
        game.Drag(game.ScreenCenter, game.ScreenCenter + new Vector2(50, 0));
        game.TapAt(game.ScreenCenter);
        shoot.Save(game, "stage-hero-strike", settleSeconds: 0.25);
    }

    private static GameDriver Start(Shoot shoot) =>
        shoot.Start(new GameSetup { Launch = _ => FxKit.Init(VisualPalette.Standard) });

    /// <summary>Shows a picture across the middle of the screen.</summary>
    private static Element Frame(GameDriver game, RenderTexture picture)
    {
        var frame = new Element().AddTo(game.App.Ui);
        frame.Style.FlexGrow = 1;
        frame.Style.BackgroundColor = Color.Hex(0x172133);
        frame.Style.Picture = picture;
        // Fits the whole picture without cropping; the background colour fills whatever space is
        // left over.
        frame.Style.PictureFit = PictureFit.Contain;
        return frame;
    }

    /// <summary>
    /// Structures are tested first, since they use the turret model whatever their class and tier.
    /// </summary>
    private static Node? ModelOf(Fighter fighter) =>
        fighter.structure
            ? VisualPalette.Standard.TurretModel
            : VisualPalette.Standard.UnitModel(fighter.unitClass, fighter.tier);

    private static BattleReport Report(BattleKind kind)
    {
        // Rust battles get no turrets or heroes, leaving the defender with only its tier 4 army.
        FighterResult[] defences =
            kind == BattleKind.Rust ? [] : [Of(new() { structure = true }, 3), Hero("raptor"), Hero("hermit")];
        return new BattleReport
        {
            Kind = kind,
            PlayerIsAttacker = true,
            Attacker =
            [
                .. Army(tier: 7),
                Hero("bastion"),
                Hero("surgeon"),
                Hero("reaper"),
                Hero("widow"),
                Hero("rampart"),
            ],
            Defender = [.. Army(tier: 4), .. defences],
        };

        // One entry per unit class, shrinking by 250 with the enum value: 900, 650, 400. A value
        // above 3 would make the count negative.
        static FighterResult[] Army(int tier) =>
            [
                .. Enum.GetValues<UnitClass>()
                    .Select(unit => Of(new() { unitClass = unit, tier = tier }, 900 - 250 * (int)unit)),
            ];
        static FighterResult Hero(string id) => Of(new() { core = true, coreId = id }, 1);
        static FighterResult Of(Fighter fighter, long count) => new() { Fighter = fighter, Start = count };
    }
}
