/*
 * Names the text languages; Arabic is zero, so L.Language starts there.
 */
namespace Zarvikon.Core;

public enum Lang
{
    Arabic,
    English,
}
