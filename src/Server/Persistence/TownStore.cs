using System.Text.Json;
using Hollowmere.Server.Towns;
using Microsoft.Data.Sqlite;

namespace Hollowmere.Server.Persistence;

/// <summary>
/// Loads and saves the players' towns. A live town holds more than its binary form does (the order of its slots, the dealer's
/// seed), and the client's draws depend on that. So a town is stored as what the client was given plus what happened since.
/// </summary>
internal sealed class TownStore(Database database, ServerContent content, int townsInMemory, Action<string> log)
{
    private readonly Dictionary<int, Town> _loaded = [];

    /// <summary>When each loaded town was last asked for, in a count of requests for towns.</summary>
    private readonly Dictionary<int, long> _lastUse = [];

    private long _uses;

    /// <summary>Names the configuration and the code under which a journal replays faithfully.</summary>
    private readonly string _rules = $"{content.Version}/{typeof(GameApi).Module.ModuleVersionId}";

    public Town this[int id] => Find(id) ?? throw new KeyNotFoundException($"There is no town {id}.");

    public int NextId => (int?)database.Number("SELECT max(id) + 1 FROM towns") ?? LocalServer.FirstUserId;

    public bool Exists(int id) => _loaded.ContainsKey(id) || database.Number("SELECT 1 FROM towns WHERE id = $1", id) is not null;

    public Town? Find(int id)
    {
        _lastUse[id] = ++_uses;
        if (_loaded.TryGetValue(id, out var town))
            return town;

        _lastUse.Remove(id);

        if (database.Text("SELECT ledger FROM towns WHERE id = $1", id) is not { } ledger)
            return null;

        try
        {
            town = _loaded[id] = Load(id, ledger);
            _lastUse[id] = _uses;
            return town;
        }
        catch (Exception error) when (error is not SqliteException)
        {
            throw new DamagedTownException(id, error);
        }
    }

    /// <summary>
    /// Reads every town, and writes one as a login's answer does: the first writing of a town costs some 100 ms of the runtime
    /// setting up the serializers' code, which the player would otherwise wait for after the splash.
    /// </summary>
    public void ReadAll()
    {
        foreach (var id in database.Rows(reader => reader.GetInt32(0), "SELECT id FROM towns"))
            Find(id);
        if (_loaded.Values.FirstOrDefault() is { } town)
            _ = Wire.Write(town.Profile, content.Dictionary);
    }

    public void Add(UserProfile profile, bool isClaimed)
    {
        var ledger = JsonSerializer.Serialize(new Ledger(), StoredJson.Default.Ledger);
        database.Execute(
            "INSERT INTO towns VALUES ($1, $2, $3, $4, $5)", profile.Id, isClaimed, profile.Level, profile.Wings, ledger);
        WriteSnapshot(profile.Id, Wire.Write(profile, content.Dictionary));
    }

    /// <summary>Takes a town that was put here ready-made and has no player yet.</summary>
    public int? ClaimWaitingTown() =>
        (int?)database.Number("UPDATE towns SET claimed = 1 WHERE id = (SELECT min(id) FROM towns WHERE NOT claimed) RETURNING id");

    public List<int> NearestInLevel(int level, int count) =>
        database.Rows(row => row.GetInt32(0), "SELECT id FROM towns ORDER BY abs(level - $1), id LIMIT $2", level, count);

    public List<int> RichestInWings(int count) =>
        database.Rows(row => row.GetInt32(0), "SELECT id FROM towns WHERE wings > 0 ORDER BY wings DESC, id LIMIT $1", count);

    /// <returns>The towns that had changed.</returns>
    public List<Town> SaveChanges()
    {
        var changed = _loaded.Values.Where(town => town.HasUnsavedChanges).ToList();
        changed.ForEach(Save);
        return changed;
    }

    /// <summary>Keeps the accepted changes and forgets whatever else happened to the live town.</summary>
    public Town Reload(Town town)
    {
        Save(town);
        _loaded.Remove(town.Id);
        _lastUse.Remove(town.Id);
        return this[town.Id];
    }

    public void UnloadAll()
    {
        _loaded.Clear();
        _lastUse.Clear();
    }

    /// <summary>
    /// Puts away the towns used longest ago, beyond the number kept in memory. Meant for the end of a transaction, once every
    /// change has been saved. A live town is its snapshot with its journal replayed (its time moves only with a change or a
    /// hand-out), so the town read again later is the same, down to what its binary form leaves out.
    /// </summary>
    public void PutAwayIdleTowns()
    {
        if (_loaded.Count <= townsInMemory)
            return;

        foreach (var id in _lastUse.OrderBy(use => use.Value).Take(_loaded.Count - townsInMemory).Select(use => use.Key).ToList())
        {
            var town = _loaded[id];
            Save(town);
            WriteCheckpoint(town);
            _loaded.Remove(id);
            _lastUse.Remove(id);
        }
    }

    public void WriteCheckpoints()
    {
        foreach (var town in _loaded.Values)
            WriteCheckpoint(town);
    }

    /// <summary>What is used in place of the journal after the rules have changed.</summary>
    private void WriteCheckpoint(Town town)
    {
        if (town.JournalLength == 0)
            return;

        var profile = Wire.Write(town.Profile, content.Dictionary);
        database.Execute("REPLACE INTO checkpoints VALUES ($1, $2, $3)", town.Id, town.JournalLength, profile);
    }

    private static TownChange ReadChange(string json) => JsonSerializer.Deserialize(json, StoredJson.Default.TownChange)!;

    private Town Load(int id, string ledger)
    {
        var rulesChanged = database.Text("SELECT rules FROM snapshots WHERE town = $1", id) != _rules;
        var (lastEntry, profile) = (rulesChanged ? ReadCheckpoint(id) : null) ?? (0, ReadSnapshot(id));
        var town = new Town(profile, content.Dictionary, JsonSerializer.Deserialize(ledger, StoredJson.Default.Ledger)!);

        foreach (var entry in ReadJournal(id, lastEntry))
        {
            if (town.Replay(entry) is { IsOk: false } refusal)
                log($"Town {id}: the rules no longer accept change {entry.Number}. {refusal}");
        }

        if (rulesChanged)
            town.TakeSnapshot();
        return town;
    }

    private byte[] ReadSnapshot(int id) =>
        database.Bytes("SELECT profile FROM snapshots WHERE town = $1", id)
        ?? throw new InvalidDataException($"Town {id} has no snapshot.");

    private (int LastEntry, byte[] Profile)? ReadCheckpoint(int id) => database
        .Rows<(int, byte[])?>(
            row => (row.GetInt32(0), (byte[])row[1]), "SELECT entry, profile FROM checkpoints WHERE town = $1", id)
        .SingleOrDefault();

    private List<JournalEntry> ReadJournal(int id, int after) => database.Rows(
        row => new JournalEntry(row.GetInt32(0), row.GetInt32(1), ReadChange(row.GetString(2))),
        "SELECT entry, time, change FROM journal WHERE town = $1 AND entry > $2 ORDER BY entry",
        id,
        after);

    private void Save(Town town)
    {
        var (snapshot, entries) = town.TakeUnsavedChanges();
        if (snapshot is not null)
            WriteSnapshot(town.Id, snapshot);

        foreach (var entry in entries)
        {
            var change = JsonSerializer.Serialize(entry.Change, StoredJson.Default.TownChange);
            database.Execute("INSERT INTO journal VALUES ($1, $2, $3, $4)", town.Id, entry.Number, entry.Time, change);
        }

        database.Execute(
            "UPDATE towns SET level = $2, wings = $3, ledger = $4 WHERE id = $1",
            town.Id,
            town.Profile.Level,
            town.Profile.Wings,
            JsonSerializer.Serialize(town.Ledger, StoredJson.Default.Ledger));
    }

    private void WriteSnapshot(int id, byte[] profile)
    {
        database.Execute("REPLACE INTO snapshots VALUES ($1, $2, $3)", id, _rules, profile);
        database.Execute("DELETE FROM journal WHERE town = $1", id);
        database.Execute("DELETE FROM checkpoints WHERE town = $1", id);
    }
}

internal sealed class DamagedTownException(int id, Exception cause)
    : Exception($"The saved town {id} cannot be read. It was left as it is.", cause);
