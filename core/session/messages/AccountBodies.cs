namespace Zarvikon.Core;

/// <summary>Body of "/auth/guest".</summary>
public sealed class GuestLogin
{
    public string deviceId = "";
}

/// <summary>Answer of "/auth/guest" and "/auth/redeem".</summary>
public sealed class GuestSession
{
    public long playerId;
    public string token = "";
}

/// <summary>Body of "/auth/transfer".</summary>
public sealed class TransferAsk
{
    public string token = "";
}

/// <summary>Answer of "/auth/transfer": the code to type on the other device, and when it stops working.</summary>
public sealed class TransferCode
{
    public string code = "";
    public long expires;
}

/// <summary>Body of "/auth/redeem".</summary>
public sealed class TransferRedeem
{
    public string deviceId = "";
    public string code = "";
}

/// <summary>Body of "/auth/delete".</summary>
public sealed class DeleteAccountAsk
{
    /// <summary>What <see cref="confirm"/> must say.</summary>
    public const string Word = "delete";

    public string token = "";
    public string confirm = "";
}
