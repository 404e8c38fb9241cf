/*
 * Styles the sample pages that UiGallery builds. CreateRoot loads this text along with the
 * built-in assets, and the builders attach its rules by class name: Page uses g-page, Tile uses
 * g-tile, and Boxes forms the names of its looks at run time. The sheet reads custom properties
 * such as --accent and --line but defines none, so they must come from outside it. A class renamed
 * here must be renamed in the C# strings too, since nothing else joins the two.
 */
namespace Zarvikon.Tools;

internal sealed partial class UiGallery
{
    /// <summary>
    /// Rule order matters where one element carries two classes of equal weight. The looks stand
    /// below g-box so that they can override it: g-corners, for example, resets the 26px radius to
    /// 0 before it rounds one corner by 80px. Likewise g-cover follows the shared image rule and
    /// replaces its chest with the deck. g-inner gets a size only under four parents, and its -20px
    /// margin pushes it past their corner, so that g-clipping has something to cut. At scale 0.7 a
    /// box of 200 by 160 covers 140 by 112.
    /// </summary>
    public const string Css = """
        .g-page {
          flex: 1; margin-top: 160px; padding: var(--sheet-padding); gap: 24px; background: var(--ground);
          border-top: 3px solid var(--accent); border-radius: 40px 40px 0 0; box-shadow: 0 -8px 40px #000a;
        }
        .g-card { padding: 16px 24px; border: 2px solid var(--line); border-radius: 26px; background: var(--card); }
        .g-row { flex-direction: row; align-items: center; gap: 16px; }
        .g-grow { flex: 1; }
        .g-icon { width: 64px; height: 64px; background: url("Icons/energy"); }
        .g-title { font-size: var(--text-title); font-weight: bold; }
        .g-center { text-align: center; color: var(--quiet); font-size: var(--text-small); }
        .g-ellipsis { white-space: nowrap; text-overflow: ellipsis; }
        .g-clamp { line-clamp: 2; color: var(--good); }
        .g-shadowed { color: var(--reward); text-shadow: 0 3px 0 #000, 0 0 16px var(--armor); }
        .g-list { flex: 1; gap: 16px; }
        .g-strip { flex-shrink: 0; gap: 16px; padding-bottom: 28px; }
        .g-marker { position: absolute; padding: 4px 12px; border-radius: 12px; background: #000a; }

        .g-button {
          height: var(--button-height); padding: 0 40px; border-radius: var(--radius-button); font-weight: bold;
          color: var(--ground); background: linear-gradient(#5ee7f8, #12b0cc); box-shadow: inset 0 2px 0 #fff8;
          transition: scale 90ms;
        }
        .g-button:active { scale: 0.92; background: #0e8ba3; }
        .g-button:disabled { color: var(--quiet); background: var(--line); box-shadow: none; }
        .g-badge {
          position: absolute; top: -14px; inset-inline-end: -10px; min-width: 44px; height: 44px;
          border-radius: 99px; color: white; font-size: var(--text-small); background: var(--badge);
        }

        .g-grid { flex-direction: row; flex-wrap: wrap; gap: 40px 72px; }
        .g-tile { align-items: center; gap: 8px; color: var(--quiet); }
        .g-box { width: 200px; height: 160px; border-radius: 26px; background: var(--line); }
        .g-fill { background: var(--accent); }
        .g-linear { background: linear-gradient(var(--to-end), var(--reward), transparent); }
        .g-angled { background: linear-gradient(135deg, var(--gems), var(--quantum) 40%, var(--accent)); }
        .g-radial { background: radial-gradient(circle closest-side, white, var(--accent) 30%, transparent); }
        .g-border { border: 2px solid var(--reward); }
        .g-sides { border: 8px solid var(--edge); border-top-color: var(--bad); border-left-color: var(--good); }
        .g-start-edge { border-inline-start: 10px solid var(--armor); }
        .g-corners { border-radius: 0; border-start-start-radius: 80px; }
        .g-circle { border-radius: 50%; }
        .g-shadow { box-shadow: 8px 12px 0 var(--quantum); }
        .g-glow { background: none; box-shadow: 0 0 24px 2px var(--accent); }
        .g-inset { box-shadow: inset 0 0 30px var(--rust); }
        .g-contain, .g-cover, .g-stretch, .g-tint { background-image: url("Icons/chest"); }
        .g-cover { background-size: cover; background-image: url("Ground/deck"); }
        .g-stretch { background-size: stretch; }
        .g-tint { background-tint: #5577aa; }
        .g-faded { opacity: 0.4; }
        .g-turned { rotate: 20deg; }
        .g-scaled { scale: 0.7; translate: 0 10%; }
        .g-clipping { overflow: hidden; }
        .g-faded > .g-inner, .g-turned > .g-inner, .g-scaled > .g-inner, .g-clipping > .g-inner {
          width: 120px; height: 100px; margin: -20px; background: var(--good);
        }
        """;
}
