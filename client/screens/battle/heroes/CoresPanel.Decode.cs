/*
 * Draws the decode tab and runs a decode. BuildDecode stacks the signals with their button, the
 * last result if there is one, and the odds. Decode sends the command, keeps the result in
 * _lastDecode and refreshes, and that redraw is what brings the result box up. Go in the panel's
 * main part drops the kept result when another tab is chosen.
 */
namespace Zarvikon.Game;

// Turning signals into shards.
public sealed partial class CoresPanel
{
    /// <summary>
    /// Null hides the result box. Opening the hero from that box does not clear it, so the result
    /// is still there on the way back to this tab.
    /// </summary>
    private DecodeResult? _lastDecode;

    private static string ShardCount(int shards) => $"{shards} {ArabicCount.Unit(shards, ArabicCount.Shard)}";

    private void BuildDecode() =>
        _body.Add(SignalsBox(), _lastDecode is null ? null : ResultBox(_lastDecode), OddsBox());

    private Element SignalsBox()
    {
        // One check serves both uses: anything but Ok disables the button and puts the reason in
        // place of its label.
        var check = Cores.CheckDecode();
        bool ready = check == EconomyResult.Ok;
        var decode = ZvKit.Primary(ready ? L.T("فك تشفير إشارة", "Decode a Signal") : CoreText.Explain(check), Decode);
        decode.Enabled = ready;

        var words = HudKit
            .Box("zv-cores__decode-text")
            .WithChildren(
                ZvKit.Label(L.T("الإشارات المشفّرة", "Encrypted Signals")),
                ZvKit.Hint(
                    L.T(
                        "تحصل عليها بهزيمة أوكار الصدأ على الخريطة. كل إشارة تُفك إلى شظايا بطل واحد.",
                        "You get them by defeating Rust nests on the map. Each Signal decodes into shards of one hero."
                    )
                )
            );
        var count = HudKit
            .Number(EconomyText.Short(Cores.Signals), "zv-cores__decode-count")
            .WithClassIf(Cores.Signals <= 0, "is-none");
        return Box("zv-card--ally", "zv-cores__decode")
            .WithChildren(
                ZvKit.Row(HudKit.Icon("signal", "zv-cores__decode-icon"), words, count),
                ZvKit
                    .Row(Costs(Cores.DecodeCost), decode.WithClass("zv-cores__decode-button"))
                    .WithClass("zv-cores__decode-act")
            );
    }

    private Element ResultBox(DecodeResult result)
    {
        var hero = result.Core;
        string rarity = CoreText.RarityClass(hero.Rarity);
        string heading = result.Guaranteed
            ? L.T("آخر نتيجة · ضمان الأسطوري", "Last result · Legendary guarantee")
            : L.T("آخر نتيجة", "Last result");
        var face = HudKit.Box("st-slot", "st-slot--small", rarity).WithChildren(HeroFace(Cores, hero));
        var words = HudKit
            .Box("zv-cores__result-text")
            .WithChildren(
                ZvKit.Hint(heading),
                ZvKit.Label(CoreText.Name(hero) + EconomyText.Separator + CoreText.Rarity(hero.Rarity)),
                HudKit.Text("\u200E+" + ShardCount(result.Shards), "zv-cores__result-shards", rarity)
            );
        var view = ZvKit.Button(L.T("عرض البطل", "View hero"), () => OpenCore(hero.Id));
        return Box("zv-cores__result", rarity).WithChildren(ZvKit.Row(face, words, view));
    }

    private Element OddsBox()
    {
        var rules = Cores.Rules;
        var box = TitledBox(L.T("الاحتمالات المعلنة", "Published odds"));
        foreach (var rarity in Enum.GetValues<CoreRarity>())
        {
            // A fraction of one, looked up by the rarity's numeric value. The same number is
            // printed as a percentage and fills the bar, so 0.25 fills a quarter of it. A rarity
            // with no chance gets no row.
            double odds = rules.DecodeOdds[(int)rarity];
            if (odds <= 0)
                continue;
            string color = CoreText.RarityClass(rarity);
            var row = ZvKit.Row(
                HudKit.Text(CoreText.Rarity(rarity), "zv-cores__odds-name", color),
                ZvKit.Hint(ShardCount(rules.DecodeShards[(int)rarity])),
                ZvKit.Grow(),
                HudKit.Number(CoreText.Percent(odds), "zv-cores__odds-value")
            );
            box.Add(row.WithClass("zv-cores__odds"), ZvKit.Progress(odds).WithClass("zv-cores__odds-bar", color));
        }

        // Decodes left until the guarantee, counting the one that brings it. With a LegendaryPity
        // of 30 and 12 decodes since the last Legendary, it says 18; at 30 or beyond, the floor of
        // 1 keeps it from saying zero or less.
        int within = Math.Max(1, rules.LegendaryPity - Cores.SinceLegendary);
        string guarantee = L.T(
            $"ضمان: بطل أسطوري خلال {within} عملية فك على الأكثر (كل {rules.LegendaryPity} عملية).",
            $"Guarantee: a Legendary hero within {within} decodes at most (every {rules.LegendaryPity} decodes)."
        );
        return box.WithChildren(ZvKit.Hint(guarantee).WithClass("zv-note", "zv-cores__text", "rarity-legendary"));
    }

    /// <summary>
    /// Runs the command itself instead of through Do, because it needs the decoded result from the
    /// outcome and has its own sound and toast.
    /// </summary>
    private void Decode()
    {
        var outcome = _ctx.Actions.Do(GameCommand.Decode());
        // Needs both success and a result; any other outcome is shown as a refusal and leaves the
        // last result as it was.
        if (outcome is { Ok: true, Decoded: { } decoded })
        {
            _lastDecode = decoded;
            GameAudio.Play("core_decode");
            string name = CoreText.Name(decoded.Core);
            _ctx.Toast(L.T($"شظايا {name} \u200E+{decoded.Shards}", $"{name} shards \u200E+{decoded.Shards}"), true);
        }
        else
        {
            Refuse(outcome.Result);
        }
        // Has to come after _lastDecode is set, since BuildDecode reads it. It runs after a
        // refusal too, so the count, cost and button follow the current state.
        Refresh();
    }
}
