/*
 * Holds the word forms that the counting methods of ArabicCount pick from, one CountNoun for each
 * thing counted. The arguments are positional and nearly all plain strings, so two swapped forms
 * still compile and only show up as bad grammar: one, dual, few, many, bare singular, one as
 * object, dual as object, then the English singular and plural. Counts of one and two use the
 * forms that carry the number in the word, while other counts put digits before the few, many or
 * bare form.
 */
namespace Zarvikon.Game;

// The nouns the game counts, each with its forms in the order that CountNoun takes them.
public static partial class ArabicCount
{
    /// <summary>
    /// In Arabic, Of gives the first form for 1, the second for 2, "5 روبوتات" for 5, "11 روبوتاً"
    /// for 11 and "100 روبوت" for 100.
    /// </summary>
    public static readonly CountNoun Robot = new(
        "روبوت واحد",
        "روبوتان",
        "روبوتات",
        "روبوتاً",
        "روبوت",
        "روبوتاً واحداً",
        "روبوتين",
        "robot",
        "robots"
    );
    public static readonly CountNoun Machine = new(
        "آلة واحدة",
        "آلتان",
        "آلات",
        "آلةً",
        "آلة",
        "آلة واحدة",
        "آلتين",
        "machine",
        "machines"
    );
    /// <summary>
    /// The vowel mark in the last Arabic form tells the dual from the plural in the third, which is
    /// otherwise spelled the same.
    /// </summary>
    public static readonly CountNoun Player = new(
        "لاعب واحد",
        "لاعبان",
        "لاعبين",
        "لاعباً",
        "لاعب",
        "لاعباً واحداً",
        "لاعبَين",
        "player",
        "players"
    );
    public static readonly CountNoun Ally = new(
        "حليف واحد",
        "حليفان",
        "حلفاء",
        "حليفاً",
        "حليف",
        "حليف واحد",
        "حليفين",
        "ally",
        "allies"
    );
    public static readonly CountNoun Member = new(
        "عضو واحد",
        "عضوان",
        "أعضاء",
        "عضواً",
        "عضو",
        "عضواً واحداً",
        "عضوين",
        "member",
        "members"
    );
    /// <summary>
    /// The words say hero, not the Core building, so this noun does not suit texts about Core
    /// levels.
    /// </summary>
    public static readonly CountNoun Core = new(
        "بطل واحد",
        "بطلان",
        "أبطال",
        "بطلاً",
        "بطل",
        "بطل واحد",
        "بطلين",
        "hero",
        "heroes"
    );
    /// <summary>
    /// 103 takes the few form, since its last two digits are 3, but 102 takes the bare singular.
    /// </summary>
    public static readonly CountNoun Cell = new(
        "خلية واحدة",
        "خليتان",
        "خلايا",
        "خليةً",
        "خلية",
        "خلية واحدة",
        "خليتين",
        "cell",
        "cells"
    );
    /// <summary>
    /// Counts occurrences, as in "3 times", not a length of time.
    /// </summary>
    public static readonly CountNoun Time = new(
        "مرة واحدة",
        "مرتان",
        "مرات",
        "مرةً",
        "مرة",
        "مرة واحدة",
        "مرتين",
        "time",
        "times"
    );
    public static readonly CountNoun Level = new(
        "مستوى واحد",
        "مستويان",
        "مستويات",
        "مستوىً",
        "مستوى",
        "مستوى واحداً",
        "مستويين",
        "level",
        "levels"
    );
    public static readonly CountNoun Round = new(
        "جولة واحدة",
        "جولتان",
        "جولات",
        "جولةً",
        "جولة",
        "جولة واحدة",
        "جولتين",
        "round",
        "rounds"
    );
    public static readonly CountNoun Shard = new(
        "شظية واحدة",
        "شظيتان",
        "شظايا",
        "شظيةً",
        "شظية",
        "شظية واحدة",
        "شظيتين",
        "shard",
        "shards"
    );
    public static readonly CountNoun Pact = new(
        "معاهدة واحدة",
        "معاهدتان",
        "معاهدات",
        "معاهدةً",
        "معاهدة",
        "معاهدة واحدة",
        "معاهدتين",
        "pact",
        "pacts"
    );
    /// <summary>
    /// Zero takes the few form, so no points reads "0 نقاط".
    /// </summary>
    public static readonly CountNoun Point = new(
        "نقطة واحدة",
        "نقطتان",
        "نقاط",
        "نقطةً",
        "نقطة",
        "نقطة واحدة",
        "نقطتين",
        "point",
        "points"
    );
    public static readonly CountNoun Minute = new(
        "دقيقة واحدة",
        "دقيقتان",
        "دقائق",
        "دقيقةً",
        "دقيقة",
        "دقيقة واحدة",
        "دقيقتين",
        "minute",
        "minutes"
    );
    /// <summary>
    /// As the object of a verb, one day becomes the sixth form and two days the seventh; after a
    /// preposition only the dual changes.
    /// </summary>
    public static readonly CountNoun Day = new(
        "يوم واحد",
        "يومان",
        "أيام",
        "يوماً",
        "يوم",
        "يوماً واحداً",
        "يومين",
        "day",
        "days"
    );
}
