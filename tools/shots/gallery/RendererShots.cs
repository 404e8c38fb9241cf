/*
 * Renders three sample scenes onto one off-screen surface and saves each. A frame must be read
 * before the next Render draws over it. The last picture is captured through a camera of its own,
 * at 640 by 640.
 */
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>What the 3D renderer can do, apart from the game.</summary>
internal sealed class RendererShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        using var surface = GlSurface.OffScreen(540, 960);
        // Declared after the surface it draws on, so it is disposed first.
        using var renderer = new SceneRenderer(surface);
        SaveFrame(SampleScenes.Models(), "renderer-models");
        SaveFrame(SampleScenes.Particles(), "renderer-particles");
        SaveFrame(SampleScenes.FarView(), "renderer-far-view");
        shoot.Save(renderer.Capture(SampleScenes.StudioCamera(), 640, 640), "renderer-transparent");

        void SaveFrame(Scene scene, string name)
        {
            renderer.Render(scene);
            shoot.Save(surface.ReadFrame(), name);
        }
    }
}
