/*
 * Words the sector posts: their names, what they speed up, how long a term lasts and why a request
 * was refused. Begins builds the full announcement from Name, Minutes and Effect, and Effect in
 * turn joins What with Percent, so a change to one of these small texts also shows in the
 * announcement. Null posts give empty text.
 */
namespace Zarvikon.Game;

/// <summary>The words of the sector's posts, which the crowned alliance hands out.</summary>
public static class PostText
{
    /// <summary>Up to ten minutes, Arabic spells the number out; the index is the minutes.</summary>
    private static readonly string[] Counted =
    [
        "",
        "دقيقة واحدة",
        "دقيقتين",
        "ثلاث دقائق",
        "أربع دقائق",
        "خمس دقائق",
        "ست دقائق",
        "سبع دقائق",
        "ثماني دقائق",
        "تسع دقائق",
        "عشر دقائق",
    ];

    public static string Title => L.T("مناصب الكوفرانت", "Kovrant Posts");

    /// <summary>
    /// An id without a title here is shown as it stands, and null becomes an empty string.
    /// </summary>
    public static string Name(string? id) =>
        id switch
        {
            "post_build" => L.T("ناظر الإعمار", "Construction Overseer"),
            "post_lab" => L.T("ناظر العلوم", "Science Overseer"),
            "post_forge" => L.T("ناظر المصانع", "Factory Overseer"),
            _ => id ?? "",
        };

    /// <summary>What a post speeds up.</summary>
    public static string What(Stat stat) =>
        stat switch
        {
            Stat.BuildSpeed => L.T("كل بناء أو ترقية تبدؤها", "Every build or upgrade you start"),
            Stat.ResearchSpeed => L.T("كل بحث تبدؤه", "Every research you start"),
            Stat.TrainSpeed => L.T("كل دفعة روبوتات تبدؤها", "Every robot batch you start"),
            _ => ArmyText.StatName(stat),
        };

    /// <summary>
    /// Keeps up to one decimal, so a share of 0.125 reads "12.5%", unlike the whole per cents used
    /// for season laws.
    /// </summary>
    public static string Percent(double share) => Share.Percent(share);

    public static string Effect(PostSpec? post) =>
        post is null
            ? ""
            : L.T(
                $"{What(post.stat)} أسرع \u200E{Percent(post.value)}\u200E",
                $"{What(post.stat)} is {Percent(post.value)} faster"
            );

    /// <summary>A short term in whole minutes, rounded up; a longer one as a plain duration.</summary>
    public static string Minutes(long seconds)
    {
        // Adding 59 before the whole-number division rounds up: 60 seconds give 119 / 60 = 1, 61
        // give 120 / 60 = 2, and 601 give 11.
        var minutes = (seconds + 59) / 60;
        // Index 0 of Counted is a filler that the lower bound keeps out, and the upper bound keeps
        // the index inside the array. With eleven entries, 1 to 10 minutes are spelled out; 0 and
        // 11 or more go to EconomyText.Duration with the unrounded seconds. Lengthening the array
        // widens the range for the English text too.
        return minutes > 0 && minutes < Counted.Length
            ? L.T(Counted[minutes], ArabicCount.Of(minutes, ArabicCount.Minute))
            : EconomyText.Duration(seconds);
    }

    /// <summary>Tells the player that a term has begun, with <paramref name="seconds"/> of it left.</summary>
    public static string Begins(PostSpec? post, long seconds) =>
        post is null
            ? ""
            : L.T(
                $"صرت «{Name(post.id)}» {Minutes(seconds)}: {Effect(post)}. ابدأ الآن",
                $"You are “{Name(post.id)}” for {Minutes(seconds)}: {Effect(post)}. Start now"
            );

    /// <summary>
    /// Unlike the pass and season versions, an unknown or null reason ends in a general "try again"
    /// text here. The Core 6 requirement is written into the "level" message, so it has to be
    /// edited if that rule changes.
    /// </summary>
    public static string Explain(string? reason) =>
        reason switch
        {
            "busy" => L.T("أنت في دور منصب آخر أو تشغله الآن", "You are in another post's queue or hold one now"),
            "full" => L.T("الدور ممتلئ، جرّب بعد قليل", "The queue is full, try again soon"),
            "kept" => L.T(
                "هذا المنصب لأعضاء التحالف المتوَّج فقط",
                "This post is for members of the crowned alliance only"
            ),
            "rest" => L.T(
                "شغلت منصباً قبل قليل: انتظر حتى تنتهي استراحتك",
                "You held a post a moment ago: wait until your rest ends"
            ),
            "level" => L.T("تحتاج القلب 6 لتطلب منصباً", "You need Core 6 to request a post"),
            "closed" => L.T(
                "المناصب مغلقة: لا تحالف متوَّجاً هذا الموسم",
                "Posts are closed: no alliance is crowned this Season"
            ),
            "not_found" => L.T("لم يعد هذا متاحاً", "This is no longer available"),
            "not_leader" => L.T(
                "قائد التحالف المتوَّج وحده يقرر هذا",
                "Only the crowned alliance's leader decides this"
            ),
            _ => L.T("تعذّر الطلب، حاول مرة أخرى", "Request failed, try again"),
        };
}
