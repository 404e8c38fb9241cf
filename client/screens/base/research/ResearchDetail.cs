/*
 * Shows one research node in a fold-out detail whose elements are made once and refilled by
 * RefreshDetail. The owner passes the picked node, or null to hide the detail, and supplies the
 * actions behind the start button and the fold handle. RefreshDetail reads the node's current
 * level from the lab and fills in the value, button, costs, time and requirements of the level
 * after it. A finished node keeps its name, level, effect and button, but shows no price and no
 * requirements.
 */
namespace Zarvikon.Game;

/// <summary>What the next level of a research gives, requires and costs, with the button that starts it.</summary>
internal sealed class ResearchDetail
{
    private readonly HudContext _ctx;
    private readonly Label _name = ZvKit.Label("");
    private readonly Label _level = ZvKit.Tag("").LeftToRight();
    private readonly Label _effect = HudKit.Text("", "zv-research__effect");
    private readonly Label _value = HudKit.Text("", "zv-research__effect", "latin");
    private readonly Element _requirements = HudKit.Box("info-list");
    private readonly Element _price = HudKit.Box("zv-research__price");
    private readonly Element _costs = HudKit.Box("cost-list");
    private readonly Label _time = HudKit.Text("", "zv-chip__text");
    private readonly Label _note = ZvKit.Hint("").WithClass("zv-research__detail-note");
    private readonly Button _start;

    public ResearchDetail(HudContext context, Action start, Action fold)
    {
        _ctx = context;
        _start = ZvKit.Primary("", start);
        // Costs and time share this box, so hiding _price on a finished node takes both away.
        _price.Add(_costs, ZvKit.Grow(), HudKit.Box("zv-chip").WithChildren(HudKit.Icon("timer"), _time));
        Root = new Element("zv-research__detail", "hidden")
        {
            new Button("", fold, "zv-research__fold") { HudKit.Box("zv-sheet__grabber") },
            ZvKit.Row(_name, ZvKit.Grow(), _level),
            HudKit.Box("zv-research__effect-row").WithChildren(_effect, _value),
            _requirements,
            _price,
            _start,
            _note,
        };
    }

    public Element Root { get; }

    private ResearchLab Lab => _ctx.Lab;

    /// <summary>Null hides the detail.</summary>
    public void RefreshDetail(ResearchNode? node)
    {
        // While hidden, the labels keep the last node's text; the next node overwrites them.
        HudKit.Show(Root, node is not null);
        if (node is null)
            return;

        int level = Lab.Level(node.Id);
        // Null means that there is no further level, and the rest of the method treats the node as
        // finished.
        var next = node.Level(level + 1);
        _name.Text = ArmyText.ResearchName(_ctx.Research, node.Id);
        _level.Text = $"{level}/{node.MaxLevel}";
        _effect.Text = ArmyText.StatName(node.Stat) + (next is null ? L.T(" (أعلى مستوى):", " (max level):") : ":");
        _value.Text = Value(node, level);
        ShowButton(node, next);
        HudKit.Show(_price, next is not null);
        // Cleared before the early return, or a finished node would keep the rows of the node
        // shown before it.
        _requirements.Clear();
        if (next is null)
            return;

        ShowCosts(next);
        _time.Text = EconomyText.Duration(Lab.Seconds(node, level + 1));
        _requirements.AddRange(Requirements(node, level + 1));
    }

    /// <summary>
    /// A finished node shows its last effect alone and an untouched one shows what level 1 will
    /// give. In between both sides appear: at level 3 of 10, the effect at 3, the arrow, then the
    /// effect at 4.
    /// </summary>
    private string Value(ResearchNode node, int level)
    {
        if (level >= node.MaxLevel)
            return At(level);

        // An effect may hold Arabic words, so the line reads in its language; the mark keeps two percentages apart.
        return level == 0 ? At(1) : At(level) + L.T(" \u200F← ", " → ") + At(level + 1);

        string At(int reached) => ArmyText.Effect(node, reached, _ctx.Army.Rules.TiersWithoutResearch);
    }

    private void ShowCosts(ResearchLevelSpec next)
    {
        // The medal row is appended to the same list below, so this relies on FillCosts to empty
        // the list first; otherwise each refresh would add another row.
        HudKit.FillCosts(_costs, next.Cost, _ctx.Eco.Wallet, onlyMark: true);
        if (next.Medals <= 0)
            return;
        // Held over needed: 30 held of 50 reads "30/50" and is marked missing, while exactly 50 is
        // enough.
        string medals = $"{EconomyText.Short(Lab.MedalsHeld)}/{EconomyText.Short(next.Medals)}";
        HudKit
            .Box("cost", "cost--medal", Lab.MedalsHeld < next.Medals ? "is-missing" : null)
            .WithChildren(HudKit.Icon("medal", "res-icon"), HudKit.Number(medals, "cost__amount"))
            .AddTo(_costs);
    }

    private IEnumerable<Element> Requirements(ResearchNode node, int level)
    {
        // Both the node's level and its branch can demand a lab level, and the higher one counts:
        // 3 for the node and 5 for the branch gives 5.
        int lab = Math.Max(node.LabLevelFor(level), Lab.Rules.LabLevelFor(node.Branch));
        yield return Row(L.T($"مختبر الأبحاث المستوى {lab}", $"Research Lab level {lab}"), Lab.LabLevel >= lab);
        foreach (var needed in node.Requires)
        {
            string name = ArmyText.ResearchName(_ctx.Research, needed.typeId);
            string text = L.T($"«{name}» المستوى {needed.level}", $"“{name}” level {needed.level}");
            // Met requirements get a row too, marked good, so the list keeps its length as the
            // player progresses.
            yield return Row(text, Lab.Level(needed.typeId) >= needed.level);
        }

        static Element Row(string text, bool met) =>
            HudKit.InfoRow(L.T("يتطلب", "Requires"), text, good: met, missing: !met);
    }

    private void ShowButton(ResearchNode node, ResearchLevelSpec? next)
    {
        var check = Lab.Check(node.Id);
        bool running = Lab.ActiveId == node.Id;
        // Working can also mean that this very node is being researched, so that case is taken out
        // before the lab is called busy for it.
        bool labBusy = check == EconomyResult.Working && !running;
        _start.Enabled = check == EconomyResult.Ok;
        // The first true case wins. When only costs or requirements are lacking, the text stays
        // "Research" and the button is merely disabled.
        _start.Text =
            next is null ? L.T("مكتمل", "Complete")
            : running ? L.T("قيد البحث", "Researching")
            : labBusy ? L.T("المختبر مشغول", "Lab busy")
            : L.T("بحث", "Research");
        _note.Text = labBusy
            ? L.T(
                "بحث واحد فقط في كل وقت. يبدأ هذا بعد انتهاء الجاري.",
                "Only one research at a time. This one starts after the current one ends."
            )
            : L.T(
                "الأوسمة تكسبها من مبارزة التحالف كل أسبوع: من نقاطك ومن نتيجة تحالفك.",
                "You earn medals from the Alliance Duel each week: from your points and your Alliance's result."
            );
        // The medal hint shows only if the next level costs medals. For a finished node next is
        // null, the comparison gives false, and the note hides unless the lab is busy.
        HudKit.Show(_note, labBusy || next?.Medals > 0);
    }
}
