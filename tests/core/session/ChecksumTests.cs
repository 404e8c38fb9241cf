/*
 * Pins the checksum of a saved layout and the hash of a rules pack to fixed values. A save is read
 * from JSON into a layout, summed and turned into text, and that text is compared with a constant
 * or with the sum of a slightly changed save. A failure means that sums no longer match those
 * computed by the earlier rules, even if the game itself plays as before.
 */
namespace Zarvikon.Core.Tests;

/// <summary>
/// The empty save fixes how absent sections are summed and the full one how present ones are. A
/// field added to the checksum therefore needs a place in the full save, or its part in the sum
/// goes unchecked.
/// </summary>
public class ChecksumTests
{
    /// <summary>
    /// A save in which every section of the checksum is present, each number different from its neighbours.
    /// </summary>
    private const string FullSave = """
        {"version":8,"nextId":3,"wallet":{"energy":1,"alloy":2,"data":3,"quantum":4,"credits":-5},"savedAt":5,
        "buildings":[{"id":1,"typeId":"core","x":2,"y":3,"level":4,"timerStart":5,"timerEnd":6,"producedSince":7,
          "stored":{"data":8},"trainClass":2,"trainTier":9,"trainCount":10,"trainFromTier":3,"trainStart":11,
          "trainEnd":12}],
        "army":[{"unitClass":1,"tier":2,"count":3}],"research":[{"id":"a","level":4}],"researchId":"b",
        "researchStart":13,"researchEnd":14,"wounded":[{"count":15}],"repairing":[{"count":16}],"repairStart":17,
        "repairEnd":18,
        "world":{"seed":19,"baseX":20,"baseY":21,"nextMarchId":22,"relocatedAt":23,"relocations":24,
          "marches":[{"id":25,"kind":1,"won":true,"xp":9},{"id":26,"kind":5,"siteId":27,"units":[{"count":28}],
            "state":2,"fromX":30,"fromY":31,"toX":32,"departAt":33,"arriveAt":34,"workEnd":35,"returnAt":36,
            "cargo":{"alloy":37},"gatherAmount":38,"cores":true,"rallyId":39,"travelSeconds":40,"focus":2,
            "retreat":41,"radarTask":42,"radarCargo":{"data":43},"radarSignals":44,"xp":45,"won":true}],
          "cleared":[{}],"taken":[{},{}],"scouted":[47,46,48],
          "radar":{"counter":49,"nextAt":50,"level":51,"tasks":[{"id":52,"kind":2,"rarity":3}]}},
        "cores":[{"id":"c","skill":1},{"id":"d","owned":true,"level":53,"stars":4,"shards":54,"xp":55,"skill":3}],
        "formation":["d",""],"signals":56,"decodes":57,"sinceLegendary":58,"faction":"Arc","shieldUntil":59,
        "lootDay":60,"lootLost":{"energy":61},"allianceTech":[1,2],"seasonLaw":"درع","peaceUntil":62,
        "seasonFirst":63,"attacks":[{"target":64,"at":65}],"items":[{"id":"e","count":66}],"shopDay":67,"gold":68,
        "shopBought":[{"id":"f","count":69}],"chapter":70,"chapterTaken":71,"rustWins":72,"gathers":73,
        "collects":74,"loginTaken":75,"loginDay":76,"chestAt":77,"campaign":78,"patrolAt":79,"arenaPoints":80,
        "arenaDay":81,"arenaFights":82,"arenaWins":83,"arenaWeek":84,"achTaken":[85,86],
        "convoy":{"day":87,"sent":88,"raidDay":89,"raids":90,"next":91,"raidsWon":92,
          "list":[{"id":93,"rarity":1,"start":9,"end":94,"cargo":{"data":95},"lost":{"data":96},"raiders":["g"]}]},
        "companion":{"level":97,"parts":[98]},"commander":{"role":2,"changedAt":99,"skills":[{"id":"h","level":1}]},
        "post":{"id":"i","until":100},"seasonWorks":{"season":101,"levels":[2,3]},
        "vip":{"points":102,"streak":103,"day":104,"chestDay":105},
        "purchases":{"count":106,"cents":107,"gift":true,"once":["j"],"builderUntil":108,"cardEnd":109,
          "cardDay":110,"fundPaid":111}}
        """;

    // The expected sums come from a separate implementation of the hash.
    [Theory]
    [InlineData("{}", "9eaa0bbcfb2bbacc")]
    [InlineData(FullSave, "3813c30ad842c077")]
    public void The_checksum_is_a_fixed_contract(string save, string sum) => Assert.Equal(sum, SumOf(save));

    /// <summary>
    /// The third and fourth cases belong together: core "c" is not marked as owned and its skill is
    /// left out, while the skill of the owned core "d" counts.
    /// </summary>
    [Theory]
    [InlineData("\"savedAt\":5", "\"savedAt\":6", true)]
    [InlineData("\"fromY\":31", "\"fromY\":0", true)]
    [InlineData("\"skill\":1", "\"skill\":0", true)]
    [InlineData("\"skill\":3", "\"skill\":2", false)]
    public void Some_fields_are_left_out_on_purpose(string field, string changed, bool alike)
    {
        // Without this check a misspelt field would replace nothing, and the cases that expect
        // equal sums would pass without testing anything.
        Assert.Contains(field, FullSave);
        // Replace changes each occurrence, so a field given here should stand only once in the
        // save.
        Assert.Equal(alike, SumOf(FullSave) == SumOf(FullSave.Replace(field, changed)));
    }

    /// <summary>
    /// Windows and Unix line ends must give one hash, and the Arabic letters bring in text beyond
    /// ASCII. A null text has a fixed hash too and does not throw.
    /// </summary>
    [Theory]
    [InlineData(null, "cbf29ce484222325")]
    [InlineData("a\nدرع", "86653c17a2072bf3")]
    [InlineData("a\r\nدرع", "86653c17a2072bf3")]
    public void A_pack_hashes_alike_with_any_line_ends(string? text, string hash) =>
        Assert.Equal(hash, RulesSync.Hash(text));

    private static string SumOf(string save) => NetFormat.Sum(LayoutChecksum.Of(RecordJson.Read<BaseLayout>(save)));
}
