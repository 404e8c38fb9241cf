/*
 * Plays effects and sounds for the world service's scouting and arrival events, at the place of
 * the site concerned. A scouting shows at once, while an attack is handed to Run as the sequence
 * Battle, which yields a wait between its steps. Both handlers do nothing unless IsRunning holds.
 */
namespace Zarvikon.Game;

// What plays on the map when a scout or an attack arrives.
public sealed partial class WorldMapView
{
    private const float ClearedAfterSeconds = 0.5f;

    private static float Between(float least, float most) => float.Lerp(least, most, Random.Shared.NextSingle());

    private void OnScouted(Site site)
    {
        if (!IsRunning)
            return;
        FxKit.Play(FxBurst.Ping, ToWorld(site.X, site.Y), size: 2.4f, FxLibrary.Cyan);
        GameAudio.Play("scout_ping");
    }

    private void OnArrived(March march, Site? site, BattleReport? report)
    {
        // Other kinds of march, and an attack that comes without a site or a report, play nothing.
        if (IsRunning && march.kind == MarchKind.Attack && site is not null && report is not null)
            Run(Battle(site, report.PlayerWon));
    }

    private IEnumerable<Wait> Battle(Site site, bool won)
    {
        var place = ToWorld(site.X, site.Y);
        float spread = site.IsSolo ? 2.6f : 4;
        // The random waits add up to 0.72 to 1.56 seconds before the explosion for six hits, and
        // to half that for three.
        for (int shots = FxKit.Low ? 3 : 6; shots > 0; shots--)
        {
            // The root spreads the hits evenly over the disc.
            var offset = Rotations.Yaw(Between(0, 360)).Forward() * spread * MathF.Sqrt(Between(0, 1));
            FxKit.Play(FxBurst.Hit, (place + offset).Raised(Between(0.6f, 3)), size: 2.2f);
            GameAudio.Play("hit");
            yield return Wait.Seconds(Between(0.12f, 0.26f));
        }

        FxKit.Play(FxBurst.Explosion, place.Raised(0.8f), size: won ? 3.2f : 2);
        GameAudio.Play("explosion");
        GameAudio.Play(won ? "victory" : "defeat");
        // After a defeat nothing was cleared, so the sequence ends with the smaller explosion.
        if (!won)
            yield break;

        yield return Wait.Seconds(ClearedAfterSeconds);
        var tint = site.Kind is SiteKind.RustNest or SiteKind.BossNest ? FxLibrary.Hot : FxLibrary.Warm;
        FxKit.Play(FxBurst.Cleared, place, size: site.IsSolo ? 2.4f : 3.2f, tint);
        GameAudio.Play("cleared");
    }
}
