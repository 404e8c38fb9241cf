namespace Zarvikon.Game;

/// <summary>The sheet of the companion, the machine that goes with every squad: its level and its four parts.</summary>
public sealed partial class CompanionPanel
{
    private readonly HudContext _ctx;
    private readonly Element _body;

    /// <summary>What the body was last built from; null forces a rebuild.</summary>
    private string? _shown;

    public CompanionPanel(HudContext ctx, Action close)
    {
        _ctx = ctx;
        var sheet = new ZvSheet(Name, "army", close);
        _body = sheet.Body;
        Root = sheet.Root.WithClass("st-comp");
    }

    public static string Name => L.T("الرفيق", "Companion");

    public Element Root { get; }

    /// <summary>True while the sheet is on screen: <see cref="Open"/> sets it and the HUD clears it.</summary>
    public bool IsOpen { get; set; }

    private CompanionState Companion => _ctx.Game.Companion;
    private CompanionRules Rules => Companion.Rules;

    /// <summary>One line on where the companion stands.</summary>
    public static string Summary(GameSession game)
    {
        var companion = game.Companion;
        if (!companion.Unlocked)
            return EconomyText.OpensWithCore(companion.Rules.unlockCoreLevel);
        if (companion.Level == 0)
            return L.T("جاهز للمستوى الأول", "Ready for level one");
        string attack = Pct(companion.Bonus(Stat.AllAttack));
        return L.T($"المستوى {companion.Level} · الهجوم {attack}", $"Level {companion.Level} · Attack {attack}");
    }

    public void Open()
    {
        IsOpen = true;
        Redraw();
    }

    public void Refresh()
    {
        string key = Key();
        if (key == _shown)
            return;
        _shown = key;

        _body.Clear();
        _body.Add(Hero());
        if (Companion.Unlocked)
        {
            _body.Add(LevelCard());
            BuildParts();
            return;
        }
        string hint = L.T(
            $"الرفيق آلي يرافق كل فرقة ترسلها، ويقوّي روبوتاتك كلها. يُفتح حين يبلغ القلب المستوى {Rules.unlockCoreLevel}.",
            $"The Companion is a machine that goes with every squad you send and strengthens all your robots. Opens when the Core reaches level {Rules.unlockCoreLevel}."
        );
        _body.Add(ZvKit.Hint(hint));
    }

    // The second mark keeps the sign with its digits when Arabic follows.
    private static string Pct(double share) => CoreText.Plus(share) + "\u200E";

    private static string StatName(Stat stat) =>
        stat switch
        {
            Stat.AllAttack => FighterText.Attack,
            Stat.AllDefense => FighterText.Defense,
            Stat.AllHull => FighterText.Hull,
            Stat.MarchSpeed => L.T("سرعة الزحف", "March speed"),
            _ => stat.ToString(),
        };

    private string Key()
    {
        var (wallet, cost) = (_ctx.Eco.Wallet, Companion.NextCost);
        string covered = $"{wallet.energy >= cost.energy}|{wallet.alloy >= cost.alloy}";
        string parts = string.Join('|', Enumerable.Range(0, Companion.PartCount).Select(Companion.PartLevel));
        return $"{Companion.Level}|{Companion.Cap}|{Companion.Chips}|{_ctx.Eco.CoreLevel}|{covered}|{parts}";
    }

    private void Redraw()
    {
        _shown = null;
        Refresh();
    }

    /// <summary>Only a shortage is worth a message: the cards already show every other refusal.</summary>
    private void Upgrade(GameCommand command, Func<string> success)
    {
        switch (_ctx.Actions.Do(command).Result)
        {
            case EconomyResult.Ok:
                GameAudio.Play("upgrade_done");
                _ctx.Toast(success(), true);
                break;
            case EconomyResult.NotEnoughResources:
                _ctx.Toast(L.T("الموارد لا تكفي", "Not enough resources"), false);
                break;
            case EconomyResult.NotEnoughItems:
                _ctx.Toast(L.T("الرقائق لا تكفي", "Not enough chips"), false);
                break;
        }
        Redraw();
    }
}
