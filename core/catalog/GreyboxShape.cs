namespace Zarvikon.Core;

/// <summary>Which recipe of primitives the base scene builds for a building that has no model.</summary>
public enum GreyboxShape
{
    CommandCore,
    Reactor,
    Refinery,
    Foundry,
    Turret,
    DataHub,
    Vault,
    Hangar,
    Arsenal,
    Lab,
    Workshop,
    CoreHall,
}
