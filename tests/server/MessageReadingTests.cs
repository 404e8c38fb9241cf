using System.Text;

namespace Zarvikon.Server.Tests;

public class MessageReadingTests
{
    // A message is read from the socket's bytes; it must come out as the text that they decode to always read,
    // stand-ins for bytes that are no UTF-8 and all.
    [Theory]
    [InlineData("""{"t":"cmd","seq":4,"at":1700000000,"cmd":{"kind":38}}""")]
    [InlineData("""{"t":"cmd","seq":4,"cmd":{"kind":38,"items":null}}""")]
    [InlineData("""{"t":"cmd","seq":4,"cmd":{"kind":999}}""")]
    [InlineData("""{"t":"cmd","seq":4}""")]
    [InlineData("""{"t":"op","op":"chat","channel":"alliance","text":"مرحبا ‏بكم 🤖 \u0000 \ud800"}""")]
    [InlineData("""{"t":"op","op":"chat","text":"ab<FF>cd<C0><80><ED><A0><80>"}""")]
    [InlineData("""{"t":"cmd","seq":1,"cmd":{"kind":38,"items":null},"name":"<FE>"}""")]
    [InlineData("""<EF><BB><BF>{"t":"hello"}""")]
    [InlineData("""{"t":"hello","name":"x""")]
    [InlineData(" \n ")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("<FF>")]
    public void A_message_reads_from_its_bytes_as_from_the_text_that_they_decode_to(string written)
    {
        var bytes = BytesOf(written);

        var message = CommandGate.Read(bytes, out var isMalformed);

        var text = Encoding.UTF8.GetString(bytes);
        var fromText = RecordJson.TryRead<ClientMessage>(text, out var read) ? read : null;
        var isMalformedText = fromText?.t == "cmd" && CommandGate.IsMalformed(fromText, text);
        Assert.Equal(
            fromText is null ? null : RecordJson.Write(fromText),
            message is null ? null : RecordJson.Write(message)
        );
        Assert.Equal(isMalformedText, isMalformed);
    }

    /// <summary>The text in UTF-8, but for each "&lt;XX&gt;", which stands for that byte as it is.</summary>
    private static byte[] BytesOf(string written)
    {
        var bytes = new List<byte>();
        var parts = written.Split('<');
        bytes.AddRange(Encoding.UTF8.GetBytes(parts[0]));
        foreach (var part in parts.Skip(1))
        {
            bytes.Add(Convert.ToByte(part[..2], 16));
            bytes.AddRange(Encoding.UTF8.GetBytes(part[3..]));
        }
        return [.. bytes];
    }
}
