namespace Zarvikon.Core;

public sealed partial class CoreRoster
{
    /// <summary>The share that a hero's role lends to every robot.</summary>
    public double RoleBonus(CoreSpec spec) => Rules.RoleBonus[(int)spec.Rarity] * Rules.EffectScale(Level(spec.Id));

    public double PassiveValue(CoreSpec spec, int index) =>
        spec.Passives[index].Value * Rules.EffectScale(Level(spec.Id));

    public double SkillPower(CoreSpec spec) =>
        Rules.SkillPower(spec.Skill, spec.Rarity, Level(spec.Id), SkillLevel(spec.Id));

    /// <summary>The shares earned by seating heroes of one faction together.</summary>
    public void Synergy(out double attack, out double defense)
    {
        attack = 0;
        defense = 0;
        foreach (var (_, count) in Seated().CountBy(seat => seat.Spec.Faction))
        {
            attack = Math.Max(attack, Rules.SynergyAttack[count]);
            defense = Math.Max(defense, Rules.SynergyDefense[count]);
        }
    }

    /// <summary>Adds what one owned hero lends to robots: its role's share and the passives its stars have opened.</summary>
    public SquadBonus BonusOf(CoreSpec? spec, SquadBonus? into = null)
    {
        into ??= new SquadBonus();
        if (spec is null || !Owns(spec.Id))
            return into;

        var roleBuff = spec.Role switch
        {
            CoreRole.Guardian => CoreBuff.Defense,
            CoreRole.Striker => CoreBuff.Attack,
            _ => CoreBuff.Hull,
        };
        into.Add(roleBuff, null, RoleBonus(spec));

        var open = Math.Min(spec.Passives.Length, CoreRules.OpenPassives(Stars(spec.Id)));
        for (var i = 0; i < open; i++)
            into.Add(spec.Passives[i].Buff, spec.Passives[i].Class, PassiveValue(spec, i));
        return into;
    }

    /// <summary>All that the formation lends to the robots it leads.</summary>
    public SquadBonus Lead()
    {
        var bonus = new SquadBonus();
        foreach (var (spec, _) in Seated())
            BonusOf(spec, bonus);

        Synergy(out var attack, out var defense);
        bonus.Add(CoreBuff.Attack, null, attack);
        bonus.Add(CoreBuff.Defense, null, defense);
        return bonus;
    }

    /// <summary>The hero as it would fight from a slot; one not yet owned is shown at its first level.</summary>
    public Fighter FighterOf(CoreSpec spec, int slot)
    {
        var scale = Rules.BodyScale(spec.Rarity, Level(spec.Id), Stars(spec.Id));
        var shape = Rules.Shape(spec.Role);
        return Fighter.Core(
            spec.Id,
            IsFront(slot),
            attack: scale * Rules.BaseAttack * shape[0],
            defense: scale * Rules.BaseDefense * shape[1],
            hull: scale * Rules.BaseHull * shape[2],
            spec.Skill,
            SkillPower(spec),
            Rules.SkillCharge(spec.Skill)
        );
    }

    public List<Fighter> Fighters() => [.. Seated().Select(seat => FighterOf(seat.Spec, seat.Slot))];
}
