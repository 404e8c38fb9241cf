namespace Zarvikon.Game;

/// <summary>The words for the radar's targets.</summary>
public static partial class RadarText
{
    public static string Name(RadarKind kind) =>
        kind switch
        {
            RadarKind.Nest => L.T("عش صدأ صغير", "Small Rust nest"),
            RadarKind.Wreck => L.T("حطام روبوت", "Robot wreck"),
            RadarKind.Signal => L.T("إشارة مشفّرة", "Encrypted Signal"),
            _ => L.T("قافلة عالقة", "Stranded convoy"),
        };
}
