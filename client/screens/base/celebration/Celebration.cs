namespace Zarvikon.Game;

/// <summary>The full-screen moment of a reward or an achievement. It shows one screen at a time and queues the rest.</summary>
public sealed partial class Celebration
{
    // A tap that was meant for what lay here before must not close the screen.
    private const float DeafSeconds = 0.35f;

    private readonly Element _shade = HudKit.Box("st-cele__shade");
    private readonly Element _glow = HudKit.Box("st-cele__glow");
    private readonly Element _rays = HudKit.Box("st-cele__rays");
    private readonly Element _body = HudKit.Box("st-cele__body");
    private readonly Label _hint = HudKit.Text(L.T("المس للمتابعة", "Tap to continue"), "st-cele__hint");
    private readonly List<Part> _parts = [];
    private readonly Queue<Action> _queue = [];

    // Seconds since the present screen opened.
    private float _time;
    private float _lastPopAt;
    private float _closeAt;
    private float? _closingSince;
    private Action? _afterwards;

    public Celebration()
    {
        Root = new Element("st-cele", "hidden")
        {
            _shade,
            HudKit.Box("st-cele__stage").WithChildren(_glow, _rays, _body),
            _hint,
        };
        Root.PointerDown += press =>
        {
            press.StopPropagation();
            if (Busy && _time > DeafSeconds)
                Close();
        };
    }

    public Element Root { get; }

    /// <summary>Called for each resource tile when its screen closes, with the tile's centre and its amount.</summary>
    public Action<ResourceType, Vector2, long>? Fly { get; set; }

    /// <summary>Called when the last waiting screen has closed.</summary>
    public Action? Finished { get; set; }

    public bool Busy { get; private set; }

    /// <summary>Puts off what the open and the waiting screens would hide until they have closed.</summary>
    public void Afterwards(Action show)
    {
        if (Busy)
            _afterwards += show;
        else
            show();
    }

    private void Enqueue(Action open)
    {
        if (Busy)
            _queue.Enqueue(open);
        else
            open();
    }

    private void Begin(bool banner)
    {
        (Busy, _time) = (true, 0);
        _glow.Style.Picture = GlowTexture;
        _rays.Style.Picture = RayTexture;
        Root.RemoveClass("hidden");
        Root.SetClass("st-cele--banner", banner);
        AnimateBackdrop(presence: 1);
    }

    private Part AddPart(Element element, float at, Element? parent = null)
    {
        element.Style.Opacity = 0;
        var part = new Part(element.AddTo(parent ?? _body)) { At = at };
        _parts.Add(part);
        return part;
    }

    private void Close()
    {
        if (_closingSince is not null)
            return;
        _closingSince = _time;
        FlyResources();
    }

    private void Finish()
    {
        (Busy, _closingSince, _tiles) = (false, null, null);
        _parts.Clear();
        _body.Clear();
        Root.AddClass("hidden");
        if (_queue.TryDequeue(out var openNext))
        {
            openNext();
            return;
        }
        Finished?.Invoke();
        _afterwards?.Invoke();
        _afterwards = null;
    }

    /// <summary>Something that pops in.</summary>
    private sealed record Part(Element Element)
    {
        public required float At { get; set; }
        public RewardTile? Tile { get; set; }
        public bool Sounded { get; set; }
    }
}
