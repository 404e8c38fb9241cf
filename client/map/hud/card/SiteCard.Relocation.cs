/*
 * Offers to move the player's base to the selected block and carries the move out. RefreshMove
 * gathers reasons from the map, incoming marches and the player's own game, and the first one
 * found disables the button. MoveAction arms the block on the first tap and sends the request on
 * the second, with _moveArmed shared between them so the button can ask for confirmation.
 * OnMoveAnswer then reports what the server decided.
 */
namespace Zarvikon.Game;

// Moving the base to a block of ground. It takes two taps on the same block, and the server decides.
internal sealed partial class SiteCard
{
    private readonly ServerRequest _moveRequest;
    /// <summary>
    /// The block that took the first tap, or null when none is waiting for confirmation.
    /// </summary>
    private (int X, int Y)? _moveArmed;

    /// <summary>Offers the move, and says what would come of it or why it cannot be made.</summary>
    private string? RefreshMove(long now)
    {
        var (blockX, blockY) = Block;
        // Turns the block into the cell the base would stand on, which gives the ring and terrain
        // described in the note.
        Relocation.Spot(World.Rules, blockX, blockY, out int x, out int y);
        var ring = World.Rules.RingAt(x, y);
        // Runs before the other checks because its pay and cost are needed for the price, yet its
        // reason is used last. A taken spot is therefore reported ahead of a cooldown or cost.
        string? ownReason = Relocation.CheckGame(_ctx.Game, blockX, blockY, now, out var pay, out var cost);
        string? reason =
            Relocation.CheckSpot(
                World.SharedMap,
                Sector.AllBases(Map),
                Map.Beacons,
                Sector.PlayerId,
                Map.MyAlliance,
                blockX,
                blockY,
                now
            )
            ?? ThreatReason()
            ?? ownReason;
        // The base is already on this block, so no row, button or note is added.
        if (reason == "same")
            return null;

        bool possible = reason is null;
        string value = reason is null ? MovePrice(pay, cost) : LandText.ExplainMove(World, reason, ring);
        AddRow(L.T("نقل القاعدة", "Relocate base"), value, good: possible);
        // The armed block must equal the one selected now, so choosing another block brings back
        // the first label.
        bool armed = possible && _moveArmed == Block;
        Offer(
            _move,
            armed ? L.T("تأكيد النقل", "Confirm relocation") : L.T("انقل قاعدتك هنا", "Relocate base here"),
            possible
        );
        _move.SetClass("is-armed", armed);
        return possible ? MoveNote(Map.TerrainAt(x, y), ring, now) : value;
    }

    private static string? ThreatReason()
    {
        // All is true for an empty list, so without this check a base with no marches against it
        // would report "rust".
        if (Sector.Incoming.Count == 0)
            return null;
        // One march that isn't the Rust's among several is enough to give "incoming".
        return Sector.Incoming.All(ServerLink.IsRust) ? "rust" : "incoming";
    }

    private string MovePrice(RelocatePay pay, ResourceBundle cost) =>
        pay switch
        {
            RelocatePay.Free => L.T(
                "مجاناً (أول نقل تحت درع المبتدئين)",
                "Free (first move under the Beginner Shield)"
            ),
            RelocatePay.Item => ItemText.Name(_ctx.Bag.Rules, Relocation.Item) + L.T(" من الحقيبة", " from the Bag"),
            _ => EconomyText.Bundle(cost),
        };

    private string MoveNote(TerrainKind terrain, Ring ring, long now)
    {
        string ground = $"{WorldText.TerrainName(terrain)} ({WorldText.TerrainNote(terrain, World.Rules)})";
        string cooldown = EconomyText.Duration(World.Rules.RelocateCooldown);
        string note = L.T(
            $"ستقف قاعدتك على {ground}. لا نقل آخر قبل {cooldown}.",
            $"Your base will stand on {ground}. No other relocation for {cooldown}."
        );
        // The warning appears only when both hold: the target lies inside the outer ring and the
        // beginner shield is still running.
        if (ring != Ring.Outer && _ctx.Pvp.HasBeginnerShield(now))
            note += L.T(
                " النقل إلى عمق القطاع يُنهي درع المبتدئين.",
                " Relocating deeper into the sector ends the Beginner Shield."
            );
        return note;
    }

    private void MoveAction()
    {
        if (!Sector.Online)
            return;
        // After a tap on block (4, 7), a second tap there sends the move, while a tap on (5, 7)
        // only arms that block instead.
        if (_moveArmed != Block)
        {
            _moveArmed = Block;
            _hud.Refresh();
            return;
        }
        // Disarmed before sending, so a refused move needs two taps again.
        _moveArmed = null;
        _moveRequest.Send(BlockOperation(AllianceOps.Relocate));
        _move.Enabled = false;
    }

    private void OnMoveAnswer(OpAck answer)
    {
        if (!answer.ok)
        {
            _ctx.Toast(LandText.ExplainMove(World, answer.reason, World.Rules.RingAt(_site.X, _site.Y)), false);
            _hud.Refresh();
            return;
        }
        GameAudio.Play("build_start");
        _ctx.Toast(L.T("نُقلت قاعدتك إلى ", "Your base moved to ") + SiteText.Cell(Map.BaseX, Map.BaseY), true);
        _hud.ForgetSite();
    }
}
