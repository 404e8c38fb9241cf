/*
 * Each call to TellRich gathers the nodes that are rich now, keeps those in vision and toasts the
 * first one not yet told. A spell is known by its node and the moment it ends, so a node that
 * turns rich again later counts as new.
 */
namespace Zarvikon.Game;

/// <summary>Tells of the rich nodes within the base's vision: one at a time, and each rich spell once.</summary>
internal sealed class RichNodeNews(WorldService world, HudContext context)
{
    private readonly List<Site> _richNow = [];
    private readonly HashSet<(int Node, long Until)> _richTold = [];

    public void TellRich()
    {
        long now = GameClock.Now;
        world.Map.RichNodes(now, _richNow);
        foreach (var node in _richNow.Where(world.IsInVision))
        {
            long until = world.Map.RichUntil(node, now);
            // Add returns false for a spell already told, and the loop tries the next node; the
            // return below leaves further new ones to later calls.
            if (!_richTold.Add((node.Id, until)))
                continue;
            context.Toast(Describe(node, until - now), true);
            return;
        }
    }

    private string Describe(Site node, long secondsLeft)
    {
        string resource = EconomyText.Name(node.Resource);
        string cell = SiteText.Cell(node.X, node.Y);
        string factor = WorldText.RichFactor(world.Rules);
        string left = EconomyText.Duration(secondsLeft);
        return L.T(
            $"عقدة {resource} غنية قرب قاعدتك ({cell}) · {factor} الكمية لمدة {left}",
            $"Rich {resource} node near your base ({cell}) · {factor} amount for {left}"
        );
    }
}
