using Microsoft.Data.Sqlite;

namespace Hollowmere.Server.Persistence;

/// <summary>All that the server remembers. Its members may be used only inside <see cref="Transact{T}"/>.</summary>
internal sealed class Store(Database database, ServerContent content, int townsInMemory, Action<string> log) : IDisposable
{
    // One request at a time: a request may change two towns, and takes well under a millisecond.
    private readonly Lock _turn = new();

    public TownStore Towns { get; } = new(database, content, townsInMemory, log);

    public Credentials Credentials { get; } = new(database);

    public Receipts Receipts { get; } = new(database);

    public RatingTables Ratings { get; } = new(database);

    public AccountTable Accounts { get; } = new(database);

    /// <summary>Commits all that <paramref name="work"/> changed or, if it throws, nothing.</summary>
    /// <param name="committed">Runs after the commit and before the next transaction.</param>
    public T Transact<T>(Func<T> work, Action? committed = null)
    {
        using var turn = _turn.EnterScope();
        T result;
        try
        {
            database.Execute("BEGIN");
            result = work();
            foreach (var town in Towns.SaveChanges())
                Ratings.SavePoints(town.Profile);
            Towns.PutAwayIdleTowns();
            database.Execute("COMMIT");
        }
        catch
        {
            Towns.UnloadAll();
            database.RollBack();
            throw;
        }

        committed?.Invoke();
        return result;
    }

    public void Transact(Action work) => Transact(() =>
    {
        work();
        return true;
    });

    /// <summary>Counts from 1.</summary>
    public int NextNumber(string counter) => (int)database.Number(
        "INSERT INTO counters VALUES ($1, 1) ON CONFLICT DO UPDATE SET value = value + 1 RETURNING value", counter)!;

    public void Dispose()
    {
        using var turn = _turn.EnterScope();
        try
        {
            Transact(Towns.WriteCheckpoints);
        }
        catch (SqliteException error)
        {
            log($"No checkpoint was written; the journal still holds every change. {error.Message}");
        }

        database.Dispose();
    }
}
