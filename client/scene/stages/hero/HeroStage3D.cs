namespace Zarvikon.Game;

/// <summary>The one off-screen studio that shows a hero to the screens, made on first use and gone with the scene.</summary>
public sealed partial class HeroStage3D : Behaviour
{
    public const int Width = 1024;
    public const int Height = 800;

    private static readonly Vector3 Place = new(0, -400, 0);

    private static HeroStage3D? _studio;

    private readonly RenderTexture _picture = new("Hero Stage", Width, Height);
    private readonly Camera _camera;
    private readonly Node _turn;
    private HeroPose? _hero;

    private HeroStage3D(Node studio)
    {
        _turn = studio.AddGroup("Turn");
        _camera = studio.Add(
            new Camera("Hero Camera")
            {
                Position = new(0, 1.15f, -4.7f),
                FieldOfView = 26,
                Near = 0.1f,
                Far = 30,
                Background = Color.Clear,
                Lighting = Lighting.Studio(),
                Target = _picture,
                Active = false,
            }
        );
        _camera.LookAt(Place + new Vector3(0, 0.92f, 0));
        AddLamp("Key", new(-1.6f, 2.4f, -2.2f), new(1, 0.95f, 0.88f), intensity: 10);
        AddLamp("Fill", new(1.8f, 1.4f, -1.6f), new(0.6f, 0.75f, 1), intensity: 5);
        AddLamp("Rim", new(0.4f, 2.2f, 2.4f), new(0.35f, 0.8f, 1), intensity: 9);

        void AddLamp(string name, Vector3 at, Color color, float intensity) =>
            studio.Add(
                new PointLight(name)
                {
                    Position = at,
                    Color = color,
                    Intensity = intensity,
                    Range = 8,
                }
            );
    }

    /// <summary>A hero's model, to be cloned; null when there is none.</summary>
    public static Node? Model(string? id) => HeroModels.Find(HeroModels.Folder + id);

    public static bool Has(string? id) => Model(id) is not null;

    /// <summary>Puts a hero in the studio and returns its live picture; null for a hero without a model.</summary>
    public static RenderTexture? Show(string? id)
    {
        if (id is null || Model(id) is not { } template)
            return null;
        if (_studio is null)
        {
            var node = App.Current.Scene.Root.AddGroup("Hero Stage", Place);
            _studio = node.Attach(new HeroStage3D(node));
        }
        _studio.Put(id, template);
        return _studio._picture;
    }

    /// <summary>Empties the studio, unless another hero has taken it.</summary>
    public static void Hide(string? id)
    {
        if (_studio?._hero?.Id == id)
            _studio?.Clear();
    }

    public static void Strike()
    {
        if (_studio?._hero is not { } hero)
            return;
        hero.Strike();
        GameAudio.Play("ui_confirm");
        HeroVoice.Say(hero.Id, HeroVoice.Kind.Strike);
    }

    protected override void OnFrame()
    {
        _hero?.Step(Time.Now, Time.Delta);
        // The picture costs as much as the screen, so it rests behind a closed sheet.
        _camera.Active = _hero is not null && _viewer?.IsDisplayed != false;
    }

    protected override void OnDestroy()
    {
        _studio = null;
        _picture.Dispose();
    }

    private void Put(string id, Node template)
    {
        // The element that showed the last picture may be on its way out, and must not take this hero along.
        _viewer = null;
        if (_hero?.Id != id)
        {
            Clear();
            _hero = new HeroPose(id, template, _turn);
        }
        _camera.Active = true;
    }

    private void Clear()
    {
        _turn.DestroyChildren();
        _hero = null;
        _camera.Active = false;
    }
}
