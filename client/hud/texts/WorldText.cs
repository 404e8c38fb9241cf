/*
 * Words marches and the refusal of map orders; the class's other parts cover sites, regions and
 * terrain. KindName and StateName label a march, and Explain turns an EconomyResult into a reason.
 * Explain rewords the results that mean something particular on the map, such as
 * NotEnoughResources, which speaks of Energy for scouting, and leaves the rest to
 * EconomyText.Explain. Its AttackLimit text has 3 attacks and 24 hours written into it, so it must
 * be edited together with that limit.
 */
namespace Zarvikon.Game;

/// <summary>The words of the world map: its marches and refusals, its sites, regions and terrain.</summary>
public static partial class WorldText
{
    /// <summary>
    /// Scout has no arm of its own and is the fallback, so a kind added to MarchKind would be
    /// labelled "Scout" until it gets an arm here.
    /// </summary>
    public static string KindName(MarchKind kind) =>
        kind switch
        {
            MarchKind.Attack => L.T("هجوم", "Attack"),
            MarchKind.Gather => L.T("جمع", "Gather"),
            MarchKind.Reinforce => L.T("تعزيز", "Reinforce"),
            MarchKind.Rally => L.T("حشد", "Rally"),
            MarchKind.Radar => L.T("مهمة رادار", "Radar mission"),
            _ => L.T("استطلاع", "Scout"),
        };

    /// <summary>
    /// The guarded arm for scouts has to stand before the general Outbound arm, so that a scouting
    /// march is described as a drone and other kinds as "On the way". After setting out, the text
    /// depends on the state alone. States without an arm read "Returning to base", so a new
    /// MarchState needs its own line to avoid telling the player that the squad is coming home.
    /// </summary>
    public static string StateName(March march) =>
        march.state switch
        {
            MarchState.Outbound when march.kind == MarchKind.Scout => L.T(
                "مسيّرة الاستطلاع في الطريق",
                "Scout drone on the way"
            ),
            MarchState.Outbound => L.T("في الطريق", "On the way"),
            MarchState.Gathering => L.T("يجمع", "Gathering"),
            MarchState.Engaged => L.T("يقاتل عند القاعدة", "Fighting at the base"),
            MarchState.Stationed => L.T(
                "متمركز عند الحليف يدافع عن قاعدته",
                "Stationed with the ally, defending the base"
            ),
            MarchState.Mustering => L.T(
                "في نقطة التجمع بانتظار انطلاق الحشد",
                "At the rally point, waiting for the rally to set off"
            ),
            _ => L.T("عائد إلى القاعدة", "Returning to base"),
        };

    /// <summary>Why an order on the map was refused.</summary>
    public static string Explain(EconomyResult result) =>
        result switch
        {
            EconomyResult.Locked => L.T(
                "يتطلب هذا الموقع تحالفاً (يُفتح مع التحالفات)",
                "This site needs an alliance (opens with alliances)"
            ),
            EconomyResult.NotEnoughResources => L.T("الطاقة غير كافية للاستطلاع", "Not enough Energy to scout"),
            EconomyResult.Busy => L.T(
                "فرقة من قواتك متجهة إلى هذا الموقع بالفعل",
                "One of your squads is already heading to this site"
            ),
            EconomyResult.NotEnoughUnits => L.T(
                "لا تملك روبوتات كافية في القاعدة",
                "You don't have enough robots at the base"
            ),
            EconomyResult.InvalidTarget => L.T(
                "لا يمكن تنفيذ هذا الأمر على هذا الموقع",
                "This order can't be carried out on this site"
            ),
            EconomyResult.Cleared => L.T("الموقع فارغ الآن، ويعود بعد قليل", "The site is empty now, and returns soon"),
            EconomyResult.NoSlot => L.T(
                "كل مسارات الزحف مشغولة. ارفع مستوى القلب لفتح المزيد",
                "All march slots are busy. Raise the Core level to open more"
            ),
            EconomyResult.SquadFull => L.T(
                "الفرقة أكبر من الحد المسموح للزحف الواحد",
                "The squad is over the limit for one march"
            ),
            EconomyResult.CoresAway => L.T("التشكيل في زحف آخر", "The formation is on another march"),
            EconomyResult.Shielded => L.T(
                "القاعدة تحت درع المبتدئين ولا يمكن مهاجمتها الآن",
                "The base is under a Beginner Shield and can't be attacked now"
            ),
            EconomyResult.ServerOnly => L.T("هذا الأمر يصدره الخادم وحده", "Only the server gives this order"),
            EconomyResult.Ally => L.T(
                "قاعدة حليف في تحالفك: لا يمكن مهاجمتها",
                "An ally's base in your alliance: it can't be attacked"
            ),
            EconomyResult.GarrisonFull => L.T(
                "لا تتسع قاعدة الحليف لهذا العدد من التعزيزات",
                "The ally's base has no room for this many reinforcements"
            ),
            EconomyResult.AttackLimit => L.T(
                "هاجمت هذا القائد 3 مرات خلال يوم: انتظر حتى تمضي 24 ساعة على أقدمها",
                "You attacked this commander 3 times in a day: wait until 24 hours pass since the oldest"
            ),
            _ => EconomyText.Explain(result),
        };
}
