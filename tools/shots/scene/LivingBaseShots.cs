/*
 * Runs one full-base game through a chain of events and saves a close-up of each: repair, newly
 * trained units, patrol, cargo, defeat. The shots share that game, so each starts from the state
 * the previous ones left, camera distance included. Local functions look up the subject afresh,
 * and SaveAt points the camera at it before saving.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>A full base, and a close look at each thing that goes on in it.</summary>
internal sealed class LivingBaseShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        using var game = shoot.Start(FullBase.Setup);
        var root = game.App.Scene.Root;
        var scene = game.Controller;
        game.Skip(TimeSpan.FromHours(5));
        shoot.Save(game, "life-full-base", settleSeconds: 3);

        scene.Camera.Distance = scene.Camera.MinDistance;
        Do(GameCommand.Repair());
        // Waits on the live particle count instead of a fixed time, so the sparks are visible in
        // the shot.
        game.WaitUntil(() => root.Find("Base Life")?.Find("Weld Sparks") is Emitter { ParticleCount: > 8 });
        SaveAt(Center("workshop"), "life-wounded");

        Do(GameCommand.Train(Id("foundry"), tier: 1, count: 100));
        Do(GameCommand.FinishFactory(Id("foundry")));
        game.Pass(2);
        SaveAt(Center("foundry"), "life-yard-walk-out");

        // Records where each yard robot stands now; OnPatrol later counts a robot as patrolling
        // once it is over 2.5 units from here.
        var yards = root.All<Node>()
            .Where(node => node.Name is "Yard Drone" or "Yard Artillery")
            .ToDictionary(node => node, node => node.Position);
        game.WaitUntil(() => OnPatrol() is not null, withinSeconds: 300);
        SaveAt(OnPatrol()!.Position, "life-patrol");

        game.WaitUntil(() => Carrier() is not null, withinSeconds: 60);
        game.Pass(1);
        // The search runs again after the extra second, and the cargo may be gone by then, hence
        // the fallback to the vault.
        SaveAt(Carrier()?.WorldPosition ?? Center("vault"), "life-carrier");

        BaseLifeView.LastDefeatAt = GameClock.Now;
        game.Pass(5);
        scene.Camera.Distance = 30;
        SaveAt(Center("core"), "life-defeat-smoke");

        // Needs at least one building of the type in the base; otherwise the lookup fails here.
        int Id(string type) => scene.Session.State.Highest(type)!.id;
        Vector3 Center(string type) => scene.Views.Get(Id(type))!.WorldPosition;
        Node? OnPatrol() => yards.Keys.FirstOrDefault(robot => Vector3.Distance(robot.Position, yards[robot]) > 2.5f);
        Node? Carrier() => root.All<Node>().Find(node => node is { Name: "Cargo", Active: true });
        void Do(GameCommand command) => game.Do(() => scene.Actions.Do(command));

        void SaveAt(Vector3 focus, string name)
        {
            scene.Camera.LookAt(focus);
            shoot.Save(game, name, settleSeconds: 0.1);
        }
    }
}
