/*
 * Lays out one announcement: an emblem, a title, a big line and up to four smaller lines, each
 * added as a part with the time at which it pops in. Banner only queues the work or starts it at
 * once; OpenBanner runs when the screen is free and sets the times that Tick then plays.
 */
namespace Zarvikon.Game;

// The screen of one big piece of news. Times are in seconds.
public sealed partial class Celebration
{
    private const int MaxLines = 4;
    private const float BannerStay = 4.2f;
    private const float EmblemAt = 0.08f;
    private const float TitleAt = 0.3f;
    private const float BigLineAt = 0.42f;
    private const float FirstLineAt = 0.62f;
    private const float LineGap = 0.14f;

    /// <summary>Queues a banner whose emblem is a hero's portrait, or else a short text.</summary>
    public void Banner(string title, string big, string? emblemText, string? heroId, IReadOnlyList<string>? lines) =>
        Enqueue(() => OpenBanner(title, big, emblemText, heroId, lines ?? []));

    internal static Element Portrait(string heroId, string className)
    {
        var portrait = HudKit.Box(className);
        portrait.Style.Picture = Picture.Find("Cores/" + heroId);
        return portrait;
    }

    private void OpenBanner(string title, string big, string? emblemText, string? heroId, IReadOnlyList<string> lines)
    {
        // Has to come first, as it sets the time to 0 and the part times below count from there.
        Begin(banner: true);
        var emblem = HudKit.Box("st-cele__emblem");
        // The fanfare belongs to the text emblem; a banner with a hero's portrait opens without
        // it.
        if (string.IsNullOrEmpty(heroId))
        {
            GameAudio.Play("level_fanfare");
            emblem.Add(HudKit.Number(emblemText, "st-cele__emblem-text"));
        }
        else
        {
            emblem.WithClass("st-cele__emblem--hero").Add(Portrait(heroId, "st-cele__portrait"));
        }
        AddPart(emblem, EmblemAt);
        AddPart(HudKit.Text(title, "st-cele__banner-title"), TitleAt);
        AddPart(HudKit.Text(big, "st-cele__big"), BigLineAt);

        // Serves as the time of the next line, so it ends one gap after the last. Two lines pop at
        // 0.62 and 0.76, it ends at 0.90, and the screen closes at 5.1. Without lines it closes at
        // 4.82.
        _lastPopAt = FirstLineAt;
        foreach (string line in lines.Take(MaxLines))
        {
            var text = HudKit.Text(line, "st-cele__line-text");
            AddPart(HudKit.Box("st-cele__line").WithChildren(HudKit.Box("st-cele__bullet"), text), _lastPopAt);
            _lastPopAt += LineGap;
        }
        _closeAt = _lastPopAt + BannerStay;
    }
}
