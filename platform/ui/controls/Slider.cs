namespace Zarvikon.Platform;

/// <summary>The track, fill and thumb of a <see cref="Slider{T}"/>, and how they follow the pointer.</summary>
public abstract class Slider : Element
{
    private const float DragThreshold = 12;

    private readonly Element _track = new("slider__track") { Pickable = false };
    private readonly Element _thumb = new("slider__thumb") { Pickable = false };
    private Vector2 _pressedAt;
    private float _grip;
    private bool _follows;

    private protected Slider(ReadOnlySpan<string?> classes)
        : base(classes)
    {
        _track.Add(Fill, _thumb);
        Add(_track);
        PointerDown += Press;
        PointerMoved += Drag;
    }

    /// <summary>The slider sets its left, right and width when the value changes; code may then set others.</summary>
    public Element Fill { get; } = new("slider__fill") { Pickable = false };

    /// <summary>The low end is on the right. A slider does not turn round with the layout by itself.</summary>
    public bool Inverted
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>How far the value is from the low end, 0 to 1.</summary>
    public abstract float Share { get; }

    internal override string Tag => "slider";

    /// <summary>Where on the panel the thumb stands at that share.</summary>
    public Vector2 PointAt(float share) => _track.ToPanel(_track.Size * new Vector2(FromLeft(share), 0.5f));

    private protected abstract void SlideTo(float share);

    /// <summary>Returns false when the slider has no pages.</summary>
    private protected abstract bool PageTowards(float share);

    private protected void ShowValue()
    {
        Fill.Style.Left = Inverted ? Length.Auto : 0;
        Fill.Style.Right = Inverted ? 0 : Length.Auto;
        Fill.Style.Width = Length.Percent(Share * 100);
        _thumb.Style.Left = Length.Percent(FromLeft(Share) * 100);
    }

    private float FromLeft(float share) => Inverted ? 1 - share : share;

    private float ShareAt(Vector2 panelPoint) => FromLeft(_track.ToLocal(panelPoint).X / Math.Max(_track.Size.X, 1));

    private void Press(PointerEvent press)
    {
        press.Capture(this);
        _pressedAt = press.Position;
        float share = ShareAt(press.Position);
        bool onThumb = Math.Abs(share - Share) * _track.Size.X <= _thumb.Size.X / 2;
        _grip = onThumb ? share - Share : 0;
        _follows = onThumb || !PageTowards(Math.Clamp(share, 0, 1));
        if (_follows && !onThumb)
            SlideTo(Math.Clamp(share, 0, 1));
    }

    private void Drag(PointerEvent move)
    {
        if (!move.IsCapturedBy(this))
            return;
        _follows |= Math.Abs(move.Position.X - _pressedAt.X) > DragThreshold;
        if (_follows)
            SlideTo(Math.Clamp(ShareAt(move.Position) - _grip, 0, 1));
    }
}
