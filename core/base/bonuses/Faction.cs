/*
 * Saves hold the chosen member's name, so renaming one orphans stored choices.
 */
namespace Zarvikon.Core;

public enum Faction
{
    Titan,
    Spectre,
    Arc,
}
