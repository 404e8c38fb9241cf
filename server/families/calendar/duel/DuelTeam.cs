namespace Zarvikon.Server;

/// <summary>One alliance's side of one week's duel.</summary>
internal sealed class DuelTeam
{
    /// <summary>The alliance as it was when it was paired.</summary>
    public DuelSide side = new();

    /// <summary>0 for a bye.</summary>
    public int rival;
    public bool isOver;

    /// <summary>Those of members who have left go on counting.</summary>
    public List<Score> scores = [];

    public Score ScoreOf(long playerId) =>
        scores.Find(score => score.playerId == playerId) ?? new Score { playerId = playerId };

    public void Add(long playerId, int day, long points)
    {
        var score = ScoreOf(playerId);
        score.days[day] += points;
        if (!scores.Contains(score))
            scores.Add(score);
    }

    public long PointsOn(int day, int bestMembers) =>
        scores.Select(score => score.days[day]).OrderDescending().Take(bestMembers).Sum();

    public sealed class Score
    {
        public long playerId;
        public long[] days = new long[DuelRules.Days];

        public long Total => days.Sum();
    }
}
