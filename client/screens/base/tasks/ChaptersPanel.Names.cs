/*
 * Turns a chapter task into its title and icon by the task's kind. Building tasks also look at the
 * type and level, with the Core treated apart from other buildings because it has its own name and
 * icon.
 */
namespace Zarvikon.Game;

public sealed partial class ChaptersPanel
{
    private const string CoreTypeId = "core";

    /// <summary>
    /// The guarded building arm must stay ahead of the plain one, since the first match wins:
    /// levels 0 and 1 read "Build", level 2 and up "Upgrade". A kind without an arm gets an empty
    /// title.
    /// </summary>
    private string Title(ChapterTask task) =>
        task.kind switch
        {
            TaskKind.Building when task.level < 2 => L.T("ابنِ ", "Build ") + BuildingName(task.typeId),
            TaskKind.Building => L.T("رقِّ ", "Upgrade ") + BuildingName(task.typeId),
            TaskKind.Robots => L.T("اصنع روبوتات للجيش", "Produce robots for the army"),
            TaskKind.Research => L.T("أكمل أبحاثاً في المختبر", "Complete research in the Lab"),
            TaskKind.Heroes => L.T("أيقظ أبطالاً", "Awaken heroes"),
            TaskKind.Formation => L.T("ضع أبطالاً في التشكيل", "Put heroes in the formation"),
            TaskKind.Faction => L.T("اختر فصيلك", "Choose your faction"),
            TaskKind.Decodes => L.T("فكّ تشفير الإشارات", "Decode Signals"),
            TaskKind.RustWins => L.T("اهزم الصدأ", "Defeat the Rust"),
            TaskKind.Gathers => L.T("اجمع موارد من الخريطة", "Gather resources from the map"),
            TaskKind.Collects => L.T("اجمع إنتاج مبانيك", "Collect your buildings' output"),
            _ => "",
        };

    /// <summary>
    /// The type id itself is the last resort, so a building that is not found still gets a readable
    /// label.
    /// </summary>
    private string BuildingName(string typeId) =>
        typeId == CoreTypeId ? L.T("القلب", "the Core") : L.Data(_ctx.Buildings.Get(typeId)?.nameAr) ?? typeId;

    /// <summary>
    /// Collecting tasks have no arm of their own and take the energy icon from the default.
    /// </summary>
    private static string IconOf(ChapterTask task) =>
        task.kind switch
        {
            TaskKind.Building => task.typeId == CoreTypeId ? "core" : "build",
            TaskKind.Robots => "army",
            TaskKind.Research => "research",
            TaskKind.Heroes or TaskKind.Formation => "cores",
            TaskKind.Faction => "faction_arc",
            TaskKind.Decodes => "signal",
            TaskKind.RustWins => "rust_lair",
            TaskKind.Gathers => "gather",
            _ => "energy",
        };
}
