/*
 * Maps a (kind, id) pair to JSON text over one connection that stays open for the object's life.
 * The constructor makes the table, Put and Delete change single rows, and LoadAll reads a whole
 * kind back. Batch runs a callback between BEGIN and COMMIT, and the Puts inside it join that
 * transaction because they share the connection.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tessaro.Server.Data;

/// <summary>
/// Records kept as JSON documents in one SQLite table, written through on every change so that whatever the server
/// has answered survives a restart. Every call runs under the caller's lock.
/// </summary>
public sealed class DocumentStore : IDisposable
{
    private readonly SqliteConnection connection;

    public DocumentStore(string? folder)
    {
        // With no folder the database lives only as long as this connection; otherwise the folder
        // is created if absent.
        var source = folder is null
            ? ":memory:"
            : Path.Combine(Directory.CreateDirectory(folder).FullName, "server.db");
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source }.ToString());
        connection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute(
            "CREATE TABLE IF NOT EXISTS docs (kind TEXT NOT NULL, id TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (kind, id));"
        );
    }

    public void Put<T>(string kind, string id, T record)
    {
        using var command = connection.CreateCommand();
        // An existing key keeps its rowid and only its json changes, so LoadAll's order is that of
        // first insertion, not of last update.
        command.CommandText =
            "INSERT INTO docs (kind, id, json) VALUES ($k, $i, $j) ON CONFLICT(kind, id) DO UPDATE SET json = $j;";
        command.Parameters.AddWithValue("$k", kind);
        command.Parameters.AddWithValue("$i", id);
        command.Parameters.AddWithValue("$j", JsonSerializer.Serialize(record));
        command.ExecuteNonQuery();
    }

    public void Delete(string kind, string id)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM docs WHERE kind = $k AND id = $i;";
        command.Parameters.AddWithValue("$k", kind);
        command.Parameters.AddWithValue("$i", id);
        command.ExecuteNonQuery();
    }

    public List<T> LoadAll<T>(string kind)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT json FROM docs WHERE kind = $k ORDER BY rowid;";
        command.Parameters.AddWithValue("$k", kind);
        using var reader = command.ExecuteReader();
        var list = new List<T>();
        while (reader.Read())
            if (JsonSerializer.Deserialize<T>(reader.GetString(0)) is { } record)
                list.Add(record);
        return list;
    }

    /// <summary>Many writes in one transaction (the first seeding).</summary>
    public void Batch(Action write)
    {
        // SQLite refuses a BEGIN inside an open transaction, so batches can't be nested.
        Execute("BEGIN;");
        try
        {
            write();
            Execute("COMMIT;");
        }
        catch
        {
            // This undoes the rows only; whatever the callback changed in memory stays changed.
            Execute("ROLLBACK;");
            throw;
        }
    }

    public void Dispose() => connection.Dispose();

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
