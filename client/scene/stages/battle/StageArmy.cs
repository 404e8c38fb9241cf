namespace Zarvikon.Game;

/// <summary>One side on the battle stage. Its groups are in the order of the report's fighters, as a step's counts are.</summary>
internal sealed class StageArmy(StageSide side, List<StageGroup> groups, List<StageHero> heroes, Random random)
{
    // When in a step, as shares of its length: the shots come first, so that losses seem to follow from them.
    private static readonly FloatRange FireWindow = (0.05f, 0.6f);
    private static readonly FloatRange DeathWindow = (0.35f, 0.85f);

    private readonly StageBody[] _bodies = [.. groups.SelectMany(group => group.Bodies)];

    public StageSide Side => side;
    public List<StageHero> Heroes => heroes;

    /// <summary>The foot and the head of every body and hero in its place, standing or fallen.</summary>
    public IEnumerable<Vector3> Outline() =>
        _bodies
            .Select(body => (Foot: body.Home, body.Height))
            .Concat(heroes.Select(hero => (hero.Foot, hero.Height)))
            .SelectMany(place => new[] { place.Foot, place.Foot + Vector3.UnitY * place.Height });

    /// <summary>Shows the counts at once, and calls off what was still to happen.</summary>
    public void JumpTo(List<long> counts)
    {
        foreach (var (body, stands) in Fates(counts))
            body.Reset(alive: stands);
    }

    /// <summary>Plans a volley, and the losses that the counts ask for, over the seconds to come.</summary>
    public void Fight(List<long> counts, float clock, float seconds)
    {
        foreach (var (body, stands) in Fates(counts))
        {
            if (stands)
                body.Reset(alive: true);
            if (!body.Alive)
                continue;
            if (!stands)
                body.DieAt ??= clock + DeathWindow.Draw(random) * seconds;
            body.FireAt = clock + FireWindow.Draw(random) * seconds;
        }
    }

    /// <summary>Carries out the deaths and shots that are due.</summary>
    public void Act(float clock, StageArmy foe, StageShots shots)
    {
        foreach (var body in _bodies)
        {
            if (body.DieAt <= clock)
                body.Explode();
            else if (body.FireAt <= clock)
                body.Fire(foe.AnyAlive(), shots);
        }
    }

    /// <param name="stillToGo">How far the army is from its places, on its way in.</param>
    public void Pose(float time, float seconds, float stillToGo)
    {
        foreach (var body in _bodies)
        {
            if (body.Alive)
                body.Pose(time, seconds, stillToGo);
        }
        foreach (var hero in heroes)
            hero.Pose(time, seconds, stillToGo);
    }

    private IEnumerable<(StageBody Body, bool Stands)> Fates(List<long> counts) =>
        groups.SelectMany(
            (group, index) =>
            {
                int standing = group.StandingFor(counts.ElementAtOrDefault(index));
                return group.Bodies.Select((body, place) => (body, place < standing));
            }
        );

    private StageBody? AnyAlive()
    {
        StageBody? chosen = null;
        int seen = 0;
        foreach (var body in _bodies)
        {
            if (body.Alive && random.Next(++seen) == 0)
                chosen = body;
        }
        return chosen;
    }
}
