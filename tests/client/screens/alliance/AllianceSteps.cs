namespace Zarvikon.Game.Tests;

/// <summary>The ways around the alliance's sheet, by real taps.</summary>
internal static class AllianceSteps
{
    extension(GameDriver game)
    {
        /// <summary>Opens the sheet afresh from wherever the player is, and turns to the page behind a tile.</summary>
        public void OpenAlliance(string? tile = null)
        {
            game.PassSplash();
            game.WaitUntil(() => !game.Shows("Tap to continue"));
            while (game.Hud.CurrentSheet != BaseHud.Sheet.None)
                game.Back();
            game.Pass(0.3);
            game.Tap("Alliance");
            if (tile is not null)
                game.Tap(((Target)tile).Within(Target.OfClass("st-ally__tile")));
        }

        /// <summary>Fails unless the text is on show within a moment.</summary>
        public void Sees(string text) => game.WaitFor(Target.Containing(text), withinSeconds: 1);
    }

    extension(OtherGame other)
    {
        public void OpenAlliance(string? tile = null) => other.Do(game => game.OpenAlliance(tile));

        public void Sees(string text) => other.Do(game => game.Sees(text));
    }
}
