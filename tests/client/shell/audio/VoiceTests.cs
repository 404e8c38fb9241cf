/*
 * Checks the spoken lines: that recordings exist in both languages, and when a chapter, hero,
 * guide or robot may speak. The voice classes are static and play through the app of the rig.
 * xUnit makes a new instance for each case, so a new rig clears what heroes and robots remember.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class VoiceTests : IDisposable
{
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(Lang.Arabic)]
    [InlineData(Lang.English)]
    public void Every_line_of_story_guide_heroes_and_robots_has_a_recording(Lang language)
    {
        // Set after the rig is built, since its constructor switches to Arabic.
        L.Language = language;
        string[] buildings = ["reactor", "refinery"];
        GuideLine[] guide =
        [
            .. GuideLine.IntroLines,
            .. buildings.SelectMany(id => new[] { GuideLine.Call(id, ""), GuideLine.Pick(id, "") }),
            GuideLine.Place,
            GuideLine.Core,
            GuideLine.Tasks,
            GuideLine.Wait,
        ];

        Assert.All(guide, line => Assert.NotNull(GuideVoice.Clip(line.VoiceKey)));
        // Recordings are numbered from 1, the lists from 0.
        Assert.All(ChapterRules.All, (_, index) => Assert.NotNull(GuideVoice.Clip($"chapter_{index + 1}")));
        Assert.All(OpeningScene.Lines, (_, index) => Assert.NotNull(VoiceBank.Load($"Story/voice_{index + 1}")));
        Assert.All(Enum.GetValues<RobotVoice.Kind>(), kind => Assert.NotEmpty(RobotVoice.Takes(kind)));
        foreach (var kind in Enum.GetValues<HeroVoice.Kind>())
            Assert.All(StarterCores.Create(), hero => Assert.NotNull(HeroVoice.Clip(hero.Id, kind)));
    }

    [Fact]
    public void A_chapter_is_introduced_once_to_each_player()
    {
        // The second (0, 7) is silent because player 7 has heard that chapter, while player 8 has
        // not. Chapter 99 has no recording, so it plays nothing and must not be marked as heard.
        foreach (var (chapter, player) in ((int, long)[])[(0, 7), (0, 7), (0, 8), (1, 7), (99, 7)])
            GuideVoice.Chapter(chapter, player);

        Assert.Equal(["chapter_1", "chapter_1", "chapter_2"], _rig.Started);
        Assert.Equal(1, _rig.App.Device.Preferences.Integer("zv.chapter.heard.1.7"));
        Assert.False(_rig.App.Device.Preferences.Has("zv.chapter.heard.99.7"));
    }

    [Fact]
    public void A_hero_greets_again_only_after_a_while_or_after_another_hero()
    {
        // The scout is refused 24 s after greeting and accepted at 26 s, so the refusal did not
        // restart the pause. The pilot may speak at once, and having spoken, lets the scout greet
        // again without a wait.
        foreach (
            var (wait, hero) in ((int, string)[])[(0, "scout"), (24, "scout"), (2, "scout"), (0, "pilot"), (0, "scout")]
        )
        {
            _rig.Pass(wait);
            HeroVoice.Greet(hero);
        }
        Assert.Equal(["scout_hello", "scout_hello", "pilot_hello", "scout_hello"], _rig.Started);
    }

    [Fact]
    public void A_strike_cuts_the_narrator_off_but_skills_robots_and_missing_lines_do_not()
    {
        GuideVoice.Say("intro_1");
        HeroVoice.Say("scout", HeroVoice.Kind.Skill);
        RobotVoice.Say(RobotVoice.Kind.March);
        // A line without a recording must leave the one being spoken alone, unlike a null clip
        // given to GameAudio.Narrate.
        GuideVoice.Say("unrecorded");
        Assert.True(GameAudio.Speaking);

        HeroVoice.Say("scout", HeroVoice.Kind.Strike);
        Assert.Equal(["intro_1", "scout_strike"], _rig.Started);
        Assert.Empty(_rig.Playing("intro_"));
    }

    [Fact]
    public void Robots_pause_between_answers_of_any_kind_and_never_repeat_a_take()
    {
        for (int order = 0; order < 30; order++)
        {
            RobotVoice.Say(RobotVoice.Kind.March);
            _rig.Pass(1);
            RobotVoice.Say(RobotVoice.Kind.Ready);
            _rig.Pass(0.3);
        }

        Assert.Equal(30, _rig.Started.Count);
        Assert.All(_rig.Started, take => Assert.StartsWith("march_", take));
        // Pairs each take with the one after it, so a take may return later but not twice running.
        Assert.All(_rig.Started.Zip(_rig.Started.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
