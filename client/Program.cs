using Zarvikon.Game;

// Building the pack takes a moment on a cold start, so it is done while the window opens.
_ = Task.Run(() => ShippedBalance.Hash);

return WindowHost.Run("Zarvikon", icon: "AppIcon", GameStart.Launch);
