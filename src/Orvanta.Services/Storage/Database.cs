using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using Orvanta.Services.Hosting;

namespace Orvanta.Services.Storage;

/// <summary>
/// Opens connections to the one database, SQLite or PostgreSQL. The stores write plain SQL that
/// both understand, with named parameters only; the schema is the one place they differ.
/// </summary>
public sealed class Database : IAsyncDisposable
{
    readonly NpgsqlDataSource? postgres;
    readonly string? sqlite;
    // SQLite takes one writer at a time and makes the others sleep and retry; queueing them here
    // instead keeps writes flowing under load.
    readonly SemaphoreSlim sqliteWriter = new(1, 1);

    Database(DatabaseProvider provider, NpgsqlDataSource? postgres, string? sqlite)
    {
        Provider = provider;
        this.postgres = postgres;
        this.sqlite = sqlite;
    }

    public DatabaseProvider Provider { get; }

    public static Database Create(ServicesOptions options)
    {
        if (options.Database == DatabaseProvider.Postgres)
            return new Database(DatabaseProvider.Postgres, NpgsqlDataSource.Create(options.ConnectionString!), null);
        var builder = string.IsNullOrWhiteSpace(options.ConnectionString)
            ? new SqliteConnectionStringBuilder { DataSource = Path.Combine(options.DataDir, "services.db") }
            : new SqliteConnectionStringBuilder(options.ConnectionString);
        builder.Pooling = true;
        builder.DefaultTimeout = 30; // seconds a writer waits for another's lock
        return new Database(DatabaseProvider.Sqlite, null, builder.ToString());
    }

    /// <summary>An open connection; with <paramref name="write"/> on SQLite, the one writer's until disposed.</summary>
    public async Task<DbConnection> OpenAsync(CancellationToken cancel, bool write = false)
    {
        if (postgres is not null)
        {
            var connection = postgres.CreateConnection();
            await connection.OpenAsync(cancel);
            return connection;
        }
        SqliteConnection opened;
        if (write)
        {
            await sqliteWriter.WaitAsync(cancel);
            opened = new WriterConnection(sqlite!, sqliteWriter);
        }
        else opened = new SqliteConnection(sqlite);
        try
        {
            await opened.OpenAsync(cancel);
            // With WAL this cannot corrupt the file; a power cut may lose the last commits.
            await opened.ExecuteAsync(cancel, "PRAGMA synchronous=NORMAL");
        }
        catch
        {
            await opened.DisposeAsync();
            throw;
        }
        return opened;
    }

    sealed class WriterConnection(string connectionString, SemaphoreSlim writer) : SqliteConnection(connectionString)
    {
        int released;

        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            if (Interlocked.Exchange(ref released, 1) == 0) writer.Release();
        }
    }

    /// <summary>For callers that cannot await (the realtime servers' credential check).</summary>
    public DbConnection Open()
    {
        DbConnection connection = postgres is not null ? postgres.CreateConnection() : new SqliteConnection(sqlite);
        connection.Open();
        return connection;
    }

    public async ValueTask DisposeAsync()
    {
        if (postgres is not null) await postgres.DisposeAsync();
        else SqliteConnection.ClearAllPools();
        sqliteWriter.Dispose();
    }
}
