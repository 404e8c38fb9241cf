/*
 * Turns what the server reports into sounds, lines on the HUD and entries in the battle history.
 * Most handlers word their message through ServerNews or a similar helper and pass it to Tell,
 * while threats go through Alarm, which adds a siren and a warning. Those that follow a change to
 * the base also mark the session dirty, so that it is saved.
 */
namespace Zarvikon.Game;

public sealed partial class BaseSceneController
{
    public void OnIncoming(IncomingRaid raid)
    {
        long now = GameClock.Now;
        // A raid that is due this very second or earlier raises no alarm, as there is nothing left
        // to warn of.
        if (now < raid.arriveAt)
            Alarm(ServerNews.Incoming(raid, now));
    }

    public void OnInvasionStart(InvasionMessage invasion) => Alarm(ServerNews.InvasionStart(invasion));

    public void OnInvasionWave(InvasionWaveMessage wave, long me)
    {
        // A wave without a raid, or whose raid yields no report for this player, is passed over in
        // silence.
        if (wave.raid?.ToReport(me) is not { } report)
            return;
        report.Kind = BattleKind.Rust;
        BattleHistory.Current.Add(report, InvasionText.ReportTitle(wave, me));
        // An invasion takes no robot from anybody, so the log and the report, reopened, show no losses.
        BattleHistory.Current.Spare(report);
        Tell(new News(InvasionText.WaveLine(wave, me), wave.held));
    }

    public void OnHelped(GameCommand order)
    {
        MarkDirty();
        var building = Session.State.Get(order.id);
        var definition = building is null ? null : Catalog.Get(building.typeId);
        Tell(WorkNews.Helped(definition, stillBusy: building is { IsBusy: true }, order.count));
    }

    public void OnAllyOrder(GameCommand order, long at)
    {
        MarkDirty();
        if (order.kind == CommandKind.EventReward)
            GameAudio.Play("reward_claim");
        else if (order.kind == CommandKind.Relocate)
            GameAudio.Play("relocate");
        Tell(ServerNews.Order(order, at, Session.Bag.Rules));
    }

    public void OnRaid(RaidSummary? raid, long me, bool away, GameCommand? order)
    {
        if (raid is null)
            return;
        MarkDirty();

        var news = new RaidNews(raid, me, away, order);
        // The later time wins, so news of an older raid that comes in late cannot set the last
        // defeat back.
        if (news.LostAtHome)
            BaseLifeView.LastDefeatAt = Math.Max(BaseLifeView.LastDefeatAt, raid.at);
        BattleHistory.Current.Add(news.Report, news.Title);
        Tell(news.Outcome);
        Hud?.ShowReport(news.Report, simulated: false);
    }

    public void OnIntel(ScoutIntel? intel) => Tell(intel is null ? null : ServerNews.Intel(intel));

    public void OnScoutedBy(ScoutedNotice? notice) => Tell(notice is null ? null : ServerNews.ScoutedBy(notice));

    private void Alarm(News news)
    {
        GameAudio.Play("alarm_attack");
        Hud?.ShowWarning(news.Text);
    }
}
