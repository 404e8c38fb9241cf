namespace Zarvikon.Game;

public sealed partial class AlliancePanel
{
    /// <summary>The toast for an accepted operation; null where the page itself shows what changed.</summary>
    private string? Confirmation(string op) =>
        op switch
        {
            AllianceOps.Leave => L.T("غادرت التحالف", "You left the alliance"),
            AllianceOps.Create => L.T("تأسس التحالف وأنت قائده", "Alliance created, and you are its leader"),
            AllianceOps.Notice when View.notice == "" => L.T("أُزيل الإعلان المثبت", "Pinned notice removed"),
            AllianceOps.Notice => L.T("ثُبّت الإعلان في صفحة التحالف", "Notice pinned on the alliance page"),
            AllianceOps.AskHelp => L.T("أُرسل طلب المساعدة إلى التحالف", "Help request sent to the alliance"),
            AllianceOps.Help or AllianceOps.HelpAll => L.T("ساعدت حلفاءك", "You helped your allies"),
            AllianceOps.Donate => L.T(
                "شكراً لتبرعك: زادت نقاط مساهمتك وتقدّم البحث",
                "Thanks for donating: your contribution points grew and the research advanced"
            ),
            AllianceOps.Recommend when View.recommended < 0 => L.T("أُلغيت التوصية", "Recommendation removed"),
            AllianceOps.Recommend => L.T(
                "عُلّم البحث «موصى به»: تبرعات الأعضاء له تُحسب بنقاط أكثر",
                "Research marked “Recommended”: donations to it earn more points"
            ),
            AllianceOps.GiftOpen => GiftsOpenedText(),
            AllianceOps.RallyCancel => L.T(
                "أُلغي الحشد وعادت الفرق إلى قواعدها",
                "Rally canceled, squads returned to their bases"
            ),
            AllianceOps.BeaconRemove => L.T(
                "أُزيلت المنارة، وانحسرت أرضها",
                "Beacon removed, and its territory is gone"
            ),
            AllianceOps.PactOffer => L.T(
                "أُرسل عرض المعاهدة، وينتظر رد قيادة التحالف الآخر",
                "Pact offer sent, awaiting the other alliance's leaders"
            ),
            AllianceOps.PactAccept => L.T(
                "عُقدت معاهدة عدم الاعتداء، وأُعلنت للقطاع",
                "Non-aggression pact signed and announced to the sector"
            ),
            AllianceOps.PactReject => L.T("أُلغي عرض المعاهدة", "Pact offer canceled"),
            AllianceOps.PactEnd => L.T("انتهت المعاهدة، وأُعلن ذلك للقطاع", "Pact ended, and the sector was told"),
            AllianceOps.Block => L.T("حُظر اللاعب: لن تظهر لك رسائله", "Player blocked: you won't see their messages"),
            AllianceOps.Unblock => L.T("أُلغي الحظر", "Block removed"),
            AllianceOps.Report => L.T(
                "وصل البلاغ إلى فريق الإشراف. شكراً لك",
                "Report sent to the moderators. Thank you"
            ),
            _ => null,
        };
}
