/*
 * Turns a side's results into a StageArmy: a group of bodies for each result, then their places in
 * ranks, then the heroes. Stacks and structures become bodies, while core fighters become heroes
 * if they have a model. Phases are drawn from the random source that the army also uses, so
 * changing the number or order of draws changes the replay's later choices.
 */
namespace Zarvikon.Game;

/// <summary>Chooses the bodies that stand for a side's fighters, and draws them up in ranks.</summary>
/// <param name="biggest">The battle's largest stack, which gets the most bodies.</param>
internal sealed class StageCasting(Node stage, Func<Fighter, Node?> model, long biggest, Random random)
{
    private const int MaxPerGroup = 6;
    private const int MaxPerStructure = 3;
    private const int PerLine = 6;
    private const float Spacing = 1.3f;
    private const float FrontLine = 2;
    private const float LineDepth = 1.235f;
    private const float RankGap = 0.2f;
    private const float HeroSize = 2.6f;
    private const float LongestPhase = 6;

    public StageArmy Muster(List<FighterResult> results, StageSide side)
    {
        // A result without bodies still gets its empty group, because the army matches counts to
        // groups by index. The list is filled here so that the bodies drawn up below are the very
        // ones the army receives.
        List<StageGroup> groups = [.. results.Select(result => new StageGroup(result.Start, BodiesFor(result, side)))];
        DrawUp(groups.SelectMany(group => group.Bodies), side);

        List<StageHero> heroes = [];
        foreach (var fighter in results.Select(result => result.Fighter))
        {
            if (!fighter.core || HeroStage3D.Model(fighter.coreId) is not { } template)
                continue;
            var fitted = FittedModel.Fit(template, HeroSize, $"{side.Name} hero {fighter.coreId}", stage);
            var hero = new StageHero(fighter.coreId, fitted, side, heroes.Count, NextPhase());
            stage.Add(hero.MakeLight());
            heroes.Add(hero);
        }
        return new StageArmy(side, groups, heroes, random);
    }

    /// <summary>
    /// With a biggest stack of 10000, one of 2500 gets 0.5 * 6 = 3 bodies, and one of 400 gets 1.2,
    /// rounded to 1. Structures get one body each, up to three.
    /// </summary>
    private StageBody[] BodiesFor(FighterResult result, StageSide side)
    {
        if (result.Fighter.core || result.Start < 1 || model(result.Fighter) is not { } template)
            return [];

        // The root keeps a small stack in sight beside a huge one.
        long count = result.Fighter.structure
            ? Math.Min(MaxPerStructure, result.Start)
            : Math.Clamp((int)MathF.Round(MathF.Sqrt((float)result.Start / biggest) * MaxPerGroup), 1, MaxPerGroup);
        var role = StageRole.Of(result.Fighter);
        var bodies = new StageBody[count];
        for (int index = 0; index < count; index++)
        {
            var fitted = FittedModel.Fit(template, role.Size, $"{side.Name} {role.Name}", stage);
            side.Dress(fitted.Node);
            bodies[index] = new StageBody(fitted, role, side, NextPhase());
        }
        return bodies;
    }

    private static void DrawUp(IEnumerable<StageBody> bodies, StageSide side)
    {
        float depth = FrontLine;
        foreach (var rank in bodies.GroupBy(body => body.Role).OrderBy(rank => rank.Key.Rank))
        {
            foreach (var (lineNumber, line) in rank.Chunk(PerLine).Index())
            {
                // Centres the line, and shifts every second one by half a space so that it looks
                // through the gaps. Six bodies run from -3.25 to 3.25, and six in the next line
                // from -2.6 to 3.9.
                float first = (lineNumber % 2 - (line.Length - 1)) * Spacing / 2;
                foreach (var (place, body) in line.Index())
                    body.Home = new((first + place * Spacing) * side.Rear, body.Role.Hover, depth * side.Rear);
                // Depth grows across ranks as well as lines: a first rank of one line stands at 2,
                // and the next rank starts at 3.435.
                depth += LineDepth;
            }
            depth += RankGap;
        }
    }

    private float NextPhase() => random.NextSingle() * LongestPhase;
}
