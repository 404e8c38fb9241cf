namespace Zarvikon.Game;

// Collecting from the base, and showing where a gain came from.
public sealed partial class BaseHud
{
    private const float GainAfterPress = 2;
    private const float GainLineHeight = 46;
    private const float LevelGainLift = 96;

    private Vector2 _lastPress;
    private float _lastPressAt = float.NegativeInfinity;

    /// <summary>Marks a finished building. True when it got a banner, and so needs no sound or toast.</summary>
    public bool CelebrateBuilding(PlacedBuilding building)
    {
        if (building.level < 2)
            return false;
        if (building == _ctx.Eco.Core)
        {
            _celebration.CelebrateCore(building.level, _ctx.Eco.Rules, _ctx.Buildings);
            return true;
        }
        if (!InWorld && MarkerAnchor(building) is { } anchor)
            _gains.SpawnGain($"Lv {building.level} ▲", "gain--level", anchor with { Y = anchor.Y - LevelGainLift });
        return false;
    }

    private void Collect(int id)
    {
        if (_ctx.Game.State.Get(id) is not { } building || Take(GameCommand.Collect(id)) is not { } collected)
            return;
        GameAudio.Play("collect");
        var anchor = MarkerAnchor(building) ?? _root.Size / 2;
        foreach (var (line, resource) in EconomyText.NonZero(collected).Index())
        {
            var textAt = anchor with { Y = anchor.Y + line * GainLineHeight };
            _gains.SpawnGain("+" + EconomyText.Short(collected[resource]), EconomyText.ColorClass(resource), textAt);
            _gains.SpawnFlyersFromBase(resource, anchor);
        }
    }

    private void ClaimChest()
    {
        long xp = _ctx.Game.Chest.Xp(_ctx.Game, GameClock.Now);
        if (Take(GameCommand.ChestClaim()) is not { } collected)
            return;
        GameAudio.Play("chest_open");
        var anchor = ChestAnchor() ?? _root.Size / 2;
        foreach (var resource in EconomyText.NonZero(collected))
            _gains.SpawnFlyersFromBase(resource, anchor);
        // The card stands where the icons of the celebration fly past, so it waits until they have landed.
        _celebration.Afterwards(() => _gains.AfterFlights(() => ChestCard.Show(_markers.Layer, anchor, collected, xp)));
        RefreshChest(GameClock.Now);
    }

    /// <summary>What a command collected, or null after telling the player why it was refused.</summary>
    private ResourceBundle? Take(GameCommand command)
    {
        var outcome = _ctx.Actions.Do(command);
        if (outcome.Ok)
            return outcome.Collected;
        ShowToast(EconomyText.Explain(outcome.Result));
        return null;
    }

    private void RefreshChest(long now)
    {
        var chest = _ctx.Game.Chest;
        _chestBubble.Refresh(chest, now, shown: !IsPlacing && !InWorld);
        _views.SetChest((float)chest.Fill(now), chest.CanClaim(now));
    }

    /// <summary>Where the player last pressed, while what happens can still be taken for the answer to it.</summary>
    private Vector2? RecentPress => Time.Now - _lastPressAt <= GainAfterPress ? _lastPress : null;

    private void NotePress(PointerEvent press) => (_lastPress, _lastPressAt) = (press.Position, Time.Now);

    /// <summary>A gain won inside a sheet flies from the player's finger, unless a celebration is showing it.</summary>
    private void GainInWindow(ResourceType resource)
    {
        bool celebrated = _rewards.AwaitsOutcome || _celebration.Busy;
        if (CurrentSheet != Sheet.None && RecentPress is { } press && !celebrated)
            _gains.SpawnFlyers(resource, press);
    }

    private Vector2? MarkerAnchor(PlacedBuilding building) => OnPanel(_views.TopOf(building));

    private Vector2? ChestAnchor() => _views.ChestTop is { } top ? OnPanel(top) : null;

    private Vector2? OnPanel(Vector3 scenePoint) => _root.Root?.WorldToPanel(_camera.Cam, scenePoint);
}
