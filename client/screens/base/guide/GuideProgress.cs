namespace Zarvikon.Game;

/// <summary>What the device remembers of one player's guide. Everything else is read from the base itself.</summary>
internal sealed class GuideProgress(long playerId)
{
    private readonly string _introKey = $"zv.guide.intro.{playerId}";
    private readonly string _doneKey = $"zv.guide.done.{playerId}";

    public long PlayerId => playerId;
    public bool IntroSeen => Preferences.Integer(_introKey) == 1;
    public bool Done => Preferences.Integer(_doneKey) == 1;

    private static Preferences Preferences => App.Current.Device.Preferences;

    public void FinishIntro()
    {
        Preferences.Set(_introKey, 1);
        Preferences.Save();
    }

    public void Finish()
    {
        Preferences.Set(_doneKey, 1);
        FinishIntro();
    }
}
