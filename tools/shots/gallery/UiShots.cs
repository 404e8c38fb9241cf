/*
 * Photographs the gallery's pages over a 3D scene, using one root and one off-screen surface for
 * all shots. Show swaps in a page, draws it, lets an action work on it, draws again, then saves
 * the picture and reports the flaws the inspector finds. The shots share pointer state, so their
 * order matters.
 */
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Every element and state of the UI layer, apart from the game, over a 3D scene.</summary>
internal sealed class UiShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        using var surface = GlSurface.OffScreen(810, 1440);
        using var sceneRenderer = new SceneRenderer(surface);
        using var uiRenderer = new UiRenderer(surface);
        using var scene = SampleScenes.Models();
        var gallery = new UiGallery(english: shoot.Language == "en");
        var root = UiGallery.CreateRoot(surface);

        Show("ui-boxes", gallery.Boxes(AddStudio(scene)), then: () => { });
        Show("ui-texts", gallery.Texts(), then: () => { });
        Show("ui-controls", gallery.Controls(), then: UseControls);
        Show("ui-hover-and-caret", gallery.Controls(), then: HoverAndType);

        // The first frame comes before the action because actions aim at element bounds, which
        // need a layout. The two frames after it advance 0.4 seconds, well past the buttons' 90ms
        // transition.
        void Show(string name, Element page, Action then)
        {
            root.Clear();
            root.Add(page);
            DrawFrame();
            then();
            DrawFrame();
            DrawFrame();
            shoot.Save(surface.ReadFrame(), name);
            shoot.Report(name, UiInspector.Flaws(root));
        }

        // The scene goes first: the UI is drawn over it, and the "camera" tile shows a texture
        // that a scene camera fills.
        void DrawFrame()
        {
            root.Update(seconds: 0.2);
            sceneRenderer.Render(scene);
            uiRenderer.Draw(root);
        }

        // Home gives the selection a fixed start before two word steps extend it. The pointer goes
        // down and never up, which keeps the button in its pressed look.
        void UseControls()
        {
            root.Get<ScrollView>("list").Offset = 60;
            root.Get<TextField>("focused").Focus();
            root.Handle(new KeyInput(Key.Home));
            root.Handle(new KeyInput(Key.Left, KeyModifiers.Shift | KeyModifiers.Control));
            root.Handle(new KeyInput(Key.Left, KeyModifiers.Shift | KeyModifiers.Control));
            var pressed = root.PanelToWindow(root.Get("pressed").WorldBounds.Center);
            root.Handle(new PointerInput(PointerPhase.Down, PointerInput.MouseId, pressed));
        }

        void HoverAndType()
        {
            var thumb = root.PanelToWindow(root.FindByClass("slider__thumb")!.WorldBounds.Center);
            // The shot before left the same mouse pressed, so Cancel ends that press and the Move
            // counts as hovering.
            root.Handle(new PointerInput(PointerPhase.Cancel, PointerInput.MouseId, thumb));
            root.Handle(new PointerInput(PointerPhase.Move, PointerInput.MouseId, thumb));
            root.Get<TextField>("focused").Focus();
        }
    }

    /// <summary>
    /// The new camera takes the main camera's pose once, after joining the scene, and stays there
    /// for the later shots.
    /// </summary>
    private static RenderTexture AddStudio(Scene scene)
    {
        var target = new RenderTexture("studio", 256, 256);
        var camera = new Camera("studio")
        {
            Target = target,
            Background = Color.Clear,
            FieldOfView = 20,
        };
        scene.Root.Add(camera);
        camera.WorldPosition = scene.MainCamera!.WorldPosition;
        camera.WorldRotation = scene.MainCamera.WorldRotation;
        return target;
    }
}
