/*
 * Turns item specs into the bag's names, effect sentences, icon keys and button labels. Name,
 * Effect and Icon each switch over the item, and whatever matches no listed case is treated as a
 * timer speed-up, so a new ItemKind needs an arm in all three. Names and effects that depend on
 * time, rarity or contents are put together from EconomyText and CoreText pieces. A box is named
 * and drawn after one main resource, while its effect lists the bundle scaled by RewardShown.
 */
namespace Zarvikon.Game;

/// <summary>Names, icons and sentences for what lies in the bag.</summary>
public static partial class ItemText
{
    /// <summary>
    /// Name recognises the relocator by this id, whereas Effect and Icon go by ItemKind.Relocator,
    /// so the item has to carry both for its texts to agree.
    /// </summary>
    private const string RelocatorId = "relocate";

    /// <summary>The timer that a speed-up works on.</summary>
    public static string Target(SpeedTarget target) =>
        target switch
        {
            SpeedTarget.Build => L.T("البناء", "Construction"),
            SpeedTarget.Research => L.T("البحث", "Research"),
            SpeedTarget.Train => L.T("التصنيع", "Production"),
            SpeedTarget.Repair => L.T("الإصلاح", "Repair"),
            _ => L.T("أي مؤقت", "any timer"),
        };

    /// <summary>
    /// Arms are tried from the top: null comes first, then the relocator's id, which wins over any
    /// kind. The last arm joins a speed-up's target and its duration, as in "Construction Speed-up
    /// " followed by the time.
    /// </summary>
    public static string Name(ItemSpec? item) =>
        item switch
        {
            null => "",
            { id: RelocatorId } => L.T("جهاز نقل القاعدة", "Base Relocator"),
            { kind: ItemKind.Shield } => PeaceShield(item.seconds),
            { kind: ItemKind.Box } => BoxName(item.bundle),
            { kind: ItemKind.MarchSpeed } => L.T("تسريع الزحف", "March Speed-up"),
            { kind: ItemKind.HeroXp } => L.T("خبرة بطل", "Hero XP"),
            { kind: ItemKind.AnyShard } => L.T("شظية عامة · ", "Universal Shard · ") + CoreText.Rarity(item.rarity),
            { kind: ItemKind.Medal } => L.T("وسام المبارزة", "Duel Medal"),
            { kind: ItemKind.Chip } => L.T("رقاقة الرفيق", "Companion Chip"),
            _ => SpeedupName(item.target) + EconomyText.Duration(item.seconds),
        };

    /// <summary>An item's name; an id that the rules do not know is shown as it is.</summary>
    public static string Name(ItemRules? rules, string id) => rules?.Spec(id) is { } item ? Name(item) : id;

    /// <summary>What using the item does, in a sentence.</summary>
    public static string Effect(ItemSpec item) =>
        item.kind switch
        {
            ItemKind.Relocator => L.T(
                "ينقل قاعدتك مرة واحدة دون موارد",
                "Relocates your base once at no resource cost"
            ),
            ItemKind.Shield => L.T(
                "درع سلام يحمي قاعدتك من الهجوم ",
                "A Peace Shield that protects your base from attack for "
            ) + EconomyText.Duration(item.seconds),
            ItemKind.Box => L.T("يُفتح فيعطيك ", "Open it to get ")
                + EconomyText.Bundle(RewardShown.Scale(item.bundle)),
            ItemKind.MarchSpeed => L.T("يختصر نصف الطريق الباقي لزحف واحد", "Cuts half the remaining way of one march"),
            ItemKind.HeroXp => L.T($"{item.amount} خبرة لبطل تختاره", $"{item.amount} XP for a hero you choose"),
            ItemKind.AnyShard => L.T(
                $"تصير شظية لأي بطل {CoreText.Rarity(item.rarity)} تختاره",
                $"Becomes a shard for any {CoreText.Rarity(item.rarity)} hero you choose"
            ),
            ItemKind.Medal => L.T(
                "تُكسب من مبارزة التحالف وتُصرف على أبحاث فرع «المبارزة» في المختبر",
                "Earned in the Alliance Duel and spent on research in the Lab's “Duel” branch"
            ),
            ItemKind.Chip => L.T(
                "تُرقّي قطع الرفيق. تجدها في حطام الرادار وفي القوافل",
                "Upgrades the Companion's parts. Found in Radar wrecks and in convoys"
            ),
            _ => SpeedupEffect(item),
        };

    /// <summary>
    /// A missing item has a null kind and gets the bag icon. A box's key is the lower-cased enum
    /// name of its main resource, so Alloy gives "alloy" and renaming a ResourceType member changes
    /// the key; the invariant lowering keeps it the same under any system culture.
    /// </summary>
    public static string Icon(ItemSpec? item) =>
        item?.kind switch
        {
            null => "bag",
            ItemKind.Relocator => "relocate",
            ItemKind.Shield => "shield",
            ItemKind.Box => MainResource(item.bundle).ToString().ToLowerInvariant(),
            ItemKind.MarchSpeed => "marches",
            ItemKind.HeroXp => "cores",
            ItemKind.AnyShard => "shard",
            ItemKind.Medal => "medal",
            ItemKind.Chip => "chip",
            _ => "speedup",
        };

    /// <summary>The button that spends some items on a timer that would take <paramref name="need"/>.</summary>
    public static string UseMany(long count, long need) =>
        count < need
            ? L.T($"استعمل {count}", $"Use {count}")
            : L.T($"استعمل {count} لإنهائه", $"Use {count} to finish");

    /// <summary>
    /// Names shield items and also words the shield time in Reward, so both read alike.
    /// </summary>
    private static string PeaceShield(long seconds) =>
        L.T("درع سلام ", "Peace Shield ") + EconomyText.Duration(seconds);

    /// <summary>
    /// Takes the first resource that NonZero yields, not the largest amount; a bundle with nothing
    /// in it counts as Credits, so an empty box still has a name and an icon.
    /// </summary>
    private static ResourceType MainResource(ResourceBundle bundle) =>
        EconomyText.NonZero(bundle).FirstOrDefault(ResourceType.Credits);

    private static string BoxName(ResourceBundle bundle)
    {
        var resource = MainResource(bundle);
        // This compares positions in the ResourceType enum: members before Quantum use their plain
        // name, and Quantum with whatever follows it reads "Quantum". Reordering the enum would
        // change box names.
        var content = resource < ResourceType.Quantum ? EconomyText.Plain(resource) : L.T("كمّ", "Quantum");
        return L.T($"صندوق {content}", $"{content} Box");
    }

    /// <summary>
    /// The trailing space belongs to the result, because Name appends the duration directly.
    /// </summary>
    private static string SpeedupName(SpeedTarget target) =>
        target == SpeedTarget.Any
            ? L.T("تسريع ", "Speed-up ")
            : L.T($"تسريع {Target(target)} ", $"{Target(target)} Speed-up ");

    private static string SpeedupEffect(ItemSpec item)
    {
        var duration = EconomyText.Duration(item.seconds);
        var target = Target(item.target);
        // Target already returns the full phrase "any timer" for Any, so it is used as it is; a
        // named target is wrapped, and Build becomes "the Construction timer".
        var timer = item.target == SpeedTarget.Any ? target : L.T($"مؤقت {target}", $"the {target} timer");
        return L.T($"يُنقص {duration} من {timer}", $"Removes {duration} from {timer}");
    }
}
