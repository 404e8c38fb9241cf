namespace Zarvikon.Server;

// Each player gets the best one of the season's three rewards that they have earned when it ends.
public sealed partial class Seasons
{
    private const string RewardSource = "season";

    private readonly Documents<Prize> _prizes = realm.PlayerDocuments<Prize>("season_prize");

    private long ClaimsEnd => Crown.endedAt + Season.claimSeconds;

    private void AwardPrize(Player player, SeasonDate ending)
    {
        ClosePrize(player);
        var alliance = Alliances.IdOf(player);
        var kind =
            IsCrowned(player) ? SeasonRules.Crown
            : _heart.Value.tenures.Exists(tenure => tenure.alliance == alliance) ? SeasonRules.Held
            : _heart.Value.fighters.Contains(player.Id) ? SeasonRules.Fought
            : null;
        if (kind is not null)
            _prizes[player.Id] = new Prize { kind = kind, claims = Enter(player, ending.Time) };
    }

    private OpResult Claim(Player player, ClientMessage ask) =>
        _prizes.Find(player.Id) is { } prize
            ? Shown(player, prize.claims.Pay(player, TierOf(prize), RewardSource))
            : OpResult.Refused("not_found");

    private void ClosePrizes()
    {
        foreach (var player in PlayersOf(_prizes.Ids))
        {
            ClosePrize(player);
            Push(player);
        }
    }

    private void ClosePrize(Player player)
    {
        if (_prizes.Find(player.Id) is not { } prize)
            return;

        MailUnclaimed(player, MailTexts.SeasonName.Ar, [TierOf(prize)]);
        _prizes.Remove(player.Id);
    }

    private EventRewardView TierOf(Prize prize) =>
        prize.claims.Tier(0, prize.claims.Sized(Season.Reward(prize.kind) ?? new()), isEarned: true);

    private sealed class Prize
    {
        public string kind = "";
        public Claims claims = new();
    }
}
