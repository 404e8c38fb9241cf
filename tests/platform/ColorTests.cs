/*
 * Checks that a colour blend is even at the middle and holds at its end beyond 1.
 */
namespace Zarvikon.Platform.Tests;

public class ColorTests
{
    [Fact]
    public void A_blend_stops_at_its_ends()
    {
        var (red, blue) = (Color.Hex(0xFF0000), Color.Hex(0x0000FF));

        Assert.Equal(new Color(0.5f, 0, 0.5f), Color.Lerp(red, blue, 0.5f));
        Assert.Equal(blue, Color.Lerp(red, blue, 7));
    }
}
