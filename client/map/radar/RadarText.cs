/*
 * Maps a radar task's kind and rarity to what the player sees, and builds the chips for its
 * rewards. The lookups hold no state and work in the same way: named cases first, then a last arm
 * that takes whatever is left, so they give a result for an unlisted value too. Rewards asks
 * RadarRules for the amounts and leaves the drawing of the chips to EventsPanel.
 */
namespace Zarvikon.Game;

/// <summary>The words, icons and reward chips of the radar's targets.</summary>
public static class RadarText
{
    /// <summary>The style class of each rarity.</summary>
    public static IReadOnlyList<string> RarityClasses { get; } =
    ["rad-common", "rad-rare", "rad-epic", "rad-legendary"];

    /// <summary>
    /// The last arm is the convoy. A new RadarKind would silently appear as a convoy here and in
    /// Short, Icon and About, so all four need an arm for it.
    /// </summary>
    public static string Name(RadarKind kind) =>
        kind switch
        {
            RadarKind.Nest => L.T("عش صدأ صغير", "Small Rust nest"),
            RadarKind.Wreck => L.T("حطام روبوت", "Robot wreck"),
            RadarKind.Signal => L.T("إشارة مشفّرة", "Encrypted Signal"),
            _ => L.T("قافلة عالقة", "Stranded convoy"),
        };

    public static string Short(RadarKind kind) =>
        kind switch
        {
            RadarKind.Nest => L.T("عش صدأ", "Rust nest"),
            RadarKind.Wreck => L.T("حطام", "Wreck"),
            RadarKind.Signal => L.T("إشارة", "Signal"),
            _ => L.T("قافلة", "Convoy"),
        };

    public static string Icon(RadarKind kind) =>
        kind switch
        {
            RadarKind.Nest => "rust-lair",
            RadarKind.Wreck => "workshop",
            RadarKind.Signal => "signal",
            _ => "cart",
        };

    /// <summary>
    /// Only a nest is fought over, which matches the hero rule of the send panel: of the radar's
    /// targets, only a nest lets the formation come along.
    /// </summary>
    public static string Fight(RadarKind kind) =>
        kind == RadarKind.Nest ? L.T("قتال بلا خسائر", "Fight with no losses") : L.T("بلا قتال", "No fight");

    public static string About(RadarKind kind) =>
        kind switch
        {
            RadarKind.Nest => L.T(
                "عش صغير من الصدأ يُقاس على قوة فرقتك. تقاتله وتنتصر دون أن تخسر روبوتاً، وتعود بموارد وخبرة للأبطال.",
                "A small Rust nest scaled to your squad's power. You fight it and win without losing a robot, and return with resources and Hero XP."
            ),
            RadarKind.Wreck => L.T(
                "حطام روبوت قديم. ترفعه فرقتك دون قتال وتعود بالسبائك والطاقة.",
                "An old robot wreck. Your squad salvages it without a fight and returns with Alloy and Energy."
            ),
            RadarKind.Signal => L.T(
                "إشارة مشفّرة ضائعة. تلتقطها فرقتك دون قتال، وبها تفك شفرات الأبطال.",
                "A lost Encrypted Signal. Your squad picks it up without a fight, and you use it to decode heroes."
            ),
            _ => L.T(
                "قافلة إمداد عالقة. تنقذها فرقتك دون قتال وتعود بالبيانات وتسريع.",
                "A stranded supply convoy. Your squad rescues it without a fight and returns with Data and a speed-up."
            ),
        };

    /// <summary>
    /// Common is the last arm, so a rarity without an arm of its own reads as common, just as
    /// RarityClass falls back to the common style.
    /// </summary>
    public static string Rarity(RadarRarity rarity) =>
        rarity switch
        {
            RadarRarity.Rare => L.T("نادر", "Rare"),
            RadarRarity.Epic => L.T("ملحمي", "Epic"),
            RadarRarity.Legendary => L.T("أسطوري", "Legendary"),
            _ => L.T("عادي", "Common"),
        };

    /// <summary>
    /// The rarity's number is the index into RarityClasses, so the list must keep the order of the
    /// enum: 2 gives "rad-epic". A number outside the list, such as 7, finds null and falls back to
    /// the first class.
    /// </summary>
    public static string RarityClass(RadarRarity rarity) =>
        RarityClasses.ElementAtOrDefault((int)rarity) ?? RarityClasses[0];

    /// <summary>What a task pays at the present core level, the heroes' experience first.</summary>
    public static Element Rewards(ItemRules? rules, BaseEconomy economy, RadarTask task)
    {
        // Kind and rarity settle the signals and items, while the resources also scale with what
        // RadarRules.Hour works out from the economy. The amounts are worked out at the call, so
        // chips already drawn don't follow later growth.
        var reward = new EventRewardSpec
        {
            bundle = RadarRules.Resources(task.kind, task.rarity, RadarRules.Hour(economy)),
            signals = RadarRules.Signals(task.kind, task.rarity),
            items = RadarRules.Items(task.kind, task.rarity),
        };
        var chips = EventsPanel.Chips(rules, reward);
        long experience = RadarRules.Xp(task.kind, task.rarity, economy.CoreLevel);
        // A task without experience gets no chip, rather than one that reads 0. The chip is put in
        // at index 0 because EventsPanel.Chips has already filled the element with the other
        // rewards.
        if (experience > 0)
            chips.Insert(
                0,
                EventsPanel.Chip(HudKit.Icon("cores"), L.T("خبرة ", "XP ") + EconomyText.Short(experience))
            );
        return chips;
    }
}
