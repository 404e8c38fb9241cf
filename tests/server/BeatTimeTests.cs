namespace Zarvikon.Server.Tests;

/// <summary>The beat begins just after each second of the clock, whatever the clock did since the last.</summary>
public sealed class BeatTimeTests
{
    private static readonly DateTimeOffset Second = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    // Chosen a second ahead as the last beat began, it waits for the rest of it.
    [InlineData(1005, 300, 705)]
    // A beat that ran into its next second is followed at once.
    [InlineData(1005, 1400, 0)]
    // A clock put forward by a day is as late.
    [InlineData(1005, 86_400_000, 0)]
    // A clock set back by a day waits for its own next second, not for the day to come round again.
    [InlineData(1005, -86_400_000 + 250, 755)]
    // Set back by half a second, it too begins as the clock's next second does.
    [InlineData(1005, -500, 505)]
    public void The_next_beat_is_never_more_than_a_second_away(int beatsAt, int now, int waits) =>
        Assert.Equal(
            TimeSpan.FromMilliseconds(waits),
            Realm.WaitForBeat(Second.AddMilliseconds(beatsAt), Second.AddMilliseconds(now))
        );
}
