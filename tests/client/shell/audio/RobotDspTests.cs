/*
 * Feeds RobotDsp known samples and compares its output, first with figures for a single click,
 * then between a mono and a stereo version of the same wave.
 */
namespace Zarvikon.Game.Tests;

public sealed class RobotDspTests
{
    // The figures were worked out apart from the filter, in double precision.
    [Theory]
    [InlineData(48_000, 0.26042, -0.00714, 360, 0.06143)]
    [InlineData(44_100, 0.27157, -0.00761, 331, 0.06426)]
    [InlineData(100, 0.42479, -0.01273, 60, 0.10677)]
    public void A_click_is_softened_and_comes_back_as_an_echo(
        int rate,
        double first,
        double twentyLater,
        int echoAt,
        double echo
    )
    {
        float[] samples = new float[400];
        samples[0] = 0.5f;
        new RobotDsp(rate).Process(samples, channels: 0);

        Assert.Equal(first, samples[0], tolerance: 2e-5);
        Assert.Equal(twentyLater, samples[20], tolerance: 2e-5);
        Assert.Equal(echo, samples[echoAt], tolerance: 2e-5);
    }

    [Fact]
    public void Stereo_in_blocks_of_any_size_comes_out_as_its_average_would_in_one_piece()
    {
        float[] mono = [.. Enumerable.Range(0, 2000).Select(i => MathF.Sin(i * 0.1f) / 2)];
        // Each pair (2s, 0) averages to s, the mono sample.
        float[] stereo = [.. mono.SelectMany(sample => new[] { 2 * sample, 0 })];

        new RobotDsp(48_000).Process(mono, channels: 1);
        var filter = new RobotDsp(48_000);
        // One filter takes the blocks in turn, because its echo has to carry over from block to
        // block. The first is empty, and the borders are even so that no stereo pair is split.
        foreach (var block in (Range[])[0..0, 0..70, 70..1500, 1500..])
            filter.Process(stereo.AsSpan(block), channels: 2);

        Assert.Equal(mono.SelectMany(sample => new[] { sample, sample }), stereo);
    }
}
