namespace Zarvikon.Core;

/// <summary>
/// The insults and slurs that chat masks by default, in the plain letters that <see cref="ChatFilter"/> folds to.
/// Words that digits alone can spell are left out, because chat is full of coordinates; so are Arabic ones that
/// a prefix letter turns into an everyday word.
/// </summary>
internal static class BlockedWords
{
    // csharpier-ignore
    public static IReadOnlyList<string> Whole { get; } =
    [
        "كس", "كسمك", "كسامك", "كسختك", "زب", "زبي", "زبك",
        "طيز", "طيزك", "نيك", "انيكك", "منيك", "متناك", "متناكه",
        "قحبه", "قحاب", "عاهر", "عاهره", "عرص", "معرص", "ديوث",
        "خول", "لوطي", "مخنث", "خراء", "حقير", "حقيره", "سافل",
        "سافله", "نذل", "غبي", "غبيه", "حمار", "كلب", "خنزير",

        "arse", "bastard", "cunt", "cunts", "dick", "dickhead",
        "fag", "retard", "slut", "twat", "wanker", "whore",
    ];

    // csharpier-ignore
    public static IReadOnlyList<string> Parts { get; } =
    [
        "fuck", "shit", "bitch", "asshole", "nigger", "faggot",
        "شرموط", "منيوك",
    ];
}
