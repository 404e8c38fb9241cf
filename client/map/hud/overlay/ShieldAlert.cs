/*
 * Picks the one line shown at the top of the map and its colour. Each refresh reads the incoming
 * raids afresh, soonest first. The text methods return null when they have nothing to say, which
 * passes the choice on from attack to wave to shield.
 */
namespace Zarvikon.Game;

/// <summary>The line at the top of the map: a player's attack, else a Rust wave, else the base's shield.</summary>
internal sealed class ShieldAlert(PvpState pvp)
{
    // A raid stays announced a moment past its arrival, until the server has fought it.
    private const long LingerSeconds = 5;

    public Label Root { get; } = HudKit.Text("", "world-shield", "zv-world-alert");

    public void RefreshShield(bool mayShow)
    {
        if (!mayShow)
        {
            HudKit.Show(Root, false);
            return;
        }

        long now = GameClock.Now;
        // With a linger of 5, a raid due at 100 is still listed at 104 and gone at 105.
        var coming = Sector
            .Incoming.Where(raid => raid.arriveAt > now - LingerSeconds)
            .OrderBy(raid => raid.arriveAt)
            .ToList();
        var attack = coming.Find(raid => !ServerLink.IsRust(raid));
        // Whatever is left here is Rust, as no player's raid was found. A player's attack hides a
        // wave even when the wave lands sooner.
        var wave = attack is null ? coming.FirstOrDefault() : null;
        Root.SetClass("is-danger", attack is not null);
        Root.SetClass("is-rust", wave is not null);
        WorldSheet.SetNote(Root, AttackText(attack, now) ?? WaveText(wave, now) ?? ShieldText(now));
    }

    /// <summary>
    /// The clock stands at zero while the raid lingers past its arrival.
    /// </summary>
    private static string? AttackText(IncomingRaid? attack, long now) =>
        attack is null
            ? null
            : L.T("هجوم قادم على قاعدتك · يصل بعد ", "Attack incoming on your base · arrives in ")
                + EconomyText.Clock(Math.Max(0, attack.arriveAt - now));

    private static string? WaveText(IncomingRaid? wave, long now) =>
        wave is null
            ? null
            : InvasionText.Strip(
                ServerLink.RustWave(wave),
                Math.Max(1, Sector.Link?.Invasion.waves ?? 1),
                wave.arriveAt - now
            );

    private string? ShieldText(long now)
    {
        if (!pvp.IsShielded(now))
            return null;
        // The peace shield is the one named while it lasts, even if ShieldUntil is later.
        return now < pvp.PeaceUntil
            ? L.T("درع السلام · ", "Peace Shield · ") + EconomyText.Duration(pvp.PeaceUntil - now)
            : L.T("درع المبتدئين · ", "Beginner Shield · ") + EconomyText.Duration(pvp.ShieldUntil - now);
    }
}
