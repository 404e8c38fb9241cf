/*
 * Checks the three limits on raiding a player: shields, repeated attacks on one target and daily
 * losses. Each test feeds its PvpState by hand and asks again at chosen moments, mostly right at
 * the edge of a day.
 */
using static Zarvikon.Core.Tests.Warband;

namespace Zarvikon.Core.Tests;

public class PvpStateTests
{
    [Theory]
    [InlineData(5, 0, Now + 3 * OneDay)]
    [InlineData(5, Now + 4 * OneDay, Now + 4 * OneDay)]
    [InlineData(6, Now + 60, Now + 60)]
    [InlineData(6, Now, 0)]
    public void The_beginner_shield_ends_at_core_six_but_peace_does_not(int coreLevel, long peaceUntil, long shown)
    {
        var pvp = Game(coreLevel).Pvp;
        pvp.GrantPeace(peaceUntil);
        // A shorter grant must not cut a longer one. The later of beginner shield and peace is
        // shown, and peace ending exactly at Now counts as over.
        pvp.GrantPeace(peaceUntil - 1);

        Assert.Equal((shown, shown > 0), (pvp.PublicShield(Now), pvp.IsShielded(Now)));
    }

    [Fact]
    public void A_fourth_attack_on_one_player_waits_until_the_first_is_a_day_old()
    {
        var pvp = Game().Pvp;
        pvp.RecordAttack(7, Now);
        pvp.RecordAttack(7, Now + 100);
        Assert.Equal(0, pvp.NextAttackAt(7, Now + 200));

        pvp.RecordAttack(7, Now + 200);

        Assert.Equal(Now + OneDay, pvp.NextAttackAt(7, Now + OneDay - 1));
        Assert.False(pvp.AttackLimitReached(8, Now + 200));
        Assert.False(pvp.AttackLimitReached(7, Now + OneDay));
        pvp.RecordAttack(8, Now + OneDay);
        // The first mark on 7 is a day old by now and is gone from the list.
        Assert.Equal([7, 7, 8], pvp.Attacks.Select(mark => mark.target));
    }

    [Fact]
    public void Raids_take_at_most_half_of_each_cap_in_a_day()
    {
        var pvp = Game().Pvp;
        pvp.RecordLoss(new ResourceBundle(1000, 9000, 0, 0, 0), Now);
        // Half the caps is 3000, 3000 and 1250. The alloy loss of 9000 exceeds its half, so the
        // room stops at 0 instead of going negative.
        Assert.Equal(new ResourceBundle(2000, 0, 1250, 0, 0), pvp.LossRoom(Now));

        pvp.RecordLoss(new ResourceBundle(0, 500, 0, 0, 0), Now + OneDay);
        Assert.Equal(new ResourceBundle(3000, 2500, 1250, 0, 0), pvp.LossRoom(Now + OneDay));
    }
}
