using Zarvikon.Driver;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>The taking of pictures in one language and at one size.</summary>
internal sealed class Shoot(string folder, string language, (int Width, int Height) pixelSize, FlawTally tally)
{
    // Sheets have slid in by then.
    private const double SettleSeconds = 0.4;

    public string Language => language;

    /// <summary>Starts the game in this shoot's language and size.</summary>
    public GameDriver Start(GameSetup? setup = null) => GameDriver.Start(Setup(setup));

    /// <summary>The same for a game that a server starts.</summary>
    public GameSetup Setup(GameSetup? setup = null) =>
        (setup ?? new GameSetup()) with
        {
            Language = language,
            PixelSize = pixelSize,
        };

    /// <summary>Lets the screen settle, saves it as NAME.png, and prints what is amiss on it.</summary>
    public void Save(GameDriver game, string name, double settleSeconds = SettleSeconds)
    {
        game.Pass(settleSeconds);
        Save(game.Picture(), name);
        Report(name, [.. game.Flaws, .. game.Crowding]);
        tally.NoteSmallest(language, name, UiInspector.SmallestText(game.App.Ui));
    }

    /// <summary>Prints the flaws of the picture NAME, and counts them.</summary>
    public void Report(string name, IEnumerable<UiFlaw> flaws) => tally.Report(language, name, flaws);

    /// <summary>Saves a picture that is not of a screen, such as a contact sheet.</summary>
    public void Save(Snapshot picture, string name)
    {
        string path = Path.Combine(folder, language, name + ".png");
        picture.SavePng(path);
        Console.WriteLine(path);
    }
}
