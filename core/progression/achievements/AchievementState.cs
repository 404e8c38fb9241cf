/*
 * Tracks how many steps of each achievement have been claimed, in an array whose indexes match
 * AchievementRules.All. Claim pays the next step once Ready finds that the measure, read live from
 * the session, has reached its threshold. Load and WriteTo carry the counts to and from the saved
 * layout.
 */
namespace Zarvikon.Core;

/// <summary>How many steps of each achievement the player has claimed.</summary>
public sealed class AchievementState
{
    private readonly int[] _taken = new int[AchievementRules.All.Length];

    public event Action? Changed;

    public int Taken(int index) => Exists(index) ? _taken[index] : 0;

    public bool Finished(int index) => Exists(index) && _taken[index] >= AchievementRules.All[index].steps.Length;

    /// <summary>Whether the next unclaimed step has been reached.</summary>
    public bool Ready(GameSession session, int index)
    {
        // Finished must be ruled out first: its count equals the ladder's length and would index
        // past the last threshold below.
        if (!Exists(index) || Finished(index))
            return false;

        var achievement = AchievementRules.All[index];
        return AchievementRules.Value(session, achievement.kind) >= achievement.steps[_taken[index]];
    }

    public int Waiting(GameSession session) => Enumerable.Range(0, _taken.Length).Count(index => Ready(session, index));

    /// <summary>Pays one step, however many have been reached.</summary>
    public EconomyResult Claim(GameSession session, int index)
    {
        if (!Exists(index))
            return EconomyResult.NotFound;
        if (Finished(index))
            return EconomyResult.MaxLevel;
        if (!Ready(session, index))
            return EconomyResult.CountLimit;

        // The count before the increment is the step being paid: 0 gives 20 credits, 2 gives 60
        // credits and one signal.
        ChapterState.Give(session, AchievementRules.Reward(_taken[index]));
        _taken[index]++;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public void Load(BaseLayout? layout)
    {
        for (var index = 0; index < _taken.Length; index++)
        {
            // Entries missing from a shorter saved list load as 0.
            var saved = layout?.achTaken.ElementAtOrDefault(index) ?? 0;
            _taken[index] = Math.Clamp(saved, 0, AchievementRules.All[index].steps.Length);
        }
    }

    public void WriteTo(BaseLayout layout) => layout.achTaken = _taken.Any(steps => steps != 0) ? [.. _taken] : [];

    private bool Exists(int index) => index >= 0 && index < _taken.Length;
}
