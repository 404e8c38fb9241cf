/*
 * Holds the state of one edit, from the values first shown to the saving of what changed. With a
 * server profile, Save sends up to two requests and the form stays open until OnAnswer has counted
 * the replies; without one, only the picture is stored, in the device's preferences, and the form
 * leaves at once. RefreshSave redraws the button and the length count from that state, so it has
 * to run after each change to the name or to _waiting.
 */
namespace Zarvikon.Game;

/// <summary>One visit to the form for the name and the picture: what has been chosen, and its saving.</summary>
internal sealed partial class ProfileEditor
{
    private readonly HudContext _ctx;
    private readonly Action _leave;
    private readonly TextField _name = new("zv-me__input") { MaxLength = ProfileRules.NameMax };
    private readonly Label _count = HudKit.Number("", "zv-hint");
    private string _picked;

    // A name never chosen reads in the interface's language; saved as it stands, it stays the name it was.
    private readonly string _shownName = ProfileRules.IsDefaultName(ProfilePanel.Name(), out _)
        ? L.Name(ProfilePanel.Name())
        : ProfilePanel.Name();

    /// <summary>How many of the server's answers are still to come.</summary>
    private int _waiting;

    public ProfileEditor(HudContext context, Element page, Action leave)
    {
        (_ctx, _leave) = (context, leave);
        // The picture and the button are set before the page is built, because AddPictures marks
        // the current choice and RefreshSave writes to the button.
        _picked = ProfilePanel.Avatar(context.Cores);
        SaveButton = ZvKit.Primary("", Save);
        _name.Text = _shownName;
        _name.TextChanged += _ => RefreshSave();

        AddName(page);
        AddPictures(page);
        RefreshSave();
    }

    public Button SaveButton { get; }

    private string TypedName => ProfileRules.Clean(_name.Text);

    /// <summary>
    /// Text that still matches the name first shown gives back the stored name. A default name
    /// displayed in another language is therefore not taken for a rename when only the picture
    /// changes.
    /// </summary>
    private string NameToSave => TypedName == ProfileRules.Clean(_shownName) ? ProfilePanel.Name() : TypedName;

    /// <summary>
    /// The count never falls below zero. A successful answer that brings it there closes the form;
    /// any other answer leaves it open with the button redrawn.
    /// </summary>
    public void OnAnswer(bool ok)
    {
        _waiting = Math.Max(0, _waiting - 1);
        if (ok && _waiting == 0)
            _leave();
        else
            RefreshSave();
    }

    private void RefreshSave()
    {
        // Zero without a server or with the name unchanged, so changing only the picture shows no
        // price.
        long cost = ProfilePanel.Server() is { } profile && NameToSave != profile.name ? profile.renameCost : 0;
        SaveButton.Text = (_waiting, cost) switch
        {
            (> 0, _) => L.T("جارٍ الحفظ…", "Saving…"),
            (_, > 0) => L.T($"حفظ ({cost} رصيد)", $"Save ({cost} Credits)"),
            _ => L.T("حفظ", "Save"),
        };
        SaveButton.Enabled = _waiting == 0;
        _count.Text = $"{TypedName.Length} / {ProfileRules.NameMax}";
    }

    private void Save()
    {
        if (ProfilePanel.Server() is { } profile)
        {
            SaveOnServer(profile);
            return;
        }

        var preferences = App.Current.Device.Preferences;
        preferences.Set(ProfilePanel.AvatarKey, _picked);
        preferences.Save();
        _leave();
    }

    private void SaveOnServer(ProfileMessage profile)
    {
        bool renamed = NameToSave != profile.name;
        // Checked before any request is made, so a refused name holds back the picture as well and
        // nothing is half saved.
        if (renamed && NameRefusal(profile.renameCost) is { } reason)
        {
            SocialKit.Refuse(_ctx, ProfilePanel.Explain(reason));
            return;
        }

        List<ClientMessage> requests = [];
        if (_picked != profile.avatar)
            requests.Add(new ClientMessage { op = ProfileOps.Avatar, text = _picked });
        if (renamed)
            requests.Add(new ClientMessage { op = ProfileOps.Name, name = TypedName });
        if (requests.Count == 0)
        {
            _leave();
            return;
        }

        // Count does the sending: it calls TrySend once per request and counts those that returned
        // true. If one of two goes out, one answer is awaited; if none does, the player is told
        // and the button is enabled again.
        _waiting = requests.Count(ServerLink.TrySend);
        if (_waiting == 0)
            _ctx.Toast(ServerLink.NotConnected, false);
        RefreshSave();
    }

    /// <summary>
    /// The rules for names come before the price, so a bad name is explained first. Credits equal
    /// to the cost are enough.
    /// </summary>
    private string? NameRefusal(long cost) =>
        ProfileRules.CheckName(TypedName) ?? (_ctx.Eco.Wallet.credits < cost ? "no_credits" : null);
}
