namespace Zarvikon.Game;

/// <summary>The window onto the 3D battle, with each side's heroes at its edge. The battle music lasts as long as it.</summary>
internal sealed class ReplayStage
{
    private const string Music = "music_battle";
    private const int PictureWidth = 900;
    private const int PictureHeight = 720;

    // A wide window gives the stage far more room than an upright one, and a picture of its shape. Past this many pixels
    // it is drawn smaller and enlarged.
    private const float MostPixels = 1920 * 1080;

    // A picture this near to the wanted size is kept, so that a window being dragged wider does not remake it each time.
    private const float CloseEnough = 0.06f;
    private const float HeroSize = 92;
    private const int FlashMilliseconds = 900;

    private readonly BuildingCatalog _buildings;
    private readonly Element _foeHeroes = HudKit.Box("st-stage__heroes", "st-stage__heroes--foe");
    private readonly Element _myHeroes = HudKit.Box("st-stage__heroes", "st-stage__heroes--mine");
    private (BattleStage Stage, BattleReport Report)? _raised;

    public ReplayStage(BuildingCatalog buildings)
    {
        _buildings = buildings;
        Root = HudKit.Box("st-stage").WithChildren(_foeHeroes, _myHeroes);
    }

    public Element Root { get; }

    public void RaiseStage(BattleReport report)
    {
        DropStage();
        var stage = BattleStage.Create(report, VisualPalette.Standard, ModelOf, PictureWidth, PictureHeight);
        _raised = (stage, report);
        Root.Style.Picture = stage.Texture;
        FillHeroes(_myHeroes, report.Player);
        FillHeroes(_foeHeroes, report.Enemy);
        App.Current.Scene.IsCovered = SheetHidesTheBase;
        GameAudio.Theme(Music, on: true);
    }

    public void DropStage()
    {
        _raised?.Stage.Node.Destroy();
        _raised = null;
        App.Current.Scene.IsCovered = null;
        Root.Style.Picture = Picture.None;
        GameAudio.Theme(Music, on: false);
    }

    /// <summary>A held stage stands still, while its camera sways on and its armies finish marching in.</summary>
    public void Run(float speed, bool held)
    {
        if (_raised is not var (stage, _))
            return;
        stage.Speed = speed;
        stage.Paused = held;
        Reframe(stage);
    }

    public void Show(ReplayStep step, bool animate, float seconds)
    {
        if (_raised is not var (stage, report))
            return;

        stage.Show(step, animate, seconds);
        if (animate && step.Round > 0)
            FlashSkills(stage, report, step.Round);
    }

    private void Reframe(BattleStage stage)
    {
        var (width, height) = PictureSize();
        var shown = stage.Texture;
        if (
            MathF.Abs(width - shown.Width) <= shown.Width * CloseEnough
            && MathF.Abs(height - shown.Height) <= shown.Height * CloseEnough
        )
            (width, height) = (shown.Width, shown.Height);
        stage.Reframe(width, height, Bands());
        if (stage.Texture != shown)
            Root.Style.Picture = stage.Texture;
    }

    // The tall stage of a wide window has room for both armies between the rows of heroes; an upright one keeps its
    // camera as it always was.
    private StageBands? Bands()
    {
        float height = Root.Size.Y;
        if (!App.Current.Ui.IsLandscape || !(height > 0))
            return null;
        return new StageBands(_foeHeroes.Bounds.Bottom / height, (height - _myHeroes.Bounds.Y) / height);
    }

    private (int Width, int Height) PictureSize()
    {
        var ui = App.Current.Ui;
        var shown = Root.Size * ui.PixelsPerUnit;
        if (!ui.IsLandscape || shown.X < 1 || shown.Y < 1)
            return (PictureWidth, PictureHeight);
        var size = shown * MathF.Min(1, MathF.Sqrt(MostPixels / (shown.X * shown.Y)));
        return ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }

    private void FlashSkills(BattleStage stage, BattleReport report, int round)
    {
        foreach (var skill in report.Skills.Where(skill => skill.Round == round))
        {
            stage.Skill(skill.Attacker, skill.CoreId);
            var heroes = skill.Attacker == report.PlayerIsAttacker ? _myHeroes : _foeHeroes;
            if (heroes.Find(skill.CoreId) is { } card)
                card.WithClass("is-firing").After(FlashMilliseconds, () => card.RemoveClass("is-firing"));
        }
    }

    private static void FillHeroes(Element row, List<FighterResult> side)
    {
        row.Clear();
        row.AddRange(side.Where(result => result.Fighter.core).Select(result => HeroCard(result.Fighter.coreId)));
    }

    private static Element HeroCard(string coreId) =>
        HudKit.Box("st-stage__hero").Named(coreId).WithChildren(ReportPanel.CoreBadge(coreId, HeroSize));

    // Two 3D views at once are too much for a slow machine. Only a wide window shows the base beside the sheet.
    private bool SheetHidesTheBase() =>
        ZvSheet.OnScreen(Root) && Root.Closest("zv-sheet")?.Size.X >= App.Current.Ui.PanelSize.X;

    // A structure that no building draws stands as a turret of the base.
    private Node? ModelOf(Fighter fighter) =>
        fighter.structure
            ? BuildingModel(fighter.structureId) ?? BuildingModel(StarterEconomy.Turret)
            : VisualPalette.Standard.UnitModel(fighter.unitClass, fighter.tier);

    private Node? BuildingModel(string typeId) => BuildingModels.Find(_buildings.Get(typeId)?.model);
}
