using static Zarvikon.Game.SettingsKit;

namespace Zarvikon.Game;

/// <summary>Takes a transfer code. It replaces this device's base, so its button wants two taps.</summary>
internal sealed class RedeemForm
{
    private const int LongestCode = 16;

    private readonly TextField _code = Field(LongestCode, "transfer-code");
    private readonly Label _status = Status();
    private readonly Button _go;
    private bool _confirmRedeem;

    public RedeemForm()
    {
        _go = HudKit.Button(MoveText, Redeem, "zv-btn", "zv-btn--primary", "zv-settings__go");
        string warning = L.T(
            "اكتب رمز النقل من جهازك القديم. ستحلّ القاعدة المنقولة محلّ القاعدة الموجودة على هذا الجهاز.",
            "Type the transfer code from your old phone. The moved base will replace the base on this phone."
        );
        Root.Add(Note(warning), _code, _go, _status);
    }

    public Element Root { get; } = HudKit.Box("zv-settings__transfer");

    private static string MoveText => L.T("نقل الحساب إلى هذا الجهاز", "Move the account to this phone");

    private void Redeem()
    {
        if (!_confirmRedeem)
        {
            _confirmRedeem = true;
            _go.Text = L.T("تأكيد: استبدل قاعدة هذا الجهاز", "Confirm: replace this phone's base");
        }
        else if (ServerLink.Instance is { } link)
        {
            _go.Enabled = false;
            _status.Text = L.T("جارٍ النقل…", "Moving…");
            link.RedeemTransferCode(_code.Text, OnAnswer);
        }
        else
        {
            _status.Text = TurnServerOnFirst;
        }
    }

    private void OnAnswer(string? error)
    {
        Report(_status, error ?? L.T("تم النقل. جارٍ تحميل قاعدتك…", "Moved. Loading your base…"), ok: error is null);
        if (error is null)
            return;
        _confirmRedeem = false;
        _go.Text = MoveText;
        _go.Enabled = true;
    }
}
