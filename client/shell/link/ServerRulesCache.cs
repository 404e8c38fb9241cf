using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Zarvikon.Game;

/// <summary>Keeps the server's balance numbers, so that the next start runs on them from its first frame.</summary>
public static class ServerRulesCache
{
    /// <summary>The version of the game that wrote the file: an update does not trust an older one's.</summary>
    public const string AppKey = "zarvik.server.rules.app";

    private const string FileName = "server_rules.json";

    public static string FilePath => Device.Files.PathOf(FileName);

    /// <summary>The hash of the pack built into the game.</summary>
    public static string BakedHash => ShippedBalance.Hash;

    private static Device Device => App.Current.Device;

    public static bool Valid([NotNullWhen(true)] RulesMessage? message) =>
        message is { hash: not "", pack.economy.buildings.Count: > 0 };

    public static bool TryLoad([NotNullWhen(true)] out RulesMessage? message)
    {
        message = null;
        try
        {
            if (Device.Preferences.Text(AppKey) == BuildInfo.Version && Device.Files.ReadText(FileName) is { } json)
                message = RecordJson.Read<RulesMessage>(json);
        }
        catch (Exception error) when (IsExpected(error))
        {
            Log.Warning($"[ZARVIK] The kept server rules could not be read: {error.Message}");
        }
        return Valid(message) && Runs(message.pack!);
    }

    /// <summary>Keeps a "rules" message as it came. One that is not valid leaves the kept one alone.</summary>
    public static bool Save(string json, [NotNullWhen(true)] out RulesMessage? message)
    {
        message = null;
        try
        {
            message = RecordJson.Read<RulesMessage>(json);
            if (!Valid(message) || !Runs(message.pack!))
                return false;

            Device.Files.Replace(FileName, json);
            Device.Preferences.Set(AppKey, BuildInfo.Version);
            Device.Preferences.Save();
            return true;
        }
        catch (Exception error) when (IsExpected(error))
        {
            Log.Warning($"[ZARVIK] The server's rules could not be kept: {error.Message}");
            return false;
        }
    }

    public static void Clear()
    {
        Device.Preferences.Remove(AppKey);
        try
        {
            Device.Files.Delete(FileName);
        }
        catch (Exception error) when (IsExpected(error))
        {
            Log.Warning($"[ZARVIK] The kept server rules could not be removed: {error.Message}");
        }
    }

    /// <summary>A kept pack on which no game can begin would stop every later start, before any setting is in reach.</summary>
    private static bool Runs(RulesPack pack)
    {
        try
        {
            return new GameSession(pack, layout: null, GameClock.Now).Economy.Core is not null;
        }
        catch (Exception error)
        {
            Log.Warning($"[ZARVIK] No game can run on the server's rules: {error.Message}");
            return false;
        }
    }

    private static bool IsExpected(Exception error) =>
        error is JsonException or IOException or UnauthorizedAccessException;
}
