/*
 * Looks up the asset names the game uses among what is built in. One test runs regular expressions
 * over the client's source text, which is read from the repository folder at run time, so it needs
 * the checkout and not just the built assembly. A name put together at run time is not matched
 * that way, so the other two tests build names and models from the game's own data: heroes,
 * buildings, unit classes, tiers and story panels.
 */
using System.Text.RegularExpressions;
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>A missing asset fails silently in play, so every one that the game asks for is looked up here.</summary>
public sealed class AssetTests
{
    /// <summary>
    /// Takes word characters and hyphens only, so a string with a slash, a space or a brace is
    /// passed over. AssertAllFound reads the group called name, and a pattern may hold it twice: a
    /// choice between "a" and "b" yields both.
    /// </summary>
    private const string Literal = "\"(?<name>[\\w-]+)\"";

    // A call's first argument: a literal, or a choice between two.
    private const string FirstArgument = $"""\((?:[^(),"]*\? {Literal} : )?{Literal}[,)]""";

    // Whatever a function such as "string RoleIcon(...) => ...;" can give.
    private const string IconChoices =
        $"""string\?? \w*Icon\w*\([^)]*\) (?:[^;"]*(?:=>|[?:])\s+{Literal}|[^;"]*"[^"]*")+""";

    /// <summary>
    /// Static, because the test class is created anew for each test and the files need reading only
    /// once.
    /// </summary>
    private static readonly string[] Sources =
    [
        .. Directory
            .GetFiles(Path.Combine(Repository.Root, "client"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText),
    ];

    [Fact]
    public void Every_file_icon_and_sound_that_the_code_spells_out_is_there()
    {
        string icons = AssetTable.BuiltIn.Get("Styles/kit/icons").ReadText();
        var sounds = SoundBank.Standard(new ClipLibrary(AssetTable.BuiltIn));

        AssertAllFound(
            "\"(?<name>(?:Fx|Ground|Layout|Splash|Styles|Thumbs)/[\\w/]+)\"",
            name => AssetTable.BuiltIn.Find(name) is not null
        );
        Assert.All(ShopRules.Fixed, item => Assert.True(IsIcon(item.icon), item.icon));
        AssertAllFound($@"(?:HudKit\.|\.With)Icon{FirstArgument}|{IconChoices}", IsIcon);
        AssertAllFound(
            @"GameAudio\.(?:Play|Theme|SetLoop|AttachHum)" + FirstArgument,
            name => sounds.Get(name) is not null
        );

        // The space or comma after the name ends the selector: without it, a missing "gem" would
        // pass on the strength of ".icon--gem-big".
        bool IsIcon(string name) => Regex.IsMatch(icons, $@"\.icon--{name}[ ,]");
    }

    [Fact]
    public void Every_hero_building_robot_class_and_story_panel_has_its_pictures()
    {
        // Panels are numbered from 1, so three opening lines ask for story_1 to story_3.
        string[] names =
        [
            .. StarterCores.Create().SelectMany(hero => new[] { "Cores/" + hero.Id, "Heroes/" + hero.Id }),
            .. ShippedBalance.Buildings.All.Select(building => "Thumbs/" + building.id),
            .. Enum.GetNames<UnitClass>().Select(unitClass => "Thumbs/unit_" + unitClass),
            .. Enumerable.Range(1, OpeningScene.Lines.Count).Select(panel => "Story/story_" + panel),
        ];

        // Loading is not enough: a picture that is fully transparent at its centre pixel fails
        // too.
        Assert.All(
            names,
            name =>
                Assert.True(
                    Texture.Load(name) is { } picture && picture[picture.Width / 2, picture.Height / 2].A > 0,
                    name
                )
        );
    }

    [Fact]
    public void Every_hero_and_robot_has_a_model_of_its_own_that_stands_on_the_ground()
    {
        var palette = VisualPalette.Standard;
        Node?[] models =
        [
            palette.WorkerModel,
            palette.TurretModel,
            .. Enum.GetValues<UnitClass>()
                .SelectMany(unitClass =>
                    VisualPalette.UnitLookFromTier.Select(tier => palette.UnitModel(unitClass, tier))
                ),
            .. StarterCores.Create().Select(hero => HeroModels.Find(HeroModels.Folder + hero.Id)),
        ];

        // Two missing models fail here already, as equal nulls; a single one gets past this and
        // fails at the null check below.
        Assert.Distinct(models);
        Assert.All(
            models,
            model =>
            {
                Assert.NotNull(model);
                var bounds = model.MeasureMeshes().GetValueOrDefault();
                // The lowest point may be 0.03 off the ground either way: at 0.05 the model would
                // float, at -0.05 it would be sunk.
                Assert.InRange(bounds.Min.Y, -0.03f, 0.03f);
                Assert.InRange(bounds.LongestSide, 0.9f, 2.8f);
                // A face without area has no normal, and one such pixel would spread through the bloom.
                var vertices = model.All<MeshNode>().SelectMany(part => part.Mesh.Vertices.ToArray());
                // Normalizing a zero vector divides zero by zero in each component, so looking at
                // X is enough.
                Assert.DoesNotContain(vertices, vertex => float.IsNaN(vertex.Normal.X));
            }
        );
    }

    /// <summary>
    /// The pattern must contain the group called name. Its captures are read rather than its value,
    /// which would give only the last one when a single match names several assets.
    /// </summary>
    private static void AssertAllFound(string pattern, Func<string, bool> exists)
    {
        string[] names =
        [
            .. Sources
                .SelectMany(source => Regex.Matches(source, pattern))
                .SelectMany(match => match.Groups["name"].Captures)
                .Select(capture => capture.Value),
        ];
        // Assert.All passes on an empty list, so a pattern that no longer matches anything would
        // otherwise go unnoticed.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(exists(name), $"\"{name}\" is named in the code and missing."));
    }
}
