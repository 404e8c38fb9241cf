/*
 * Lays out one branch of the research tree as cards on a canvas, with elbow lines under them.
 * Build must come first: it makes the cards, sizes the canvas and drops the cards of the branch
 * before. Refresh then updates the states of those cards, and repaints the lines only when the
 * lab's total level has changed. Cards and lines both take their places from TopOf, which keeps
 * them joined.
 */
namespace Zarvikon.Game;

/// <summary>One branch of the research tree: a card for each node, and lines from those it requires.</summary>
internal sealed class ResearchTreeView
{
    // In panel units. The style sheet gives the cards and the canvas the same sizes.
    private const float ColumnWidth = 309;
    /// <summary>
    /// Leaves 22 units of each column free, 11 on either side of the card.
    /// </summary>
    private const float CardWidth = 287;
    private const float CardHeight = 156;
    /// <summary>
    /// Leaves 212 - 156 = 56 units between one card and the next row, so an elbow 28 above a card
    /// runs halfway through the gap.
    /// </summary>
    private const float RowHeight = 212;
    private const float TopInset = 12;
    private const float ElbowAboveCard = 28;
    private const float LineWidth = 4;
    /// <summary>
    /// TopOf counts columns from the right with this: column 0 has its middle at 2.5 × 309 = 772.5
    /// and column 2 at 154.5.
    /// </summary>
    private const int Columns = 3;

    private static readonly Color UnmetLine = Color.Hex(0x2A3546);
    private static readonly Color MetLine = Color.Hex(0x22D3EE);

    private readonly HudContext _ctx;
    private readonly Action<ResearchNode> _onTap;
    private readonly Drawing _lines;
    private readonly List<NodeCard> _cards = [];
    /// <summary>
    /// The lab's total level at the last repaint by Refresh. A requirement can only become met
    /// through a level, so an equal total means that the lines still have the right colours.
    /// </summary>
    private int _levelsDrawn;

    public ResearchTreeView(HudContext context, Action<ResearchNode> onTap)
    {
        (_ctx, _onTap) = (context, onTap);
        _lines = new Drawing("tree-lines") { OnDraw = DrawLines, Pickable = false };
    }

    public Element Root { get; } = HudKit.Box("tree-canvas");

    public ResearchBranch Branch { get; private set; }

    private ResearchLab Lab => _ctx.Lab;

    /// <summary>
    /// Throws if the node has no card, so the node must belong to the branch last built.
    /// </summary>
    public Element CardOf(ResearchNode node) => _cards.First(card => card.Node == node).Root;

    public void Build(ResearchBranch branch)
    {
        Branch = branch;
        _cards.Clear();
        _cards.AddRange(Lab.Rules.InBranch(branch).Select(MakeCard));
        Root.Clear();
        // Added before the cards so that it lies beneath them; Clear has just removed it with the
        // old cards.
        Root.Add(_lines);
        Root.AddRange(_cards.Select(card => card.Root));
        // The lowest row sets the height: rows 0 to 4 give 5 × 212 = 1060. DefaultIfEmpty turns an
        // empty branch into height 0, where Max alone would throw.
        Root.Style.Height = RowHeight * _cards.Select(card => card.Node.Row + 1).DefaultIfEmpty().Max();
        // Needed here because Refresh skips the repaint when only the branch has changed.
        _lines.Repaint();
    }

    public void Refresh(ResearchNode? selected)
    {
        foreach (var card in _cards)
            Refresh(card, card.Node == selected);

        // The lines lie under the whole tree, which would be painted again with them.
        if (_levelsDrawn == Lab.TotalLevels)
            return;
        _levelsDrawn = Lab.TotalLevels;
        _lines.Repaint();
    }

    /// <summary>The middle of a card's top edge. Column 0 is the rightmost in both languages.</summary>
    private static Vector2 TopOf(ResearchNode node) =>
        new((Columns - node.Column - 0.5f) * ColumnWidth, node.Row * RowHeight + TopInset);

    /// <summary>
    /// Level and effect start empty and get their text from Refresh, so a build must be followed by
    /// one.
    /// </summary>
    private NodeCard MakeCard(ResearchNode node)
    {
        var effect = HudKit.Text("", "node-card__effect", "latin");
        var level = HudKit.Number("", "node-card__level");
        var root = new Element("node-card")
        {
            HudKit.Icon(IconOf(node.Stat), "node-card__icon"),
            HudKit.Text(ArmyText.ResearchName(_ctx.Research, node.Id), "node-card__name"),
            HudKit.Box("node-card__foot").WithChildren(effect, level),
        }.OnClick(() => _onTap(node));
        // TopOf gives the middle, so half the width is taken off: column 0 starts at 772.5 - 143.5
        // = 629.
        root.Style.Left = TopOf(node).X - CardWidth / 2;
        root.Style.Top = TopOf(node).Y;
        return new NodeCard(node, root, level, effect);
    }

    private static string IconOf(Stat stat) =>
        stat switch
        {
            Stat.EnergyProduction => "energy",
            Stat.AlloyProduction => "alloy",
            Stat.DataProduction => "data",
            Stat.Storage => "chest",
            Stat.BuildSpeed => "build",
            Stat.TrainSpeed or Stat.TrainCapacity => "factory",
            Stat.PromoteDiscount => "train",
            Stat.ArmorTier or Stat.ArmorAttack or Stat.ArmorDefense or Stat.ArmorHull => "armor",
            Stat.DroneTier or Stat.DroneAttack or Stat.DroneDefense or Stat.DroneHull => "drone",
            Stat.ArtilleryTier or Stat.ArtilleryAttack or Stat.ArtilleryDefense or Stat.ArtilleryHull => "artillery",
            Stat.ShieldHull or Stat.AllDefense => "shield",
            Stat.TurretAttack or Stat.AllAttack => "attack",
            Stat.RepairCapacity => "workshop",
            Stat.MarchSpeed or Stat.MarchSlots => "marches",
            Stat.SquadSize or Stat.AllHull => "army",
            Stat.GatherSpeed => "gather",
            _ => "research",
        };

    private void Refresh(NodeCard card, bool selected)
    {
        var node = card.Node;
        int level = Lab.Level(node.Id);
        bool complete = level >= node.MaxLevel;
        bool active = Lab.ActiveId == node.Id;

        // What only waits for its price, or for the lab to be free, is not locked.
        bool available = Lab.Check(node.Id) switch
        {
            EconomyResult.Ok or EconomyResult.NotEnoughResources or EconomyResult.NotEnoughItems => true,
            EconomyResult.Working => !active,
            _ => false,
        };
        card.Root.SetClass("is-max", complete);
        card.Root.SetClass("is-active", active);
        card.Root.SetClass("is-available", available);
        // Locked is what remains when no other state fits, such as a node whose requirements are
        // not met.
        card.Root.SetClass("is-locked", !complete && !available && !active);
        card.Root.SetClass("is-selected", selected);
        card.Level.Text = $"{level}/{node.MaxLevel}";
        card.Effect.Text = level == 0 ? "—" : ArmyText.Effect(node, level, _ctx.Army.Rules.TiersWithoutResearch);
    }

    private void DrawLines(Pen pen)
    {
        // One pair for each requirement of each card. The loop sorts them by IsMet, and false
        // sorts before true, so the lit lines are painted last.
        var links = _cards.SelectMany(card => card.Node.Requires, (card, needed) => (card.Node, Needed: needed));
        pen.Width = LineWidth;

        // Lines share stretches, where the lit one must lie on top.
        foreach (var (node, needed) in links.OrderBy(link => IsMet(link.Needed)))
        {
            // A requirement in another branch has no card on this canvas, so it gets no line.
            if (Lab.Rules.Get(needed.typeId) is not { } required || required.Branch != Branch)
                continue;
            var from = TopOf(required) + new Vector2(0, CardHeight);
            var to = TopOf(node);
            float elbow = to.Y - ElbowAboveCard;
            pen.Color = IsMet(needed) ? MetLine : UnmetLine;
            // Down from the required card, across at the elbow, then down to the needing card.
            // From row 0, column 0 to row 1, column 1: (772.5, 168), (772.5, 196), (463.5, 196),
            // (463.5, 224).
            pen.Line([from, new(from.X, elbow), new(to.X, elbow), to]);
        }
    }

    private bool IsMet(Requirement needed) => Lab.Level(needed.typeId) >= needed.level;

    private sealed record NodeCard(ResearchNode Node, Element Root, Label Level, Label Effect);
}
