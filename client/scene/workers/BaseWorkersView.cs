/*
 * Matches the number of robots to the economy's builders and gives each one its task anew in every
 * frame. OnFrame first hires or dismisses, then sends the first robots in the list to the busy
 * buildings in order, and lets the rest stroll near the core. Only then does it step every robot
 * and run its torch, so that movement and sparks follow this frame's orders.
 */
namespace Zarvikon.Game;

/// <summary>One robot for each builder: it welds at a building whose timer runs, or strolls in front of the core.</summary>
public sealed class BaseWorkersView(BaseEconomy economy, BaseGridView grid, VisualPalette palette) : Behaviour
{
    private const float SideStep = 0.6f;
    private const float WorkGap = 0.5f;
    private const float IdleGap = 0.7f;
    private const float IdleRadiusWithoutCore = 2;
    private const float WeldStaggerSeconds = 0.7f;

    private readonly List<Worker> _workers = [];
    /// <summary>
    /// The fixed seed gives the same run of idle spots and rests each time.
    /// </summary>
    private readonly Random _random = new(1);

    /// <summary>Sparks were flying at the end of the last frame.</summary>
    public bool AnyWelding { get; private set; }

    protected override void OnFrame()
    {
        if (palette.WorkerModel is not { } model)
            return;
        Hire(model, Math.Max(0, economy.BuildersTotal));

        int assigned = 0;
        foreach (var building in economy.Base.BuildingSpan)
        {
            // Busy buildings beyond the number of robots get none. Robots are matched by order, so
            // when an earlier building finishes, the later robots move up one site.
            if (building.IsBusy && assigned < _workers.Count)
                SendToWork(assigned++, building);
        }

        AnyWelding = false;
        for (int index = 0; index < _workers.Count; index++)
        {
            var worker = _workers[index];
            // A robot past the assigned ones that still has a site also wants an idle spot, so it
            // leaves a finished building at once.
            if (index >= assigned && worker.WantsIdleSpot)
                worker.Stroll(IdlePoint(), rest: Between(1.5f, 4));
            worker.Step(Time.MotionDelta, Time.Now);
            // The shift by index keeps the torches out of step. Weld also starts and stops the
            // sparks, so it must run for each robot; |= does not skip it.
            AnyWelding |= worker.Weld(Time.Now + WeldStaggerSeconds * index);
        }
    }

    private void Hire(Node model, int count)
    {
        while (_workers.Count < count)
        {
            var body = Node.Add(model.Clone());
            body.Position = IdlePoint();
            var worker = new Worker(body, phase: Between(0, 6));
            worker.Stroll(body.Position, rest: Between(0.5f, 2));
            _workers.Add(worker);
        }
        while (_workers.Count > count)
        {
            _workers[^1].Body.Destroy();
            _workers.RemoveAt(_workers.Count - 1);
        }
    }

    private void SendToWork(int index, PlacedBuilding building)
    {
        var size = economy.Base.SizeOf(building);
        var center = grid.FootprintCenter(building.Origin, size);
        // Even robots stand left of the middle and odd ones right, by x. A footprint 2 deep puts
        // them at z -1.5 from its centre.
        var toFront = new Vector3(index % 2 == 0 ? -SideStep : SideStep, 0, -size.h / 2f - WorkGap);
        _workers[index].WorkAt(center + toFront, center);
    }

    /// <summary>Somewhere on an arc round the side of the core that the camera sees.</summary>
    private Vector3 IdlePoint()
    {
        // Between 200 and 340 degrees the sine is negative, so the spot has a lower z than the
        // centre, as the work spots do.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Between(200, 340)));
        var direction = new Vector3(cos, 0, sin);
        if (economy.Core is not { } core)
            return grid.Node.WorldPosition + direction * IdleRadiusWithoutCore;

        var size = economy.Base.SizeOf(core);
        return grid.FootprintCenter(core.Origin, size) + direction * (Math.Max(size.w, size.h) / 2f + IdleGap);
    }

    private float Between(float low, float high) => float.Lerp(low, high, _random.NextSingle());
}
