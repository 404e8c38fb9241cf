namespace Zarvikon.Game;

public sealed partial class GameAudio
{
    private const float RobotVolume = 0.9f;

    private readonly AudioSource _narrator = NewSource();
    private readonly AudioSource _robot = new(App.Current.Mixer)
    {
        Pitch = RobotDsp.Pitch,
        Filter = new RobotDsp(Mixer.SampleRate).Process,
    };

    public static bool Speaking => _instance?._narrator.IsPlaying == true;

    /// <summary>Speaks a line over lowered music, cutting off the one before. Null only silences the narrator.</summary>
    public static void Narrate(AudioClip? clip) => _instance?.Speak(clip);

    /// <summary>Speaks a line as a robot, unless the narrator is speaking.</summary>
    public static void Robot(AudioClip? clip) => _instance?.RobotSay(clip);

    private void Speak(AudioClip? clip)
    {
        _narrator.Clip = clip;
        _narrator.Volume = GetVolume(SoundBus.Ui);
        _narrator.Play();
        _duckUntil = clip is null ? 0 : Time.Now + clip.Length;
    }

    private void RobotSay(AudioClip? clip)
    {
        if (clip is null || Speaking)
            return;
        _robot.Clip = clip;
        _robot.Volume = GetVolume(SoundBus.Ui) * RobotVolume;
        _robot.Play();
    }
}
