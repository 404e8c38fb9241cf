/*
 * Lays out the map tools sheet and handles travel and filtering. The constructor builds the cards
 * once; Open then fills them from the current state, and RefreshDynamic keeps the parts that move
 * up to date while the sheet shows. Taps on the minimap, typed coordinates and the rows of the two
 * place lists all end in GoTo, which moves the camera and hands over to one of the two callbacks.
 * The filter itself lives in the view, and the chips only mirror it.
 */
using System.Globalization;

namespace Zarvikon.Game;

/// <summary>The sheet with every way to get around the sector, and to choose what the map shows.</summary>
public sealed partial class MapToolsPanel
{
    /// <summary>
    /// Limits typing to four characters, so a sector wider than 10000 cells would have cells that
    /// cannot be typed.
    /// </summary>
    private const int CoordinateDigits = 4;

    private readonly WorldService _world;
    private readonly WorldMapView _view;
    private readonly BaseCameraController _camera;
    private readonly Action _close;
    private readonly Action<Site> _openSite;

    private readonly Minimap _minimap;
    private readonly Label _regionNow = HudKit.Text("", "map-region-now");
    private readonly TextField _x = CoordinateField("goX");
    private readonly TextField _y = CoordinateField("goY");
    private readonly Label _goNote = ZvKit.Hint("").WithClass("zv-world__note", "is-missing", "hidden");
    /// <summary>
    /// Filled by FilterChip while the filter card is built, so that card must be built only once or
    /// the chips would be listed twice.
    /// </summary>
    private readonly List<(Button Chip, MapFilter Bit)> _filters = [];

    public MapToolsPanel(
        WorldService world,
        WorldMapView view,
        BaseCameraController camera,
        Action close,
        Action<Site> openSite
    )
    {
        (_world, _view, _camera, _close, _openSite) = (world, view, camera, close, openSite);
        // Must exist before the cards are made, since SectorCard takes its Root. A tap gives a
        // cell and no site, so it closes the sheet.
        _minimap = new Minimap(view, (x, y) => GoTo(x, y, site: null));

        var sheet = new ZvSheet(L.T("أدوات الخريطة", "Map Tools"), "world", close);
        sheet.Body.Add(SectorCard(), RichCard(), CoordinatesCard(), FilterCard(), MarksCard());
        Root = sheet.Root.WithClass("zv-world", "zv-world--tools");
    }

    public Element Root { get; }

    private static string GoText => L.T("انتقال", "Go");

    /// <summary>
    /// Call this whenever the sheet is shown, and after a change to the marks. The constructor
    /// leaves the lists empty and the chips without their state.
    /// </summary>
    public void Open()
    {
        // Also sets the disc's turn from the camera's yaw, which RefreshDynamic does not touch.
        _minimap.RebuildDots(_camera.Yaw);
        // The rich list first, so that following the clock finds it current in this second.
        RebuildRich();
        RefreshDynamic();
        RefreshFilters();
        RebuildMarks();
    }

    /// <summary>Follows the camera, the marches and the rich nodes of the moment.</summary>
    public void RefreshDynamic()
    {
        FollowRich();
        _view.ToCell(_camera.Focus, out int x, out int y);
        _minimap.Follow(x, y);
        // Where the view's centre lies in no region, the line is emptied so that the last region's
        // name does not linger.
        _regionNow.Text = _world.Map.RegionAt(x, y) is { } region
            ? L.T("منطقة العرض: ", "Viewing: ")
                + $"{WorldText.RegionName(region)} · {WorldText.RegionTrait(region)} · {WorldText.RingName(region.Ring)}"
            : "";
    }

    private static Element Card(string title, params ReadOnlySpan<Element?> content) =>
        ZvKit.Card().WithChildren(ZvKit.Label(title)).WithChildren(content);

    private static TextField CoordinateField(string name) =>
        new("ally-form__field", "map-go__field")
        {
            Name = name,
            MaxLength = CoordinateDigits,
            NumberPad = true,
        };

    private Element SectorCard() =>
        Card(
            L.T("القطاع كله · المس مكاناً لتنتقل إليه", "Whole sector · Tap a place to go there"),
            _minimap.Root,
            _regionNow,
            Minimap.Legend()
        );

    private Element CoordinatesCard()
    {
        var row = HudKit
            .Box("map-go")
            .WithChildren(
                HudKit.Text("X", "map-go__label"),
                _x,
                HudKit.Text("Y", "map-go__label"),
                _y,
                ZvKit.Grow(),
                ZvKit.Button(GoText, GoTyped, "zv-btn--primary", "zv-world__go")
            );
        return Card(L.T("انتقال إلى إحداثيات", "Go to coordinates"), row, _goNote);
    }

    private Element FilterCard() =>
        Card(
            L.T("إظهار على الخريطة", "Show on the map"),
            HudKit
                .Box("zv-world__chips")
                .WithChildren(
                    FilterChip(L.T("الأعشاش", "Nests"), MapFilter.Nests),
                    FilterChip(L.T("العقد", "Nodes"), MapFilter.Nodes),
                    FilterChip(L.T("اللاعبون", "Players"), MapFilter.Players),
                    FilterChip(L.T("المنارات", "Beacons"), MapFilter.Beacons)
                )
        );

    /// <summary>
    /// Makes a chip and registers it with its bit, so that RefreshFilters can find it later.
    /// </summary>
    private Button FilterChip(string text, MapFilter bit)
    {
        var chip = ZvKit.Button(text, Flip, "zv-world__chip");
        _filters.Add((chip, bit));
        return chip;

        void Flip()
        {
            // Exclusive or flips this one bit and leaves the others: from 15, with everything
            // shown, the nests chip gives 14, and a second tap gives 15 again.
            _view.Filter ^= bit;
            RefreshFilters();
        }
    }

    private void RefreshFilters()
    {
        foreach (var (chip, bit) in _filters)
        {
            // The two classes are opposites, so both are set from the same bit on each pass.
            chip.SetClass("is-selected", _view.Filter.HasFlag(bit));
            chip.SetClass("is-off", !_view.Filter.HasFlag(bit));
        }
    }

    private void GoTyped()
    {
        // Both fields must hold a valid cell before the camera moves; one bad field brings up the
        // note instead.
        if (CellIn(_x) is { } x && CellIn(_y) is { } y)
        {
            _goNote.AddClass("hidden");
            GoTo(x, y, site: null);
            return;
        }

        // Cells count from 0, so in a sector of size 400 the note names 399 as the highest.
        int last = _world.Rules.Size - 1;
        _goNote.Text = L.T($"اكتب رقمين بين 0 و{last}.", $"Enter two numbers from 0 to {last}.");
        _goNote.RemoveClass("hidden");
    }

    /// <summary>
    /// Null stands for empty text, text that is no whole number, and a number outside the sector.
    /// The culture is fixed so that the device's language does not change how a sign is read.
    /// </summary>
    private int? CellIn(TextField field) =>
        int.TryParse(field.Text, CultureInfo.InvariantCulture, out int cell) && cell >= 0 && cell < _world.Rules.Size
            ? cell
            : null;

    /// <summary>
    /// Moves the camera in both cases. With a site it calls _openSite and not _close, so what
    /// becomes of the sheet is then up to that callback.
    /// </summary>
    private void GoTo(int x, int y, Site? site)
    {
        _camera.LookAt(_view.ToWorld(x, y));
        if (site is null)
            _close();
        else
            _openSite(site);
    }
}
