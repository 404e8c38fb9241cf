/*
 * Builds the commands that claim rewards or buy something. Claims that pick one entry put its
 * index into slot, ConvoyClaim uses id, and the rest need the kind alone. What is due is decided
 * by the session when the command is applied.
 */
namespace Zarvikon.Core;

// Commands that claim rewards or buy something.
public sealed partial class GameCommand
{
    public static GameCommand ChapterClaim(int task) => new() { kind = CommandKind.ChapterClaim, slot = task };

    public static GameCommand LoginClaim() => new() { kind = CommandKind.LoginClaim };

    public static GameCommand AchievementClaim(int index) =>
        new() { kind = CommandKind.AchievementClaim, slot = index };

    public static GameCommand ChestClaim() => new() { kind = CommandKind.ChestClaim };

    public static GameCommand ConvoyClaim(int id) => new() { kind = CommandKind.ConvoyClaim, id = id };

    public static GameCommand CampaignPatrol() => new() { kind = CommandKind.CampaignPatrol };

    public static GameCommand SeasonWork(int slot) => new() { kind = CommandKind.SeasonWork, slot = slot };

    /// <summary>
    /// Here slot is a flag and not a position: Dispatch pays with gold when it is exactly 1.
    /// </summary>
    public static GameCommand ShopBuy(string itemId, bool withGold = false) =>
        new()
        {
            kind = CommandKind.ShopBuy,
            typeId = itemId,
            slot = withGold ? 1 : 0,
        };

    public static GameCommand VipCheckIn() => new() { kind = CommandKind.VipCheckIn };

    public static GameCommand VipChest() => new() { kind = CommandKind.VipChest };

    /// <summary>
    /// Unlike its neighbours this is a server-only kind, so it is listed in IsServerOnly and
    /// handled by DispatchOrder.
    /// </summary>
    public static GameCommand PurchaseGrant(string productId) =>
        new() { kind = CommandKind.PurchaseGrant, typeId = productId };

    public static GameCommand CardClaim() => new() { kind = CommandKind.CardClaim };

    public static GameCommand FundClaim() => new() { kind = CommandKind.FundClaim };
}
