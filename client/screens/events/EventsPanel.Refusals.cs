namespace Zarvikon.Game;

public sealed partial class EventsPanel
{
    /// <summary>Why the server refused to hand over a reward.</summary>
    public static string Explain(string? reason) =>
        reason switch
        {
            "claimed" => L.T("أخذت هذه المكافأة من قبل", "You already claimed this reward"),
            "locked" => L.T("لم تبلغ هذه المكافأة بعد", "You have not reached this reward yet"),
            "storage" => L.T(
                "المخازن ممتلئة: أفرغ مكاناً ثم خذ المكافأة",
                "Storage is full: make room, then claim the reward"
            ),
            "not_found" => L.T("انتهت مهلة هذا الحدث", "This event has expired"),
            _ => L.T("تعذّر تنفيذ الطلب", "The request could not be done"),
        };
}
