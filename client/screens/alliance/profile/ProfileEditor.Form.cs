/*
 * Builds the two sections of the form: the name, and a grid of heroes for each faction. The
 * constructor calls AddName and AddPictures once each; after that, presses on the pictures go
 * through Pick, which keeps the choice in _picked for Save to read. Nothing is sent or stored from
 * here.
 */
namespace Zarvikon.Game;

// The name field, and the heroes to choose a picture from.
internal sealed partial class ProfileEditor
{
    private const float PickSize = 150;

    /// <summary>
    /// Buttons by hero id, filled by PickButton as the grids are built, so that Pick can move the
    /// mark from one to another.
    /// </summary>
    private readonly Dictionary<string, Button> _picks = [];

    private void AddName(Element page)
    {
        page.Add(HudKit.Text(L.T("الاسم", "Name"), "zv-section", "zv-me__section"));
        // The name can be edited only with a server profile, which also supplies the price of
        // renaming. Without one the name is plain text with a reason under it, and the _name field
        // is left off the page.
        if (ProfilePanel.Server() is { } profile)
        {
            page.Add(
                _name,
                ZvKit.Row(ZvKit.Hint(ProfilePanel.NameRules), ZvKit.Grow(), _count).WithClass("zv-me__under"),
                ZvKit.Hint(ProfilePanel.RenameCost(profile.renameCost, _ctx.Eco.Wallet.credits))
            );
            return;
        }

        string why = L.T(
            "تغيير الاسم يحتاج الاتصال بخادم اللعبة.",
            "Changing the name needs a connection to the game server."
        );
        page.Add(HudKit.Text(L.Name(ProfilePanel.Name()), "zv-me__field"), ZvKit.Hint(why));
    }

    private void AddPictures(Element page)
    {
        var title = HudKit.Text(L.T("الصورة", "Picture"), "zv-section", "zv-me__section");
        var hint = ZvKit.Hint(L.T("من الأبطال الذين تملكهم", "From the heroes you own"));
        page.Add(ZvKit.Row(title, ZvKit.Grow(), hint).WithClass("zv-me__section-row"));
        foreach (var faction in Enum.GetValues<Faction>())
        {
            page.Add(
                HudKit.Text(
                    CoreText.Faction(faction),
                    "zv-me__faction",
                    "zv-me__faction--title",
                    CoreText.FactionClass(faction)
                )
            );
            var heroes = _ctx.Cores.Specs.Where(hero => hero.Faction == faction);
            HudKit.Box("zv-me__picks").AddTo(page).AddRange(heroes.Select(PickButton));
        }
        page.Add(
            ZvKit.Hint(ProfilePanel.PictureNote(online: ProfilePanel.Server() is not null)).WithClass("zv-me__note")
        );
        // Must come after the loop: Pick marks buttons found in _picks, which is complete only
        // once every faction's grid has been built.
        Pick(_picked);
    }

    /// <summary>
    /// Heroes the player does not own are still shown, but with a lock and a disabled button, so a
    /// press cannot choose them.
    /// </summary>
    private Button PickButton(CoreSpec hero)
    {
        bool owned = _ctx.Cores.Owns(hero.Id);
        var button = new Button("", () => Pick(hero.Id), "zv-me__pick", owned ? null : "is-locked")
        {
            ReportPanel.CoreBadge(hero.Id, PickSize),
            HudKit.Text(CoreText.Name(hero), "zv-me__pick-name"),
            owned ? null : HudKit.Icon("lock", "zv-me__lock"),
        };
        button.Enabled = owned;
        return _picks[hero.Id] = button;
    }

    /// <summary>
    /// Goes over all the buttons, so the old mark is cleared in the same pass that sets the new
    /// one. An id with no button leaves none marked but is still kept as the choice.
    /// </summary>
    private void Pick(string coreId)
    {
        _picked = coreId;
        foreach (var (id, button) in _picks)
            button.SetClass("is-picked", id == coreId);
    }
}
