/*
 * Checks without a running game how an event reward becomes a row of chips, and how many rewards
 * of a duel count as ready to claim.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class RewardChipTests
{
    [Fact]
    public void Chips_come_in_a_fixed_order_and_leave_out_what_is_nothing()
    {
        // Zero and negative amounts both have to vanish: alloy, quantum, the -5 data and the item
        // with a count of 0 leave no chip. Shards lose their hero's name and are just counted.
        var reward = new EventRewardSpec
        {
            bundle = new ResourceBundle(energy: 12_500, alloy: 0, data: -5, quantum: 0, credits: 50),
            signals = 3,
            shieldSeconds = 3_600,
            items = [new("odd_box", 2), new("shard:torch", 1), new("hero_xp", 0), new("shard:orbit", 5)],
        };

        var row = Wording.In(Lang.English, () => EventsPanel.Chips(rules: null, reward));

        Assert.Equal(
            ["12.5K", "50", "3", "Shield 1h", "odd_box × 2", "1 shard", "5 shards"],
            row.FindAll<Label>().Select(label => label.Text)
        );
    }

    [Theory]
    [InlineData("", 2)]
    [InlineData("ended", 3)]
    public void Last_week_s_duel_rewards_count_only_while_there_was_a_duel(string lastState, int ready)
    {
        // Ready adds up the waiting reward and the alliance's, which makes 2, and passes over the
        // claimed one. A last duel that "ended" adds its own waiting reward, which makes 3.
        var waiting = new EventRewardView { state = RewardState.Ready };
        var duel = new DuelMessage
        {
            rewards = [waiting, new() { state = RewardState.Claimed }],
            allianceReward = waiting,
            last = new() { state = lastState, rewards = [waiting] },
        };

        Assert.Equal(ready, DuelText.Ready(duel));
    }
}
