namespace Zarvikon.Core;

public sealed partial class WorldMap
{
    /// <summary>
    /// A map's own version of a chunk, which copies none of the shared sites: in order, its first
    /// <see cref="SharedAt"/> own sites (the great sites), the shared nests and nodes that are on the map, then the rest
    /// of its own. A nest or node leaves the chunk by the bits that take and hide it; one that comes back from under a
    /// base is added at the end, as a copy would have it, and passed over where it stood.
    /// </summary>
    private sealed class OwnChunk(Site[] shared, int blockCount)
    {
        public readonly Site[] Shared = shared;

        /// <summary>
        /// Whether the maps share it, as they share a chunk that holds nothing of their own but the world's beacons: a
        /// map copies it before it changes it.
        /// </summary>
        public bool IsShared { get; private init; }

        /// <summary>Its own sites, in order; it holds few, so it keeps them without a list.</summary>
        private Site[] _own = [];

        /// <summary>How many of its own sites are nests or nodes.</summary>
        private int _rolled;

        public int Count { get; private set; }
        public int SharedAt { get; private set; }

        public Site this[int index] => _own[index];

        public bool EndsWithRival => Count > SharedAt && _own[Count - 1].IsRival;

        /// <summary>Whether a shared nest or node stands at the end instead of in its place.</summary>
        public bool IsMoved(Site rolled) => _rolled > 0 && IndexOf(rolled) >= 0;

        public void AddFirst(Site site)
        {
            Insert(0, site);
            SharedAt++;
        }

        public void Add(Site site)
        {
            Insert(Count, site);
            if (IsRolled(site))
                _rolled++;
        }

        /// <summary>Takes out a site added to the chunk; a shared nest or node in its place is hidden instead.</summary>
        public void Remove(Site site)
        {
            var index = IndexOf(site);
            if (index >= 0)
                RemoveAt(index);
        }

        public void RemoveAll(Predicate<Site> match)
        {
            for (var index = Count - 1; index >= 0; index--)
            {
                if (match(_own[index]))
                    RemoveAt(index);
            }
        }

        /// <summary>A chunk for the maps to share, holding these sites after the shared ones.</summary>
        public static OwnChunk SharedWith(Site[] shared, int blockCount, Site[] sites) =>
            new(shared, blockCount)
            {
                IsShared = true,
                _own = sites,
                Count = sites.Length,
            };

        /// <summary>A chunk of the map's own that reads as this one.</summary>
        public OwnChunk Copy() =>
            new(Shared, blockCount)
            {
                _own = _own[..Count],
                _rolled = _rolled,
                Count = Count,
                SharedAt = SharedAt,
            };

        private int IndexOf(Site site) => Array.IndexOf(_own, site, 0, Count);

        private void Insert(int index, Site site)
        {
            if (Count == _own.Length)
                Array.Resize(ref _own, Math.Max(2, 2 * Count));
            Array.Copy(_own, index, _own, index + 1, Count - index);
            _own[index] = site;
            Count++;
        }

        private void RemoveAt(int index)
        {
            if (IsRolled(_own[index]))
                _rolled--;
            Count--;
            Array.Copy(_own, index + 1, _own, index, Count - index);
            _own[Count] = null!;
            if (index < SharedAt)
                SharedAt--;
        }

        private bool IsRolled(Site site) => (uint)site.Id < (uint)blockCount;
    }
}
