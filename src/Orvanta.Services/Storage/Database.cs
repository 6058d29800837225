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

    public async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        DbConnection connection = postgres is not null ? postgres.CreateConnection() : new SqliteConnection(sqlite);
        await connection.OpenAsync(cancel);
        return connection;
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
    }
}
