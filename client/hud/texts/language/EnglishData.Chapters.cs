/*
 * Supplies the chapter titles and their introductions as pairs of Arabic and English, each title
 * followed by its introduction. Texts spreads the list into Table, where every pair becomes one
 * lookup from the Arabic to the English, so the order here only helps the reader. The Arabic is
 * the key: it must equal the text the game looks up to the last character, punctuation included,
 * or the lookup misses.
 */
namespace Zarvikon.Game;

public static partial class EnglishData
{
    /// <summary>
    /// Built afresh on each read, so Table's initializer can use it whatever order the static
    /// fields of the class are set in; a static field in its place could still be null at that
    /// moment.
    /// </summary>
    private static LS[] ChapterTexts =>
        [
            L.S("تشغيل القاعدة", "Powering the Base"),
            L.S(
                "القلب يعمل من جديد، لكن القاعدة بلا طاقة ولا سبائك. لنشغّلها.",
                "The Core is running again, but the base has no Energy and no Alloy. Let's power it up."
            ),
            L.S("أول جيش", "First Army"),
            L.S(
                "الصدأ يقترب من السور. نحتاج روبوتات تقاتل.",
                "The Rust is closing in on the wall. We need robots that fight."
            ),
            L.S("جيش من ثلاثة أصناف", "An Army of Three Kinds"),
            L.S(
                "المدرعات وحدها لا تكفي. الطائرات والمدفعية تكمل الحلقة.",
                "Armor alone is not enough. Drones and Artillery close the circle."
            ),
            L.S("الأبطال", "Heroes"),
            L.S(
                "التقطنا إشارات مشفّرة. خلفها عقول قتالية تنتظر من يوقظها.",
                "We picked up encrypted signals. Behind them, fighting minds wait to be woken."
            ),
            L.S("المختبر", "The Lab"),
            L.S(
                "من يتقدم في العلم يصنع روبوتات لا يملكها غيره.",
                "Whoever leads in science builds robots no one else has."
            ),
            L.S("خارج السور", "Beyond the Wall"),
            L.S(
                "الموارد في الخارج، والصدأ فوقها. حان وقت الخروج إلى الخريطة.",
                "The resources are out there, and the Rust sits on them. Time to head out onto the map."
            ),
            L.S("قوة ضاربة", "Strike Force"),
            L.S(
                "القطاع يعرف اسمك الآن. اجعل جيشك يستحقه.",
                "The sector knows your name now. Make your army worthy of it."
            ),
        ];
}
