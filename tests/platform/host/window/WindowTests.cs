/*
 * Tries the real window from outside: WindowProbe runs as a child process on a virtual desktop,
 * xdotool sends it input, and the tests read its lines, its exit code and the files it leaves.
 * StartReady returns once the probe has reported in and its window is active, so input sent after
 * it arrives there. Tests that expect the probe to give up use Start, as no ready line would come.
 */
using System.Runtime.InteropServices;

namespace Zarvikon.Platform.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualDesktop _desktop = new();

    public void Dispose() => _desktop.Dispose();

    [Fact]
    public void Ten_quick_clicks_all_arrive_in_a_wide_window_that_fits_a_wide_desktop()
    {
        using var probe = StartReady(out string window);

        // The clicks are 5 ms apart while a frame of the probe lasts 50 ms, so several wait in one
        // frame. Button 4 is the wheel and comes last: once it is reported, the clicks have been
        // handled.
        _desktop.Xdotool($"mousemove --window {window} 100 200 click --repeat 10 --delay 5 1 click 4");
        probe.WaitForLine("wheel 1");

        Assert.Contains("ready 1152x648", probe.Lines);
        Assert.Equal(10, probe.Lines.Count(line => line == "press 100,200"));
    }

    [Fact]
    public void A_held_Escape_is_one_back_and_an_Arabic_keyboard_types_and_pastes_into_a_field()
    {
        using (var layout = _desktop.Start("setxkbmap", "ara"))
            layout.WaitForExit();
        File.WriteAllText(_desktop.DataHome.PathOf("clipboard"), "قاعدة 7");
        // On X the clipboard's content is served by the program that owns it, so xclip has to run
        // until the paste is done.
        using var owner = _desktop.Start(
            "xclip",
            "-quiet",
            "-selection",
            "clipboard",
            _desktop.DataHome.PathOf("clipboard")
        );
        owner.WaitForLine("Waiting for selection request");
        using var probe = StartReady(out _);

        // Key code 55 is where V lies on an English keyboard.
        _desktop.Xdotool("keydown Escape sleep 1 keyup Escape key Arabic_sheen keydown ctrl key 55 keyup ctrl");
        probe.WaitForLine("field شق");

        // The key held for a second repeats, yet gives one "back". Code 55 types no V on the
        // Arabic layout, so the paste has to go by the key's position.
        Assert.Equal(["back", "field ش", "field شقاعدة 7"], probe.Lines.Skip(1));
    }

    [Fact]
    public void Minimising_pauses_and_saves_and_restoring_resumes()
    {
        using var probe = StartReady(out string window);

        _desktop.Xdotool($"windowminimize {window}");
        probe.WaitUntil(() => File.Exists(PreferencesFile), "the saved preferences");
        // At 20 frames a second the pause would have room for about six frames, and none may run.
        _desktop.Xdotool($"sleep 0.3 windowactivate {window}");

        Assert.Equal("resume after 0 frames", probe.WaitForLine("resume"));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void Every_way_out_leads_through_saving(string way)
    {
        using var probe = StartReady(out string window);

        if (way == "close")
            _desktop.CloseByKey(probe, window);
        else
            probe.Signal(way);

        // Ending by a signal counts as an orderly exit too, with code 0 and "quit" as the last
        // line.
        Assert.Equal(0, probe.WaitForExit());
        Assert.Equal("quit", probe.Lines[^1]);
        Assert.Contains("started", File.ReadAllText(PreferencesFile));
    }

    [Theory]
    [InlineData("DISPLAY", null, "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void A_machine_that_cannot_show_it_is_told_so_in_one_line(string variable, string? value, string reason)
    {
        _desktop.Environment[variable] = value;
        using var probe = Start();

        Assert.Equal(1, probe.WaitForExit());
        Assert.Contains(reason, Assert.Single(probe.Lines));
    }

    [Fact]
    public void A_second_copy_says_so_and_leaves()
    {
        // The first copy is ready before the second starts, which settles which of them has to
        // leave.
        using var first = StartReady(out _);
        using var second = Start();

        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Lines));
    }

    [Fact]
    public void The_mix_reaches_the_sound_card_and_again_after_minimising()
    {
        var recording = new FileInfo(_desktop.DataHome.PathOf("sound.raw"));
        _desktop.Environment["SDL_AUDIO_DRIVER"] = "disk";
        _desktop.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording.FullName;
        using var probe = StartReady(out string window);
        probe.WaitUntil(HoldsTone, "the tone");

        _desktop.Xdotool($"windowminimize {window}");
        probe.WaitUntil(() => File.Exists(PreferencesFile), "the saved preferences");
        // A device left open would go on writing to the deleted file, out of sight. The tone is
        // found again only if the sound is opened anew after restoring.
        recording.Delete();
        _desktop.Xdotool($"sleep 0.3 windowactivate {window}");

        probe.WaitUntil(HoldsTone, "the tone to come back");

        // The raw bytes are read as 32-bit floats. 0.25 is exact in binary, so it can be searched
        // for without a tolerance.
        bool HoldsTone() =>
            File.Exists(recording.FullName)
            && MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording.FullName).AsSpan()).Contains(0.25f);
    }

    [Fact]
    public void Without_a_sound_card_it_runs_on_and_says_nothing()
    {
        _desktop.Environment["SDL_AUDIO_DRIVER"] = "none";
        using var probe = StartReady(out _);

        // The one line is "ready", so nothing was printed about the sound.
        Assert.Single(probe.Lines);
    }

    private string PreferencesFile => _desktop.DataHome.PathOf($"{WindowProbe.Title}/{Preferences.FileName}");

    private ChildProcess Start() => _desktop.Start(typeof(WindowProbe).Assembly);

    private ChildProcess StartReady(out string window)
    {
        var probe = Start();
        probe.WaitForLine("ready");
        window = _desktop.FindWindow(WindowProbe.Title);
        _desktop.Xdotool($"windowactivate --sync {window}");
        return probe;
    }
}
