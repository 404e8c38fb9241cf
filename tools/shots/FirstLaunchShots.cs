namespace Zarvikon.Tools;

/// <summary>What a new player sees first.</summary>
internal sealed class FirstLaunchShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        using var game = shoot.Start();
        shoot.Save(game, "first-launch");
    }
}
