/*
 * Turns a well-formed command into one that a careless or broken peer might send. Spoil goes
 * through the fields and hands each to Maybe with a replacement drawn from the odd values, or, for
 * unit and item lists, made from the list already there. The kind comes last, so a changed kind
 * meets fields that were filled for another.
 */
namespace Zarvikon.Samples;

public sealed partial class RandomCommands
{
    /// <summary>
    /// The extremes overflow in plain arithmetic: negating int.MinValue gives int.MinValue again.
    /// </summary>
    private static readonly int[] OddInts = [0, -1, 7, 11, 99, 1_000_000, int.MinValue, int.MaxValue];
    /// <summary>
    /// 1L &lt;&lt; 40 does not fit an int, and an unchecked cast turns it into 0.
    /// </summary>
    private static readonly long[] OddLongs = [0, -1, -5000, int.MaxValue, 1L << 40, long.MinValue, long.MaxValue];
    private static readonly string?[] OddTexts = [null, "", " ", "7", "anvil", "shard:", "shards:", "free", "نواة"];

    /// <summary>Every field is spoiled or not by the toss of a loaded coin, so most commands stay nearly right.</summary>
    private void Spoil(GameCommand command)
    {
        // The server is believed about survivors, so its counts stay within what an army can add up to.
        long mostRobots = command.IsServerOnly ? int.MaxValue : long.MaxValue;

        // A peer can send null for any text or list, whatever the types promise.
        Maybe(ref command.typeId, Any(OddTexts)!);
        Maybe(ref command.hero, Any(OddTexts)!);
        // The list is read before it can be replaced, as OddUnits needs one that is not null.
        Maybe(ref command.units, OddUnits(command.units, mostRobots)!);
        Maybe(ref command.wounded, OddUnits(command.wounded, mostRobots)!);
        Maybe(ref command.levels, Any<List<int>?>([null, [.. OddInts]])!);
        Maybe(ref command.items, OddItems(command.items)!);

        Maybe(ref command.id, Any(OddInts));
        Maybe(ref command.x, Any(OddInts));
        Maybe(ref command.y, Any(OddInts));
        Maybe(ref command.tier, Any(OddInts));
        Maybe(ref command.toTier, Any(OddInts));
        Maybe(ref command.level, Any(OddInts));
        Maybe(ref command.share, Any(OddInts));
        Maybe(ref command.slot, Any(OddInts));
        Maybe(ref command.retreat, Any(OddInts));

        Maybe(ref command.count, Any(OddLongs));
        Maybe(ref command.until, Any(OddLongs));
        Maybe(ref command.seconds, Any(OddLongs));
        Maybe(ref command.xp, Any(OddLongs));
        Maybe(
            ref command.bundle,
            new ResourceBundle(Any(OddLongs), Any(OddLongs), Any(OddLongs), Any(OddLongs), Any(OddLongs))
        );

        // Casting an int to an enum checks nothing, so the value may have no name.
        Maybe(ref command.marchKind, (MarchKind)Any(OddInts));
        Maybe(ref command.faction, (Faction)Any(OddInts));
        Maybe(ref command.speed, (SpeedTarget)Any(OddInts));
        Maybe(ref command.focus, (TargetFocus)Any(OddInts));
        if (Chance(0.05))
            command.kind = (CommandKind)Any(OddInts);
    }

    /// <summary>
    /// The replacement is drawn before the coin is tossed, whether it is used or not. A kind that
    /// reads two fields gets both untouched in about half the cases: 0.7 * 0.7 = 0.49.
    /// </summary>
    private void Maybe<T>(ref T field, T nonsense)
    {
        if (Chance(0.3))
            field = nonsense;
    }

    /// <summary>
    /// Builds all five lists before one is picked. The cap limits large counts alone: 1L &lt;&lt;
    /// 40 becomes int.MaxValue for a server's command, while negative counts pass unchanged.
    /// </summary>
    private List<UnitStack>? OddUnits(List<UnitStack> sound, long mostRobots) =>
        Any<List<UnitStack>?>([
            null,
            [null!, .. sound],
            [.. sound, .. sound],
            [.. sound, new UnitStack((UnitClass)Any(OddInts), Any(OddInts), random.Next(100))],
            [.. sound, new UnitStack(AnyOf<UnitClass>(), tier: 1, Math.Min(mostRobots, Any(OddLongs)))],
        ]);

    private List<ItemStack>? OddItems(List<ItemStack> sound) =>
        Any<List<ItemStack>?>([
            null,
            [null!, new ItemStack { id = Any(OddTexts)!, count = 1 }],
            sound.ConvertAll(item => new ItemStack { id = item.id, count = Any(OddLongs) }),
        ]);
}
