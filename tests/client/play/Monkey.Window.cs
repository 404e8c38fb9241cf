/*
 * Supplies the acts that need no pointer: typing, key presses, waiting, jumps in time, and changes
 * to the window or the language. Each carries out one act on the game and returns a line saying
 * what it did. Type falls back to tapping a control when no text field can be reached.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

// The keyboard, the window and the clock.
internal sealed partial class Monkey
{
    private static readonly (int Width, int Height)[] WindowSizes =
    [
        (540, 960),
        (405, 720),
        (1280, 720),
        (1920, 1080),
        (361, 1203),
    ];

    /// <summary>
    /// Awkward input for a text field: a number too long for 64 bits, Arabic digits, only blanks,
    /// markup with format braces and quotes, a combining accent with a direction override, and a
    /// text 300 letters wide.
    /// </summary>
    private static readonly string[] Words =
    [
        "ZVK",
        "Steel Dawn",
        "فجر الحديد",
        "12",
        "-3",
        "99999999999999999999",
        "٤٢",
        "  ",
        "<b>{0}</b> '; \\ \"",
        "🤖e\u0301\u202E",
        new('W', 300),
    ];

    private string Type()
    {
        var fields = game.FindAll(Target.OfType<TextField>()).Where(field => field.Closest(AddressRow) is null);
        if (fields.OrderBy(_ => _random.Next()).FirstOrDefault(field => game.CanTap(field)) is not { } chosen)
            return TapControl();

        string word = Any(Words);
        game.TapAt(game.PointOf(chosen));
        // The tap before this gives the field the focus, without which the text would have nowhere
        // to go.
        game.Send(new TextInput(word));
        return $"type \"{word}\" into {chosen}";
    }

    private string PressKey()
    {
        var (key, modifiers) = (Any(Enum.GetValues<Key>()), Any(Enum.GetValues<KeyModifiers>()));
        game.Press(key, modifiers);
        return $"press {key} with {modifiers}";
    }

    private string Back()
    {
        game.Back();
        return "back";
    }

    private string Wait()
    {
        double seconds = _random.NextDouble() * 2;
        game.Pass(seconds);
        return $"wait {seconds:0.0} s";
    }

    private string JumpInTime()
    {
        var time = AnyTime();
        game.Skip(time);
        return $"skip {time}";
    }

    private string Minimise()
    {
        var away = AnyTime();
        game.Minimise(away);
        return $"minimise for {away}";
    }

    private string Resize()
    {
        var (width, height) = Any(WindowSizes);
        game.Resize(width, height);
        return $"resize to {width}x{height}";
    }

    private string SwitchLanguage()
    {
        // The line returned below is built after the switch, so it names the new language.
        game.Do(() => Language.Set(L.English ? Lang.Arabic : Lang.English));
        return $"switch to {Language.Current}";
    }
}
