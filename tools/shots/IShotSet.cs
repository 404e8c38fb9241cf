namespace Zarvikon.Tools;

/// <summary>A group of pictures of <c>./dev shots</c>, chosen by its type's name and taken once in each language.</summary>
internal interface IShotSet
{
    void Take(Shoot shoot);
}
