namespace Zarvikon.Game;

/// <summary>The three figures that every robot and hero fights with.</summary>
public static class FighterText
{
    public static string Attack => L.T("الهجوم", "Attack");
    public static string Defense => L.T("الدفاع", "Defense");
    public static string Hull => L.T("الهيكل", "Hull");
}
