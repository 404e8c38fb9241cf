/*
 * Holds what the guide can say, each line pairing a voice key with a text in Arabic and English.
 * The fixed lines are static properties created once, while Call and Pick compose theirs from a
 * building's type and its display name. All of them are made by Of, and GuideCoach selects among
 * them by the current situation.
 */
namespace Zarvikon.Game;

/// <summary>Something that the guide shows and says. Bake the voices again after changing the Arabic.</summary>
/// <param name="VoiceKey">What <see cref="GuideVoice.Say"/> knows it by.</param>
public sealed record GuideLine(string VoiceKey, LS Text)
{
    /// <summary>
    /// The order is the order of telling. GuideCoach steps through by index and ends the intro at
    /// Count, so an added entry means one more press of Next.
    /// </summary>
    public static IReadOnlyList<GuideLine> IntroLines { get; } =
    [
        Of(
            "intro_1",
            "أنا زارفِك، عقل هذه القاعدة. استيقظتُ للتو، وأنت قائدي الجديد.",
            "I am Zarvik, the mind of this base. I have just woken, and you are my new Commander."
        ),
        Of(
            "intro_2",
            "الصدأ أكل كل شيء حولنا، ولم يبقَ إلا هذا القلب. منه نبني من جديد.",
            "The Rust ate everything around us, and only this Core is left. From it we build again."
        ),
        Of(
            "intro_3",
            "سأدلّك على الخطوات الأولى. اضغط حيث تظهر الحلقة.",
            "I will show you the first steps. Tap where the ring appears."
        ),
    ];

    public static GuideLine Place { get; } =
        Of(
            "place",
            "اسحبه إلى مكان فارغ على أرض القاعدة، ثم اضغط زر التأكيد",
            "Drag it to a free spot on the base ground, then tap confirm"
        );

    public static GuideLine Core { get; } =
        Of(
            "core",
            "اضغط القلب في وسط القاعدة ثم «ترقية». كل مستوى للقلب يفتح مباني جديدة.",
            "Tap the Core in the middle of the base, then “Upgrade”. Each Core level unlocks new buildings."
        );

    public static GuideLine Tasks { get; } =
        Of(
            "tasks",
            "أحسنت. افتح «المهام» واستلم مكافآتك؛ هي دليلك من هنا.",
            "Well done. Open “Tasks” and claim your rewards; they are your guide from here."
        );

    public static GuideLine Wait { get; } =
        Of(
            "wait",
            "البنّاء يعمل الآن. حين ينتهي نكمل الخطوة التالية",
            "The builder is working now. When it is done we take the next step"
        );

    /// <summary>Asks for the reactor or the refinery, by its name in the current language.</summary>
    public static GuideLine Call(string typeId, string name)
    {
        // Each type other than "reactor" gets the refinery's sentence. The sentences differ in
        // their Arabic pronoun as well as in the resource, because the two building names differ
        // in gender.
        var purpose =
            typeId == "reactor"
                ? L.S("هو مصدر الطاقة.", "It is your source of Energy.")
                : L.S("هي مصدر السبائك.", "It is your source of Alloy.");
        // The key is built from the type and not from the display name, so it is the same in both
        // languages: "reactor" gives "reactor_call".
        return Of(
            typeId + "_call",
            $"نبني الآن «{name}»: {purpose.Ar} اضغط زر البنّاء.",
            $"Now we build the “{name}”: {purpose.En} Tap the builder button."
        );
    }

    /// <summary>
    /// Uses its own suffix, so "reactor" gives "reactor_pick" and the voice is distinct from that
    /// of Call.
    /// </summary>
    public static GuideLine Pick(string typeId, string name) =>
        Of(typeId + "_pick", $"اختر «{name}» من القائمة", $"Pick “{name}” from the list");

    /// <summary>
    /// Arabic comes first. Both texts are plain strings, so the compiler won't notice if they are
    /// swapped.
    /// </summary>
    private static GuideLine Of(string voiceKey, string arabic, string english) =>
        new(voiceKey, new LS(arabic, english));
}
