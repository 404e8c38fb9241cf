/*
 * Groups research nodes, so that ResearchLab can refuse a node while its branch is closed.
 */
namespace Zarvikon.Core;

public enum ResearchBranch
{
    Economy,
    Manufacturing,
    Combat,
    Defense,
    Field,
    Duel,
}
