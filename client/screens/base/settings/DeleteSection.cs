/*
 * Leads the player through deleting the account in two stages within one settings group. AskDelete
 * checks the connection and fills the box with directions, a word field and buttons, and the final
 * button stays off until IsDeleteWord accepts the text. Delete checks word and connection again
 * before it sends the request. OnAnswer then reports an error and unlocks the field, or leaves it
 * locked while the game starts over.
 */
using static Zarvikon.Game.SettingsKit;

namespace Zarvikon.Game;

/// <summary>Deleting the account for good, which must be confirmed by typing a word.</summary>
internal sealed class DeleteSection
{
    /// <summary>
    /// Longer than the six letters of DELETE, which leaves room for the spaces and stretching that
    /// IsDeleteWord ignores.
    /// </summary>
    private const int LongestWord = 10;

    /// <summary>Stretches an Arabic word without changing it.</summary>
    private const string Tatweel = "ـ";

    private readonly Action<string> _toast;
    private readonly Element _box = HudKit.Box("zv-settings__transfer");
    /// <summary>
    /// The field, status and final button are made once and put back into the box at each ask, so
    /// AskDelete has to reset them.
    /// </summary>
    private readonly TextField _word = Field(LongestWord);
    private readonly Label _status = Status();
    private readonly Button _yes;

    public DeleteSection(Action<string> toast)
    {
        _toast = toast;
        _yes = ZvKit.Button(L.T("نعم، احذف نهائياً", "Yes, delete for good"), Delete, "zv-btn--danger");
        _word.TextChanged += text => _yes.Enabled = IsDeleteWord(text);
        string warning = L.T(
            "يحذف قاعدتك وأبطالك وجيشك وتقدّمك ورسائلك من الخادم نهائياً، ولا يمكن التراجع. إن كنت قائد تحالف تنتقل القيادة إلى عضو آخر.",
            "Deletes your base, heroes, army, progress and mail from the server for good. This cannot be undone. If you lead an Alliance, leadership passes to another member."
        );
        var ask = ZvKit.Button(L.T("حذف حسابي", "Delete my account"), AskDelete, "zv-btn--danger");
        Root.Add(Note(warning), Buttons(ask), _box);
    }

    public Element Root { get; } =
        Group("lock", L.T("حذف الحساب", "Delete account")).WithClass(KeyboardLift.GroupClass);

    private static string DeleteWord => L.T("حذف", "DELETE");

    private static string NeedsConnection =>
        L.T(
            "حذف الحساب يحتاج اتصالاً بالخادم. اتصل ثم حاول مرة أخرى.",
            "Deleting the account needs a server connection. Connect, then try again."
        );

    /// <summary>
    /// Accepts " delete " and a stretched "حـذف", but not "delet". The expected word follows the
    /// game's language.
    /// </summary>
    private static bool IsDeleteWord(string typed) =>
        typed.Replace(Tatweel, "").Trim().Equals(DeleteWord, StringComparison.OrdinalIgnoreCase);

    private void AskDelete()
    {
        _box.Clear();
        // The pattern also catches a missing link. The box is already cleared, so an earlier
        // confirmation closes when the connection is gone.
        if (ServerLink.Instance is not { Online: true })
        {
            GameAudio.Play("ui_error");
            _toast(NeedsConnection);
            return;
        }

        // Clears what an earlier attempt left, then sets both controls outright, since Delete may
        // have locked the field.
        _word.Text = _status.Text = "";
        (_word.Enabled, _yes.Enabled) = (true, false);
        string directions = L.T(
            $"لن تستطيع استعادة هذا الحساب بعد حذفه. للتأكيد اكتب كلمة «{DeleteWord}» ثم اضغط «نعم، احذف نهائياً».",
            $"You will not be able to restore this account once it is deleted. To confirm, type “{DeleteWord}” then press “Yes, delete for good”."
        );
        _box.Add(Note(directions), _word, Buttons(_yes, ZvKit.Button(L.T("إلغاء", "Cancel"), _box.Clear)), _status);
        Reveal(_box);
    }

    private void Delete()
    {
        if (!IsDeleteWord(_word.Text))
        {
            Report(_status, L.T($"اكتب «{DeleteWord}» أولاً", $"Type “{DeleteWord}” first"), ok: false);
        }
        else if (ServerLink.Instance is { Online: true } link)
        {
            // Locked before the request goes out, so a second press cannot send another.
            _yes.Enabled = _word.Enabled = false;
            _status.Text = L.T("جارٍ حذف الحساب…", "Deleting the account…");
            link.DeleteAccount(OnAnswer);
        }
        else
        {
            // The connection can drop after the box was opened; the typed word stays, so the
            // player can press again once online.
            _toast(NeedsConnection);
        }
    }

    private void OnAnswer(string? error)
    {
        if (error is null)
        {
            _status.Text = L.T("حُذف الحساب. تبدأ اللعبة من جديد…", "Account deleted. The game starts over…");
            // Field and button stay locked, as there is no account left to delete.
            return;
        }

        Report(_status, error, ok: false);
        _yes.Enabled = _word.Enabled = true;
    }
}
