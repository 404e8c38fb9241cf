namespace Zarvikon.Core;

public sealed partial class CoreRoster
{
    // With the decode count these seed each draw, so that client and server draw alike.
    private const int DecodeKey = 7177;
    private const int DecodeSalt = 31337;

    /// <summary>Signals held; a decode uses one.</summary>
    public long Signals { get; private set; }

    /// <summary>Decodes since the last Legendary.</summary>
    public int SinceLegendary { get; private set; }

    public int DecodeCount { get; private set; }

    public ResourceBundle DecodeCost => ResourceBundle.Of(ResourceType.Data, Rules.DecodeData);

    public void AddSignals(long count)
    {
        if (count <= 0)
            return;

        Signals = Saturating.Add(Signals, count);
        Changed?.Invoke();
    }

    public EconomyResult CheckDecode() => Signals <= 0 ? EconomyResult.NoSignals : _economy.CheckCost(DecodeCost);

    /// <summary>Spends a signal and some data on the shards of one hero.</summary>
    public EconomyResult Decode(out DecodeResult? result)
    {
        result = null;
        var check = CheckDecode();
        if (check != EconomyResult.Ok)
            return check;

        _economy.Pay(DecodeCost);
        Signals--;
        SinceLegendary++;
        DecodeCount++;

        var random = new WorldMap.SplitMix(WorldMap.Hash(DecodeCount, DecodeKey, DecodeSalt));
        var guaranteed = SinceLegendary >= Rules.LegendaryPity;
        var rarity = guaranteed ? CoreRarity.Legendary : Roll(random.NextDouble());
        if (rarity == CoreRarity.Legendary)
            SinceLegendary = 0;

        var candidates = _specs.FindAll(spec => spec.Rarity == rarity) is [_, ..] ofRarity ? ofRarity : _specs;
        var drawn = candidates[random.Next(candidates.Count)];
        result = new DecodeResult(drawn, Rules.DecodeShards[(int)drawn.Rarity], guaranteed);
        AddShards(drawn.Id, result.Shards);
        return EconomyResult.Ok;
    }

    /// <summary>The rarity that a number from 0 up to 1 stands for.</summary>
    public CoreRarity Roll(double r)
    {
        double reached = 0;
        for (var rarity = 0; rarity < Rules.DecodeOdds.Length; rarity++)
        {
            reached += Rules.DecodeOdds[rarity];
            if (reached > r)
                return (CoreRarity)rarity;
        }
        return CoreRarity.Common;
    }
}
