namespace Zarvikon.Core;

// How the other players' alliances stand to ours: allies, pacts and the duel.
public sealed partial class WorldMap
{
    /// <summary>The player's alliance; 0 for none.</summary>
    public int MyAlliance
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            LandChanged();
        }
    }

    /// <summary>The alliances that have a pact with ours.</summary>
    public HashSet<int> Pacts { get; } = [];

    /// <summary>The alliance that ours duels; 0 for none.</summary>
    public int DuelRival { get; set; }
    public long DuelFrom { get; set; }
    public long DuelUntil { get; set; }

    public bool IsAlly(Site? site) => site is { IsRival: true } && IsMine(site.AllianceId);

    public bool IsPact(Site? site) =>
        site is ({ IsRival: true } or { Kind: SiteKind.Beacon }) and { AllianceId: not 0 }
        && Pacts.Contains(site.AllianceId);

    public bool DuelOpenWith(int alliance, long now) =>
        DuelRival != 0 && alliance == DuelRival && DuelFrom <= now && now < DuelUntil;

    public bool DuelOpen(Site? site, long now) => site is { IsRival: true } && DuelOpenWith(site.AllianceId, now);

    private bool IsMine(int alliance) => MyAlliance != 0 && alliance == MyAlliance;
}
