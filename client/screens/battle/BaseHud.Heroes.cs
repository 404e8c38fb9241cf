/*
 * Registers the sheets for the factory, army, companion, cores, faction and commander, and wires
 * the ways between them. Some are refreshed through the callbacks given to AddSheet; cores and
 * faction instead listen to change events of their own data. Companion and commander also learn
 * through SetOpen whether they are showing.
 */
namespace Zarvikon.Game;

// The sheets of the army and of those who lead it.
public sealed partial class BaseHud
{
    private void AddHeroSheets()
    {
        AddArmySheets();

        var cores = new CoresPanel(_ctx, CloseSheet, OpenFaction);
        var faction = new FactionPanel(_ctx, CloseSheet);
        AddSheet(Sheet.Cores, new(cores.Root) { Open = cores.Open });
        AddSheet(Sheet.Faction, new(faction.Root) { Open = faction.Refresh });

        // These two rebuild everything, so they follow only their own changes: any other would end a drag on the hero.
        _ctx.Cores.Changed += WhileOpen(Sheet.Cores, cores.Refresh);
        // The cores panel listens to faction changes as well as its own, so a change there redraws
        // whichever of the two sheets is open.
        _ctx.Faction.Changed += WhileOpen(Sheet.Cores, cores.Refresh);
        _ctx.Faction.Changed += WhileOpen(Sheet.Faction, faction.Refresh);

        var commander = new CommanderPanel(_ctx, () => OpenSheet(Sheet.Profile));
        AddSheet(
            Sheet.Commander,
            new(commander.Root)
            {
                Open = commander.Open,
                Tick = _ => commander.Refresh(),
                SetOpen = open => commander.IsOpen = open,
            }
        );

        // The sheet is compared when the event fires, not when the handler is made. If Faction is
        // open and Cores changes, the cores handler does nothing; the cores sheet catches up
        // through its Open callback.
        Action WhileOpen(Sheet sheet, Action refresh) =>
            () =>
            {
                if (CurrentSheet == sheet)
                    refresh();
            };
    }

    private void AddArmySheets()
    {
        AddSheet(Sheet.Factory, new(_factoryPanel.Root) { Tick = _factoryPanel.Refresh });

        var army = new ArmyPanel(_ctx, CloseSheet, OpenFactory, OpenWorkshop)
        {
            OpenCompanion = () => OpenSheet(Sheet.Companion),
        };
        AddSheet(Sheet.Army, new(army.Root) { Refresh = army.Refresh });

        var companion = new CompanionPanel(_ctx, () => OpenSheet(Sheet.Army));
        AddSheet(
            Sheet.Companion,
            new(companion.Root)
            {
                Open = companion.Open,
                Refresh = companion.Refresh,
                SetOpen = open => companion.IsOpen = open,
            }
        );
    }
}
