namespace Zarvikon.Platform;

/// <summary>
/// The top of a UI tree, as large as the window. Its space is the panel: units from the top left, scaled so that
/// <see cref="ReferenceSize"/> just fits a tall window and <see cref="LandscapeSize"/> a wide one. It needs no graphics;
/// <see cref="UiRenderer"/> draws it.
/// </summary>
public sealed partial class UiRoot : Element
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>
    /// What a wide window fits. Its height is less than a tall window's, so that a window of a laptop's height still
    /// shows the smallest text at 13 real pixels; its width only matters in a window that is about as wide as high,
    /// where a docked sheet must still leave room for the view beside it.
    /// </summary>
    public static readonly Vector2 LandscapeSize = new(2000, 1440);

    /// <summary>On the root while the window is no taller than wide, for the style sheet's landscape rules.</summary>
    public const string LandscapeClass = "is-landscape";

    private readonly StylePass _stylePass;
    private readonly List<Element> _gliding = [];
    private readonly List<Element> _waitingForLayout = [];

    public UiRoot(StyleSheet sheet, ITextServices textServices)
    {
        TextServices = textServices;
        Root = this;
        Sheet = sheet;
        Pickable = false;
        _stylePass = new StylePass(this, sheet);
        _pointer = new PointerRouter(this);
    }

    /// <summary>The window's size in real pixels.</summary>
    public Vector2 PixelSize { get; private set; } = ReferenceSize;

    /// <summary>Real pixels to a unit.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>Whether the window is at least as wide as it is high: a square one is a desktop's, not a phone's.</summary>
    public bool IsLandscape => PixelSize.X >= PixelSize.Y;

    /// <summary>The reference size, or more on one axis when the window has another shape.</summary>
    public Vector2 PanelSize => PixelSize / PixelsPerUnit;

    internal override string Tag => "root";
    internal StyleSheet Sheet { get; }
    internal Scheduler Scheduler { get; } = new();
    internal Damage Damage { get; } = new();

    /// <summary>The painter may rehearse, out of sight, what it has not drawn yet; see <see cref="RehearsePainting"/>.</summary>
    internal bool WantsPaintRehearsed { get; private set; }

    /// <summary>
    /// Lets the renderer draw out of sight, a kind a frame, what this tree may first need long after it showed, so
    /// that the frame that first needs it is not held. A renderer does it once, whatever the trees it draws.
    /// </summary>
    public void RehearsePainting() => WantsPaintRehearsed = true;

    internal long Frame { get; private set; }
    internal double Milliseconds { get; private set; }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        var size = Vector2.Max(new Vector2(pixelWidth, pixelHeight), Vector2.One);
        if (size == PixelSize)
            return;
        PixelSize = size;
        var fitted = IsLandscape ? LandscapeSize : ReferenceSize;
        PixelsPerUnit = Math.Min(size.X / fitted.X, size.Y / fitted.Y);
        SetClass(LandscapeClass, IsLandscape);
        InvalidateLayout();
        Repaint();
    }

    /// <summary>One frame: timers and transitions, then style and layout.</summary>
    public void Update(double seconds)
    {
        Milliseconds += seconds * 1000;
        foreach (var element in _gliding)
            element.Restyle(StyleWork.Values);
        _gliding.Clear();
        Scheduler.Tick(seconds * 1000);

        Refresh();
        RunAfterLayoutWork();
        DropLostFocus();
        _pointer.FollowTree();
        Refresh();
        Frame++;
    }

    /// <summary>Brings styles and boxes up to date now, without letting time pass.</summary>
    public void Refresh()
    {
        _stylePass.Run();
        if (!Layout.NeedsArranging && !Layout.HasWorkBelow)
            return;
        BoxLayout.Arrange(this, new Rect(Vector2.Zero, PanelSize), definiteHeight: true);
        Damage.NoteChange();
    }

    /// <summary>The topmost pickable element at a point of the panel, or null where the scene shows through.</summary>
    public Element? Pick(Vector2 panelPoint)
    {
        Refresh();
        return PickFromParent(panelPoint);
    }

    /// <summary>From real pixels counted from the top left, as input events give them.</summary>
    public Vector2 WindowToPanel(Vector2 pixels) => pixels / PixelsPerUnit;

    public Vector2 PanelToWindow(Vector2 panelPoint) => panelPoint * PixelsPerUnit;

    /// <summary>From real pixels counted from the bottom left, as cameras give them.</summary>
    public Vector2 ScreenToPanel(Vector2 pixels) => WindowToPanel(new Vector2(pixels.X, PixelSize.Y - pixels.Y));

    /// <summary>Where a point of the scene is seen on the panel, or null when it is behind the camera.</summary>
    public Vector2? WorldToPanel(Camera camera, Vector3 point) =>
        camera.WorldToScreen(point) is { Z: > 0 } seen ? ScreenToPanel(new Vector2(seen.X, seen.Y)) : null;

    internal void RestyleNextFrame(Element element) => _gliding.Add(element);

    internal void CallAfterLayout(Element element) => _waitingForLayout.Add(element);

    private void RunAfterLayoutWork()
    {
        int count = _waitingForLayout.Count;
        for (int index = 0; index < count; index++)
        {
            if (_waitingForLayout[index].Root == this)
                _waitingForLayout[index].RunAfterLayout();
        }
        _waitingForLayout.RemoveRange(0, count);
    }
}
