/*
 * Sends feedback notes to a running test server as one joined player, through the Send helper, and
 * checks the refusal's reason or the note as stored.
 */
namespace Zarvikon.Server.Tests;

public sealed class FeedbackTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public FeedbackTests() => _player = _server.Join(GamePlan.Early);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_note_is_stored_cleaned_with_the_version_and_the_level()
    {
        // Fifteen characters as written, but nine once the double spaces are collapsed and the end
        // trimmed.
        Assert.Equal("note_short", Send("a  b  c  d  e  ").reason);
        Assert.Equal("note_long", Send(new string('x', FeedbackRules.MaxLength + 1)).reason);
        Assert.True(Send(" More\n\nrobots, please ").ok);

        _server.Restart();

        var note = Assert.Single(_server.Read(realm => realm.Family<Feedback>().NotesOf(_player.Id)));
        Assert.Equal(
            ("More robots, please", "1.2", GamePlan.Early.CoreLevel),
            (note.text, note.version, note.coreLevel)
        );
    }

    [Fact]
    public void The_days_limit_ends_at_midnight()
    {
        for (int note = 0; note < FeedbackRules.PerDay; note++)
            Assert.True(Send("More robots, please").ok);
        Assert.Equal("note_limit", Send("More robots, please").reason);

        // Half a day is enough only if notes are counted by calendar day, not over the last 24
        // hours.
        _server.Pass(TimeSpan.FromHours(12));

        Assert.True(Send("More robots, please").ok);
    }

    /// <summary>
    /// The version travels in the message's name field and is read back as note.version.
    /// </summary>
    private OpAck Send(string text) =>
        _player.Op(
            new ClientMessage
            {
                op = FeedbackOps.Send,
                text = text,
                name = "1.2",
            }
        );
}
