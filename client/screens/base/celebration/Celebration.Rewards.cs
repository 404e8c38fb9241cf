/*
 * Shows gains as tiles that pop in one after another, and sends resources flying when the screen
 * closes. OpenRewards and later calls of Rewards both fill the tiles through Merge, which adds to
 * a tile with the same key or makes a new one. Each merge sets the closing time anew from the last
 * pop.
 */
namespace Zarvikon.Game;

// The screen of tiles. Times are in seconds.
public sealed partial class Celebration
{
    private const int MaxTiles = 12;
    private const float RewardsStay = 3.2f;
    private const float PlateAt = 0.05f;
    private const float FirstTileAt = 0.25f;
    private const float TileGap = 0.09f;
    private const float LeastWarning = 0.1f;

    /// <summary>The row of tiles while a rewards screen is open.</summary>
    private Element? _tiles;

    /// <summary>Shows gains, on the open rewards screen if there is one.</summary>
    public void Rewards(string? title, IReadOnlyList<RewardEntry>? entries)
    {
        if (entries is null or [])
            return;
        // A closing screen takes no more gains, because its parts are about to be cleared; they
        // get a screen of their own. During a banner there are no tiles, so they wait in the
        // queue.
        if (_tiles is not null && _closingSince is null)
            Merge(_tiles, entries);
        else
            Enqueue(() => OpenRewards(title, entries));
    }

    private void OpenRewards(string? title, IReadOnlyList<RewardEntry> entries)
    {
        Begin(banner: false);
        var label = HudKit.Text(string.IsNullOrEmpty(title) ? L.T("مكافآت", "Rewards") : title, "st-cele__title");
        AddPart(HudKit.Box("st-cele__plate").WithChildren(label), PlateAt);
        _tiles = HudKit.Box("st-cele__tiles").AddTo(_body);
        // Replaces the value left by the previous screen, which would delay the first tile.
        _lastPopAt = PlateAt;
        Merge(_tiles, entries);
    }

    private void Merge(Element tiles, IReadOnlyList<RewardEntry> entries)
    {
        foreach (var entry in entries)
        {
            if (_parts.Find(part => part.Tile?.Entry.Key == entry.Key) is { Tile: { } shown } part)
            {
                // A tile that has already popped does so again now; one still waiting keeps its
                // time.
                shown.Add(entry.Count);
                (part.At, part.Sounded) = (Math.Max(_time, part.At), false);
            }
            else if (tiles.Children.Count < MaxTiles)
            {
                // On a new screen the tiles come at 0.25, 0.34 and so on. Merged 2 seconds in, the
                // next comes at 2.1, never in the past. Past twelve tiles a new key is left out,
                // though counts of shown ones still grow.
                _lastPopAt = Math.Max(FirstTileAt, Math.Max(_lastPopAt + TileGap, _time + LeastWarning));
                var tile = new RewardTile(entry);
                AddPart(tile.Root, _lastPopAt, tiles).Tile = tile;
            }
        }
        _closeAt = _lastPopAt + PopSeconds + RewardsStay;
    }

    /// <summary>
    /// Close calls this while the parts are still in place, since Finish removes them and with them
    /// the positions to fly from.
    /// </summary>
    private void FlyResources()
    {
        bool anyFlew = false;
        foreach (var part in _parts)
        {
            if (Fly is null || part.Tile?.Entry is not { Res: { } resource } entry || !part.Element.IsAttached)
                continue;
            Fly(resource, part.Element.WorldBounds.Center, entry.Count);
            anyFlew = true;
        }
        // One sound for the whole screen, however many resources flew.
        if (anyFlew)
            GameAudio.Play("reward_fly");
    }
}
