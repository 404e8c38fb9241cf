using Zarvikon.Core;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>The pictures on the cards of buildings and robots, before nothing.</summary>
internal sealed class ThumbnailBaker : IAssetBaker
{
    private const int Side = 320;

    // The look of the middle tiers stands for the class.
    private const int RobotTier = 4;

    private static readonly Color Rim = Color.Hex(0x6088B8);

    public void Bake(string assetsFolder)
    {
        var palette = VisualPalette.Standard;
        using var darkroom = new Darkroom();
        foreach (var building in ShippedBalance.Buildings.All)
        {
            var model = GreyboxFactory.Build(building, palette, new Node("Turntable"), level: 1);
            // From the side that the base shows, and in its light.
            var camera = Studio.Fit(model, pitch: 28, yaw: 30, Rim);
            camera.Lighting = new Lighting();
            BaseEnvironment.Light(camera.Lighting);
            Save(building.id, camera);
        }
        foreach (var unitClass in Enum.GetValues<UnitClass>())
        {
            var robot =
                palette.UnitModel(unitClass, RobotTier) ?? throw new InvalidDataException($"{unitClass} has no model.");
            Save("unit_" + unitClass.ToString().ToLowerInvariant(), Studio.Fit(robot, pitch: 20, yaw: 145, Rim));
        }

        void Save(string name, Camera camera) =>
            Darkroom.Save(
                Darkroom.Paint(Side, Side, canvas => darkroom.Expose(canvas, camera)),
                assetsFolder,
                "Thumbs/" + name
            );
    }
}
