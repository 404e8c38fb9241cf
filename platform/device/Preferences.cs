/*
 * Holds a program's settings in three dictionaries, one per value type, and keeps them as one JSON
 * text in the data folder. The constructor loads that text once, and reads are then answered from
 * memory. Changes go through Put or Remove, which set a flag, and Save writes the whole set only
 * when the flag is up. A file that cannot be read or parsed is put aside and the settings start
 * empty.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarvikon.Platform;

/// <summary>
/// Small typed settings, held in memory and written on <see cref="Save"/>, on pause and on quit. A key holds one
/// value; asking for it as another type gives the fallback.
/// </summary>
public sealed partial class Preferences
{
    public const string FileName = "preferences.json";

    private readonly DataFolder _folder;
    private readonly Values _values;
    /// <summary>
    /// True while memory holds a change that no successful save has written.
    /// </summary>
    private bool _changed;

    public Preferences(DataFolder folder)
    {
        _folder = folder;
        // Load gives null for an absent file, a failed read and a JSON text of null alike, so each
        // of them starts with empty settings.
        _values = Load(folder) ?? new Values([], [], []);
    }

    /// <summary>A copy of the keys, so that they may be removed while it is walked.</summary>
    public IReadOnlyList<string> Keys => [.. _values.Integers.Keys, .. _values.Floats.Keys, .. _values.Texts.Keys];

    public bool Has(string key) =>
        _values.Integers.ContainsKey(key) || _values.Floats.ContainsKey(key) || _values.Texts.ContainsKey(key);

    public int Integer(string key, int fallback = 0) => _values.Integers.GetValueOrDefault(key, fallback);

    public float Float(string key, float fallback = 0) => _values.Floats.GetValueOrDefault(key, fallback);

    /// <summary>
    /// The fallback also replaces a null entry, which a loaded file can hold.
    /// </summary>
    public string Text(string key, string fallback = "") => _values.Texts.GetValueOrDefault(key) ?? fallback;

    public void Set(string key, int value) => Put(_values.Integers, key, value);

    public void Set(string key, float value) => Put(_values.Floats, key, value);

    public void Set(string key, string value) => Put(_values.Texts, key, value);

    /// <summary>
    /// The search stops at the first dictionary that held the key, which suffices as Put keeps a
    /// key in one only. The removal runs even when the flag is already set, since |= evaluates its
    /// right side regardless.
    /// </summary>
    public void Remove(string key) =>
        _changed |= _values.Integers.Remove(key) || _values.Floats.Remove(key) || _values.Texts.Remove(key);

    /// <summary>Writes what has changed. A failure is noted once, and the next save tries again.</summary>
    public void Save()
    {
        if (!_changed)
            return;
        try
        {
            // The flag falls only after the write has succeeded, so a failure leaves it up for the
            // next save.
            _folder.Replace(FileName, JsonSerializer.Serialize(_values, Json.Default.Values));
            _changed = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _folder.NoteUnwritten(FileName, failure);
        }
    }

    private static Values? Load(DataFolder folder)
    {
        try
        {
            return folder.ReadText(FileName) is { } text ? JsonSerializer.Deserialize(text, Json.Default.Values) : null;
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the preferences, using the defaults: {failure.Message}");
            // Moves the unreadable file away before a later save would replace it.
            KeepAside(folder);
            return null;
        }
    }

    private static void KeepAside(DataFolder folder)
    {
        try
        {
            folder.KeepAside(FileName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Caught here because the constructor is still running: a folder that refuses the move
            // must not stop the settings from loading.
            folder.NoteUnwritten(FileName, failure);
        }
    }

    private void Put<T>(Dictionary<string, T> values, string key, T value)
    {
        // Clears the key from whichever type held it. After Set("size", 5) and then Set("size",
        // 0.5f), Integer("size") gives its fallback and Float("size") gives 0.5.
        Remove(key);
        values[key] = value;
        _changed = true;
    }

    /// <summary>
    /// The shape of the file. A missing or null dictionary fails the load with a JsonException, and
    /// NaN and the infinities are written as named literals.
    /// </summary>
    private sealed record Values(
        Dictionary<string, int> Integers,
        Dictionary<string, float> Floats,
        Dictionary<string, string> Texts
    );

    [JsonSerializable(typeof(Values))]
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true
    )]
    private sealed partial class Json : JsonSerializerContext;
}
