/*
 * Gives each fixture a random schema, created before the host starts and dropped after it stops,
 * so that runs sharing one server do not see each other's tables.
 */
using Npgsql;
using Orvanta.Services.Hosting;

namespace Orvanta.Services.Tests;

/// <summary>
/// The same host on PostgreSQL, in a schema of its own that is dropped afterwards. The server is
/// ORVANTA_TEST_POSTGRES (a connection string) or the local one CI starts; without one the
/// scenarios are skipped.
/// </summary>
public sealed class PostgresFixture : ServiceHostFixture
{
    public const string Variable = "ORVANTA_TEST_POSTGRES";
    /// <summary>
    /// An empty variable counts as unset. The three-second timeout keeps the skip quick when
    /// nothing listens locally.
    /// </summary>
    static readonly string Server = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value
        ? value
        : "Host=127.0.0.1;Port=5432;Username=orvanta;Password=orvanta;Database=orvanta_test;Timeout=3";
    readonly string schema;

    /// <summary>
    /// The name is made once here and handed on, so the base's search path and the field agree. It
    /// needs no quoting in SQL: a letter first, then lowercase hex digits.
    /// </summary>
    public PostgresFixture() : this("t_" + Guid.NewGuid().ToString("N")) { }

    PostgresFixture(string schema) : base(DatabaseProvider.Postgres, new NpgsqlConnectionStringBuilder(Server) { SearchPath = schema }.ConnectionString) =>
        this.schema = schema;

    public override async Task InitializeAsync()
    {
        try
        {
            await using var connection = new NpgsqlConnection(Server);
            await connection.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            // A PostgresException means that a server answered and refused, so it is left out of
            // the filter below and fails the run instead of skipping it.
            await create.ExecuteNonQueryAsync();
        }
        catch (Exception e) when (e is (NpgsqlException and not PostgresException) or TimeoutException or System.Net.Sockets.SocketException)
        {
            SkipReason = $"no PostgreSQL server reachable ({e.Message}); set {Variable} to a connection string to run these";
            return;
        }
        await base.InitializeAsync();
    }

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        // When skipped, no schema was created, so there is nothing to drop.
        if (SkipReason is not null) return;
        await using var connection = new NpgsqlConnection(Server);
        await connection.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP SCHEMA {schema} CASCADE", connection);
        await drop.ExecuteNonQueryAsync();
    }
}
