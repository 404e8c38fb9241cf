namespace Zarvikon.Game;

// The server's balance numbers. They are worth one reload; if they still differ then, the game plays on.
public sealed partial class ServerLink
{
    private bool _rulesSent;
    private bool _rulesChanged;
    private bool _reloadedForRules;

    private void OnRules(string text)
    {
        if (!ServerRulesCache.Save(text, out var rules))
        {
            Log.Warning("[ZARVIK] The server sent rules that could not be read; playing on with this app's numbers.");
            return;
        }

        Log.Info($"[ZARVIK] The server's numbers ({rules.hash}) are kept on the phone.");
        _rulesSent = true;
        if (_game is null || rules.hash == _game.RulesHash)
            return;

        if (_reloadedForRules)
            Log.Error("[ZARVIK] The server's numbers did not take; playing on with this app's numbers.");
        else
            _rulesChanged = _reloadedForRules = true;
    }

    /// <summary>Ends a hello's exchange, and says whether it brought numbers to reload on.</summary>
    private bool TakeRulesChange()
    {
        var changed = _rulesChanged;
        _rulesChanged = false;
        _reloadedForRules &= _rulesSent;
        return changed;
    }
}
