using System.Globalization;

namespace Zarvikon.Game;

/// <summary>The id of the newest private line that the player has seen, kept on the device.</summary>
internal static class PrivateReadMark
{
    private const string SeenKey = "chat.private.seen";

    private static long Seen =>
        long.TryParse(App.Current.Device.Preferences.Text(SeenKey, "0"), CultureInfo.InvariantCulture, out long id)
            ? id
            : 0;

    public static int CountUnread(IReadOnlyList<ChatLine> chat, long playerId)
    {
        long seen = Seen;
        return chat.Count(line => line.channel == AllianceOps.Private && line.toId == playerId && line.id > seen);
    }

    public static void MarkRead(IReadOnlyList<ChatLine> chat)
    {
        // The lines may only be missing for now: a mark set back to nothing would make them unread on their return.
        if (chat.Where(line => line.channel == AllianceOps.Private).MaxBy(line => line.id) is { } newest)
            App.Current.Device.Preferences.Set(SeenKey, newest.id.ToString(CultureInfo.InvariantCulture));
    }
}
