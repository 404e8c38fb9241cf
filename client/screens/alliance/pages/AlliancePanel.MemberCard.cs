/*
 * Draws one roster card and handles its unfolding. MemberCard compares the member with
 * _selectedMember, adds the week's line and MemberActions when they match, and a tap changes the
 * selection and calls Refresh to show it. MemberActions asks Rules what the player's rank allows
 * and sends the chosen action through Ask.
 */
namespace Zarvikon.Game;

// One member of the roster. A tap unfolds their week and what the player's rank may do to them.
public sealed partial class AlliancePanel
{
    /// <summary>
    /// Holds a player's id, not a card, so the choice outlasts a rebuild of the roster. One field
    /// means at most one unfolded member; null means none.
    /// </summary>
    private long? _selectedMember;

    public static string WeekText(AllianceMember member) =>
        member.WeekActivity == 0
            ? L.T("هذا الأسبوع: لا نشاط بعد", "This week: no activity yet")
            : L.T(
                $"هذا الأسبوع: تبرعات {member.weekDonations} · حشود {member.weekRallies} · تعزيزات {member.weekReinforcements}",
                $"This week: donations {member.weekDonations} · rallies {member.weekRallies} · reinforcements {member.weekReinforcements}"
            );

    /// <summary>
    /// The week's line shows on every card when sorting by activity, otherwise only on the selected
    /// one. The player can unfold their own card too, but it gets neither the selected style nor
    /// any actions.
    /// </summary>
    private Element MemberCard(AllianceView view, AllianceMember member, long me)
    {
        bool isMe = member.playerId == me;
        bool selected = member.playerId == _selectedMember;
        var words = TextColumn(
            NameRow(L.Name(member.name), isMe ? L.T(" (أنت)", " (you)") : "", RankTag(member.rank)),
            Clocked(ZvKit.Hint(Standing(member)), () => Standing(member)).WithClassIf(member.online, "st-ally__online"),
            _byActivity || selected ? ZvKit.Hint(WeekText(member)).WithClass("zv-alliance__week") : null
        );
        var power = HudKit.Box("st-ally__power");
        power.Add(
            HudKit.Number(EconomyText.Short(member.power), "st-ally__power-value"),
            HudKit.Text(L.T("القوة", "Power"), "st-ally__power-caption")
        );
        var card = RowCard(Avatar(member.online, member.avatar), words, power).WithClass("zv-alliance__member");
        if (selected && !isMe)
            card.WithClass("is-selected").Add(MemberActions(view, member));
        // Uses the selection as it was when the card was built: a tap on the open card closes it,
        // and a tap on another moves the selection there.
        return card.OnClick(() =>
        {
            _selectedMember = selected ? null : member.playerId;
            Refresh();
        });
    }

    /// <summary>
    /// A role of 0 is left out along with its separator, so the line goes straight from core level
    /// to presence.
    /// </summary>
    private static string Standing(AllianceMember member)
    {
        string role = member.role > 0 ? " · " + CommanderPanel.RoleName((CommanderRole)member.role) : "";
        return L.T("القلب ", "Core ") + $"{member.coreLevel}{role} · {Presence(member)}";
    }

    /// <summary>
    /// Being online wins over any last-seen time. A time of 0 or less gives no age to show, so the
    /// text is just "Offline".
    /// </summary>
    private static string Presence(AllianceMember member)
    {
        if (member.online)
            return L.T("متصل الآن", "Online now");
        if (member.lastSeen <= 0)
            return L.T("غير متصل", "Offline");
        string away = EconomyText.Duration(Math.Max(0, GameClock.Now - member.lastSeen));
        return L.T($"آخر ظهور قبل {away}", $"Last seen {away} ago");
    }

    /// <summary>
    /// Actions that the rank rules out are missing altogether, while a kick that is allowed but
    /// used up stays visible and disabled. Only a kick count of exactly 0 disables it; a negative
    /// one does not.
    /// </summary>
    private Element MemberActions(AllianceView view, AllianceMember member)
    {
        long id = member.playerId;
        var actions = HudKit.Box("zv-alliance__actions", "zv-actions");
        // Rank changes go one step at a time. For a member at R3 the candidates are R4 and R2, and
        // each gets a button only if CanSetRank agrees.
        AddRankChange(L.T("ترقية إلى R", "Promote to R"), member.rank + 1);
        AddRankChange(L.T("تخفيض إلى R", "Demote to R"), member.rank - 1);
        if (Rules.CanKick(view.myRank, member.rank))
            actions.Add(
                EnabledIf(view.kicksLeft != 0, Danger(L.T("طرد", "Kick"), () => Ask(AllianceOps.Kick, target: id)))
            );
        if (view.myRank == Rules.leaderRank)
            actions.Add(ZvKit.Button(L.T("تسليم القيادة", "Make leader"), () => Ask(AllianceOps.Lead, target: id)));
        // Must follow all the additions above, as it looks at whether any of them gave a button.
        if (actions.Children.Count == 0)
            actions.Add(ZvKit.Hint(L.T("لا إجراءات متاحة لرتبتك", "No actions available for your rank")));
        return actions;

        void AddRankChange(string text, int rank)
        {
            if (Rules.CanSetRank(view.myRank, member.rank, rank))
                actions.Add(ZvKit.Button(text + rank, () => Ask(AllianceOps.Rank, target: id, rank: rank)));
        }
    }
}
