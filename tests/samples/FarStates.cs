namespace Zarvikon.Samples;

/// <summary>States that take months of play to reach.</summary>
public static class FarStates
{
    extension(GameSession session)
    {
        /// <summary>Brings an owned hero to the highest level, stars and skill.</summary>
        public GameSession PerfectHero(string id) =>
            session.EditHeroes(layout =>
            {
                var hero = layout.cores.Single(saved => saved.id == id);
                (hero.level, hero.stars) = (CoreRules.MaxLevel, CoreRules.MaxStars);
                hero.skill = session.Cores.Rules.MaxSkill;
            });

        /// <summary>Makes the next decode the one that must give a legendary hero.</summary>
        public GameSession ReachGuarantee() =>
            session.EditHeroes(layout => layout.sinceLegendary = session.Cores.Rules.LegendaryPity - 1);

        /// <summary>Counts stages as won, whether or not the army could win them.</summary>
        public void ClearCampaign(int stages)
        {
            var layout = new BaseLayout();
            session.Campaign.WriteTo(layout);
            layout.campaign = stages;
            session.Campaign.Load(layout);
        }

        private GameSession EditHeroes(Action<BaseLayout> edit)
        {
            var layout = new BaseLayout();
            session.Cores.WriteTo(layout);
            edit(layout);
            session.Cores.Load(layout);
            return session;
        }
    }
}
