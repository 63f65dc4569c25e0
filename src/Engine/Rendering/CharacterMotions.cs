/*
 * Maps free-form state names to motions by testing for substrings in a fixed order, ignoring case,
 * so the first group that matches decides and an empty or unmatched name gives Idle.
 */
namespace Holdout.Engine;

/// <summary>Picks the motion for an animator state from words in its name ("Run", "Attack01", "Die", ...).</summary>
public static class CharacterMotions
{
    public static CharacterMotion FromStateName(string? stateName)
    {
        if (string.IsNullOrEmpty(stateName)) return CharacterMotion.Idle;
        if (Has(stateName, "death") || Has(stateName, "die") || Has(stateName, "dead")) return CharacterMotion.Death;
        if (Has(stateName, "victory") || Has(stateName, "win") || Has(stateName, "dance") || Has(stateName, "cheer")) return CharacterMotion.Victory;
        if (Has(stateName, "impact") || Has(stateName, "flinch")) return CharacterMotion.Impact;
        // Tested before the movement words, so a name holding both kinds, such as "RunAttack",
        // gives Attack rather than Run.
        if (Has(stateName, "attack") || Has(stateName, "shoot") || Has(stateName, "punch") || Has(stateName, "swing") || Has(stateName, "strike"))
            return CharacterMotion.Attack;
        if (Has(stateName, "run") || Has(stateName, "walk") || Has(stateName, "move") || Has(stateName, "chase")) return CharacterMotion.Run;
        return CharacterMotion.Idle;
    }

    private static bool Has(string name, string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);
}
