/*
 * Speaks to the desktop's notification service over a D-Bus connection that each instance owns.
 * TryConnect is the way in: it connects, asks what the service can do and remembers whether
 * message texts are read as markup. Show then sends a notification and returns the id that Close
 * needs to take it down.
 */
using Tmds.DBus.Protocol;

namespace Zarvikon.Platform;

/// <summary>The calls of the freedesktop notification service, over D-Bus.</summary>
internal sealed class NotificationService(DBusConnection bus, bool readsMarkup) : IDisposable
{
    public const string Name = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";

    private const uint ReplacesNone = 0;
    private const int DefaultTimeout = -1;

    /// <summary>The service on that bus, or null when none answers.</summary>
    public static async Task<NotificationService?> TryConnect(string busAddress)
    {
        var bus = new DBusConnection(busAddress);
        try
        {
            // Connecting proves only that there is a bus; the capabilities call after it proves
            // that a notifier answers on it.
            await bus.ConnectAsync();
            string[] capabilities = await bus.CallMethodAsync(
                CapabilitiesCall(bus),
                (reply, _) => reply.GetBodyReader().ReadArrayOfString()
            );
            // The connection now belongs to the service, which disposes of it; on failure it is
            // disposed of below.
            return new NotificationService(bus, capabilities.Contains("body-markup"));
        }
        catch (Exception failure) when (failure is DBusExceptionBase or FormatException)
        {
            bus.Dispose();
            return null;
        }
    }

    /// <summary>Shows the notification now, and gives the id that closes it.</summary>
    public Task<uint> Show(string programName, Notification notification)
    {
        using var call = bus.GetMessageWriter();
        // The signature fixes the order and types of the writes below: s, u, three s, an array of
        // strings, a dictionary and an i. A change to one needs the same change to the other.
        call.WriteMethodCallHeader(Name, ObjectPath, Name, "Notify", "susssasa{sv}i");
        call.WriteString(programName);
        call.WriteUInt32(ReplacesNone);
        // A picture that the table does not hold gives an empty name, and the notification is
        // still sent.
        call.WriteString(AssetTable.BuiltIn.Find(notification.Icon)?.FilePath ?? "");
        call.WriteString(notification.Title);
        // Escaped only for a service that reads markup, as another would show "&lt;" literally.
        // Escape replaces the ampersand first; done last, it would turn "<" into "&amp;lt;".
        call.WriteString(readsMarkup ? Escape(notification.Text) : notification.Text);
        call.WriteArray(Array.Empty<string>());
        call.WriteDictionary(new Dictionary<string, VariantValue>());
        call.WriteInt32(DefaultTimeout);
        return bus.CallMethodAsync(call.CreateMessage(), (reply, _) => reply.GetBodyReader().ReadUInt32());
    }

    /// <summary>
    /// Sends without waiting for an answer, so it can run inside the cancellation callback that
    /// DesktopNotifier registers after showing.
    /// </summary>
    public void Close(uint id)
    {
        using var call = bus.GetMessageWriter();
        call.WriteMethodCallHeader(Name, ObjectPath, Name, "CloseNotification", "u", MessageFlags.NoReplyExpected);
        call.WriteUInt32(id);
        bus.TrySendMessage(call.CreateMessage());
    }

    public void Dispose() => bus.Dispose();

    private static MessageBuffer CapabilitiesCall(DBusConnection bus)
    {
        using var call = bus.GetMessageWriter();
        call.WriteMethodCallHeader(Name, ObjectPath, Name, "GetCapabilities");
        return call.CreateMessage();
    }

    // A text may hold what other players wrote, which must not become a link or a picture.
    private static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");
}
