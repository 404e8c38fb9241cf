using static Zarvikon.Game.SettingsKit;

namespace Zarvikon.Game;

/// <summary>Moving the account to another device with a code that works once.</summary>
internal sealed class TransferSection
{
    private readonly Element _box = HudKit.Box("zv-settings__transfer");

    public TransferSection() =>
        Root.Add(
            HudKit.Text(L.T("نقل الحساب إلى جهاز آخر", "Move the account to another phone"), "zv-settings__label"),
            Note(
                L.T(
                    "رمز يُستعمل مرة واحدة خلال 24 ساعة. لا تعطه لأحد.",
                    "A code used once within 24 hours. Do not give it to anyone."
                )
            ),
            Buttons(
                ZvKit.Primary(L.T("إنشاء رمز", "Create code"), MakeCode),
                ZvKit.Button(L.T("استعادة", "Restore"), ShowRedeem)
            ),
            _box
        );

    public Element Root { get; } = Group("profile", L.T("الحساب", "Account"));

    private void Show(params ReadOnlySpan<Element?> elements)
    {
        _box.Clear();
        _box.Add(elements);
        Reveal(_box);
    }

    private void MakeCode()
    {
        if (ServerLink.Instance is not { Online: true } link)
        {
            Show(
                Note(
                    L.T(
                        "يجب أن تكون متصلاً بالخادم لإنشاء رمز.",
                        "You must be connected to the server to create a code."
                    )
                )
            );
            return;
        }

        Show(Note(L.T("جارٍ إنشاء الرمز…", "Creating the code…")));
        link.CreateTransferCode(ShowCode);
    }

    private void ShowCode(TransferCode? made, string? error)
    {
        GameAudio.Play(made is null ? "ui_error" : "ui_confirm");
        if (made is null)
        {
            Show(Note(error ?? ""));
            return;
        }

        string directions = L.T(
            "اكتبه في الجهاز الجديد من الإعدادات ← استعادة. صالح 24 ساعة، ويُلغي أي رمز سابق. بعد النقل يخرج هذا الجهاز من الحساب.",
            "Type it on the new phone under Settings → Restore. Valid for 24 hours, and it cancels any earlier code. After the move, this phone leaves the account."
        );
        Show(
            new TextField("ally-form__field", "transfer-code") { Text = made.code, ReadOnly = true },
            Note(directions)
        );
    }

    private void ShowRedeem() => Show(ServerLink.Instance is null ? Note(TurnServerOnFirst) : new RedeemForm().Root);
}
