/*
 * Damages one of the game's files at a time while the game is closed, restarts it and checks that
 * the server's base comes back. Each file is first cut in half, then, if its share is above zero,
 * spoiled in several repeatable ways.
 */
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class DamagedFileTests : LinkRig
{
    private const int Rounds = 3;

    [Theory]
    [InlineData(BaseSaveService.FileName, 0.05)]
    [InlineData("battles_1.json", 0.05)]
    [InlineData("server_rules.json", 0.001)]
    [InlineData(Preferences.FileName, 0)]
    [InlineData(KeyStore.FileName, 0)]
    [InlineData(KeyStore.IdentityFileName, 0)]
    public void A_file_that_is_cut_short_or_spoiled_never_costs_the_base(string file, double spoiledShare)
    {
        var game = Server.Play(Server.SignUp(GamePlan.Mid));
        // The battle and the cached rules are written first, so that their files exist to be
        // damaged.
        BattleHistory.Current.Add(Do(game, GameCommand.RustFight(sharePercent: 10, 1)).Report!, "Rust");
        ServerRulesCache.Save(RulesSync.Message(ShippedBalance.Hash, ShippedBalance.Json), out _);
        string path = game.App.Device.Files.PathOf(file);
        // Kept in memory so that each round damages the sound text, not what the round before left
        // behind.
        string sound = File.ReadAllText(path);

        StartOn(sound[..(sound.Length / 2)]);
        for (int seed = 0; seed < Rounds && spoiledShare > 0; seed++)
            StartOn(new Vandal(seed).Spoil(sound, spoiledShare));

        void StartOn(string damaged)
        {
            game.Restart(away: TimeSpan.FromSeconds(5), meanwhile: () => File.WriteAllText(path, damaged));
            // The screens run on a spoiled save until the server has replaced it.
            if (file == BaseSaveService.FileName)
                Array.ForEach(Enum.GetValues<Sheet>(), sheet => game.App.Invoke(() => game.Hud.OpenSheet(sheet)));
            Server.Settle();
            // Opening the history and a report puts whatever survived of the battles on screen,
            // where a half-read record would do harm.
            game.Do(() => game.Hud.OpenSheet(Sheet.History));
            if (BattleHistory.Current.Battles is [var battle, ..])
                game.Do(() => game.Hud.ShowReport(battle.report, simulated: false));

            Assert.Equal(GamePlan.Mid.CoreLevel, game.Session.Economy.CoreLevel);
        }
    }
}
