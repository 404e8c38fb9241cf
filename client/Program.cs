/*
 * Hands the start hooks to the window host and returns its result.
 */
using Zarvikon.Game;

return WindowHost.Run(
    "Zarvikon",
    icon: "AppIcon",
    GameStart.Launch,
    beforeWindow: HeadStart.Begin,
    poster: StartScreen.Backdrop
);
