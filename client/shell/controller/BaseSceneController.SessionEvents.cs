/*
 * Listens to the session's events and answers them with sounds, news and history entries.
 * ListenToSession hooks the handlers up once, from OnCreate, and most of them end in Tell, which
 * picks the form of the message by whether the session is ticking. The set of busy buildings lets
 * the start of work be told from other changes to a building.
 */
namespace Zarvikon.Game;

public sealed partial class BaseSceneController
{
    /// <summary>The buildings whose work has been announced, or was under way at the start.</summary>
    private readonly HashSet<int> _busy = [];

    public void Tell(News? news)
    {
        if (news is not { } line)
            return;
        // What time brought answers no press, even one that came just before.
        if (Session.IsTicking)
            Hud?.ShowNews(line.Text, line.Positive);
        else
            Hud?.ShowToast(line.Text, line.Positive);
    }

    private void ListenToSession()
    {
        // Filled before the handler is hooked up, so that work already under way in the loaded
        // save does not sound as if it had just begun.
        _busy.UnionWith(Session.State.Buildings.Where(building => building.IsBusy).Select(building => building.id));
        Economy.BuildingChanged += OnBuildingChanged;
        Economy.Completed += OnCompleted;
        Session.Army.BatchCompleted += OnBatchCompleted;
        Session.Lab.Completed += OnResearchCompleted;
        Session.Workshop.Completed += OnRepairCompleted;
        Session.Battles.Fought += OnFought;
        Session.World.Arrived += OnMarchArrived;
        Session.World.Returned += OnMarchReturned;
        Session.World.Scouted += site => Tell(MarchNews.Scouted(site));
    }

    /// <summary>
    /// BuildingChanged can come several times during one job. Add is true only for an id not yet in
    /// the set, so the sound plays once, and removal at the end lets the next job sound again.
    /// </summary>
    private void OnBuildingChanged(PlacedBuilding building)
    {
        if (!building.IsBusy)
            _busy.Remove(building.id);
        else if (_busy.Add(building.id))
            GameAudio.Play("build_start");
    }

    private void OnCompleted(PlacedBuilding building)
    {
        var definition = Catalog.Get(building.typeId);
        // Sound and news stand in when the HUD does not celebrate: it is missing, it declines, or
        // the catalog does not know the building.
        if (definition is null || Hud?.CelebrateBuilding(building) != true)
        {
            GameAudio.Play(building.level == 1 ? "build_done" : "upgrade_done");
            Tell(definition is null ? null : WorkNews.Completed(definition, building.level));
        }
        // The level of the core may open the choice of a faction, so it is offered again here as
        // well as on the first frame.
        if (building == Economy.Core)
            OfferFaction();
    }

    private void OfferFaction()
    {
        if (Session.Faction.ShouldChoose)
            Hud?.OpenFaction();
    }

    private void OnBatchCompleted(PlacedBuilding factory, UnitClass unitClass, int tier, long count, bool promoted)
    {
        GameAudio.Play("train_done");
        RobotVoice.Say(RobotVoice.Kind.Ready);
        Tell(WorkNews.Batch(ArmyText.Model(Units, unitClass, tier), tier, count, promoted));
    }

    private void OnResearchCompleted(ResearchNode node, int level)
    {
        GameAudio.Play("research_done");
        Tell(WorkNews.Research(ArmyText.ResearchName(Research, node.Id), level));
    }

    private void OnRepairCompleted(long count)
    {
        if (count <= 0)
            return;
        GameAudio.Play("repair_done");
        Tell(WorkNews.Repaired(count));
    }

    private void OnFought(BattleReport report) =>
        BattleHistory.Current.Add(
            report,
            report.Kind == BattleKind.Rust ? L.T("معركة ضد الصدأ", "Battle against the Rust") : L.T("معركة", "Battle")
        );

    private void OnMarchArrived(March march, Site? site, BattleReport? report)
    {
        // OnFought files a battle under a general title; the march and its site give a more exact
        // one, where there is one.
        if (report is not null && MarchNews.BattleTitle(march, site) is { } title)
            BattleHistory.Current.Rename(report, title);
        // The Radar only spars: its squad comes back whole.
        if (report is not null && march.kind == MarchKind.Radar)
            BattleHistory.Current.Spare(report);
        if (march.kind == MarchKind.Reinforce && site is not null)
            GameAudio.Play("reinforce");
        Tell(MarchNews.Arrived(march, site, fought: report is not null));
    }

    private void OnMarchReturned(March march, ResourceBundle cargo) =>
        Tell(MarchNews.Returned(march, cargo, Session.Bag.Rules));

    private void OnSlowDevice() =>
        Tell(
            News.Bad(
                "اللعبة أبطأ من المعتاد على جهازك. يمكنك تفعيل المؤثرات الخفيفة من الإعدادات",
                "The game is slower than usual on your device. You can turn on light effects in Settings"
            )
        );
}
