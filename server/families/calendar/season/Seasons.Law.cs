namespace Zarvikon.Server;

// The crowned leader sets one law for everybody until the next season's end; if they do not, the first applies.
public sealed partial class Seasons
{
    private bool AwaitsLaw => Crown is { allianceId: not 0, law: "" } && Season.laws.Count > 0;
    private long ChoiceEnds => Crown.endedAt + Season.lawChoiceSeconds;

    public override IEnumerable<Duty> Duties()
    {
        if (AwaitsLaw)
            yield return new Duty(ChoiceEnds, () => Enact(Season.DefaultLaw, by: null));
        if (_prizes.Any())
            yield return new Duty(ClaimsEnd, ClosePrizes);
    }

    public override void OnJoined(Player player) => ApplyLaw(player);

    private OpResult ChooseLaw(Player player, ClientMessage ask)
    {
        if (!IsCrowned(player))
            return OpResult.Refused("season_not_owner");
        if (!LeadsTheCrowned(player))
            return OpResult.Refused("season_leader");
        if (!AwaitsLaw)
            return OpResult.Refused("season_chosen");
        if (Season.Law(ask.name) is not { } law)
            return OpResult.Refused("bad");

        Enact(law.id, player);
        return OpResult.Done;
    }

    private void Enact(string law, Player? by)
    {
        Crown.law = law;
        if (Alliances.Find(Crown.allianceId) is { } crowned)
            Alliances.Log(crowned, AllianceLogKinds.SeasonLaw, by, detail: law);
        foreach (var player in Realm.Players)
            ApplyLaw(player);
        Push(Realm.Players);
    }

    private void ApplyLaw(Player player)
    {
        if (player.Session.Law.Id != Crown.law)
            player.Order(new GameCommand { kind = CommandKind.SeasonLaw, typeId = Crown.law });
    }
}
