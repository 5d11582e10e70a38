using Microsoft.Data.Sqlite;

namespace Hollowmere.Server.Persistence;

/// <summary>
/// The SQLite file of a data folder, held by one server at a time. Statements take their values as $1, $2 and so on.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "towns.db";

    private readonly FileStream? _folderLock;
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _statements = [];

    private Database(string path, FileStream? folderLock)
    {
        _folderLock = folderLock;
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
    }

    /// <param name="folder">Null for a database in memory.</param>
    /// <exception cref="ServerStartException">The folder is in use or unwritable, or the file is damaged.</exception>
    public static Database Open(string? folder)
    {
        var path = folder is null ? ":memory:" : Path.GetFullPath(Path.Join(folder, FileName));
        var folderLock = folder is null ? null : Lock(folder);
        Database? database = null;
        try
        {
            if (folder is not null && !File.Exists(path))
                Create(path);
            database = new Database(path, folderLock);
            database.Prepare(mayBeNew: folder is null);
            return database;
        }
        catch (Exception error)
        {
            ((IDisposable?)database ?? folderLock)?.Dispose();
            if (error is not (SqliteException or InvalidDataException))
                throw;

            throw new ServerStartException(
                $"The saved towns in {path} cannot be opened and were left as they are. {error.Message}", error);
        }
    }

    public void Execute(string sql, params ReadOnlySpan<object?> values) => Statement(sql, values).ExecuteNonQuery();

    /// <summary>The first column of the first row, or null if there is none.</summary>
    public long? Number(string sql, params ReadOnlySpan<object?> values) => Statement(sql, values).ExecuteScalar() as long?;

    /// <inheritdoc cref="Number"/>
    public string? Text(string sql, params ReadOnlySpan<object?> values) => Statement(sql, values).ExecuteScalar() as string;

    /// <inheritdoc cref="Number"/>
    public byte[]? Bytes(string sql, params ReadOnlySpan<object?> values) => Statement(sql, values).ExecuteScalar() as byte[];

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object?> values)
    {
        using var reader = Statement(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>Does nothing if SQLite has rolled back by itself, as it does when the disk is full.</summary>
    public void RollBack()
    {
        if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            Execute("ROLLBACK");
    }

    public void Dispose()
    {
        foreach (var statement in _statements.Values)
            statement.Dispose();

        _statements.Clear();
        _connection.Dispose();
        _folderLock?.Dispose();
    }

    private static FileStream Lock(string folder)
    {
        var path = Path.Join(folder, "towns.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new ServerStartException($"Another Hollowmere is using the data folder {folder}. Close it first.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The data folder {folder} cannot be written to. {error.Message}", error);
        }
    }

    /// <summary>
    /// Writes the tables under another name first, so that a file by this name always had them: SQLite takes an emptied file
    /// for a new one, and a town that nothing leads to is worse than a start that says why it stopped.
    /// </summary>
    private static void Create(string path)
    {
        var building = path + ".new";
        foreach (var leftover in new[] { building, building + "-wal", building + "-shm" })
            File.Delete(leftover);

        using (var database = new Database(building, folderLock: null))
            database.Prepare(mayBeNew: true);
        File.Move(building, path);
    }

    private void Prepare(bool mayBeNew)
    {
        _connection.Open();
        if (Text("PRAGMA quick_check") != "ok")
            throw new InvalidDataException("The file is damaged.");

        var version = Number("PRAGMA user_version");
        if (version > Schema.Version)
            throw new InvalidDataException("A newer version of the game wrote it.");
        if (version == 0 && !mayBeNew)
            throw new InvalidDataException("The file is damaged: its tables are gone.");

        // A commit survives the death of the process. A power cut may cost the last few, but never the file.
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        Execute(Schema.Script);
    }

    private SqliteCommand Statement(string sql, ReadOnlySpan<object?> values)
    {
        if (!_statements.TryGetValue(sql, out var statement))
            statement = _statements[sql] = new SqliteCommand(sql, _connection);

        statement.Parameters.Clear();
        foreach (var value in values)
            statement.Parameters.AddWithValue($"${statement.Parameters.Count + 1}", value ?? DBNull.Value);
        return statement;
    }
}
