namespace Zarvikon.Game;

/// <summary>The English of the texts that exist only in Arabic: catalogues, rules, server and layout.</summary>
public static partial class EnglishData
{
    private static readonly LS Rust = L.S("الصدأ", "The Rust");

    private static readonly Dictionary<string, string> Table = Texts.ToDictionary(text => text.Ar, text => text.En);

    private static bool _installed;

    private static LS[] Texts =>
        [
            L.S("معركة ضد الصدأ", "Battle against the Rust"),
            L.S("معركة", "Battle"),
            L.S(ProfileRules.DefaultWord, "Commander"),
            Rust,
            .. ShippedBalance.Texts,
            .. EventTexts,
            .. AllianceGoalTexts,
            .. ChapterTexts,
            .. OfferTexts,
            .. ShopTexts,
            .. MailTexts.All,
        ];

    /// <summary>From here on <see cref="L.Data"/> and <see cref="L.Name"/> speak English too.</summary>
    public static void Install()
    {
        if (_installed)
            return;
        _installed = true;
        L.SetData(Table, Pattern, Name);
    }
}
