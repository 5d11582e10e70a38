namespace Hollowmere.Server;

/// <summary>
/// What one player or one address may ask of the server. The defaults are far above what anyone playing meets, and keep a
/// script from filling the server's memory, a mailbox or the time that guessing a sign-in code takes.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>The towns kept live in memory; those used longest ago are put away first. Every other town waits on disk.</summary>
    public int TownsInMemory { get; init; } = 64;

    /// <summary>New towns that devices from one address may found.</summary>
    public Allowance TownsFoundedPerAddress { get; init; } = new(100, TimeSpan.FromHours(1));

    /// <summary>Mails that one player may send.</summary>
    public Allowance MailsPerSender { get; init; } = new(30, TimeSpan.FromHours(1));

    /// <summary>Sign-ins by code that one address may start, counted both for the mail address and for the network address.</summary>
    public Allowance SignInsPerAddress { get; init; } = new(10, TimeSpan.FromHours(1));

    /// <summary>
    /// Wrong codes for one mail address. At 20 an hour, a six-digit code takes about six years of guessing on average.
    /// </summary>
    public Allowance WrongCodesPerAddress { get; init; } = new(20, TimeSpan.FromHours(1));

    /// <summary>How long a notifier socket may stay open without authorizing.</summary>
    public TimeSpan NotifierAuthorizationTime { get; init; } = TimeSpan.FromSeconds(10);

    public int NotifierSockets { get; init; } = 1000;

    public int NotifierSocketsPerAddress { get; init; } = 100;
}

/// <summary>So many at once, given back evenly over the period.</summary>
public sealed record Allowance(int Count, TimeSpan Period);

/// <summary>What each key has left of an allowance. Not safe between threads.</summary>
internal sealed class Allowances<TKey>(Allowance allowance, TimeProvider clock)
    where TKey : notnull
{
    private readonly Dictionary<TKey, (double Left, DateTimeOffset Since)> _spent = [];
    private DateTimeOffset _lastSweep = clock.GetUtcNow();

    public bool Has(TKey key) => LeftOf(key, clock.GetUtcNow()) >= 1;

    /// <returns>False, taking nothing, if the key has spent its allowance.</returns>
    public bool TryTake(TKey key)
    {
        var now = clock.GetUtcNow();
        Sweep(now);
        var left = LeftOf(key, now);
        if (left < 1)
            return false;

        _spent[key] = (left - 1, now);
        return true;
    }

    private double LeftOf(TKey key, DateTimeOffset now) =>
        _spent.TryGetValue(key, out var spent) ? LeftOf(spent, now) : allowance.Count;

    private double LeftOf((double Left, DateTimeOffset Since) spent, DateTimeOffset now)
    {
        var elapsed = now - spent.Since;
        var returned = elapsed <= TimeSpan.Zero ? 0 : elapsed / allowance.Period * allowance.Count;
        return Math.Min(allowance.Count, spent.Left + returned);
    }

    /// <summary>Forgets the keys that have their whole allowance again, once a period, so that the cost is spread thin.</summary>
    private void Sweep(DateTimeOffset now)
    {
        if (now - _lastSweep < allowance.Period)
            return;

        _lastSweep = now;
        foreach (var key in _spent.Where(entry => LeftOf(entry.Value, now) >= allowance.Count).Select(entry => entry.Key).ToList())
            _spent.Remove(key);
    }
}

/// <summary>The allowances of the whole server. Used inside the store's transactions, one at a time.</summary>
internal sealed class Quotas(ServerLimits limits, TimeProvider clock)
{
    public ServerLimits Limits => limits;

    public Allowances<string> Founding { get; } = new(limits.TownsFoundedPerAddress, clock);

    public Allowances<int> Mail { get; } = new(limits.MailsPerSender, clock);

    public Allowances<string> SignIns { get; } = new(limits.SignInsPerAddress, clock);

    public Allowances<string> WrongCodes { get; } = new(limits.WrongCodesPerAddress, clock);
}
