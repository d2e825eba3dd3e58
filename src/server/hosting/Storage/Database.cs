using Microsoft.Data.Sqlite;

namespace Velto.Server;

/// <summary>One SQLite connection, used by one thread at a time. Values are bound in order, as $0, $1 and so on.</summary>
internal sealed class Database : IDisposable
{
    private readonly Lock _lock = new();
    private readonly SqliteConnection _connection;

    public Database(string path)
    {
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA secure_delete = ON");
    }

    /// <returns>The number of rows changed.</returns>
    public int Run(string sql, params object?[] values) => With(sql, values, command => command.ExecuteNonQuery());

    /// <summary>The first column of the first row as a number, or null without a row.</summary>
    public long? Number(string sql, params object?[] values) => With(sql, values, command => command.ExecuteScalar() as long?);

    public string? Text(string sql, params object?[] values) => With(sql, values, command => command.ExecuteScalar() as string);

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params object?[] values)
    {
        return With(sql, values, command =>
        {
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }

            return rows;
        });
    }

    /// <summary>Runs several statements so that all of them count or none, with no other thread's in between.</summary>
    public void Atomically(Action work)
    {
        lock (_lock)
        {
            Run("SAVEPOINT work");
            try
            {
                work();
            }
            catch
            {
                Run("ROLLBACK TO work");
                throw;
            }
            finally
            {
                Run("RELEASE work");
            }
        }
    }

    /// <summary>Empties the write-ahead log, where deleted rows would otherwise linger.</summary>
    public void Scrub() => Run("PRAGMA wal_checkpoint(TRUNCATE)");

    public void Dispose()
    {
        lock (_lock)
        {
            _connection.Dispose();
        }
    }

    private T With<T>(string sql, object?[] values, Func<SqliteCommand, T> execute)
    {
        lock (_lock)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            for (int index = 0; index < values.Length; index++)
            {
                command.Parameters.AddWithValue($"${index}", values[index] ?? DBNull.Value);
            }

            return execute(command);
        }
    }
}
