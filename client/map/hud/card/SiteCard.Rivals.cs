/*
 * Shows a rival's base and offers the ways to act against it: scouting, a rally, a simulation or a
 * solo attack. RefreshRivalBase adds shield, power, loot, attack and scout rows, then sets the
 * buttons and picks one note. A refusal takes that note first, and AttackWarning fills it only
 * when the attack can go ahead. Rows with a countdown set _followsClock.
 */
namespace Zarvikon.Game;

// The base of a player outside the alliance.
internal sealed partial class SiteCard
{
    private void RefreshRivalBase(long now)
    {
        AddShieldRow(now);
        // Comes before AddIntelRows, which replaces the key fact with a scout's estimate only when
        // this found no power above zero.
        AddArmyPowerRow();
        long loot = Share.WholePercent(_ctx.Pvp.Rules.lootShare);
        AddRow(
            L.T("الغنيمة", "Loot"),
            L.T(
                $"حتى \u200E{loot}%\u200E من الموارد خارج القبو المحمي",
                $"Up to {loot}% of resources outside the Vault"
            )
        );
        AddAttacksRow(now);
        if (Map.DuelRival != 0 && _site.AllianceId == Map.DuelRival)
            AddRow(
                L.T("المبارزة", "Duel"),
                L.T("من التحالف الخصم هذا الأسبوع", "From this week's rival alliance"),
                missing: true
            );
        AddIntelRows(now);

        if (Sector.Online)
            OfferScout();
        if (Sector.InAlliance)
            OfferRally(
                !_site.IsShielded(now) && (Map.DuelOpen(_site, now) || !_ctx.Pvp.AttackLimitReached(_site.Owner, now))
            );
        // A simulation needs a scout report to work from, so the button is hidden without one.
        HudKit.Show(_simulate, _shownIntel is not null);

        // OfferSoloMarch sets up the main button, so the pact wording has to be written after it.
        // A refused attack keeps the ordinary label.
        string? refusal = OfferSoloMarch(MarchKind.Attack, now);
        if (refusal is null && Map.IsPact(_site))
            _primary.Text = L.T("هجوم رغم المعاهدة", "Attack despite pact");
        SetNote(refusal ?? AttackWarning(now));
    }

    private string? AttackWarning(long now)
    {
        // Only one warning is shown, the gravest first: breaking a pact affects the whole
        // alliance, losing the beginner shield only this player, and poor vision comes last.
        if (Map.IsPact(_site))
        {
            return L.T(
                "بين تحالفيكما معاهدة عدم اعتداء. مهاجمتهم تُلغيها، ويُعلَن للقطاع كله أن تحالفك خرقها.",
                "Your alliances have a non-aggression pact. Attacking cancels it, and the whole sector is told your alliance broke it."
            );
        }
        if (_ctx.Pvp.IsShielded(now))
        {
            return L.T(
                "مهاجمة قائد آخر تُنهي درع المبتدئين الذي يحمي قاعدتك.",
                "Attacking another commander ends the Beginner Shield on your base."
            );
        }
        return World.IsKnown(_site) ? null : VisionNote;
    }

    private void AddShieldRow(long now)
    {
        bool shielded = _site.IsShielded(now);
        // A shield counts down, so the card must follow the clock. An unshielded base leaves the
        // flag as it was.
        _followsClock |= shielded;
        string value = shielded
            ? L.T("يحميها درع · ينتهي بعد ", "Shielded · ends in ") + EconomyText.Duration(_site.ShieldUntil - now)
            : L.T("بلا درع · يمكن مهاجمتها", "No shield · can be attacked");
        AddRow(L.T("الدرع", "Shield"), value, good: shielded, missing: !shielded);
    }

    private void AddAttacksRow(long now)
    {
        string label = L.T("هجماتك اليوم", "Your attacks today");
        // On a duel's combat day the daily limit doesn't apply to this target, so the count and
        // the wait are skipped. The rally offer makes the same exception.
        if (Map.DuelOpen(_site, now))
        {
            AddRow(
                label,
                L.T(
                    "يوم القتال في المبارزة: بلا حد على التحالف الخصم",
                    "Duel combat day: no limit on the rival alliance"
                ),
                good: true
            );
            return;
        }
        string count = SiteText.CountOf(_ctx.Pvp.AttacksOn(_site.Owner, now), _ctx.Pvp.Rules.attacksPerTarget);
        // Zero means there is no wait. With next at 9000 and now at 8400, the row adds a wait of
        // 600 and is marked as missing.
        long next = _ctx.Pvp.NextAttackAt(_site.Owner, now);
        _followsClock |= next > 0;
        string wait = next > 0 ? L.T(" · التالية بعد ", " · next in ") + EconomyText.Duration(next - now) : "";
        AddRow(label, count + wait, missing: next > 0);
    }

    private void AddIntelRows(long now)
    {
        if (_shownIntel is not null)
        {
            // The report's rows are built from the current time, so the card has to follow the
            // clock while a report is shown.
            _followsClock = true;
            _intel.AddRange(IntelRows.Of(_shownIntel, now));
            // Without the army's power in the sector's list, the scout's estimate is what is known of it.
            if (Sector.PlayerInfo(_site.Owner) is not { power: > 0 })
                _quick.SetKeyFact(DefensePowerLabel, "~" + SiteText.Power(_shownIntel.Power));
            return;
        }
        // Without a report the row suggests sending a drone, and the key fact stays as
        // AddArmyPowerRow or SetDefenseUnknown left it.
        AddRow(
            L.T("الاستطلاع", "Scout"),
            L.T("لا تقرير حديث · أرسل مسيّرة لتعرف دفاعها", "No recent report · send a drone to learn its defense"),
            missing: true
        );
    }
}
