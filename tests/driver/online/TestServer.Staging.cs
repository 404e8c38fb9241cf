using Zarvikon.Core;

namespace Zarvikon.Driver;

// Short cuts to states that would take long to play up to.
public sealed partial class TestServer
{
    /// <summary>Counts a deed for a player as if it had been done.</summary>
    public void Score(long playerId, ScoreSource source, long value) =>
        Do(realm => realm.Find(playerId)!.Score(source, value));

    /// <summary>Earns at least that many points in the daily orders, by whatever the slot is for.</summary>
    public void ScoreInSlot(long playerId, long points)
    {
        var events = Realm.Pack.events;
        var rule = events.Spec(events.SlotAt(Realm.SeasonFirst, Now))!.scoring[0];
        Score(playerId, rule.source, (points + rule.points - 1) / rule.points);
    }

    /// <summary>Sends a player records that no family made.</summary>
    public void Push(long playerId, params object[] records) =>
        Do(realm => Array.ForEach(records, realm.Find(playerId)!.Send));
}
