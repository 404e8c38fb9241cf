/*
 * Turns changes in the game into offer triggers and stores the offers' state on the device.
 * LookForTriggers compares core level and hero count with its last look, while lost battles arrive
 * through the Fought event. Whenever the moments report a change, their state is written to the
 * preferences.
 */
namespace Zarvikon.Game;

/// <summary>Notices the moments that bring an offer, and keeps the running offer in the preferences.</summary>
internal sealed class MomentWatcher
{
    public const string MomentsKey = "zarvik.moments";

    private readonly HudContext _ctx;
    private readonly Preferences _preferences = App.Current.Device.Preferences;

    // Null until the first look, which only sets the baseline.
    private int? _coreLevel;
    private int? _heroes;

    public MomentWatcher(HudContext context)
    {
        _ctx = context;
        // Loaded before subscribing, so a change raised by the load itself is not written straight
        // back.
        LoadMoments();
        context.Moments.Changed += SaveMoments;
        context.Battles.Fought += OnMomentBattle;
    }

    public void LookForTriggers(long now)
    {
        int coreLevel = _ctx.Eco.CoreLevel;
        // Comparing with null is false, so the first look triggers nothing; a later jump from 4 to
        // 6 triggers once, with 6.
        if (coreLevel > _coreLevel)
            _ctx.Moments.Trigger(MomentKind.CoreLevel, now, coreLevel);
        _coreLevel = coreLevel;

        int heroes = _ctx.Cores.Specs.Count(hero => _ctx.Cores.Owns(hero.Id));
        if (heroes > _heroes)
            _ctx.Moments.Trigger(MomentKind.NewHero, now);
        _heroes = heroes;
    }

    private void OnMomentBattle(BattleReport report)
    {
        if (!report.PlayerWon && _ctx.Workshop.Free <= 0)
            _ctx.Moments.Trigger(MomentKind.LostBattle, GameClock.Now);
    }

    private void LoadMoments()
    {
        if (RecordJson.TryRead<MomentSave>(_preferences.Text(MomentsKey, ""), out var save))
            _ctx.Moments.Load(save);
    }

    private void SaveMoments()
    {
        _preferences.Set(MomentsKey, RecordJson.Write(_ctx.Moments.Save(), pretty: false));
        _preferences.Save();
    }
}
