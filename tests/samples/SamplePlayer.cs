namespace Zarvikon.Samples;

/// <summary>Plays a new game up to a plan, with a wallet that never runs dry and timers that are cut short.</summary>
internal sealed partial class SamplePlayer
{
    /// <summary>How long ago the playing was done, so that there is something to collect by now.</summary>
    private const long IdleSeconds = 3 * GameDay.HourSeconds;

    /// <summary>How full the storage is left.</summary>
    private const double StockShare = 0.6;

    private const long QuantumPerCoreLevel = 40;

    private readonly GameSession game;
    private readonly GamePlan plan;
    private readonly long end;
    private long now;

    public SamplePlayer(RulesPack pack, GamePlan plan, long end, int worldSeed)
    {
        this.plan = plan;
        this.end = end;
        now = end - 2 * GameDay.Seconds;
        game = SampleGames.Fresh(pack, now, worldSeed);
    }

    public GameSession Play()
    {
        GrowBase();
        Do(GameCommand.ChooseFaction(Faction.Titan));
        Research();
        RaiseArmy();
        RecruitHeroes();
        FillBag();
        TrainCommanderAndCompanion();
        GatherAFewTimes();

        now = end - IdleSeconds;
        CollectEverything();
        FightTheRust();
        FollowTheStory();

        now = end;
        if (plan.Busy)
            StartTimers();
        SendMarches();
        SettleWallet();
        return game;
    }

    /// <summary>Applies a command with a full wallet, and tells whether the rules allowed it.</summary>
    private bool Do(GameCommand command)
    {
        SampleGames.FillWallet(game);
        return CommandRunner.Apply(game, command, now).Ok;
    }

    /// <summary>Repeats a command until it is refused or has been applied this often.</summary>
    private void Repeat(GameCommand command, int times)
    {
        while (times > 0 && Do(command))
            times--;
    }

    private void FillBag()
    {
        foreach (var item in game.Bag.Rules.items)
            game.Bag.Add(item.id, plan.Items);
        game.Cores.AddSignals(plan.Items);
    }

    private void FollowTheStory()
    {
        while (game.Chapters.Chapter < plan.Chapters && game.Chapters.Current is { } chapter)
        {
            for (int task = 0; task < chapter.tasks.Length; task++)
                Do(GameCommand.ChapterClaim(task));
            if (!Do(GameCommand.ChapterClaim(ChapterState.ChestTask)))
                return;
        }
    }

    private void SettleWallet()
    {
        var economy = game.Economy;
        var stock = (economy.Caps with { quantum = 0, credits = 0 }).Scale(StockShare);
        stock.quantum = economy.IsResourceUnlocked(ResourceType.Quantum) ? QuantumPerCoreLevel * economy.CoreLevel : 0;
        stock.credits = plan.Credits;
        SampleGames.FillWallet(game);
        economy.Lose(economy.Wallet - stock);
    }
}
