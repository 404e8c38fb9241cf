namespace Zarvikon.Game;

/// <summary>Makes gains visible: texts that float up, and icons that fly into the wallet. Points are on the panel.</summary>
internal sealed class GainEffects(Element markersLayer, Element flyLayer, WalletView wallet)
{
    private const int FlyersAtOnce = 5;
    private const int FlyersWithLowEffects = 2;
    private const float SecondsBetweenFlyers = 0.06f;
    private const float PulseScale = 1.12f;
    private const int PulseMilliseconds = 110;

    private readonly List<Gain> _gains = [];
    private readonly List<Flyer> _flyers = [];
    private Action? _afterFlights;

    /// <summary>Runs once every icon in flight has landed, or at once when none is flying.</summary>
    public void AfterFlights(Action work)
    {
        if (_flyers.Count == 0)
            work();
        else
            _afterFlights += work;
    }

    public void SpawnGain(string text, string colorClass, Vector2 at)
    {
        var label = HudKit.Number(text, "gain", "text", colorClass).AddTo(markersLayer);
        _gains.Add(Gain.OverBuilding(label, at));
    }

    /// <summary>Icons from the base into the wallet. They pass under the frame, as everything on the base does.</summary>
    public void SpawnFlyersFromBase(ResourceType resource, Vector2 from) => Spawn(resource, from, markersLayer, null);

    /// <summary>Icons over everything into the wallet.</summary>
    /// <param name="amount">A text to show under the chip when the first icon arrives.</param>
    public void SpawnFlyers(ResourceType resource, Vector2 from, string? amount = null) =>
        Spawn(resource, from, flyLayer, amount);

    private void Spawn(ResourceType resource, Vector2 from, Element layer, string? amount)
    {
        if (wallet.FlyTarget(resource) is not { } chip || !layer.IsAttached)
            return;
        int count = FxKit.Low ? FlyersWithLowEffects : FlyersAtOnce;
        for (int index = 0; index < count; index++)
        {
            var icon = resource == ResourceType.Credits ? HudKit.Icon("gem", "res-icon") : HudKit.Dot(resource);
            float delay = index * SecondsBetweenFlyers;
            _flyers.Add(new Flyer(icon.AddTo(layer), from, chip, delay) { Amount = index == 0 ? amount : null });
        }
    }

    public void UpdateFlyers(float seconds)
    {
        for (int index = _flyers.Count - 1; index >= 0; index--)
        {
            var flyer = _flyers[index];
            // A chip or a layer that has left the screen takes nothing more in.
            bool onScreen = flyer.Target.IsAttached && flyer.IsAttached;
            if (onScreen && flyer.Advance(seconds))
                continue;
            if (onScreen)
                Land(flyer);
            else
                flyer.Drop();
            _flyers.RemoveAt(index);
        }
        for (int index = _gains.Count - 1; index >= 0; index--)
        {
            if (!_gains[index].Advance(seconds))
                _gains.RemoveAt(index);
        }
        if (_flyers.Count == 0 && _afterFlights is { } landed)
        {
            _afterFlights = null;
            landed();
        }
    }

    private static void Pulse(Element chip)
    {
        chip.Style.Scale = PulseScale;
        chip.After(PulseMilliseconds, () => chip.Style.Scale = null);
    }

    private void Land(Flyer flyer)
    {
        Pulse(flyer.Target);
        GameAudio.Play("collect_land");
        if (flyer.Amount is { } amount)
            _gains.Add(Gain.ChipGain(HudKit.Number(amount, "st-chip-gain").AddTo(flyLayer), flyer.Target.WorldBounds));
    }
}
