namespace Zarvikon.Game;

/// <summary>What the sections of the settings are made of.</summary>
internal static class SettingsKit
{
    public static string TurnServerOnFirst => L.T("شغّل اللعب عبر الخادم أولاً.", "Turn on “Play via server” first.");

    public static Element Group(string icon, string title)
    {
        var head = HudKit
            .Box("zv-settings__head")
            .WithChildren(HudKit.Icon(icon, "zv-settings__icon"), ZvKit.Label(title));
        return ZvKit.Card().WithClass("zv-settings__card").WithChildren(head);
    }

    public static Element Line(string label, Element control, Label? hint = null) =>
        HudKit
            .Box("zv-settings__line")
            .WithChildren(
                HudKit.Box("zv-settings__text").WithChildren(HudKit.Text(label, "zv-settings__label"), hint),
                control
            );

    public static Label Note(string text = "") => ZvKit.Hint(text).WithClass("zv-settings__hint");

    /// <summary>A note that takes no room until it has something to tell.</summary>
    public static Label Status()
    {
        var status = Note().WithClass("zv-settings__status", "hidden");
        status.TextChanged += text => HudKit.Show(status, text != "");
        return status;
    }

    /// <summary>Shows how something ended, with the sound of that.</summary>
    public static void Report(Label status, string text, bool ok)
    {
        status.Text = text;
        GameAudio.Play(ok ? "ui_confirm" : "ui_error");
    }

    /// <summary>Scrolls to a form that has just unfolded, perhaps below the sheet's edge.</summary>
    public static void Reveal(Element form) => form.Closest<ScrollView>()?.ScrollTo(form, center: false);

    public static Element Buttons(params ReadOnlySpan<Element?> buttons) =>
        HudKit.Box("zv-settings__buttons").WithChildren(buttons);

    public static TextField Field(int maxLength, string? className = null) =>
        new("ally-form__field", className) { MaxLength = maxLength };

    public static Button Switch(Action<bool> set) =>
        ZvKit.Switch(
            on: false,
            on =>
            {
                set(on);
                GameAudio.Play("ui_confirm");
            }
        );

    public static void SetSwitch(Button toggle, bool on) => toggle.SetClass("is-on", on);
}
