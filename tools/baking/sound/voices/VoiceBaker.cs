using Zarvikon.Core;
using Zarvikon.Game;
using Speech = (string Name, Zarvikon.Tools.Speaker Speaker, string Text);

namespace Zarvikon.Tools;

/// <summary>Everything that is spoken, in Arabic whatever the game's language.</summary>
internal sealed class VoiceBaker : IAssetBaker
{
    private const float SpeechDecibels = -13;

    private static readonly Speaker Storyteller = new(
        "m3",
        Pitch: 28,
        Pace: 148,
        Size: 1.06f,
        BuzzHz: 31,
        Metal: 0.2f,
        Reverb.Room
    );
    private static readonly Speaker Guide = new(
        "m2",
        Pitch: 44,
        Pace: 155,
        Size: 1,
        BuzzHz: 73,
        Metal: 0.35f,
        Reverb.Room
    );

    // Left plain and high: the game lowers it and puts it through its own filter.
    private static readonly Speaker Robot = new("m1", Pitch: 55, Pace: 180, Size: 1, BuzzHz: 0, Metal: 0, Reverb.Booth);

    private static readonly (string Name, string Text)[] RobotTakes =
    [
        ("march_1", "نَتَحَرَّكُ الْآنْ."), // Moving now.
        ("march_2", "فِي الطَّرِيقْ."), // On our way.
        ("march_3", "أَمْرُكَ يَا قَائِدْ."), // As you order, Commander.
        ("attack_1", "إِلَى الْهُجُومْ!"), // Attack!
        ("attack_2", "تَمَّ تَحْدِيدُ الْهَدَفْ."), // Target locked.
        ("attack_3", "الْأَسْلِحَةُ جَاهِزَة!"), // Weapons ready!
        ("ready_1", "جَاهِزُونَ لِلْقِتَالْ."), // Ready to fight.
        ("ready_2", "اِكْتَمَلَ التَّصْنِيعْ."), // Production complete.
        ("ready_3", "نَنْتَظِرُ الْأَوَامِرْ."), // Awaiting orders.
    ];

    public void Bake(string assetsFolder) =>
        Narration()
            .Concat(Calls())
            .AsParallel()
            .ForAll(speech =>
            {
                var track = speech.Speaker.Say(speech.Text);
                track.Level(SpeechDecibels);
                track.TrimEnd();
                OggFile.Write(track, assetsFolder, speech.Name);
            });

    private static IEnumerable<Speech> Narration()
    {
        foreach (var (index, line) in OpeningScene.Lines.Index())
            yield return ($"Story/voice_{index + 1}", Storyteller, Readings.Of(line.Ar));
        foreach (var (key, shown) in GuideTexts())
            yield return ("GuideVoice/" + key, Guide, Readings.Of(shown));
    }

    private static IEnumerable<(string Key, string Shown)> GuideTexts()
    {
        GuideLine[] lines =
        [
            .. GuideLine.IntroLines,
            .. LinesAbout("reactor"),
            .. LinesAbout("refinery"),
            GuideLine.Place,
            GuideLine.Core,
            GuideLine.Tasks,
            GuideLine.Wait,
        ];
        var chapters = ChapterRules.All.Select((chapter, index) => ($"chapter_{index + 1}", chapter.story));
        return lines.Select(line => (line.VoiceKey, line.Text.Ar)).Concat(chapters);
    }

    private static GuideLine[] LinesAbout(string typeId)
    {
        var building =
            ShippedBalance.Buildings.Get(typeId) ?? throw new InvalidDataException($"No building is a {typeId}.");
        return [GuideLine.Call(typeId, building.nameAr), GuideLine.Pick(typeId, building.nameAr)];
    }

    private static IEnumerable<Speech> Calls()
    {
        foreach (var (name, text) in RobotTakes)
            yield return ("RobotVoice/" + name, Robot, text);
        foreach (var hero in HeroLines.All)
        {
            yield return ($"HeroVoices/{hero.Id}_hello", hero.Speaker, hero.Hello);
            yield return ($"HeroVoices/{hero.Id}_strike", hero.Speaker, hero.Strike);
            yield return ($"HeroVoices/{hero.Id}_skill", hero.Speaker, hero.Skill);
        }
    }
}
