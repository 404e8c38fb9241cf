using static Zarvikon.Game.SettingsKit;

namespace Zarvikon.Game;

/// <summary>The four volumes, and vibration.</summary>
internal sealed class SoundSection
{
    private static readonly (SoundBus Bus, LS Name)[] Groups =
    [
        (SoundBus.Music, new("الموسيقى", "Music")),
        (SoundBus.Sfx, new("المؤثرات الصوتية", "Sound effects")),
        (SoundBus.Ambience, new("الأجواء", "Ambience")),
        (SoundBus.Ui, new("أصوات الواجهة", "Interface sounds")),
    ];

    private readonly List<(SoundBus Bus, Slider<float> Slider, Label Percent)> _volumes = [];
    private readonly Button _hapticSwitch = Switch(on => Haptics.On = on);

    public SoundSection()
    {
        foreach (var (bus, name) in Groups)
            AddVolume(bus, name.ToString());
        string hint = L.T("اهتزاز خفيف عند الضغط واستلام المكافآت", "A light buzz on taps and when you claim rewards");
        Root.Add(Line(L.T("الاهتزاز", "Vibration"), _hapticSwitch, Note(hint)));
    }

    public Element Root { get; } = Group("sound", L.T("الصوت", "Sound"));

    public void Refresh()
    {
        foreach (var (bus, slider, percent) in _volumes)
        {
            slider.SetValueSilently(GameAudio.GetVolume(bus));
            percent.Text = PercentOf(bus);
        }
        SetSwitch(_hapticSwitch, Haptics.On);
    }

    private static string PercentOf(SoundBus bus) => $"{Share.WholePercent(GameAudio.GetVolume(bus))}%";

    private void AddVolume(SoundBus bus, string name)
    {
        var slider = new Slider<float>(0, 1, 1, "count-slider", "zv-settings__slider") { Inverted = !L.English };
        var percent = HudKit.Number("", "zv-settings__percent");
        slider.ValueChanged += volume =>
        {
            GameAudio.SetVolume(bus, volume);
            percent.Text = PercentOf(bus);
        };
        _volumes.Add((bus, slider, percent));
        var label = HudKit.Text(name, "zv-settings__label", "zv-settings__volume-name");
        Root.Add(HudKit.Box("zv-settings__volume").WithChildren(label, slider, percent));
    }
}
