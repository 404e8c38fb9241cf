namespace Zarvikon.Game;

public sealed partial class BaseHud
{
    /// <summary>What can be open over the base. Exactly one is.</summary>
    public enum Sheet
    {
        /// <summary>The bare view of the base or the map.</summary>
        None,
        Build,
        Army,
        Research,
        Factory,
        Workshop,
        Battle,
        Report,
        Cores,
        Faction,
        Settings,
        Alliance,
        Events,
        Bag,
        Mail,
        Offers,
        Shop,
        Chat,

        /// <summary>Any panel of the world map.</summary>
        World,
        History,
        Profile,
        Chapters,
        Login,
        Campaign,
        Arena,
        Ranks,
        Achievements,
        Convoys,
        Companion,
        Commander,
        SeasonWorks,
        Vip,
    }
}
