/*
 * Reads linear-gradient() and radial-gradient() into gradient objects. Linear and Radial look at
 * the first argument: if it tells a direction or a shape it is taken off, otherwise it is already
 * the first colour. What is left goes to Stops, which gives the colours positions that never run
 * backwards.
 */
namespace Zarvikon.Platform;

internal static class CssGradients
{
    /// <summary>Null when the word is no gradient at all.</summary>
    public static Gradient? Read(string word)
    {
        if (CssText.ArgumentsOf("linear-gradient", word) is { } linear)
            return Linear(CssText.CommaList(linear));
        return CssText.ArgumentsOf("radial-gradient", word) is { } radial ? Radial(CssText.CommaList(radial)) : null;
    }

    private static LinearGradient Linear(string[] arguments)
    {
        // Null means that the first argument is a colour, so it stays among the stops and the
        // angle is 180, the same as "to bottom".
        float? degrees = CssText.Words(arguments[0]) switch
        {
            ["to", var side] => CssValues.OneOf(side, ("top", 0), ("right", 90), ("bottom", 180), ("left", 270)),
            [var angle] when CssValues.IsNumeric(angle) => CssValues.Degrees(angle),
            _ => null,
        };
        return new LinearGradient(degrees ?? 180, Stops(degrees is null ? arguments : arguments[1..]));
    }

    private static RadialGradient Radial(string[] arguments)
    {
        string[] shape = CssText.Words(arguments[0]);
        if (shape[0] is not ("circle" or "ellipse" or "closest-side" or "at"))
            return new RadialGradient(new Vector2(0.5f), Circle: false, ClosestSide: false, Stops(arguments));

        // In "circle at 30% 40%" the form stands before "at" and the centre after it. Without
        // "at", Anchor gets no words and answers the middle.
        int at = Array.IndexOf(shape, "at");
        string[] form = at < 0 ? shape : shape[..at];
        if (form.Except(["circle", "ellipse", "closest-side"]).FirstOrDefault() is { } unknown)
            throw CssValues.Expected("circle, ellipse or closest-side", unknown);
        var center = CssValues.Anchor(at < 0 ? [] : shape.AsSpan(at + 1));
        return new RadialGradient(
            center,
            form.Contains("circle"),
            form.Contains("closest-side"),
            Stops(arguments[1..])
        );
    }

    private static GradientStop[] Stops(string[] arguments)
    {
        if (arguments.Length < 2)
            throw new FormatException("a gradient needs two colours");

        string[][] stops = Array.ConvertAll(arguments, CssText.Words);
        float?[] positions = Array.ConvertAll(stops, PositionOf);
        // With both ends filled, the search in the loop finds a position from any index.
        positions[0] ??= 0;
        positions[^1] ??= 1;

        var result = new GradientStop[stops.Length];
        for (int index = 0; index < result.Length; index++)
        {
            // A stop without a position stands evenly between its neighbours that have one.
            float previous = index > 0 ? result[index - 1].Position : 0;
            int next = Array.FindIndex(positions, index, position => position is not null);
            // Four bare colours get 0, a third of the way to 1, half of what remains, and 1: 0,
            // 0.33, 0.67, 1. A stop with its own position has a weight of 1 and keeps it, unless
            // Math.Max lifts it: 80% followed by 20% gives 0.8 twice.
            float position = float.Lerp(previous, positions[next]!.Value, 1f / (next - index + 1));
            result[index] = new GradientStop(CssColors.Read(stops[index][0]), Math.Max(position, previous));
        }
        return result;
    }

    private static float? PositionOf(string[] stop) =>
        stop switch
        {
            [_] => null,
            [_, var position] => CssValues.Share(position),
            _ => throw CssValues.Expected("a colour and a per cent", string.Join(' ', stop)),
        };
}
