/*
 * Puts a card on the given layer, offset from a point, with a row for each non-zero resource and
 * one for XP, and lets one animation drive it. AddRow records each label with its target in a
 * list, which Step reads to write the counted amounts and the opacity. The card removes itself
 * when the animation ends, so the caller gets no handle to it.
 */
namespace Zarvikon.Game;

/// <summary>Pops up over the claimed chest, counts its contents up from zero, and fades.</summary>
public static class ChestCard
{
    private const float CountSeconds = 0.7f;
    private const float StaySeconds = 2.6f;
    private const float FadeSeconds = 0.35f;
    private const float LifeSeconds = StaySeconds + FadeSeconds;

    private static readonly Vector2 CornerFromChest = new(-230, -380);

    public static void Show(Element? layer, Vector2 at, ResourceBundle got, long xp)
    {
        if (layer is null)
            return;
        var card = HudKit.Box("chest-card").AddTo(layer);
        card.Style.Left = at.X + CornerFromChest.X;
        card.Style.Top = at.Y + CornerFromChest.Y;
        card.Add(HudKit.Text(L.T("صندوق الغياب", "Away Chest"), "chest-card__title", "text"));

        List<(Label Value, long Target)> counts = [];
        foreach (var resource in EconomyText.NonZero(got))
            AddRow(HudKit.Dot(resource), got[resource], EconomyText.ColorClass(resource));
        if (xp > 0)
        {
            string note = L.T("خبرة لكل بطل في التشكيل", "XP for each hero in the formation");
            AddRow(HudKit.Icon("cores", "res-icon"), xp, null).Add(HudKit.Text(note, "chest-card__note", "text"));
        }

        Motion.Bounce(card, peak: 1.08f, milliseconds: 320);
        // Linear easing keeps share proportional to time, so share * LifeSeconds is the elapsed
        // seconds; Step applies its own curve to the count.
        card.Animate(LifeSeconds * 1000, Easing.Linear, share => Step(share * LifeSeconds), card.RemoveFromParent);

        Element AddRow(Element icon, long target, string? colorClass)
        {
            var value = HudKit.Number("+0", "chest-card__value", "text", colorClass);
            counts.Add((value, target));
            return HudKit.Box("chest-card__row").WithChildren(icon, value).AddTo(card);
        }

        void Step(float seconds)
        {
            // Min holds the count at its target once 0.7 s have passed.
            double counted = Easing.OutCubic(Math.Min(1, seconds / CountSeconds));
            foreach (var (value, target) in counts)
                value.Text = "+" + EconomyText.Short((long)Math.Round(counted * target));
            // The quotient stays above 1 until 2.6 s, so the clamp keeps the card opaque; at 2.775
            // s it is 0.5.
            card.Style.Opacity = Math.Clamp((LifeSeconds - seconds) / FadeSeconds, 0, 1);
        }
    }
}
