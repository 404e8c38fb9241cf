/*
 * Checks the sentence that describes a slot bonus, in English and in Arabic, where the percent
 * sign comes before the number. xUnit creates the class anew for each case, so the field keeps the
 * language found beforehand and Dispose puts it back.
 */
namespace Zarvikon.Core.Tests;

// The language is shared by the whole process.
[CollectionDefinition(nameof(DayBoostTextTests), DisableParallelization = true)]
[Collection(nameof(DayBoostTextTests))]
public sealed class DayBoostTextTests : IDisposable
{
    private readonly Lang _languageBefore = L.Language;

    public void Dispose() => L.Language = _languageBefore;

    [Theory]
    [InlineData(Lang.English, "Slot bonus: Construction 12% faster, 2 extra Signals with every nest win")]
    [InlineData(Lang.Arabic, "مكافأة الفترة: البناء أسرع %12، 2 إشارات إضافية مع كل انتصار على وكر")]
    public void A_boost_names_only_what_it_raises(Lang language, string text)
    {
        L.Language = language;

        // 0.125 is shown as 12%, not 13%, and the negative train value is left out like a zero.
        Assert.Equal(
            text,
            new DayBoostSpec
            {
                build = 0.125,
                train = -1,
                signals = 2,
            }.Text()
        );
        Assert.Empty(new DayBoostSpec().Text());
    }
}
