namespace Zarvikon.Server;

/// <summary>A system line of the chat. The client words it by its kind, from its tag and its text.</summary>
/// <param name="AllianceId">The alliance whose chat it is for, or <see cref="Sector"/>.</param>
public sealed record Announcement(int AllianceId, string Kind, string Tag, string Text)
{
    public const int Sector = 0;

    public static Announcement Gift(Alliance alliance, AllianceGiftInfo gift) =>
        new(alliance.id, "gift", gift.from, $"{gift.reason}:{gift.level}");

    public static Announcement TechUp(Alliance alliance, AllianceTechSpec tech, int level) =>
        new(alliance.id, "tech_up", tech.id, $"{level}");

    public static Announcement TechMarked(Seat by, AllianceTechSpec tech) =>
        new(by.Alliance.id, "tech_mark", tech.id, by.Player.Name);

    public static Announcement BaseMoved(Alliance alliance, Player player, Site spot) =>
        new(alliance.id, "base_moved", player.Name, $"X {spot.X} · Y {spot.Y}");

    public static Announcement PactMade(Alliance one, Alliance other) => new(Sector, "pact_made", one.tag, other.tag);

    public static Announcement PactEnded(Alliance by, Alliance other) => new(Sector, "pact_end", by.tag, other.tag);

    public static Announcement PactBroken(PactBreak breach) =>
        new(Sector, "pact_break", breach.breakerTag, breach.victimTag);
}

/// <summary>A family that posts the system lines.</summary>
public interface IAnnouncer
{
    void Announce(Announcement announcement);
}
