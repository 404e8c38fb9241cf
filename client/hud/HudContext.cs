namespace Zarvikon.Game;

/// <summary>What every screen is given: the session's services, and the ways out of the screen.</summary>
public sealed class HudContext
{
    public required GameSession Game { get; init; }
    public required GameActions Actions { get; init; }
    public required BuildingCatalog Buildings { get; init; }
    public required UnitCatalog Units { get; init; }
    public required ResearchTree Research { get; init; }
    public required BasePlacement Placement { get; init; }

    public BaseEconomy Eco => Game.Economy;
    public Manufacturing Army => Game.Army;
    public ResearchLab Lab => Game.Lab;
    public RepairWorkshop Workshop => Game.Workshop;
    public BattleService Battles => Game.Battles;
    public CoreRoster Cores => Game.Cores;
    public PlayerFaction Faction => Game.Faction;
    public PvpState Pvp => Game.Pvp;
    public Bag Bag => Game.Bag;
    public ShopState Shop => Game.Shop;

    /// <summary>The HUD loads what the preferences remember into these, and saves them on every change.</summary>
    public MomentOffers Moments { get; } = new();

    /// <summary>Switches playing through the server on or off.</summary>
    public Action<bool> SetServer { get; init; } = _ => { };

    // The HUD fills in the rest when it is bound.

    /// <summary>Shows a message; true for good news.</summary>
    public Action<string, bool> Toast { get; set; } = (_, _) => { };

    /// <summary>Goes to the map to join the rally with this id and this leader.</summary>
    public Action<int, long> JoinRally { get; set; } = (_, _) => { };

    /// <summary>Goes to the map and shows this player's base.</summary>
    public Action<long> ShowBase { get; set; } = _ => { };

    /// <summary>Opens a private chat with the player of this id and name.</summary>
    public Action<long, string> OpenPrivate { get; set; } = (_, _) => { };

    /// <summary>Applies a command of a factory, the lab or the workshop, and tells the player why if it is refused.</summary>
    public void DoWork(GameCommand command)
    {
        if (Actions.Do(command) is { Ok: false } refusal)
            Toast(ArmyText.Explain(refusal.Result), false);
    }
}
