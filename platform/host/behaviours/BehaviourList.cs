namespace Zarvikon.Platform;

/// <summary>The app's behaviours and their routines. Either may be added or ended while the list is walked.</summary>
internal sealed class BehaviourList(FrameTime time)
{
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Routine> _routines = [];

    public IEnumerable<Behaviour> Living => _behaviours.Where(behaviour => !behaviour.IsDestroyed);

    /// <summary>How many routines there are before a frame's own code may start more.</summary>
    public int RoutineCount => _routines.Count;

    public T Add<T>(T behaviour, Node? node)
        where T : Behaviour
    {
        behaviour.Join(this, node);
        _behaviours.Add(behaviour);
        Guarded.Run(behaviour, static behaviour => behaviour.OnCreate());
        return behaviour;
    }

    public Routine Run(Behaviour owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps, time);
        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void StepRoutines(int count)
    {
        for (int i = 0; i < count; i++)
            _routines[i].Step();
    }

    public void RunFrame()
    {
        // Every first frame comes before any frame; the later calls catch those that were attached on the way.
        Each(Begin);
        Each(static behaviour =>
        {
            if (Begins(behaviour))
                behaviour.OnFrame();
        });
        Each(static behaviour =>
        {
            if (Begins(behaviour))
                behaviour.OnAfterFrame();
        });

        static void Begin(Behaviour behaviour) => Begins(behaviour);
    }

    /// <summary>Calls every living behaviour, the hidden and the disabled too.</summary>
    public void Each(Action<Behaviour> call)
    {
        for (int i = 0; i < _behaviours.Count; i++)
        {
            if (!_behaviours[i].IsDestroyed)
                Guarded.Run(_behaviours[i], call);
        }
    }

    /// <summary>Forgets whatever has ended.</summary>
    public void Sweep()
    {
        _behaviours.RemoveAll(static behaviour => behaviour.IsDestroyed);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>Whether it gets this frame, having had its first-frame call.</summary>
    private static bool Begins(Behaviour behaviour)
    {
        if (behaviour is { HasHadFirstFrame: false, IsRunning: true })
        {
            behaviour.HasHadFirstFrame = true;
            behaviour.OnFirstFrame();
        }
        return behaviour.IsRunning;
    }
}
