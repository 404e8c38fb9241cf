/*
 * Tells the caller which test refused a placement or move, or Ok.
 */
namespace Zarvikon.Core;

public enum PlaceResult
{
    Ok,
    UnknownType,
    LimitReached,
    OutOfBounds,
    Blocked,
    NotFound,
}
