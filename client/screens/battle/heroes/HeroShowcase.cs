/*
 * Builds the top of a hero's page: the art, chips for rarity, role and faction, and a plate with
 * name, level and line. BuildDetail calls Build at each redraw, so the stage is set up again after
 * a command as well as on opening. Art prefers a live picture from HeroStage3D and falls back to a
 * still one.
 */
namespace Zarvikon.Game;

/// <summary>The top of a hero's page: the hero on its stage, with its name and what it is.</summary>
internal static class HeroShowcase
{
    public static Element Build(CoreRoster cores, CoreSpec hero)
    {
        bool owned = cores.Owns(hero.Id);
        return HudKit
            .Box("st-hero-stage", CoreText.RarityClass(hero.Rarity), owned ? null : "is-missing")
            .WithChildren(HudKit.Box("st-hero-stage__floor"), Art(hero.Id, owned), Chips(hero), Plate(cores, hero));
    }

    private static Element Art(string id, bool owned)
    {
        var art = HudKit.Box("st-hero-stage__art");
        // Both calls run at each Build, before it is known whether a live picture exists, so the
        // greeting does not depend on one.
        var live = HeroStage3D.Show(id);
        HeroVoice.Greet(id);
        if (live is not null)
        {
            // The live picture is wired to this very element, and returning here skips the still
            // picture and its breathing.
            art.Style.Picture = live;
            HeroStage3D.Wire(art, id);
            return art.WithClass("is-live");
        }

        // A picture filed under the hero's id comes first, and the portrait serves when there is
        // none. Only an owned hero breathes; a missing one stands still.
        art.Style.Picture = Picture.Find("Heroes/" + id) ?? ReportPanel.CorePortrait(id);
        if (owned)
            Motion.Breathe(art, grow: 0.018f, lift: 6, periodSeconds: 3.2f);
        return art;
    }

    private static Element Chips(CoreSpec hero) =>
        HudKit
            .Box("st-hero-stage__chips")
            .WithChildren(
                HudKit.Text(CoreText.Rarity(hero.Rarity), "st-hero-stage__chip", "is-rarity"),
                HudKit
                    .Box("st-hero-stage__chip", "is-role")
                    .WithChildren(
                        HudKit.Icon(CoresPanel.RoleIcon(hero.Role)),
                        HudKit.Text(CoreText.Role(hero.Role), "st-hero-stage__chip-text")
                    ),
                HudKit.Text(
                    CoreText.Faction(hero.Faction),
                    "st-hero-stage__chip",
                    CoreText.FactionClass(hero.Faction),
                    "text"
                )
            );

    private static Element Plate(CoreRoster cores, CoreSpec hero)
    {
        string level = cores.Owns(hero.Id)
            ? $"Lv {cores.Level(hero.Id)}   {CoreText.Stars(cores.Stars(hero.Id))}"
            : L.T("لم يُفعَّل بعد", "Not activated yet");
        string line = CoreText.Line(hero);
        // Do finds the level label by its class, st-hero-stage__level, to bounce it after a
        // command, so the name must change in both places.
        return HudKit
            .Box("st-hero-stage__plate")
            .WithChildren(
                HudKit.Text(CoreText.Name(hero), "st-hero-stage__name"),
                HudKit.Number(level, "st-hero-stage__level"),
                HudKit.Text(L.T($"«{line}»", $"“{line}”"), "st-hero-stage__line")
            );
    }
}
