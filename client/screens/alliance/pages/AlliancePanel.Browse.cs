/*
 * Builds the page on which a player founds an alliance or joins one of the sector's. BuildBrowse
 * puts the founding form above one card per alliance, and marks those whose ids are in
 * view.applied as already asked. The buttons change nothing here themselves: they send an
 * operation through Ask, and the page shows its effect when it is built again from newer data.
 */
namespace Zarvikon.Game;

// For a player without an alliance: the form that founds one, and the sector's alliances.
public sealed partial class AlliancePanel
{
    private void BuildBrowse(IReadOnlyList<AllianceSummary> alliances, AllianceView view)
    {
        var refresh = RefreshButton(L.T("تحديث القائمة", "Refresh list"), AllianceOps.List);
        _body.Add(CreateCard(), Head(L.T("تحالفات القطاع", "Sector alliances"), refresh));
        if (alliances.Count == 0)
        {
            string none = L.T(
                "لا توجد تحالفات بعد. كن أول من يؤسس واحداً.",
                "No alliances yet. Be the first to create one."
            );
            _body.Add(Empty("alliance", none));
        }
        _body.AddRange(alliances.Select(alliance => AllianceCard(alliance, view.applied.Contains(alliance.id))));
    }

    private Element CreateCard()
    {
        var card = ZvKit.Card().WithClass("zv-alliance__create");
        card.Add(ZvKit.Row(HudKit.Icon("alliance"), ZvKit.Label(L.T("تأسيس تحالف", "Create an alliance"))));
        // The label carries the limits in fixed words, while the field takes its maximum from
        // Rules; when the limits change, both need the change. The same goes for the tag.
        var name = Field(card, L.T("الاسم (3 إلى 20 حرفاً)", "Name (3 to 20 characters)"), Rules.nameMax);
        var tag = Field(card, L.T("الرمز (2 إلى 4 أحرف لاتينية)", "Tag (2 to 4 Latin letters)"), Rules.tagMax);
        tag.Placeholder = "ABCD";
        // The fields are read inside the lambda, at the tap; read here they would still be empty.
        var create = ZvKit.Primary(L.T("تأسيس التحالف", "Create alliance"), () => Found(name.Text, tag.Text));
        return card.WithChildren(create.WithClass("zv-alliance__go"));
    }

    /// <summary>
    /// Adds the label before the field, so the label stands above it, and returns the field because
    /// the caller needs its text later.
    /// </summary>
    private static TextField Field(Element into, string label, int maxLength)
    {
        into.Add(HudKit.Text(label, "ally-form__label"));
        return new TextField("ally-form__field") { MaxLength = maxLength }.AddTo(into);
    }

    private void Found(string name, string tag)
    {
        // Each check gives null when all is well, else a reason that Explain can word. The tag is
        // checked only after the name has passed, so one toast names one problem, and nothing is
        // sent until both pass.
        if ((Rules.CheckName(name) ?? Rules.CheckTag(tag)) is { } reason)
            _ctx.Toast(Explain(reason), false);
        else
            Ask(AllianceOps.Create, name, tag);
    }

    private Element AllianceCard(AllianceSummary alliance, bool applied)
    {
        string power = EconomyText.Short(alliance.power);
        string size = L.T(
            $"{alliance.members} من {Rules.maxMembers} عضو · القوة {power}",
            $"{alliance.members} of {Rules.maxMembers} members · Power {power}"
        );
        return RowCard(
            TagBox(alliance.tag),
            TextColumn(
                NameRow(L.Name(alliance.name), ZvKit.Tag(JoiningText(alliance.open), alliance.open ? "good" : "warn")),
                ZvKit.Hint(size),
                HudKit.Sentence(LeaderText(alliance.leader), L.Name(alliance.leader)).WithClass("zv-hint")
            ),
            JoinButton(alliance, applied)
        );
    }

    /// <summary>
    /// The order of the cases decides. A player who has applied can withdraw even when the alliance
    /// has since filled up; only then does fullness disable the button.
    /// </summary>
    private Button JoinButton(AllianceSummary alliance, bool applied)
    {
        if (applied)
            return ZvKit.Button(L.T("إلغاء الطلب", "Cancel request"), () => Ask(AllianceOps.Cancel, id: alliance.id));
        // With a maximum of 50, an alliance of 50 or more gets this button, which has no action
        // and is disabled.
        if (alliance.members >= Rules.maxMembers)
            return EnabledIf(false, ZvKit.Button(L.T("مكتمل", "Full"), null));

        string text = alliance.open ? L.T("انضمام", "Join") : L.T("طلب انضمام", "Apply");
        // Open and closed alliances get the same Join operation; only the word on the button
        // differs.
        return ZvKit.Primary(text, () => Ask(AllianceOps.Join, id: alliance.id));
    }

    private static string JoiningText(bool open) => open ? L.T("مفتوح", "Open") : L.T("بالطلب", "By request");

    /// <summary>
    /// Words the name with L.Name, as AllianceCard does for the name it hands to Sentence beside
    /// this text, so that the two agree.
    /// </summary>
    private static string LeaderText(string? name) => L.T("القائد ", "Leader ") + L.Name(name);
}
