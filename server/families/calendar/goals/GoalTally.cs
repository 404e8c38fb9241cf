namespace Zarvikon.Server;

/// <summary>What one alliance has done towards the goals in one week.</summary>
internal sealed class GoalTally
{
    /// <summary>As last counted within the week.</summary>
    public int members;
    public List<GoalProgress> goals = [];

    public GoalProgress? Find(string goalId) => goals.Find(goal => goal.id == goalId);

    public void Add(string goalId, long playerId, long amount)
    {
        if (Find(goalId) is not { } goal)
            goals.Add(goal = new GoalProgress { id = goalId });
        if (goal.shares.Find(given => given.playerId == playerId) is not { } share)
            goal.shares.Add(share = new GoalProgress.Share { playerId = playerId });
        share.amount += amount;
    }
}

internal sealed class GoalProgress
{
    public string id = "";

    /// <summary>Those of members who have left go on counting.</summary>
    public List<Share> shares = [];

    /// <summary>The target that was met, which later members do not raise again; 0 until then.</summary>
    public long reached;

    public long Total => shares.Sum(share => share.amount);

    public long ShareOf(long playerId) => shares.Find(share => share.playerId == playerId)?.amount ?? 0;

    public sealed class Share
    {
        public long playerId;
        public long amount;
    }
}
