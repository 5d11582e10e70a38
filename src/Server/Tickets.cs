using Hollowmere.Server.Persistence;

namespace Hollowmere.Server;

/// <summary>Values that wait in memory, for a few minutes, for whoever was given their secret. Not safe between threads.</summary>
internal sealed class Tickets<T>(TimeProvider clock)
    where T : class
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    /// <summary>An expired ticket is remembered for a while, since its holder is told something else than a stranger.</summary>
    private static readonly TimeSpan Memory = TimeSpan.FromDays(1);

    private readonly Dictionary<string, (T Value, DateTimeOffset Issued)> _tickets = [];

    public string Issue(T value)
    {
        var now = clock.GetUtcNow();
        foreach (var (forgotten, _) in _tickets.Where(ticket => now - ticket.Value.Issued > Memory).ToList())
            _tickets.Remove(forgotten);

        var secret = Credential.NewSecret();
        _tickets[Credential.HashOf(secret)] = (value, now);
        return secret;
    }

    public (T Value, bool HasExpired)? Find(string secret) =>
        _tickets.TryGetValue(Credential.HashOf(secret), out var ticket)
            ? (ticket.Value, clock.GetUtcNow() - ticket.Issued > Lifetime)
            : null;

    public void Revoke(string secret) => _tickets.Remove(Credential.HashOf(secret));
}
