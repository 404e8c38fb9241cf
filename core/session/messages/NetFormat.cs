using System.Globalization;

namespace Zarvikon.Core;

public static class NetFormat
{
    /// <summary>A checksum as it travels in messages: 16 lower-case hexadecimal digits.</summary>
    public static string Sum(ulong sum) => sum.ToString("x16", CultureInfo.InvariantCulture);
}
