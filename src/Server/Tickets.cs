using Hollowmere.Server.Persistence;

namespace Hollowmere.Server;

/// <summary>Values that wait in memory, for a few minutes, for whoever was given their secret. Not safe between threads.</summary>
internal sealed class Tickets<T>(TimeProvider clock)
    where T : class
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    /// <summary>An expired ticket is remembered for a while, since its holder is told something else than a stranger.</summary>
    private static readonly TimeSpan Memory = TimeSpan.FromDays(1);

    /// <summary>
    /// Far more than the sign-ins that players have under way at once, and a few megabytes. Anyone may ask for tickets, as
    /// fast as the server answers.
    /// </summary>
    public const int Most = 10_000;

    private readonly Dictionary<string, (T Value, DateTimeOffset Issued)> _tickets = [];

    /// <summary>The tickets in the order of issue, so that the forgotten ones are found at the front.</summary>
    private readonly Queue<(string Hash, DateTimeOffset Issued)> _issued = [];

    public string Issue(T value)
    {
        var now = clock.GetUtcNow();
        while (_issued.TryPeek(out var oldest) && (now - oldest.Issued > Memory || _issued.Count >= Most))
            _tickets.Remove(_issued.Dequeue().Hash);

        var secret = Credential.NewSecret();
        var hash = Credential.HashOf(secret);
        _tickets[hash] = (value, now);
        _issued.Enqueue((hash, now));
        return secret;
    }

    /// <summary>The tickets remembered, expired ones too.</summary>
    public int Count => _tickets.Count;

    public (T Value, bool HasExpired)? Find(string secret) =>
        _tickets.TryGetValue(Credential.HashOf(secret), out var ticket)
            ? (ticket.Value, clock.GetUtcNow() - ticket.Issued > Lifetime)
            : null;

    public void Revoke(string secret) => _tickets.Remove(Credential.HashOf(secret));
}
