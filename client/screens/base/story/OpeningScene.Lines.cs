namespace Zarvikon.Game;

// What the opening's panels tell. The Arabic is also narrated: bake the voices again after changing it.
public sealed partial class OpeningScene
{
    /// <summary>The words of each panel.</summary>
    public static IReadOnlyList<LS> Lines { get; } =
    [
        new(
            "انهارت «زارفك»،\nالشبكة التي كانت تدير كل آلة على الكوكب.",
            "“Zarvik” collapsed,\nthe network that ran every machine on the planet."
        ),
        new(
            "سُمّي ذلك اليوم «الانقطاع الكبير». صارت المدن أطلالاً، واختبأ من بقي من البشر في حصون مغلقة.",
            "That day was named “the Great Blackout”. Cities fell to ruin, and the humans who remained hid in sealed fortresses."
        ),
        new(
            "ومن شظايا زارفك التالفة وُلد «الصدأ»:\nآلات مارقة تلتهم كل ما تبقّى.",
            "From the broken shards of Zarvik “the Rust” was born:\nrogue machines devouring all that remains."
        ),
        new(
            "أنت مهندس استيقظ في مسبك قديم،\nومعك نواة واحدة سليمة… والقلب ما زال ينبض.",
            "You are an engineer who woke in an old foundry,\nwith one intact kernel… and the Core is still beating."
        ),
        new(
            "ابنِ جيشك، وتحالف مع غيرك،\nوشُقّ طريقك إلى «قلب زارفك».\nمن يملكه يكتب الكوفرانت الذي يحكم كل آلة.",
            "Build your army, ally with others,\nand carve your way to “the Zarvik Core”.\nWhoever holds it writes the Kovrant that rules every machine."
        ),
    ];

    /// <summary>The figure above each panel's words, where it has one.</summary>
    public static IReadOnlyList<string?> Captions { get; } = ["2241", null, null, null, null];
}
