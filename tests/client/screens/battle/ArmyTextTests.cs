/*
 * Checks the words the game shows for research, unit names, heroes, skills and refusals, in
 * English and Arabic. Each test hands Reads a function rather than a finished string, so the text
 * is built inside the check. The two-text form expects English first, then Arabic. Several
 * expectations use ShippedBalance, so a change to the shipped data can fail them without any
 * change to the wording code.
 */
using Zarvikon.Core;
using static Zarvikon.Game.Tests.Wording;

namespace Zarvikon.Game.Tests;

public class ArmyTextTests
{
    [Theory]
    [InlineData("mfg_armor", 2, "up to T5", "حتى T5")]
    [InlineData("mfg_capacity", 1, "\u200E+5 robots", "\u200E+5 روبوتات")]
    [InlineData("fld_slot", 1, "\u200E+1 march", "زحف إضافي")]
    [InlineData("fld_slot", 2, "\u200E+2 marches", "زحفان إضافيان")]
    [InlineData("cmb_armor_atk", 3, "\u200E+4.5%", "\u200E+4.5%")]
    public void A_research_tells_its_effect_in_its_own_unit(string id, int level, string english, string arabic) =>
        Reads(
            english,
            arabic,
            () => ArmyText.Effect(ShippedBalance.Research.Get(id)!.ToNode(), level, tiersWithoutResearch: 3)
        );

    /// <summary>
    /// A null catalogue leaves the bare tier, and an unknown research id is shown as it stands.
    /// </summary>
    [Fact]
    public void Names_come_from_the_catalogues_and_fall_back_without_them()
    {
        Reads("“Nova”", "«مستعر»", () => ArmyText.Model(ShippedBalance.Units, UnitClass.Artillery, tier: 10));
        Reads("T4", () => ArmyText.Model(null, UnitClass.Armor, tier: 4));
        Reads("Heavy Armor", () => ArmyText.ClassName(ShippedBalance.Units, UnitClass.Armor));
        Reads("Smart Refit", () => ArmyText.ResearchName(ShippedBalance.Research, "mfg_retrofit"));
        Reads("lost_art", () => ArmyText.ResearchName(ShippedBalance.Research, "lost_art"));
    }

    [Fact]
    public void Every_hero_has_a_name_and_a_line_and_every_stat_a_name()
    {
        List<string> Texts() =>
            [
                .. StarterCores.Create().SelectMany(hero => new[] { CoreText.Name(hero), CoreText.Line(hero) }),
                .. Enum.GetValues<Stat>().Where(stat => stat != Stat.None).Select(ArmyText.StatName),
            ];

        // Texts is passed uncalled, so the whole list is built once per language. The English
        // pattern wants a capital, then printable ASCII, so a stray Arabic letter or direction
        // mark fails.
        Assert.All(In(Lang.Arabic, Texts), text => Assert.True(HasArabic(text), text));
        Assert.All(In(Lang.English, Texts), text => Assert.Matches("^[A-Z][ -~]+$", text));
    }

    [Fact]
    public void Skills_and_passives_are_worded_in_each_languages_own_order()
    {
        Reads(
            "Every 2 rounds: cuts the damage your team takes by \u200E25% that round.",
            "كل جولتين: يخفّض الضرر الذي يتلقاه الفريق \u200E25% في تلك الجولة.",
            () => CoreText.SkillEffect(CoreSkill.Barrier, power: 0.25, charge: 2)
        );
        // The passive holds 0.06 but 12.5% is expected: the printed number comes from the value
        // argument.
        Reads(
            "Drone hull \u200E+12.5%",
            "هيكل الدرونات \u200E+12.5%",
            () => CoreText.Passive(new CorePassive(CoreBuff.Hull, UnitClass.Drone, 0.06), value: 0.125)
        );
    }

    [Fact]
    public void Hero_words_hold_at_their_edges()
    {
        Reads("Bastion", "المتراس", () => CoreText.Name("anvil"));
        Reads("nobody", () => CoreText.Name("nobody"));
        // The casts choose the overload: a null id stays null, while a null spec reads as an empty
        // string.
        Reads(null, () => CoreText.Name((string?)null));
        Reads("", () => CoreText.Name((CoreSpec?)null));
        // Stars fills up to five places but does not cut off a larger count, so 6 gives six filled
        // stars.
        Assert.Equal(
            ["★★★☆☆", "☆☆☆☆☆", "★★★★★★", "12.5%", "10%", "\u200E+5%"],
            [
                CoreText.Stars(3),
                CoreText.Stars(0),
                CoreText.Stars(6),
                CoreText.Pct(0.125),
                CoreText.Pct(0.1),
                CoreText.Plus(0.05),
            ]
        );
        Reads("Opens at 4 stars", "يُفتح عند 4 نجوم", () => CoreText.PassiveLock(2));
        Reads("Legendary", "أسطوري", () => CoreText.Rarity((CoreRarity)7));
        Reads("Field Repair", "إصلاح ميداني", () => CoreText.Skill((CoreSkill)9));
        Reads("Arc Collective", "مجمع القوس", () => CoreText.Faction((Faction)5));
    }

    [Theory]
    [InlineData(EconomyResult.Busy, "The formation is away from the base now")]
    [InlineData(EconomyResult.TierLocked, "This tier is not available yet")]
    [InlineData(EconomyResult.NotEnoughResources, "Not enough resources")]
    [InlineData(EconomyResult.Offline, "Could not carry out the order")]
    public void A_heros_refusal_is_worded_by_the_nearest_area_that_knows_it(EconomyResult result, string text) =>
        Reads(text, () => CoreText.Explain(result));
}
