namespace Zarvikon.Game;

/// <summary>The heroes' models, by resource name. They face -x, stand at 0, and are made on first need.</summary>
public static class HeroModels
{
    public const string Folder = "Heroes3D/";

    // The recipes are measured in centimetres, and face +z like every other model.
    private const float UnitsPerCentimetre = 0.01f;
    private const float TemplateYaw = -90;

    private static readonly Dictionary<string, Lazy<Node>> Templates = new (string Id, Action<Node> Recipe)[]
    {
        ("bastion", BastionModel.Build),
        ("gatling", GatlingModel.Build),
        ("ironsmith", IronsmithModel.Build),
        ("torch", TorchModel.Build),
        ("tortoise", TortoiseModel.Build),
        ("scorpion", ScorpionModel.Build),
        ("matron", MatronModel.Build),
        ("raptor", RaptorModel.Build),
        ("surgeon", SurgeonModel.Build),
        ("orbit", OrbitModel.Build),
        ("scout", ScoutModel.Build),
        ("pilot", PilotModel.Build),
        ("widow", WidowModel.Build),
        ("envoy", EnvoyModel.Build),
        ("hermit", HermitModel.Build),
        ("engineer", EngineerModel.Build),
        ("reaper", ReaperModel.Build),
        ("rampart", RampartModel.Build),
        ("sentinel", SentinelModel.Build),
        ("conductor", ConductorModel.Build),
    }.ToDictionary(hero => Folder + hero.Id, hero => new Lazy<Node>(() => Make(hero.Id, hero.Recipe)));

    /// <summary>The template at a name such as "Heroes3D/bastion", to be cloned; null when there is none.</summary>
    public static Node? Find(string name) => Templates.GetValueOrDefault(name)?.Value;

    private static Node Make(string id, Action<Node> recipe)
    {
        var template = new Node(id);
        recipe(template.AddGroup("Figure").Turned(yaw: TemplateYaw).Sized(UnitsPerCentimetre));

        // Only the merged meshes measure exactly: the box round a tilted piece reaches below the piece.
        float lowest = template.Merged().MeasureMeshes().GetValueOrDefault().Min.Y;
        foreach (var part in template.Children)
            part.Position = new(0, -lowest, 0);
        return template;
    }
}
