namespace Zarvikon.Core;

/// <summary>An Arabic and an English text, resolved to the current language when it is shown.</summary>
public readonly struct LS(string ar, string en)
{
    public readonly string Ar = ar;
    public readonly string En = en;

    public static implicit operator string(LS text) => text.ToString();

    public override string ToString() => L.T(Ar, En);
}
