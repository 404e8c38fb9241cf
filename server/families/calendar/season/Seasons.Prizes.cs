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
        // The level as the crowd has it: a game that is put away is not taken out for it.
        if (kind is not null)
            _prizes[player.Id] = new Prize { kind = kind, claims = Enter(player.CoreLevel, ending.Time) };
    }

    /// <summary>
    /// Those who hold a prize or may earn one, in the order of their ids: the rest of a world's crowd has none to
    /// lose or win, and going through it all would hold up everybody at the season's end.
    /// </summary>
    private IEnumerable<Player> MayHavePrizes()
    {
        var alliances = _heart.Value.tenures.Select(tenure => tenure.alliance).Append(Crown.allianceId);
        var members = alliances.Distinct().SelectMany(id => Alliances.Peek(id)?.members ?? []);
        HashSet<long> ids = [.. _prizes.Ids, .. _heart.Value.fighters, .. members.Select(member => member.playerId)];
        return PlayersOf(ids.Order());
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
