namespace Zarvikon.Core;

public static partial class CombatEngine
{
    /// <summary>A fighter while the battle runs.</summary>
    private sealed class Live(FighterResult result)
    {
        public readonly FighterResult R = result;
        public readonly Fighter Fighter = result.Fighter;
        public readonly bool IsRobot = result.Fighter.IsRobot;
        public long Alive = result.Start;

        /// <summary>Damage taken that has not yet destroyed a whole unit.</summary>
        public double Carry;

        /// <summary>Damage of the current step, not yet applied.</summary>
        public double Incoming;

        /// <summary>What its defence counts for against the volley now being fired.</summary>
        public double Resistance;

        public int Charge;

        public long Fallen => R.Start - Alive;

        public bool IsLivingHero => Fighter.core && Alive >= 1;

        /// <summary>Lets the incoming damage land and tells how many units it destroyed.</summary>
        public long Apply()
        {
            if (!(Incoming > 0))
                return 0;

            R.DamageTaken += Incoming;
            Carry += Incoming;
            Incoming = 0;
            var dead = Math.Min(Alive, WholeUnits(Carry / Fighter.hull));
            Alive -= dead;
            Carry = Alive == 0 ? 0 : Carry - Fighter.hull * dead;
            return dead;
        }
    }

    /// <summary>A side while the battle runs.</summary>
    private sealed class Team(BattleSide side, Live[] lives)
    {
        public readonly BattleSide Side = side;
        public readonly Live[] Lives = lives;

        /// <summary>The burn that the enemy has laid on this side.</summary>
        public readonly Mark Burning = new();

        public bool Stands => Array.Exists(Lives, live => live.Alive >= 1);

        public long AliveCount() => Lives.Sum(live => live.Alive);

        public List<long> Left() => [.. Lives.Select(live => live.Alive)];

        public long Apply() => Lives.Sum(live => live.Apply());

        /// <summary>Takes the lasting part of the enemy's skills: lost charge and burns.</summary>
        public void Suffer(Effects enemy, CombatRules rules)
        {
            foreach (var live in Lives)
            {
                if (live.IsLivingHero)
                    live.Charge -= enemy.Delay;
            }
            Burning.Lay(enemy.Burn, rules.BurnRounds);
        }

        /// <summary>The share of the side's robot power that has fallen.</summary>
        public double LostShare()
        {
            double lost = 0;
            double total = 0;
            foreach (var live in Lives.Where(live => live.Fighter.IsRobot))
            {
                lost += live.Fighter.UnitPower * live.Fallen;
                total += live.Fighter.UnitPower * live.R.Start;
            }
            return total > 0 ? lost / total : 0;
        }

        /// <summary>Writes the losses into the results. Heroes and structures are never lost for good.</summary>
        public void SetWounded(double robotShare)
        {
            foreach (var live in Lives)
            {
                live.R.Lost = live.Fallen;
                live.R.Wounded = live.Fighter.IsRobot ? WholeUnits(live.Fallen * robotShare) : live.Fallen;
            }
        }
    }
}
