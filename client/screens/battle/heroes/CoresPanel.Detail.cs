/*
 * Builds the page of a single hero, with the showcase on top and boxes below that depend on
 * whether the hero is owned. An owned hero gets its upgrades, power, passives and a choice of
 * formation slot; one not owned gets its activation and a preview of its skill. The boxes only
 * read the roster, while their buttons go through Do, which redraws the whole page after the
 * command. Values taken while building, such as the seat, therefore last only until that redraw.
 */
namespace Zarvikon.Game;

// One hero's page. A hero that is not owned yet is shown as it will begin.
public sealed partial class CoresPanel
{
    private static string SkillTitle(CoreSpec hero) => L.T("المهارة · ", "Skill · ") + CoreText.Skill(hero.Skill);

    /// <summary>
    /// Slots count from zero across both rows, while names count from one within each row. With two
    /// front slots, slot 0 is Front 1 and slot 2 is Back 1.
    /// </summary>
    private static string SlotName(int slot) =>
        CoreRoster.IsFront(slot)
            ? L.T("أمام ", "Front ") + (slot + 1)
            : L.T("خلف ", "Back ") + (slot - CoreRules.FrontSlots + 1);

    private void BuildDetail(CoreSpec hero)
    {
        // Level and stars are raised to at least 1, so a hero with neither is worked out as it
        // will be on its first day.
        int level = Math.Max(1, Cores.Level(hero.Id));
        int stars = Math.Max(1, Cores.Stars(hero.Id));
        _body.Add(HeroShowcase.Build(Cores, hero));
        if (Cores.Owns(hero.Id))
        {
            BuildUpgrades(hero, level, stars);
            _body.Add(PowerBox(hero, level), PassivesBox(hero, level, CoreRules.OpenPassives(stars)), SeatBox(hero.Id));
        }
        else
        {
            _body.Add(ActivationBox(hero), PowerBox(hero, level));
            // The preview stands in for SkillBox, which comes only with the upgrades of an owned
            // hero. No passive is open before activation.
            _body.Add(SkillPreview(hero, level), PassivesBox(hero, level, open: 0));
        }
    }

    private Element ActivationBox(CoreSpec hero)
    {
        int shards = Shards(Cores, hero);
        int cost = Cores.UnlockCost(hero);
        return Box("is-actions")
            .WithChildren(
                HudKit.InfoRow(
                    L.T("الشظايا", "Shards"),
                    L.T($"معك {shards} من {cost}", $"You have {shards} of {cost}"),
                    missing: shards < cost
                ),
                Hint(
                    L.T(
                        "تُجمع الشظايا بفك تشفير الإشارات من أوكار الصدأ. كل بطل أسطوري يمكن الحصول عليه مجاناً.",
                        "Shards come from decoding Signals from Rust nests. Every Legendary hero can be had for free."
                    )
                ),
                ActionButton(
                    L.T("تفعيل البطل", "Activate hero"),
                    Cores.CheckUnlock(hero.Id),
                    GameCommand.UnlockCore(hero.Id),
                    "core_unlock"
                )
            );
    }

    private Element PowerBox(CoreSpec hero, int level)
    {
        // SlotOf is negative for a hero outside the formation, so its power is worked out as if it
        // stood in slot 0.
        var fighter = Cores.FighterOf(hero, Math.Max(0, Cores.SlotOf(hero.Id)));
        // The rarity's base bonus times the scale for the level: a base of 0.10 at a scale of 1.5
        // gives 0.15.
        double roleBonus = Cores.Rules.RoleBonus[(int)hero.Rarity] * Cores.Rules.EffectScale(level);
        return TitledBox(L.T("قوة البطل في القتال", "Hero power in combat"))
            .WithChildren(
                HudKit.InfoRow(FighterText.Attack, BattleText.Figure(fighter.attack)),
                HudKit.InfoRow(FighterText.Defense, BattleText.Figure(fighter.defense)),
                HudKit.InfoRow(FighterText.Hull, BattleText.Figure(fighter.hull)),
                HudKit.InfoRow(
                    L.T("قيادة الدور", "Role bonus"),
                    $"{CoreText.RoleEffect(hero.Role)} {CoreText.Plus(roleBonus)}"
                )
            );
    }

    /// <summary>
    /// Not owned means no skill level to read, so the power is worked out for skill level 1.
    /// </summary>
    private Element SkillPreview(CoreSpec hero, int level) =>
        TitledBox(SkillTitle(hero))
            .WithClass("is-skill")
            .WithChildren(
                ZvKit
                    .Hint(SkillEffect(hero, Cores.Rules.SkillPower(hero.Skill, hero.Rarity, level, skillLevel: 1)))
                    .WithClass("zv-cores__text")
            );

    private string SkillEffect(CoreSpec hero, double power) =>
        CoreText.SkillEffect(hero.Skill, power, Cores.Rules.SkillCharge(hero.Skill));

    /// <summary>
    /// The open value is a count, not an index: with 2, the passives at 0 and 1 are open and later
    /// ones show what unlocks them. The figures of closed ones are scaled by the level too.
    /// </summary>
    private Element PassivesBox(CoreSpec hero, int level, int open)
    {
        var box = TitledBox(L.T("المهارات الثابتة", "Passive skills"));
        foreach (var (index, passive) in hero.Passives.Index())
        {
            string effect = CoreText.Passive(passive, passive.Value * Cores.Rules.EffectScale(level));
            string state = index < open ? L.T("مفتوحة", "Open") : CoreText.PassiveLock(index);
            HudKit
                .Box("core-passive", index < open ? "is-open" : "is-closed")
                .WithChildren(
                    HudKit.Text(effect, "core-passive__text"),
                    HudKit.Box("spacer"),
                    HudKit.Text(state, "core-passive__state")
                )
                .AddTo(box);
        }
        return box;
    }

    private Element SeatBox(string id)
    {
        int seat = Cores.SlotOf(id);
        var slots = HudKit.Box("core-slots");
        // A foreach gives each button its own slot to capture. The variable of a plain for loop
        // would be shared, and by the time of a press it would hold the value past the last slot.
        foreach (int slot in Enumerable.Range(0, CoreRules.Slots))
        {
            var button = HudKit.Button(SlotName(slot), () => Do(GameCommand.AssignCore(id, slot)), "btn--small");
            // Seats can be changed only while the formation is at home, and only slots already
            // opened can be taken.
            button.Enabled = slot < Cores.SlotCount && !Cores.Away;
            slots.Add(button.WithClass("core-slots__button", slot == seat ? "is-active" : null));
        }

        var box = Box("is-actions")
            .WithChildren(HudKit.Text(L.T("الخانة في التشكيل", "Formation slot"), "zv-section"), slots);
        // A negative seat means the hero is not placed: no slot button is marked above, and there
        // is nothing to remove.
        if (seat >= 0)
        {
            string text = L.T("إخراج من التشكيل", "Remove from formation");
            HudKit.Button(text, () => Do(GameCommand.RemoveCore(seat)), "btn--small").AddTo(box).Enabled = !Cores.Away;
        }
        return box;
    }
}
