namespace Zarvikon.Game;

/// <summary>The research lab: the running research, one branch of the tree, and the node picked in it.</summary>
public sealed class ResearchPanel
{
    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly Label _labLevel = ZvKit.Tag("").WithClass("zv-research__level");
    private readonly Label _labNote = ZvKit.Hint("").WithClass("zv-note", "zv-research__note");
    private readonly TimerBar _timer;
    private readonly ZvTabs _tabs;
    private readonly ResearchTreeView _tree;
    private readonly ResearchDetail _detail;

    // The sheet's width with the detail beside the tree, as the style sheet's widest docked sheet.
    private const float WidestSheet = 1880;

    private ResearchNode? _selected;

    public ResearchPanel(HudContext context, Action close)
    {
        _ctx = context;
        _sheet = new ZvSheet(L.T("مختبر الأبحاث", "Research Lab"), "research", close);
        _timer = new TimerBar(() => _ctx.DoWork(GameCommand.FinishResearch()));
        _tabs = new ZvTabs(
            tab => ShowBranch(ResearchRules.Branches[tab]),
            [.. ResearchRules.Branches.Select(BranchName)]
        );
        _tree = new ResearchTreeView(context, node => Select(node == _selected ? null : node));
        _detail = new ResearchDetail(context, Start, fold: () => Select(null));

        for (int tab = 0; tab < ResearchRules.Branches.Length; tab++)
            _tabs[tab].Add(HudKit.Icon("lock", "zv-research__tab-lock"));
        if (_sheet.Title.Parent is { } header)
            header.Insert(header.IndexOf(_sheet.Title) + 1, _labLevel);
        _sheet.Fixed.Add(_labNote, _timer.Root, _tabs.Root.WithClass("tabs--branches"));
        _sheet.Body.WithClass("tree-scroll").Add(_tree.Root);
        _sheet.Body.ShowsBar = false;
        Root.WithClass("zv-research").Add(_detail.Root);
    }

    public Element Root => _sheet.Root;

    private ResearchLab Lab => _ctx.Lab;

    private ResearchBranch Branch => ResearchRules.Branches[_tabs.Selected];

    public void Open() => ShowBranch(Lab.Active?.Branch ?? Branch);

    public void ShowBranch(ResearchBranch branch)
    {
        if (branch != _tree.Branch)
            _sheet.Body.Offset = 0;
        _tabs.Select(Array.IndexOf(ResearchRules.Branches, branch), notify: false);
        _tree.Build(branch);
        Select(null);
    }

    public void Refresh(long now)
    {
        _labLevel.Text = L.T($"المستوى {Lab.LabLevel}", $"Level {Lab.LabLevel}");
        HudKit.Show(_labLevel, Lab.LabLevel > 0);
        _labNote.Text = WhyClosed();
        HudKit.Show(_labNote, !Lab.IsBranchOpen(Branch));
        RefreshTimer(now);
        foreach (var (tab, branch) in ResearchRules.Branches.Index())
            _tabs[tab].SetClass("is-locked", !Lab.IsBranchOpen(branch));
        _tree.Refresh(_selected);
        _detail.RefreshDetail(_selected);
        Root.SetClass("has-detail", _selected is not null);
        Root.SetClass("is-beside", HasRoomBeside());
    }

    // The detail stands beside the tree only where the widened sheet still leaves the world its strip beside it; in a
    // window about as wide as high it rises over the tree's foot as in an upright one, at the sheet's whole width.
    private bool HasRoomBeside() =>
        Root.Root is UiRoot { IsLandscape: true } root && root.PanelSize.X - DockedWidth.WorldRoom >= WidestSheet;

    private string BranchName(ResearchBranch branch) =>
        L.Data(_ctx.Research.Branch(branch)?.nameAr) ?? branch.ToString();

    private string WhyClosed()
    {
        if (Lab.LabLevel > 0)
        {
            string name = BranchName(Branch);
            int level = Lab.Rules.LabLevelFor(Branch);
            return L.T(
                $"فرع «{name}» يُفتح عند المختبر المستوى {level}",
                $"The “{name}” branch opens at Lab level {level}"
            );
        }

        int core = _ctx.Eco.Rules.Get(Lab.Rules.LabTypeId)?.UnlockCoreLevel ?? 0;
        return L.T(
            $"ابنِ مختبر الأبحاث (يُفتح عند القلب {core}) لتبدأ البحث. يمكنك تصفّح الشجرة الآن.",
            $"Build the Research Lab (opens at Core {core}) to start research. You can browse the tree now."
        );
    }

    private void RefreshTimer(long now)
    {
        HudKit.Show(_timer.Root, Lab.IsResearching);
        if (!Lab.IsResearching)
            return;
        string name = ArmyText.ResearchName(_ctx.Research, Lab.ActiveId);
        int level = Lab.Level(Lab.ActiveId) + 1;
        string title = L.T($"جارٍ البحث: {name} المستوى {level}", $"Researching: {name} level {level}");
        _timer.Set(title, Lab.Remaining(now), Lab.Progress(now), Lab.FinishCost(now));
    }

    private void Select(ResearchNode? node)
    {
        _selected = node;
        Refresh(GameClock.Now);
        // The detail takes room from the tree, and must not hide the card that it is about.
        if (node is not null)
            _sheet.Body.ScrollTo(_tree.CardOf(node));
    }

    private void Start()
    {
        if (_selected is not null)
            _ctx.DoWork(GameCommand.Research(_selected.Id));
        Refresh(GameClock.Now);
    }
}
