namespace Zarvikon.Core;

public sealed partial class ConvoyState
{
    /// <summary>Applies the server's word that another player robbed one of these convoys on the road.</summary>
    public EconomyResult Raided(int id, long raiderId, string? raider, long now, out ResourceBundle taken)
    {
        taken = default;
        if (Find(id) is not { } convoy)
            return EconomyResult.NotFound;
        var check = convoy.CheckRaid(raiderId, now);
        if (check != EconomyResult.Ok)
            return check;

        // A share of the cargo as it was sent, so the second raider gets as much as the first.
        taken = ConvoyRules.Share(convoy.cargo);
        convoy.lost += taken;
        convoy.raiderIds.Add(raiderId);
        convoy.raiders.Add(raider ?? "");
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>Applies the result of the player's own raid; a lost one uses up a raid too.</summary>
    public EconomyResult Loot(GameSession session, bool won, ResourceBundle loot, long now, out ResourceBundle got)
    {
        got = default;
        if (RaidsLeft(now) <= 0)
            return EconomyResult.CountLimit;

        _raids = _raids.PlusOne(now);
        if (won)
        {
            RaidsWon++;
            got = session.Economy.Grant(loot);
        }

        Changed?.Invoke();
        return EconomyResult.Ok;
    }
}
