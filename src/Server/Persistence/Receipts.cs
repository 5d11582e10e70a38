using System.Security.Cryptography;

namespace Hollowmere.Server.Persistence;

/// <summary>
/// The answers to a player's latest batches. Batches are not numbered, and the client posts one again when its answer was lost,
/// so a repeat is known by its bytes.
/// </summary>
internal sealed class Receipts(Database database)
{
    private const int Kept = 16;

    public long LastNumber(int userId) => database.Number("SELECT max(number) FROM receipts WHERE town = $1", userId) ?? 0;

    /// <param name="seen">The last receipt that reached the client. The same bytes after that are a new batch.</param>
    public byte[]? FindReply(int userId, byte[] request, long seen) => database.Bytes(
        "SELECT reply FROM receipts WHERE town = $1 AND request = $2 AND number > $3", userId, SHA256.HashData(request), seen);

    public void Add(int userId, byte[] request, byte[] reply)
    {
        var number = LastNumber(userId) + 1;
        database.Execute("INSERT INTO receipts VALUES ($1, $2, $3, $4)", userId, number, SHA256.HashData(request), reply);
        database.Execute("DELETE FROM receipts WHERE town = $1 AND number <= $2", userId, number - Kept);
    }
}
