namespace Zarvikon.Game;

// The player's name and picture, which the HUD shows too.
public sealed partial class ProfilePanel
{
    /// <summary>The preference that holds the chosen picture while there is no server.</summary>
    public const string AvatarKey = "zarvik.profile.avatar";

    /// <summary>The profile that the server keeps; null while offline.</summary>
    internal static ProfileMessage? Server() => SocialKit.OnlineLink?.Profile;

    public static string Name()
    {
        if (Server() is { name.Length: > 0 } profile)
            return profile.name;
        string commander = L.T("قائد", "Commander");
        return ServerLink.Instance is { PlayerId: > 0 and var id } ? $"{commander} {id}" : commander;
    }

    /// <summary>The id of the hero who is the player's picture; empty for none.</summary>
    public static string Avatar(CoreRoster cores)
    {
        string chosen = Server()?.avatar ?? App.Current.Device.Preferences.Text(AvatarKey, "");
        return cores.Owns(chosen) ? chosen : cores.Formation().FirstOrDefault()?.Id ?? "";
    }
}
