/*
 * Maps device ids, tokens and transfer codes to account ids in SQL tables, and reads the bans.
 * Callers pass plain secrets; each is put through the same hash when written and when looked up,
 * so equal input finds its row. A sign-in looks up the device and then calls Bind, while redeeming
 * a code releases the device's former account and clears the code before binding.
 */
namespace Zarvikon.Server;

/// <summary>Who may play as whom. Device ids, tokens and codes go no further than here except as hashes.</summary>
internal sealed class AccountTable(Storage storage)
{
    /// <returns>The new player's id, which nobody has had before.</returns>
    public long Add()
    {
        // The id is read back from this insert, so no other insert may come between the two
        // statements.
        storage.Execute("INSERT INTO accounts DEFAULT VALUES");
        return storage.Query("SELECT last_insert_rowid()", row => row.GetInt64(0))[0];
    }

    public void Remove(long id)
    {
        storage.Execute("DELETE FROM accounts WHERE id = $1", id);
        storage.Execute("DELETE FROM bans WHERE player = $1", id);
    }

    public long? ByDevice(string deviceId) => One("SELECT id FROM accounts WHERE device = $1", Secrets.Hash(deviceId));

    public long? ByToken(string token) => One("SELECT id FROM accounts WHERE token = $1", Secrets.Hash(token));

    /// <summary>
    /// The expiry is exclusive: a code with code_expires 1000 is found at 999 but not at 1000.
    /// </summary>
    public long? ByCode(string code, long now) =>
        One("SELECT id FROM accounts WHERE code = $1 AND code_expires > $2", Secrets.Hash(code), now);

    public void Bind(long id, string deviceId, string token) =>
        storage.Execute(
            "UPDATE accounts SET device = $2, token = $3 WHERE id = $1",
            id,
            Secrets.Hash(deviceId),
            Secrets.Hash(token)
        );

    /// <summary>
    /// NULL equals no hash, so neither lookup finds the account afterwards; its transfer code is
    /// left in place.
    /// </summary>
    public void Release(long id) =>
        storage.Execute("UPDATE accounts SET device = NULL, token = NULL WHERE id = $1", id);

    /// <summary>
    /// An account holds one code, so a new one replaces the last.
    /// </summary>
    public void SetCode(long id, string code, long expires) =>
        storage.Execute(
            "UPDATE accounts SET code = $2, code_expires = $3 WHERE id = $1",
            id,
            Secrets.Hash(code),
            expires
        );

    public void ClearCode(long id) => storage.Execute("UPDATE accounts SET code = NULL WHERE id = $1", id);

    /// <summary>
    /// The bans in force, by player. They are read each time, as the server's keeper writes them by hand.
    /// </summary>
    public Dictionary<long, BannedMessage> Bans(long now) =>
        storage
            .Query(
                "SELECT player, until, reason FROM bans WHERE until <= 0 OR until > $1",
                row =>
                    KeyValuePair.Create(
                        row.GetInt64(0),
                        new BannedMessage
                        {
                            now = now,
                            until = row.GetInt64(1),
                            reason = row.GetString(2),
                        }
                    ),
                now
            )
            .ToDictionary();

    /// <summary>
    /// The pattern matches exactly one row; none, or several, gives null.
    /// </summary>
    private long? One(string sql, params ReadOnlySpan<object> arguments) =>
        storage.Query(sql, row => row.GetInt64(0), arguments) is [var id] ? id : null;
}
