/*
 * Turns a recipe into sound. Render makes a track with a bar for each chord, and Repeated lays
 * each line's phrase end to end over its bars. Each tone is pitched, played and added to the
 * track, and the room is applied last, over the whole mix. One synthesiser serves the whole score
 * and its seeded chance runs on from note to note, so reordering lines changes the noise and
 * detuned notes.
 */
namespace Zarvikon.Tools;

/// <summary>What one instrument plays, in <see cref="Notation"/>; it repeats to fill its bars.</summary>
internal sealed record Line(Patch Patch, float Gain, string Notes)
{
    /// <summary>The octave of the chords' roots.</summary>
    public int Octave { get; init; } = 4;

    public float Pan { get; init; }

    public Range Bars { get; init; } = Range.All;
}

/// <summary>Lines played together over one chord a bar.</summary>
internal sealed record Score(float BarSeconds, string Chords, Reverb Reverb, params Line[] Lines)
{
    /// <summary>Room left after a one-shot for its last notes to ring out.</summary>
    private const float RingOutSeconds = 3;

    public Track Render(int channels, bool loops)
    {
        var chords = Notation.Words(Chords);
        var track = new Track(chords.Length * BarSeconds + (loops ? 0 : RingOutSeconds), channels, loops);
        var synthesiser = new Synthesiser();
        foreach (var line in Lines)
        {
            foreach (var (word, start, length) in Repeated(line, chords.Length))
            {
                var notes = word.Split('+');
                foreach (var (place, note) in notes.Index())
                {
                    // A word takes the chord of the bar it starts in, so a note tied over a bar
                    // line keeps its first chord.
                    var pitch = Notation.Pitch(note, chords[(int)start], line.Octave);
                    // Three tones lie at -0.5, 0 and 0.5 around the line's pan.
                    var spread = notes.Length == 1 ? 0 : (float)place / (notes.Length - 1) - 0.5f;
                    var samples = synthesiser.Play(line.Patch, pitch, length * BarSeconds);
                    track.Add(samples, start * BarSeconds, line.Gain, Math.Clamp(line.Pan + spread, -1, 1));
                }
            }
        }
        Reverb.Apply(track);
        return track;
    }

    private static IEnumerable<(string Word, float Start, float Length)> Repeated(Line line, int scoreBars)
    {
        var (words, phraseBars) = Notation.Read(line.Notes);
        // Over twenty chords 12.. gives first 12 and count 8; a range past the last chord throws.
        var (first, count) = line.Bars.GetOffsetAndLength(scoreBars);
        for (var bar = 0; bar < count; bar += phraseBars)
        {
            // Cuts the last repeat by where words start, so a tied note begun in time keeps its
            // full length.
            foreach (var word in words.Where(word => bar + word.Start < count))
                yield return word with
                {
                    Start = first + bar + word.Start,
                };
        }
    }
}
