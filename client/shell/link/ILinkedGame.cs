namespace Zarvikon.Game;

/// <summary>
/// The loaded game as the <see cref="ServerLink"/> sees it: the session to keep in step, and whom to tell.
/// </summary>
public interface ILinkedGame
{
    GameSession Session { get; }
    GameActions Actions { get; }

    /// <summary>The hash of the balance pack that the session runs on.</summary>
    string RulesHash { get; }

    /// <summary>Makes the server's copy the save, and saves no more. The link then reloads the scene.</summary>
    void ReplaceSave(BaseLayout layout);

    /// <summary>Saves no more, deletes the save and reloads the scene.</summary>
    void StartOver();

    void OnHelped(GameCommand order);

    void OnAllyOrder(GameCommand order, long at);

    /// <param name="away">The raid was fought while the player was away; there is no order then.</param>
    void OnRaid(RaidSummary? raid, long me, bool away, GameCommand? order);

    void OnIncoming(IncomingRaid raid);

    void OnInvasionStart(InvasionMessage invasion);

    void OnInvasionWave(InvasionWaveMessage wave, long me);

    void OnIntel(ScoutIntel? intel);

    void OnScoutedBy(ScoutedNotice? notice);
}
