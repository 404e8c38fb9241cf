/*
 * Checks how a commander picks a role, spends skill points and loads saved skills. Some tests
 * drive Choose and Learn on a fresh game; the others start from a save that Trained fills in, so
 * skills are in place without going through Learn. Times are counted from the shared Now, which
 * lets the wait be tested to the second.
 */
using static Zarvikon.Core.Tests.Warband;

namespace Zarvikon.Core.Tests;

public class CommanderTests
{
    [Fact]
    public void The_first_switch_is_free_and_the_next_waits_a_week()
    {
        var commander = Game(10).Commander;

        Assert.Equal(EconomyResult.Locked, Game(9).Commander.Choose(CommanderRole.Engineer, Now));
        Assert.Equal(EconomyResult.InvalidTarget, commander.Choose((CommanderRole)3, Now));
        Assert.Equal(EconomyResult.Ok, commander.Choose(CommanderRole.Engineer, Now));
        Assert.Equal(EconomyResult.Ok, commander.Learn("eng_build"));
        Assert.Equal(EconomyResult.Ok, commander.Choose(CommanderRole.Warlord, Now));
        // What the engineer learned does not burden the new role: level 10 has both points free
        // again, and eng_build lends a warlord no build speed.
        Assert.Equal((2, 0), (commander.Free, commander.Bonus(Stat.BuildSpeed)));
        // The wait is over at exactly seven days; one second less is still Busy.
        Assert.Equal(EconomyResult.Busy, commander.Choose(CommanderRole.Engineer, Now + 7 * OneDay - 1));
        Assert.Equal(EconomyResult.Ok, commander.Choose(CommanderRole.Engineer, Now + 7 * OneDay));
    }

    /// <summary>
    /// Ten points are already spent in each case. At core level 14 that is all there are, so an
    /// open skill gives NoPoints, while level 15 has at least one left.
    /// </summary>
    [Theory]
    [InlineData(15, "war_march", EconomyResult.Ok)]
    [InlineData(14, "war_march", EconomyResult.NoPoints)]
    [InlineData(15, "war_shield", EconomyResult.RequirementMissing)]
    [InlineData(15, "war_attack", EconomyResult.MaxLevel)]
    [InlineData(15, "eng_build", EconomyResult.Locked)]
    [InlineData(15, "juggling", EconomyResult.NotFound)]
    public void Ten_points_spent_open_the_second_tier_of_the_own_role(
        int coreLevel,
        string skill,
        EconomyResult result
    ) =>
        Assert.Equal(
            result,
            Trained(coreLevel, CommanderRole.Warlord, ("war_attack", 5), ("war_hull", 5)).Commander.Learn(skill)
        );

    [Fact]
    public void Saved_skills_add_up_without_those_of_the_other_role_or_past_the_top()
    {
        // Loading cuts eng_build from 9 to 5 and drops war_squad, and the save lists eng_build
        // first although it was given last.
        var game = Trained(30, CommanderRole.Engineer, ("eng_master", 3), ("war_squad", 2), ("eng_build", 9));

        Assert.Equal(0.16, game.Commander.Bonus(Stat.BuildSpeed), precision: 12);
        Assert.Equal(0, game.Commander.Bonus(Stat.SquadSize));
        Assert.Equal(
            [("eng_build", 5), ("eng_master", 3)],
            Saved(game).commander?.skills.Select(skill => (skill.id, skill.level))
        );
    }

    private static GameSession Trained(int coreLevel, CommanderRole role, params (string Id, int Level)[] skills) =>
        Game(
            coreLevel,
            save =>
                save.commander = new CommanderSave
                {
                    role = (int)role,
                    skills = [.. skills.Select(skill => new SkillLevel { id = skill.Id, level = skill.Level })],
                }
        );
}
