namespace Zarvikon.Game;

public sealed partial class BaseSceneController
{
    private const float AutosaveInterval = 15;

    private float _nextAutosave;
    private bool _dirty;

    /// <summary>The file is no longer this session's, and the scene is about to reload.</summary>
    private bool _replaced;

    /// <summary>The file holds a save that could not be used, which nothing may overwrite.</summary>
    private bool _unusableSaveInPlace;

    /// <summary>The map that a new base gets; 0 draws one. For whatever must play the same game every time.</summary>
    public static int NewWorldSeed { get; set; }

    /// <summary>After a failure the session stays dirty, so the next autosave tries again.</summary>
    public void Save()
    {
        if (_replaced)
            return;
        _dirty = !Write(Session.ToLayout(GameClock.Now));
        BattleHistory.SaveIfUnsaved();
        _nextAutosave = Time.Now + AutosaveInterval;
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>A server's copy takes the place of the save. The base played offline waits for the server's switch.</summary>
    public void ReplaceSave(BaseLayout layout)
    {
        _replaced = true;
        if (ServerLink.Required || BaseSaveService.KeepOffline(Session.ToLayout(GameClock.Now)))
            Write(layout);
    }

    public void StartOver()
    {
        _replaced = true;
        BaseSaveService.Delete();
        App.Current.ReloadScene();
    }

    protected override void OnPause() => Save();

    protected override void OnQuit() => Save();

    private GameSession LoadSession()
    {
        var layout = BaseSaveService.Load();
        var session = new GameSession(Rules, layout, GameClock.Now, NewWorldSeed);
        _unusableSaveInPlace = layout is null || session.SaveHadNoCore;
        if (session.Skipped > 0)
            Log.Warning($"[ZARVIK] Skipped {session.Skipped} invalid entries in the base save.");
        return session;
    }

    private void WatchForChanges()
    {
        Language.Switching += Save;
        Actions.Applied += (_, outcome) => _dirty |= outcome.Ok;

        // These also change with time alone.
        Economy.WalletChanged += MarkDirty;
        Economy.BuildingChanged += _ => MarkDirty();
        Session.Army.ArmyChanged += MarkDirty;
        Session.Lab.Changed += MarkDirty;
        Session.Workshop.Changed += MarkDirty;
        Session.World.Changed += MarkDirty;
        Session.Cores.Changed += MarkDirty;
        Session.Faction.Changed += MarkDirty;
        Actions.OrderApplied += _ => MarkDirty();
    }

    private void Autosave()
    {
        if (_dirty && Time.Now >= _nextAutosave)
            Save();
    }

    private bool Write(BaseLayout layout)
    {
        _unusableSaveInPlace = _unusableSaveInPlace && !BaseSaveService.KeepAside();
        return !_unusableSaveInPlace && BaseSaveService.Save(layout);
    }
}
