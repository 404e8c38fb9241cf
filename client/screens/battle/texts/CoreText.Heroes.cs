/*
 * Holds the written identity of the heroes: a name and a one-line story in Arabic and English,
 * keyed by hero id. The two tables are private and are read through CoreText.Name and
 * CoreText.Line, which turn an entry into text in the current language. Both tables have the same
 * twenty keys, and nothing in the code enforces that, so a new hero needs an entry in each. The
 * ids must match those of the hero specs exactly, since the lookup is case-sensitive.
 */
namespace Zarvikon.Game;

// Who the heroes are, by id.
public static partial class CoreText
{
    /// <summary>
    /// Keys are current ids. Name passes an id through StarterCores.Renamed before looking here, so
    /// a hero whose id changes needs its new id as the key and a mapping there for the old one. An
    /// id without an entry is shown to the player as it is, which makes a forgotten name visible.
    /// The indexer form of the initializer lets a repeated key overwrite the earlier entry without
    /// an exception.
    /// </summary>
    private static readonly Dictionary<string, LS> Names = new()
    {
        ["bastion"] = L.S("المتراس", "Bastion"),
        ["gatling"] = L.S("المدفع الحي", "Gatling"),
        ["ironsmith"] = L.S("الحدّاد", "Ironsmith"),
        ["torch"] = L.S("اللحّامة", "Torch"),
        ["tortoise"] = L.S("السلحفاة", "Tortoise"),
        ["scorpion"] = L.S("العقرب", "Scorpion"),
        ["matron"] = L.S("أم الإمداد", "Matron"),
        ["raptor"] = L.S("الكاسر", "Raptor"),
        ["surgeon"] = L.S("الجرّاحة", "Surgeon"),
        ["orbit"] = L.S("المدار", "Orbit"),
        ["scout"] = L.S("الكشّافة", "Scout"),
        ["pilot"] = L.S("الطيّار", "Pilot"),
        ["widow"] = L.S("الأرملة", "Widow"),
        ["envoy"] = L.S("المبعوث", "Envoy"),
        ["hermit"] = L.S("الناسكة", "Hermit"),
        ["engineer"] = L.S("المهندس", "Engineer"),
        ["reaper"] = L.S("الحاصد", "Reaper"),
        ["rampart"] = L.S("السور", "Rampart"),
        ["sentinel"] = L.S("الرقيب", "Sentinel"),
        ["conductor"] = L.S("المايسترو", "Conductor"),
    };

    /// <summary>
    /// Line looks these up by hero.Id directly, without the renaming step that Name performs, so
    /// the key has to be the id the spec carries. A hero without an entry gets an empty string,
    /// which is harder to notice than a missing name. The Arabic verbs and the English pronouns
    /// agree on whether a hero is he or she, so a change to one text has to be carried over to the
    /// other. Values stay as LS pairs until they are read, since the table is built once.
    /// </summary>
    private static readonly Dictionary<string, LS> Lines = new()
    {
        ["bastion"] = L.S(
            "جنرال عجوز لا يغادر متراسه. خسر ساقيه ولم يخسر معركة.",
            "An old general who never leaves his barricade. He lost his legs, never a battle."
        ),
        ["gatling"] = L.S(
            "ذراعه مدفع دوّار لا يبرد، وصبره أقصر من حزام ذخيرته.",
            "His arm is a rotary gun that never cools, and his patience is shorter than his ammo belt."
        ),
        ["ironsmith"] = L.S("أول من استيقظ في القاعدة، وآخر من يسقط.", "First to wake in the base, last to fall."),
        ["torch"] = L.S(
            "تلحم الحديد وسط النار وهي تمشي على أربع أرجل من فولاذ.",
            "She welds iron in the middle of the fire, walking on four steel legs."
        ),
        ["tortoise"] = L.S(
            "يتكوّر في درعه ويندفع نحو العدو كقذيفة ضاحكة.",
            "He curls up in his armor and flies at the enemy like a laughing cannonball."
        ),
        ["scorpion"] = L.S(
            "ذيلها يقذف النار، وسيفاها يُنهيان ما بدأه.",
            "Her tail spits fire, and her two swords finish what it started."
        ),
        ["matron"] = L.S(
            "لا يجوع جندي ولا تفرغ بطارية ما دامت في الصف.",
            "No soldier goes hungry and no battery runs flat while she is in the line."
        ),
        ["raptor"] = L.S(
            "جناحان من شفرات. لا يُرى إلا لحظة الانقضاض.",
            "Two wings of blades. Seen only at the moment he strikes."
        ),
        ["surgeon"] = L.S(
            "تخيط الجنود والآلات بالإبرة نفسها.",
            "She stitches soldiers and machines with the same needle."
        ),
        ["orbit"] = L.S(
            "دروعه تدور حوله، فيطلق العدو النار على الفراغ.",
            "His shields circle him, so the enemy fires at empty space."
        ),
        ["scout"] = L.S(
            "تتحرك بين الظلال وتضرب الخطوط الخلفية.",
            "She moves through the shadows and hits the back lines."
        ),
        ["pilot"] = L.S(
            "نصفه كبسولة طائرة، ويصل دائماً قبل النجدة.",
            "Half of him is a flying pod, and he always arrives before the rescue."
        ),
        ["widow"] = L.S(
            "ثمانية أذرع من حديد صدئ، ولا أحد يسمع خطواتها.",
            "Eight arms of rusted iron, and no one hears her steps."
        ),
        ["envoy"] = L.S(
            "لا أحد يعرف من أرسله. من رأى وجهه كاملاً لم يعد.",
            "No one knows who sent him. Those who saw his whole face never came back."
        ),
        ["hermit"] = L.S("تقف ساكنة، وقبّتها تبتلع القذائف.", "She stands still, and her dome swallows the shells."),
        ["engineer"] = L.S(
            "أربع أذرع آلية وعقل واحد يصلح كل عطل.",
            "Four mechanical arms and one mind that fixes every fault."
        ),
        ["reaper"] = L.S(
            "في صدره فرن أخضر، وما يلمسه منجله يتآكل.",
            "A green furnace burns in his chest, and what his scythe touches corrodes."
        ),
        ["rampart"] = L.S(
            "جدار يمشي. تقف خلفه المدفعية مطمئنة.",
            "A wall that walks. The artillery stands easy behind him."
        ),
        ["sentinel"] = L.S("عجوز طويل بعين حمراء لا تنام.", "A tall old man with a red eye that never sleeps."),
        ["conductor"] = L.S(
            "يقود موجات الإشارة كأنها أوركسترا، فتصمت أسلحة العدو.",
            "He conducts signal waves like an orchestra, and the enemy's guns fall silent."
        ),
    };
}
