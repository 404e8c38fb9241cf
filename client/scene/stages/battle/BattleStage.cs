namespace Zarvikon.Game;

/// <summary>
/// Replays a battle as two little armies, far below the base, into a picture for the report screen. Destroy its node
/// to end it.
/// </summary>
public sealed class BattleStage : Behaviour
{
    private const float EntrySeconds = 0.9f;
    private const float EntryDistance = 7;
    private const float SlowestSpeed = 0.1f;
    private const float SkillRingSize = 4;

    private static readonly Vector3 Origin = new(0, -3000, 0);

    // Upright, for the picture of the report screen's usual shape; a narrower picture looks higher to keep both flanks.
    private const float UsualFieldOfView = 37;
    private const float UsualShape = 900f / 720;
    private const float SwayDegrees = 7;
    private const float SwayPerSecond = 0.22f;
    private const float AimHeight = 0.2f;
    private static readonly Vector3 CameraPlace = new(0, 12.5f, -15);
    private static readonly Vector3 UsualAim = new(0, AimHeight, -1.7f);

    private readonly Random _random = new(7);
    private readonly Camera _camera;
    private readonly StageShots _shots;
    private readonly StageArmy _attacker;
    private readonly StageArmy _defender;
    private float _clock;
    private float _entry;
    private Vector3 _aim = UsualAim;
    private StageBands? _bands;

    private BattleStage(
        Node stage,
        BattleReport report,
        VisualPalette? palette,
        Func<Fighter, Node?> model,
        RenderTexture texture
    )
    {
        Texture = texture;
        _camera = stage.Add(
            new Camera("Camera")
            {
                Background = new(0.035f, 0.05f, 0.09f),
                FieldOfView = UsualFieldOfView,
                Near = 0.5f,
                Far = 80,
                Lighting = new Lighting(),
                Target = texture,
            }
        );
        _shots = new StageShots(stage);

        var enemy = report.Kind == BattleKind.Rust ? StageSide.Rust : StageSide.Enemy;
        StageGround.Lay(stage, palette, enemy);

        long biggest =
            report.Attacker.Concat(report.Defender).Max(result => result.Fighter.core ? null : (long?)result.Start)
            ?? 1;
        var casting = new StageCasting(stage, model, Math.Max(1, biggest), _random);
        _attacker = casting.Muster(report.Attacker, report.PlayerIsAttacker ? StageSide.Mine : enemy);
        _defender = casting.Muster(report.Defender, report.PlayerIsAttacker ? enemy : StageSide.Mine);
        Pose(time: 0, seconds: 0);
    }

    public RenderTexture Texture { get; private set; }
    public float Speed { get; set; } = 1;

    /// <summary>Holds the fight. The camera and the robots' idle motion go on.</summary>
    public bool Paused { get; set; }
    public int HeroCount => _attacker.Heroes.Count + _defender.Heroes.Count;

    /// <param name="model">The template that stands for a robot stack or a structure; null leaves it off the stage.</param>
    public static BattleStage Create(
        BattleReport report,
        VisualPalette? palette,
        Func<Fighter, Node?> model,
        int width,
        int height
    )
    {
        var stage = App.Current.Scene.Root.AddGroup("Battle Stage", Origin);
        return stage.Attach(
            new BattleStage(stage, report, palette, model, new RenderTexture(stage.Name, width, height))
        );
    }

    /// <summary>Draws into a picture of another size from now on, for a view of another shape.</summary>
    /// <param name="bands">
    /// What of the picture cards cover, if anything: the camera then looks down so that the armies stand between them.
    /// </param>
    public void Reframe(int width, int height, StageBands? bands = null)
    {
        if (width == Texture.Width && height == Texture.Height && bands == _bands)
            return;
        if (width != Texture.Width || height != Texture.Height)
        {
            var old = Texture;
            Texture = new RenderTexture(old.Name, width, height);
            _camera.Target = Texture;
            old.Dispose();
        }
        _bands = bands;
        float shape = (float)Texture.Width / Texture.Height;
        float halfHeight = MathF.Tan(float.DegreesToRadians(UsualFieldOfView / 2)) * MathF.Max(1, UsualShape / shape);
        _aim = UsualAim;
        if (bands is { } covered)
        {
            var points = _attacker.Outline().Concat(_defender.Outline());
            (float pitch, halfHeight) = StageFraming.Fit(CameraPlace, points, covered, halfHeight);
            _aim = new Vector3(0, AimHeight, CameraPlace.Z + (CameraPlace.Y - AimHeight) / MathF.Tan(pitch));
        }
        _camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(halfHeight));
    }

    /// <summary>Brings both armies to a step's counts: at once, or by a volley that plays out within the seconds.</summary>
    public void Show(ReplayStep? step, bool animate, float seconds)
    {
        if (step is null)
            return;
        if (animate)
        {
            _attacker.Fight(step.Attacker, _clock, seconds);
            _defender.Fight(step.Defender, _clock, seconds);
            return;
        }
        _shots.Clear();
        _attacker.JumpTo(step.Attacker);
        _defender.JumpTo(step.Defender);
    }

    /// <summary>Flashes a hero's skill over its side.</summary>
    public void Skill(bool attacker, string coreId)
    {
        var army = attacker ? _attacker : _defender;
        FxKit.Play(FxBurst.Ping, Origin + new Vector3(0, 0.3f, 4 * army.Side.Rear), SkillRingSize, army.Side.Color);
        if (army.Side.IsMine)
            HeroVoice.Say(coreId, HeroVoice.Kind.Skill);
        foreach (var hero in army.Heroes.Where(hero => hero.Id == coreId))
            hero.Strike();
    }

    protected override void OnFrame()
    {
        float seconds = Paused ? 0 : Time.Delta * MathF.Max(SlowestSpeed, Speed);
        _clock += seconds;
        _entry = MathF.Min(1, _entry + Time.Delta / EntrySeconds);
        _attacker.Act(_clock, _defender, _shots);
        _defender.Act(_clock, _attacker, _shots);
        Pose(Time.Now, seconds);
        _shots.Fly(seconds);
    }

    protected override void OnDestroy()
    {
        _camera.Target = null;
        Texture.Dispose();
    }

    private void Pose(float time, float seconds)
    {
        _camera.Position = Rotations.Yaw(MathF.Sin(time * SwayPerSecond) * SwayDegrees).Rotate(CameraPlace);
        _camera.LookAt(Origin + _aim);

        float stillToGo = (1 - _entry) * (1 - _entry) * EntryDistance;
        _attacker.Pose(time, seconds, stillToGo);
        _defender.Pose(time, seconds, stillToGo);
    }
}
