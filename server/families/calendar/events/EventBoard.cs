namespace Zarvikon.Server;

/// <summary>One group's ranking in one round, best first. Of equal scores, the earlier stays ahead.</summary>
internal sealed class EventBoard
{
    public List<Place> places = [];

    /// <summary>Counted from 1; 0 for somebody who is not on it.</summary>
    public int RankOf(long playerId) => places.FindIndex(place => place.playerId == playerId) + 1;

    /// <returns>The players who were overtaken.</returns>
    public List<long> Raise(long playerId, long points)
    {
        var from = RankOf(playerId) is > 0 and var rank ? rank - 1 : places.Count;
        Remove(playerId);
        var to = places.FindLastIndex(place => place.points >= points) + 1;
        places.Insert(to, new Place { playerId = playerId, points = points });
        return places[(to + 1)..(from + 1)].ConvertAll(place => place.playerId);
    }

    public void Remove(long playerId) => places.RemoveAll(place => place.playerId == playerId);

    public sealed class Place
    {
        public long playerId;
        public long points;
    }
}
