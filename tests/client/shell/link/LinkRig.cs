using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>The real game online on the real server, with none of the server's families in the way.</summary>
public abstract class LinkRig : IDisposable
{
    protected TestServer Server { get; } = new(settings => settings with { Families = [] });

    protected static ServerLink Link => ServerLink.Instance ?? throw new InvalidOperationException("There is no link.");

    protected static BaseSceneController Controller =>
        App.Current.Scene.Root.Find(GameStart.GameNode)!.Attached<BaseSceneController>()!;

    public void Dispose() => Server.Dispose();

    protected static int Count(GameDriver game, string logged) =>
        game.Logged.Count(entry => entry.Message.Contains(logged));

    protected CommandOutcome Do(GameDriver game, GameCommand command)
    {
        CommandOutcome outcome = new();
        game.App.Invoke(() => outcome = Controller.Actions.Do(command));
        Server.Settle();
        return outcome;
    }

    /// <summary>Has the server send these to the game.</summary>
    protected void Push(params object[] records) => Server.Push(Link.PlayerId, records);
}
