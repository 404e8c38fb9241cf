namespace Zarvikon.Core;

public sealed partial class WorldMap
{
    /// <summary>
    /// A map's own version of a chunk, which copies none of the shared sites: in order, the first
    /// <see cref="SharedAt"/> of <see cref="Own"/> (the great sites), the shared nests and nodes that are on the map,
    /// then the rest of <see cref="Own"/>. A nest or node leaves the chunk by the bits that take and hide it; one that
    /// comes back from under a base is added at the end, as a copy would have it, and passed over where it stood.
    /// </summary>
    private sealed class OwnChunk(Site[] shared, int blockCount)
    {
        public readonly Site[] Shared = shared;
        public readonly List<Site> Own = [];
        public int SharedAt { get; private set; }

        /// <summary>How many of <see cref="Own"/> are nests or nodes.</summary>
        private int _rolled;

        public bool EndsWithRival => Own.Count > SharedAt && Own[^1].IsRival;

        /// <summary>Whether a shared nest or node stands at the end instead of in its place.</summary>
        public bool IsMoved(Site rolled) => _rolled > 0 && Own.Contains(rolled);

        public void AddFirst(Site site)
        {
            Own.Insert(0, site);
            SharedAt++;
        }

        public void Add(Site site)
        {
            Own.Add(site);
            if (IsRolled(site))
                _rolled++;
        }

        /// <summary>Takes out a site added to the chunk; a shared nest or node in its place is hidden instead.</summary>
        public void Remove(Site site)
        {
            var index = Own.IndexOf(site);
            if (index >= 0)
                RemoveAt(index);
        }

        public void RemoveAll(Predicate<Site> match)
        {
            for (var index = Own.Count - 1; index >= 0; index--)
            {
                if (match(Own[index]))
                    RemoveAt(index);
            }
        }

        private void RemoveAt(int index)
        {
            if (IsRolled(Own[index]))
                _rolled--;
            Own.RemoveAt(index);
            if (index < SharedAt)
                SharedAt--;
        }

        private bool IsRolled(Site site) => (uint)site.Id < (uint)blockCount;
    }
}
