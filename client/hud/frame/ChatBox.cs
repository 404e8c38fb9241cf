namespace Zarvikon.Game;

/// <summary>The two newest lines of the chat, above the dock.</summary>
public sealed class ChatBox(Element layout)
{
    private static readonly Color NameColor = Color.Hex(0x22D3EE);

    private readonly Label _chatLine1 = layout.Get<Label>("chatLine1");
    private readonly Label _chatLine2 = layout.Get<Label>("chatLine2");
    private readonly Label _badge = ZvKit.Badge(0).AddTo(layout.Get<Button>("dockChat"));

    public void RefreshChatBox(IReadOnlyList<ChatLine> chat, int unread)
    {
        ZvKit.SetBadge(_badge, unread);
        var (older, newer) = NewestTwo(chat);
        HudKit.Show(_chatLine2, newer is null || older is not null);
        if (newer is null)
        {
            _chatLine1.SetText(L.T("الدردشة", "Chat"), null);
            _chatLine2.SetText(L.T("لا رسائل بعد، المس للكتابة", "No messages yet, tap to write"), null);
            return;
        }
        Show(_chatLine1, older ?? newer);
        Show(_chatLine2, newer);
    }

    private static (ChatLine? Older, ChatLine? Newer) NewestTwo(IReadOnlyList<ChatLine> chat)
    {
        ChatLine? newer = null;
        for (int index = chat.Count - 1; index >= 0; index--)
        {
            if (chat[index] is not { system: "", text.Length: > 0 } line)
                continue;
            if (newer is not null)
                return (line, newer);
            newer = line;
        }
        return (null, newer);
    }

    // The name is coloured by its position: nothing that a player typed is ever read as markup.
    // The name and the message are each laid out apart, so that neither pulls the other's words or signs across.
    private static void Show(Label label, ChatLine line)
    {
        string name = line.name.Length == 0 ? L.T("أنت", "You") : L.Name(line.name);
        string speaker = name + ":";
        string message = line.text.ReplaceLineEndings(" ");
        label.SetText(
            $"{speaker} {message}",
            new ColoredSpan(0, speaker.Length, NameColor),
            new Isolate(0, name.Length),
            new Isolate(speaker.Length + 1, message.Length)
        );
    }
}
