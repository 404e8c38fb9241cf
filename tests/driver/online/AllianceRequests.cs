/*
 * Builds the operation messages for founding or joining an alliance; t and seq stay unset here,
 * because TestClient.Op fills them in before sending.
 */
using Zarvikon.Core;

namespace Zarvikon.Driver;

/// <summary>The requests that put players into alliances.</summary>
public static class AllianceRequests
{
    public static ClientMessage Founding(string name, string tag) =>
        new()
        {
            op = AllianceOps.Create,
            name = name,
            tag = tag,
        };

    public static ClientMessage Joining(int allianceId) => new() { op = AllianceOps.Join, id = allianceId };
}
