namespace Zarvikon.Game;

// What comes up unasked, one after the other: the opening story, the guide and the day's gift.
public sealed partial class BaseHud
{
    private readonly OpeningScene _story = new();
    private readonly GuideCoach _guide;
    private bool _introTried;
    private bool _loginOffered;

    /// <summary>Lets a test start on the bare base, with none of the three.</summary>
    public static bool SkipsWelcome { get; set; }

    private static bool StoryIsDue => !SkipsWelcome && OpeningScene.Waiting;

    /// <summary>Whether the player sees the game and may act in it.</summary>
    private static bool IsPlaying => StartScreen.Finished && !ServerLink.MustWait && !OpeningScene.Active;

    private void AddStory()
    {
        _root.Add(_story.Root);
        if (OpeningScene.Active)
            _story.Play();
        else if (StoryIsDue)
            _story.DrawCurtain();
    }

    private void WatchStory()
    {
        App.Current.Device.Preferences.Save();
        CloseSheet();
        _story.Play();
    }

    private void TickStory()
    {
        if (!_introTried && StartScreen.Finished && !ServerLink.MustWait)
        {
            _introTried = true;
            if (StoryIsDue)
                _story.Play();
        }
        _story.Tick(Time.Delta);
    }

    private void TickGuide()
    {
        if (SkipsWelcome)
            return;

        // A building's panel hides the side buttons, so the way to them is through its close button.
        var detour = _placement.Selected is null ? null : _layout.Get<Element>("closeButton");
        _guide.Tick(
            buildOpen: CurrentSheet == Sheet.Build,
            placing: _placement.Mode == PlacementMode.Placing,
            tasksOpen: CurrentSheet == Sheet.Chapters,
            busy: !IsPlaying || InWorld || CurrentSheet is not (Sheet.None or Sheet.Build),
            detour ?? _rails.Build,
            detour ?? _rails.Tasks
        );
        OfferLoginGift();
    }

    private void OfferLoginGift()
    {
        if (_loginOffered || !IsPlaying || _guide.Active)
            return;
        bool viewIsBare = CurrentSheet == Sheet.None && !InWorld && !IsPlacing && _placement.Selected is null;
        if (!viewIsBare || !LoginPanel.Waiting(_ctx))
            return;

        _loginOffered = true;
        OpenSheet(Sheet.Login);
    }
}
