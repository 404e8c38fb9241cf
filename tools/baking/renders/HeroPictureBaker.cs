/*
 * Renders two square pictures of each starter hero and saves them under the assets folder. For the
 * portrait, light in the faction's colour is painted first and the model exposed over it; for the
 * figure, Studio.Fit frames the whole model on a transparent canvas. One Darkroom serves all the
 * pictures, and Darkroom.Save disposes of each once it is written. A hero needs both a model and a
 * row in Framing, or the bake stops with an exception.
 */
using SkiaSharp;
using Zarvikon.Core;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Each hero's portrait, before its faction's colour, and its whole figure before nothing.</summary>
internal sealed class HeroPictureBaker : IAssetBaker
{
    private const int PortraitSide = 384;
    private const int FigureSide = 768;

    // The heroes face -x, so a camera with a yaw of 90 meets their eyes.
    private const float ThreeQuarterYaw = 72;

    // What a portrait takes in, so that it shows the face and what the hero is known for: the height of its middle,
    // how far that lies to the hero's right, and its side.
    // csharpier-ignore
    private static readonly Dictionary<string, (float Height, float Right, float Span)> Framing = new()
    {
        ["bastion"]   = (1.24f,  0.02f, 1.65f),
        ["gatling"]   = (1.36f,  0.30f, 1.55f),
        ["ironsmith"] = (1.40f,  0.12f, 1.35f),
        ["torch"]     = (1.30f,  0.06f, 1.65f),
        ["tortoise"]  = (0.92f,  0.00f, 1.55f),
        ["scorpion"]  = (1.64f,  0.04f, 1.60f),
        ["matron"]    = (1.40f,  0.08f, 1.65f),
        ["raptor"]    = (1.68f,  0.00f, 1.55f),
        ["surgeon"]   = (1.60f,  0.04f, 1.30f),
        ["orbit"]     = (1.28f,  0.00f, 1.60f),
        ["scout"]     = (1.10f,  0.18f, 1.35f),
        ["pilot"]     = (1.16f, -0.06f, 1.60f),
        ["widow"]     = (1.60f,  0.00f, 1.55f),
        ["envoy"]     = (1.62f,  0.06f, 1.35f),
        ["hermit"]    = (1.24f,  0.00f, 1.55f),
        ["engineer"]  = (1.38f,  0.00f, 1.60f),
        ["reaper"]    = (1.66f,  0.06f, 1.40f),
        ["rampart"]   = (1.26f,  0.00f, 1.75f),
        ["sentinel"]  = (1.98f,  0.00f, 1.20f),
        ["conductor"] = (1.62f,  0.00f, 1.50f),
    };

    public void Bake(string assetsFolder)
    {
        using var darkroom = new Darkroom();
        foreach (var hero in StarterCores.Create())
        {
            // A missing model ends the bake here, with the pictures of the heroes before it
            // already written.
            var model =
                HeroModels.Find(HeroModels.Folder + hero.Id)
                ?? throw new InvalidDataException($"{hero.Id} has no model.");
            Darkroom.Save(Portrait(darkroom, hero, model), assetsFolder, "Cores/" + hero.Id);
            var camera = Studio.Fit(model, pitch: 8, ThreeQuarterYaw, ColorOf(hero.Faction));
            var figure = Darkroom.Paint(FigureSide, FigureSide, canvas => darkroom.Expose(canvas, camera));
            Darkroom.Save(figure, assetsFolder, "Heroes/" + hero.Id);
        }
    }

    private static SKBitmap Portrait(Darkroom darkroom, CoreSpec hero, Node model)
    {
        var (height, right, span) = Framing[hero.Id];
        var color = ColorOf(hero.Faction);
        // The hero faces -x, so -0.15 sets the focus a little towards its front, and its right is
        // +z. For bastion the view is 1.65 high around a height of 1.24, so it takes in roughly
        // 0.4 to 2.1.
        var camera = Studio.Aim(model, new(-0.15f, height, right), span, pitch: 3, ThreeQuarterYaw, color);
        return Darkroom.Paint(PortraitSide, PortraitSide, Compose);

        void Compose(SKCanvas canvas)
        {
            var behindHead = new Vector2(0.5f, 0.36f);
            canvas.Gradient(top: 0, bottom: 1, color.Scaled(0.3f), color.Scaled(0.2f), Color.Hex(0x0B111C));
            canvas.Halo(behindHead, radius: 0.7f, color.WithAlpha(0.7f));
            // This relies on the order of CoreRarity's values: whatever ranks from Epic upwards
            // gets the rays, and the specks come on top for Legendary alone.
            if (hero.Rarity >= CoreRarity.Epic)
                canvas.Rays(behindHead, count: 14, radius: 0.8f, Color.Lerp(color, Color.White, 0.4f).WithAlpha(0.25f));
            if (hero.Rarity == CoreRarity.Legendary)
                canvas.Specks(count: 60, top: 0, bottom: 1, pixels: 2.5f, Color.Hex(0xFFD680));
            // The render goes on last, and its clear background lets the painted light show around
            // the hero.
            darkroom.Expose(canvas, camera);
        }
    }

    /// <summary>
    /// Any faction but Titan and Spectre gets the blue. The colour tints both the backdrop and the
    /// rim light.
    /// </summary>
    private static Color ColorOf(Faction faction) =>
        Color.Hex(
            faction switch
            {
                Faction.Titan => 0xFF8A1F,
                Faction.Spectre => 0xA78BFA,
                _ => 0x60A5FA,
            }
        );
}
