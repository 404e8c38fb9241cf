/*
 * Shows a stronghold: who owns it, whether it is closed, protected or open, what it gives and who
 * guards it. RefreshHoldSite adds the rows, then picks one ending: reinforcement for the
 * alliance's own hold, a rally for members of another alliance, or a note on what is lacking. The
 * status row and HoldRallyRefusal test opening before protection, and both rely on IsProtected, so
 * text and button agree.
 */
namespace Zarvikon.Game;

// The strongholds, which only an alliance's rally can take.
internal sealed partial class SiteCard
{
    private bool IsHeld => _site.AllianceId != 0;

    /// <summary>
    /// The first match wins: land, then income, then the Season's rule for a hold that gives
    /// neither. A landRadius of 2 gives "5 × 5", and any income the same spec has is not mentioned.
    /// </summary>
    private static string Prize(HoldSpec spec)
    {
        if (spec.landRadius > 0)
        {
            string square = Square(spec.landRadius);
            return L.T(
                $"أرض {square} مربعات حوله لتحالف مالكه",
                $"{square} blocks of territory around it for its owner's alliance"
            );
        }
        return spec.income.IsZero
            ? L.T("حكم الموسم لمن يملكه عند نهايته", "Rule of the Season to whoever holds it at its end")
            : EconomyText.Bundle(spec.income) + L.T(" لكل عضو كل ساعة", " per member per hour");
    }

    private void RefreshHoldSite(long now)
    {
        bool own = Map.IsOwnHold(_site);
        string owner = IsHeld ? SiteTag(own: false) : L.T("بلا مالك", "No owner");
        SetHeading(WorldText.SiteName(_site), SiteText.SiteIcon(_site), own ? L.T("لتحالفك", "Your alliance") : owner);
        SetFullLayout();
        AddWayRows(now);
        AddRow(L.T("المالك", "Owner"), HolderText(own), good: own);
        // The spec may be null for a kind the rules don't list. The rows that need it are then
        // left out, while the rally offer still runs and copes with null.
        var spec = LandRules.holds.Spec(_site.Kind);
        if (spec is not null)
            AddHoldRows(spec, own, now);

        if (own)
        {
            // OfferReinforcement returns the reason it can't be done, or null when it can, and
            // only then does the general advice appear.
            SetNote(
                OfferReinforcement(now)
                    ?? L.T(
                        "أرسل إليه روبوتات ترابط فيه: تقاتل مع حرسه إن حُشد عليه، وتعود حين تستدعيها.",
                        "Send robots to station here: they fight beside its guard if it is rallied on, and return when you recall them."
                    )
            );
        }
        else if (Sector.InAlliance)
        {
            OfferHoldRally(spec, now);
        }
        else
        {
            SetNote(
                Sector.Online
                    ? L.T(
                        "المعاقل تؤخذ بحشد التحالف. انضم إلى تحالف أولاً.",
                        "Strongholds are taken by an alliance rally. Join an alliance first."
                    )
                    : L.T(
                        "المعاقل تحتاج الاتصال بالخادم وتحالفاً تحشد معه.",
                        "Strongholds need a server connection and an alliance to rally with."
                    )
            );
        }
    }

    private string HolderText(bool own)
    {
        // Offline the owner can't be known, so this comes before IsHeld, which would otherwise
        // report an unknown hold as belonging to no one.
        if (!Sector.Online)
            return L.T("يُعرف عند الاتصال بالخادم", "Known once connected to the server");
        return IsHeld
            ? $"{L.Name(_site.Name)} {SiteTag(own)}"
            : L.T("لا أحد · يحرسه الصدأ", "No one · guarded by the Rust");
    }

    /// <summary>
    /// A shield time counts only while an alliance holds the site, and it ends exactly at
    /// ShieldUntil.
    /// </summary>
    private bool IsProtected(long now) => IsHeld && now < _site.ShieldUntil;

    // Without an alliance of its own the map would count the holds that nobody holds.
    private int HeldOfKind() =>
        Map.MyAlliance == 0 ? 0 : Map.Holds.Count(hold => hold.kind == _site.Kind && hold.allianceId == Map.MyAlliance);

    /// <summary>
    /// A max of zero means no limit, and a null spec is never maxed. With a max of 2, holding 2 of
    /// this kind refuses a third.
    /// </summary>
    private bool IsMaxed(HoldSpec? spec) => spec is { max: > 0 } && HeldOfKind() >= spec.max;

    private void AddHoldRows(HoldSpec spec, bool own, long now)
    {
        AddHoldStatusRow(own, now);
        AddRow(L.T("ما يعطيه", "Gives"), Prize(spec));
        if (Sector.InAlliance && spec.max > 0)
        {
            // The count turns to a warning only on a hold the alliance doesn't own, where being at
            // the limit stands in the way of taking it.
            string count = SiteText.CountOf(HeldOfKind(), spec.max);
            AddRow(
                L.T("ما يملكه تحالفك من نوعه", "Your alliance holds of this kind"),
                count,
                missing: IsMaxed(spec) && !own
            );
        }
        if (!own)
            AddSupplyRow();
        if (World.HoldGuard(LandRules.holds, _site) is { } guard)
            AddGuardRows(guard, spec.guardLevel);
        // This goes into the guard list rather than the general one, so it appears on the garrison
        // card beside the guard it fights with.
        if (IsHeld)
            _guard.Add(
                HudKit.InfoRow(L.T("المرابطون", "Stationed"), StationedText(own), good: own && _site.Garrison > 0)
            );
    }

    private void AddHoldStatusRow(bool own, long now)
    {
        // Both countdowns below depend on the time, so the card follows the clock while either
        // runs.
        _followsClock |= now < _site.OpensAt || IsProtected(now);
        if (now < _site.OpensAt)
        {
            // With OpensAt at 5000 and now at 4400, the row shows the duration of 600.
            string left = EconomyText.Duration(_site.OpensAt - now);
            AddRow(StatusLabel, L.T("مغلق · يُفتح بعد ", "Closed · opens in ") + left, missing: true);
        }
        else if (IsProtected(now))
        {
            string left = EconomyText.Duration(_site.ShieldUntil - now);
            // Protection is good news only for the owner, so a rival's hold shows it without the
            // good mark.
            AddRow(StatusLabel, L.T("محميّ · لا يُهاجَم قبل ", "Protected · can't be attacked for ") + left, good: own);
        }
        else
        {
            AddRow(StatusLabel, L.T("مفتوح · يؤخذ بالحشد", "Open · taken by rally"));
        }
    }

    private string StationedText(bool own)
    {
        if (_site.Garrison < 1)
            return L.T("لا أحد", "None");
        // The remaining room is told only to the owning alliance, since only its members can send
        // robots here.
        string room = EconomyText.Short(_site.GarrisonRoom);
        return ArabicCount.Short(_site.Garrison, ArabicCount.Robot)
            + (own ? L.T($" · تتسع لـ {room} آخر", $" · room for {room} more") : "");
    }

    private void OfferHoldRally(HoldSpec? spec, long now)
    {
        // One refusal text both disables the button and explains why. Null enables it and shows
        // what a rally involves.
        string? refusal = HoldRallyRefusal(spec, now);
        OfferRally(enabled: refusal is null);
        SetNote(
            refusal
                ?? L.T(
                    "يؤخذ بالحشد فقط: يقاتل الحشد حرسه ومن يرابط فيه. لا غنيمة فيه، والجائزة هي المعقل نفسه.",
                    "Taken only by rally: the rally fights its guard and those stationed in it. No loot, the prize is the stronghold itself."
                )
        );
    }

    private string? HoldRallyRefusal(HoldSpec? spec, long now)
    {
        // A missing spec falls back to week 1, so the sentence still has a number.
        int week = spec?.openWeek ?? 1;
        if (now < _site.OpensAt)
            return L.T($"يُفتح في الأسبوع {week} من الموسم.", $"Opens in week {week} of the Season.");
        if (IsProtected(now))
            return HoldText.Explain("hold_protected");
        // The limit comes last, so a closed or protected hold gives that reason even when the
        // alliance is also at its maximum.
        return IsMaxed(spec) ? HoldText.Explain("hold_max") : null;
    }
}
