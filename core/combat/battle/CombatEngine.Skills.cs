namespace Zarvikon.Core;

public static partial class CombatEngine
{
    /// <summary>What a side's skills do in one round.</summary>
    /// <param name="Damage">Multiplies the side's own damage.</param>
    /// <param name="Taken">Multiplies the damage the side receives.</param>
    /// <param name="Pierce">Share of the targets' defence ignored.</param>
    /// <param name="Jam">Share by which the enemy's damage is cut.</param>
    /// <param name="Delay">Charge taken from the enemy's heroes.</param>
    /// <param name="Burn">Strength of the burn laid on the enemy.</param>
    private readonly record struct Effects(
        double Damage,
        double Taken,
        double Pierce,
        double Jam,
        int Delay,
        double Burn
    );

    /// <summary>A burn: its side takes more damage for some rounds.</summary>
    private sealed class Mark
    {
        private double _power;
        private int _rounds;

        public double Taken => 1 + _power;

        /// <summary>A new burn keeps the stronger power and restarts the count.</summary>
        public void Lay(double newPower, int newRounds)
        {
            if (newPower <= 0)
                return;

            _power = Math.Max(_power, newPower);
            _rounds = Math.Max(1, newRounds);
        }

        public void Tick()
        {
            _rounds = Math.Max(0, _rounds - 1);
            if (_rounds == 0)
                _power = 0;
        }
    }

    private static Effects FireSkills(Team team, bool isAttacker, int round, List<SkillEvent> events)
    {
        var (barrier, overload, pierce, jam, burn) = (0.0, 0.0, 0.0, 0.0, 0.0);
        var delay = 0;
        foreach (var live in team.Lives)
        {
            if (ChargeSkill(live, isAttacker, round) is not { } fired)
                continue;

            events.Add(fired);
            switch (fired.Skill)
            {
                case CoreSkill.Barrier:
                    barrier += fired.Power;
                    break;
                case CoreSkill.Overload:
                    overload += fired.Power;
                    break;
                case CoreSkill.Repair:
                    fired.Revived = Revive(team, fired.Power);
                    break;
                case CoreSkill.Pierce:
                    pierce += fired.Power;
                    break;
                case CoreSkill.Jam:
                    jam += fired.Power;
                    delay = 1;
                    break;
                case CoreSkill.Burn:
                    burn = Math.Max(burn, fired.Power);
                    break;
            }
        }
        return new Effects(
            Damage: overload + 1,
            Taken: 1 - Math.Min(BarrierCap, barrier),
            Pierce: Math.Min(PierceCap, pierce),
            Jam: Math.Min(JamCap, jam),
            Delay: delay,
            Burn: burn
        );
    }

    /// <summary>Charges a living hero by one round; gives the firing when that fills the charge.</summary>
    private static SkillEvent? ChargeSkill(Live live, bool isAttacker, int round)
    {
        if (!live.IsLivingHero)
            return null;

        live.Charge++;
        if (live.Charge < live.Fighter.skillCharge)
            return null;

        live.Charge = 0;
        return new SkillEvent
        {
            Round = round,
            Attacker = isAttacker,
            CoreId = live.Fighter.coreId,
            Skill = live.Fighter.skill,
            Power = live.Fighter.skillPower,
        };
    }

    /// <summary>Brings back a share of every robot stack's fallen, wiped-out stacks included.</summary>
    private static long Revive(Team team, double share)
    {
        long total = 0;
        foreach (var live in team.Lives)
        {
            var revived = live.Fighter.IsRobot ? WholeUnits(share * live.Fallen) : 0;
            if (revived < 1)
                continue;

            live.Alive += revived;
            live.Carry = 0;
            total += revived;
        }
        return total;
    }
}
