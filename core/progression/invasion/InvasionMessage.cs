namespace Zarvikon.Core;

/// <summary>The server's view of the invasion for one player: the next run, and the current or last one.</summary>
public sealed class InvasionMessage
{
    public string t = "invasion";
    public long now;
    public int allianceId;
    public int hour;
    public bool canSetHour;
    public int minCoreLevel;

    /// <summary>0 when no run is planned.</summary>
    public long nextStart;

    /// <summary>The first wave of the current or last run; 0 when there is none.</summary>
    public long startsAt;
    public long endsAt;
    public int waves;
    public long waveSeconds;
    public int wavesDone;

    /// <summary>0 or less when no wave is coming.</summary>
    public long nextWaveAt;
    public bool over;
    public long claimUntil;

    /// <summary>Whether the player's base is a target; the next four fields are that base's.</summary>
    public bool targeted;
    public int held;
    public int lost;
    public bool fallen;
    public string marks = "";
    public long holdPoints;
    public long helpPoints;
    public long myPoints;
    public long nextWaveRobots;
    public double heldShare;
    public List<InvasionBaseView> bases = [];
    public List<EventRewardView> rewards = [];
    public List<EventRewardView> allianceRewards = [];

    /// <summary>The share that each of <see cref="allianceRewards"/> asks for.</summary>
    public List<double> allianceShares = [];

    public bool IsRunning => startsAt > 0 && !over;
}

/// <summary>A target base, as its allies see it.</summary>
public sealed class InvasionBaseView
{
    public long playerId;
    public string name = "";
    public int coreLevel;
    public int held;
    public int lost;
    public bool fallen;

    /// <summary>Allies' robots standing in the base.</summary>
    public long garrison;

    /// <summary>How many more would fit.</summary>
    public long room;
}

/// <summary>One fought wave at one base, sent to its defender and to those who reinforced it.</summary>
public sealed class InvasionWaveMessage
{
    public string t = "invasion_wave";
    public int wave;

    /// <summary>The defender's player id.</summary>
    public long baseId;
    public string baseName = "";
    public bool held;
    public RaidSummary? raid;
}

/// <summary>The server operations of the invasion.</summary>
public static class InvasionOps
{
    public const string List = "invasion_list";

    /// <summary>Takes the hour in <c>target</c>.</summary>
    public const string Hour = "invasion_hour";

    /// <summary>Takes the personal tier in <c>target</c>.</summary>
    public const string Claim = "invasion_claim";
    public const string ClaimAlliance = "invasion_claim_alliance";

    public static bool Is(string? op) => OpName.HasPrefix(op, "invasion_");
}
