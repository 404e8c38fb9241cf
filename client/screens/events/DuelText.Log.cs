namespace Zarvikon.Game;

public static partial class DuelText
{
    public static string Name => L.T("مبارزة التحالفات", "Alliance Duel");

    /// <summary>The alliance log's sentence for the start or the end of a duel; null for any other entry.</summary>
    public static string? LogLine(string? kind, string? detail) =>
        kind switch
        {
            AllianceLogKinds.DuelStart => StartLogLine(L.Name(detail)),
            AllianceLogKinds.DuelEnd => EndLogLine(detail ?? ""),
            _ => null,
        };

    private static string StartLogLine(string? rival) =>
        string.IsNullOrEmpty(rival)
            ? L.T(
                $"{Name}: لا خصم لتحالفكم هذا الأسبوع · نقاطكم تُحتسب ولكم مكافأة المشاركة",
                $"{Name}: no rival for your alliance this week · your points count and you get the participation reward"
            )
            : L.T($"بدأت {Name} · خصمكم هذا الأسبوع: {rival}", $"{Name} has started · your rival this week: {rival}");

    /// <param name="detail">The outcome and the rival's name, such as "won:Night Raiders".</param>
    private static string EndLogLine(string detail)
    {
        string[] parts = detail.Split(':', 2);
        string outcome = parts[0] switch
        {
            "won" => L.T("فاز تحالفكم على", "your alliance beat"),
            "lost" => L.T("خسر تحالفكم أمام", "your alliance lost to"),
            _ => L.T("تعادل تحالفكم مع", "your alliance drew with"),
        };
        return L.T($"انتهت {Name}", $"{Name} ended") + $" · {outcome} {L.Name(parts.ElementAtOrDefault(1))}";
    }
}
