/*
 * Registers the settings sheet and hands its panel the HUD's callbacks for closing, server, story
 * and toasts.
 */
namespace Zarvikon.Game;

public sealed partial class BaseHud
{
    private void AddSettings()
    {
        var settings = new SettingsPanel(CloseSheet, _ctx.SetServer, WatchStory, message => ShowToast(message));
        AddSheet(Sheet.Settings, new(settings.Root) { Open = settings.Refresh, SetOpen = settings.SetOpen });
    }
}
