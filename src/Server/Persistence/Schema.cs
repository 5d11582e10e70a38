/*
 * Holds the SQL that Database.Prepare runs at each opening, once its checks have passed, to create
 * missing tables and stamp the file with the version.
 */
namespace Hollowmere.Server.Persistence;

internal static class Schema
{
    /// <summary>
    /// Stored as user_version. Prepare refuses a file with a higher number, and takes 0 in a file
    /// that should have tables as damage. Raising it alters no existing table, because IF NOT
    /// EXISTS skips those.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// One transaction, so the tables and the version number appear together or not at all. The
    /// inserts elsewhere name no columns, so the order and number of columns here must match their
    /// values.
    /// </summary>
    public static readonly string Script = $"""
        BEGIN;

        -- A town is its snapshot, as last handed to the player, and the journal of changes since.
        -- The checkpoint is its state at a clean stop, used only if the rules that wrote the journal are gone.
        CREATE TABLE IF NOT EXISTS towns (
            id INTEGER PRIMARY KEY, claimed INTEGER NOT NULL, level INTEGER NOT NULL, wings INTEGER NOT NULL, ledger TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS snapshots (town INTEGER PRIMARY KEY, rules TEXT NOT NULL, profile BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS checkpoints (town INTEGER PRIMARY KEY, entry INTEGER NOT NULL, profile BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS journal (
            town INTEGER, entry INTEGER, time INTEGER NOT NULL, change TEXT NOT NULL, PRIMARY KEY (town, entry)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS receipts (
            town INTEGER, number INTEGER, request BLOB NOT NULL, reply BLOB NOT NULL, PRIMARY KEY (town, number));

        CREATE TABLE IF NOT EXISTS credentials (
            kind TEXT, hash TEXT, owner INTEGER NOT NULL, PRIMARY KEY (kind, hash)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS accounts (id INTEGER PRIMARY KEY, email TEXT UNIQUE);
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS rating_groups (
            id INTEGER PRIMARY KEY, period INTEGER NOT NULL, level_group INTEGER NOT NULL, end_time INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS rating_points (
            rating_group INTEGER, town INTEGER, points INTEGER NOT NULL, PRIMARY KEY (rating_group, town)) WITHOUT ROWID;

        PRAGMA user_version = {Version};
        COMMIT;
        """;
}
