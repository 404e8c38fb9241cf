/*
 * Keeps a row of burnt bots before the workshop in step with the number of robots under repair.
 * Refresh compares the wanted count and workshop position with the pair last shown, and only a
 * difference destroys the row and has LineUp build another. Step then moves the bots that stand
 * there. The spark emitter hangs on the first of them, so it goes when the row goes.
 */
namespace Zarvikon.Game;

/// <summary>The wounded robots that wait, burnt and smoking, in front of the workshop.</summary>
internal sealed class RepairQueue(RepairWorkshop workshop, BaseStreets streets, BotMaker maker) : IActivity
{
    private const float WeldCycleSeconds = 2.2f;
    private const float WeldOnSeconds = 1.4f;

    private static readonly Color Burnt = new(0.42f, 0.4f, 0.38f);

    private readonly List<Bot> _wounded = [];
    private (int Count, GridCoord Origin) _shown;
    private Emitter? _weld;

    public void Refresh(long now, float time)
    {
        var building = workshop.Workshop;
        var wanted = building is null ? default : (WoundedCount(workshop.Used), building.Origin);
        if (wanted != _shown)
        {
            _shown = wanted;
            _wounded.ForEach(bot => bot.Body.Destroy());
            _wounded.Clear();
            // It was made on a body that is now destroyed; left set, the ??= below would go on
            // using it.
            _weld = null;
            if (building is not null)
                LineUp(building);
        }

        // Sparks fly for 1.4 s and rest for 0.8 s: at time 5 the remainder is 0.6 and it welds, at
        // 6 it is 1.6 and it stops.
        if (_wounded.Count > 0 && workshop.IsRepairing && FxKit.Ready && time % WeldCycleSeconds < WeldOnSeconds)
        {
            _weld ??= FxLibrary.WeldSparks(_wounded[0].Body);
            _weld.Position = new(0, 0.5f, 0.4f);
            _weld.Play();
        }
        else
            _weld?.Stop();
    }

    public void Step(float seconds, float time)
    {
        foreach (var bot in _wounded)
            bot.Step(seconds, time);
    }

    private static int WoundedCount(long robots) =>
        robots switch
        {
            <= 0 => 0,
            < 40 => 1,
            < 150 => 2,
            _ => 3,
        };

    private static void Darken(Node model)
    {
        foreach (var part in model.All<MeshNode>())
            part.Recolor = new Recolor(Burnt);
    }

    private void LineUp(PlacedBuilding building)
    {
        foreach (var (index, cell) in streets.FrontCells(building, _shown.Count).Index())
        {
            // A missing model ends the row early. As _shown is already set, Refresh tries again
            // only once the count or the place changes.
            if (maker.MakeUnit(index == 1 ? UnitClass.Artillery : UnitClass.Armor, tier: 1) is not { } bot)
                return;
            var home = streets.Cell(cell);
            bot.Place(home, heading: streets.Center(building) - home);
            Darken(bot.Body);
            _wounded.Add(bot);
            if (!FxKit.Ready)
                continue;
            var smoke = FxLibrary.Smoke(bot.Body, size: 0.35f, perSecond: 3);
            // From its feet, the smoke would have faded before it was out of the body.
            smoke.WorldPosition = home with
            {
                Y = bot.Body.MeasureMeshes()?.Max.Y ?? 0,
            };
            smoke.Play();
        }
    }
}
