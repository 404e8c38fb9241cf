/*
 * Checks that Arabic text from the rules, the server and the layouts comes out in English. L.Data
 * translates whole texts and patterns, L.Name translates names, and EnglishData.Layout rewrites an
 * element tree in place. Most checks go through Reads, which sets the language for one call and
 * puts the old one back. The catalogue check instead gathers its texts by reflection, so a new
 * text in a listed table is covered without a change here.
 */
using Zarvikon.Core;
using static Zarvikon.Game.Tests.Wording;

namespace Zarvikon.Game.Tests;

public class EnglishDataTests
{
    [Fact]
    public void Every_Arabic_text_of_the_rules_and_catalogues_has_its_English()
    {
        object[] tables =
        [
            ShippedBalance.Pack,
            ShippedBalance.Buildings,
            ShippedBalance.Units,
            ShippedBalance.Research,
            ChapterRules.All,
            OfferRules.All,
            OfferRules.GemPacks,
            ProductCatalog.All,
            ShopRules.Fixed,
            StarterCores.Create().ConvertAll(ShopRules.Shards),
            Enum.GetValues<MomentKind>().Select(kind => MomentRules.Offer(kind, detail: 5)).ToList(),
        ];
        var alliance = ShippedBalance.Pack.alliance;
        // Blocked chat words are matched against, not displayed, so they need no English.
        var neverShown = alliance.chatBlockedWords.Concat(alliance.chatBlockedParts);
        var texts = tables.SelectMany(TextsIn).Where(HasArabic).Except(neverShown).ToList();

        // Guards the walk itself: if TextsIn found nothing, the next check would pass on an empty
        // list.
        Assert.Contains(ChapterRules.All[^1].story, texts);
        // A text counts as untranslated if Arabic letters are left after L.Data, and the failure
        // lists those texts.
        Assert.Empty(In(Lang.English, () => texts.FindAll(text => HasArabic(L.Data(text)))));
    }

    /// <summary>
    /// A bracketed alliance tag is kept and the name behind it judged alone. A name outside the
    /// game's own patterns, such as the last two, comes back unchanged even in Arabic letters.
    /// </summary>
    [Theory]
    [InlineData("قائد 12", "Commander 12")]
    [InlineData("[ABC] آلي 7", "[ABC] Bot 7")]
    [InlineData("آليون 3", "Bots 3")]
    [InlineData("الصدأ", "The Rust")]
    [InlineData("[ABC] صقر", "[ABC] صقر")]
    [InlineData("صقر", "صقر")]
    public void Only_names_that_the_game_gave_are_translated(string name, string english) =>
        Reads(english, name, () => L.Name(name));

    /// <summary>
    /// Parts are translated one by one: in the last case the construction bonus turns English while
    /// the unknown part after the comma stays as it came.
    /// </summary>
    [Theory]
    [InlineData("حشد على قاعدة قائد 12", "Rally on Commander 12's base")]
    [InlineData("هجوم على قاعدة Mira", "Attack on Mira's base")]
    [InlineData("دفاع ضد الصدأ", "Defense against The Rust")]
    [InlineData("مكافأة الفترة: البناء أسرع %10، مطر", "Slot bonus: Construction 10% faster, مطر")]
    public void Texts_with_names_and_numbers_follow_their_pattern(string arabic, string english) =>
        Reads(english, arabic, () => L.Data(arabic));

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_slot_bonus_worded_by_the_server_reads_as_one_worded_in_English(int signals)
    {
        var boost = new DayBoostSpec
        {
            build = 0.1,
            research = 0.2,
            train = 0.3,
            gather = 0.4,
            salvage = 0.5,
            signals = signals,
        };

        // The inner In builds the Arabic wording and restores English before L.Data runs, so the
        // translation happens in the outer language.
        Reads(In(Lang.English, boost.Text), () => L.Data(In(Lang.Arabic, boost.Text)));
    }

    [Fact]
    public void The_games_own_letters_read_in_English()
    {
        // The chest's title inside the letter is translated as well, not just the sentence around
        // it.
        Reads(
            "“Weekly Chest” has ended and this reward was left for you. Claim it here.",
            () => L.Data(MailTexts.UnclaimedBody("صندوق الأسبوع"))
        );
        Reads(
            "You finished the week in the Gold League with 1320 points. Here is your prize. "
                + "A new week has begun, and everyone's points moved halfway back toward 1000.",
            () => L.Data(MailTexts.ArenaPrizeBody(league: 2, points: 1320, startPoints: 1000))
        );
    }

    [Theory]
    [InlineData(Lang.English, "Build", "Upgrade")]
    [InlineData(Lang.Arabic, "بناء", "ترقية")]
    public void A_layouts_fixed_labels_follow_the_language(Lang language, string build, string upgrade)
    {
        var label = new Label("ترقية");
        // The label sits two levels down, so Layout has to walk the whole tree and not just the
        // button.
        var button = new Button("بناء", () => { }) { new Element { label } };

        // In expects a function with a result, hence the returned button; what counts is the
        // change made to the elements.
        In(
            language,
            () =>
            {
                EnglishData.Layout(button);
                return button;
            }
        );

        Assert.Equal((build, upgrade), (button.Text, label.Text));
    }

    /// <summary>
    /// Yields the strings reachable through public instance fields and collections; properties are
    /// not read. The string case must precede the collection case, as a string is also a sequence
    /// of characters. Value types end the walk, so strings inside structs are not found. Visited
    /// objects are not remembered, so the tables must hold no cycles.
    /// </summary>
    private static IEnumerable<string> TextsIn(object? value) =>
        value switch
        {
            null or ValueType => [],
            string text => [text],
            System.Collections.IEnumerable items => items.Cast<object?>().SelectMany(TextsIn),
            _ => value
                .GetType()
                .GetFields()
                .Where(field => !field.IsStatic)
                .SelectMany(field => TextsIn(field.GetValue(value))),
        };
}
