namespace Zarvikon.Server;

/// <summary>The name and the picture that other players know a player by.</summary>
public sealed class Profiles(Realm realm) : AllianceFamily(realm), IWarListener
{
    /// <summary>How a default name begins on an English screen.</summary>
    private const string EnglishDefault = "Commander ";

    private readonly ChatFilter _filter = ChatFilter.From(realm.Pack.alliance);

    /// <summary>
    /// How many hold each name, case aside, counted once and kept up as the cards are stored: a new name is looked up,
    /// not compared with every player's.
    /// </summary>
    private Dictionary<string, int>? _holders;

    /// <summary>Each player's name as <see cref="_holders"/> counts it.</summary>
    private readonly Dictionary<long, string> _heldBy = [];

    public override IEnumerable<Operation> Operations =>
        [new(ProfileOps.Name, Rename), new(ProfileOps.Avatar, ChangePicture)];

    /// <summary>The hero that others see: the chosen one, else the first of the formation, as on the player's HUD.</summary>
    public static string PictureOf(Player player) =>
        player.Shown.avatar is { Length: > 0 } chosen ? chosen : player.Digest.heroes.FirstOrDefault() ?? "";

    public override IEnumerable<object> Records(Player player) => [View(player)];

    /// <summary>The battle has been counted in everybody's record.</summary>
    public void OnBaseRaided(IReadOnlyList<Player> attackers, Player defender, bool won)
    {
        foreach (var player in attackers.Append(defender))
            player.Send(View(player));
    }

    private static ProfileMessage View(Player player)
    {
        var card = player.Card;
        return new ProfileMessage
        {
            name = card.name,
            avatar = card.avatar,
            renames = card.renames,
            renameCost = ProfileRules.CostAfter(card.renames),
            wins = card.wins,
            losses = card.losses,
            defends = card.defends,
        };
    }

    private OpResult Rename(Player player, ClientMessage ask)
    {
        var name = ProfileRules.Clean(ask.name);
        if (NameRefusal(player, name) is { } reason)
            return OpResult.Refused(reason);
        if (!TryCharge(player, ProfileRules.CostAfter(player.Card.renames)))
            return OpResult.Refused("no_credits");

        player.Card.name = name;
        player.Card.renames++;
        return Show(player);
    }

    private string? NameRefusal(Player player, string name)
    {
        if (ProfileRules.CheckName(name) is { } malformed)
            return malformed;
        if (name == player.Name)
            return "name_same";
        if (_filter.IsBlocked(name))
            return "name_bad";
        return IsTaken(name, player) ? "name_taken" : null;
    }

    /// <summary>Every default name is kept for the player whose id it holds, also for one who has yet to join.</summary>
    private bool IsTaken(string name, Player asker) =>
        ProfileRules.IsDefaultName(InArabic(name), out var owner)
            ? owner != asker.Id
            : Holders.GetValueOrDefault(name) > (IsHeldBy(asker.Id, name) ? 1 : 0);

    private bool IsHeldBy(long id, string name) =>
        _heldBy.TryGetValue(id, out var held) && StringComparer.OrdinalIgnoreCase.Equals(held, name);

    private Dictionary<string, int> Holders
    {
        get
        {
            if (_holders is not null)
                return _holders;

            _holders = new(StringComparer.OrdinalIgnoreCase);
            foreach (var player in Realm.Players)
                Hold(_holders, player.Id, player.Name);
            Realm.Cards.Stored += id => Hold(_holders, id, Realm.Cards.Peek(id)?.name);
            return _holders;
        }
    }

    /// <param name="name">The player's name as stored; null for one who is gone.</param>
    private void Hold(Dictionary<string, int> holders, long id, string? name)
    {
        if (_heldBy.TryGetValue(id, out var held))
        {
            if (held == name)
                return;
            if (--holders[held] == 0)
                holders.Remove(held);
            _heldBy.Remove(id);
        }
        if (name is null)
            return;
        _heldBy[id] = name;
        holders[name] = holders.GetValueOrDefault(name) + 1;
    }

    /// <summary>Spelled in English, a default name would pass for its owner's on every English screen.</summary>
    private static string InArabic(string name) =>
        name.StartsWith(EnglishDefault, StringComparison.OrdinalIgnoreCase)
            ? $"{ProfileRules.DefaultWord} {name[EnglishDefault.Length..]}"
            : name;

    /// <summary>A donation is the one order that only takes from the wallet.</summary>
    private static bool TryCharge(Player player, long credits)
    {
        var price = ResourceBundle.Of(ResourceType.Credits, credits);
        return price.IsZero || player.Order(new GameCommand { kind = CommandKind.AllianceDonate, bundle = price }).Ok;
    }

    private OpResult ChangePicture(Player player, ClientMessage ask)
    {
        if (ask.text.Length > 0 && !player.Session.Cores.Owns(ask.text))
            return OpResult.Refused("not_owned");

        player.Card.avatar = StarterCores.Renamed(ask.text);
        return Show(player);
    }

    private OpResult Show(Player player)
    {
        player.Send(View(player));
        Alliances.Publish(Alliances.Of(player));
        return OpResult.Done;
    }
}
