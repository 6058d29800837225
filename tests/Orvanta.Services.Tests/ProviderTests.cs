/*
 * Pairs each abstract scenario class with a fixture, so xUnit finds the inherited tests once for
 * SQLite and once for PostgreSQL. The type in IClassFixture must match the constructor parameter,
 * because xUnit supplies the fixture by that type. Each class gets a fixture of its own, shared by
 * its tests, so users and scores left by one test are still there for the next.
 */
namespace Orvanta.Services.Tests;

// Each scenario set once per database provider.
public sealed class CredentialRuleOnSqlite(ServiceHostFixture fixture) : CredentialRuleScenarios(fixture), IClassFixture<ServiceHostFixture>;
public sealed class CredentialRuleOnPostgres(PostgresFixture fixture) : CredentialRuleScenarios(fixture), IClassFixture<PostgresFixture>;
public sealed class CloudSaveOnSqlite(ServiceHostFixture fixture) : CloudSaveScenarios(fixture), IClassFixture<ServiceHostFixture>;
public sealed class CloudSaveOnPostgres(PostgresFixture fixture) : CloudSaveScenarios(fixture), IClassFixture<PostgresFixture>;
public sealed class RankingOnSqlite(ServiceHostFixture fixture) : RankingScenarios(fixture), IClassFixture<ServiceHostFixture>;
public sealed class RankingOnPostgres(PostgresFixture fixture) : RankingScenarios(fixture), IClassFixture<PostgresFixture>;
public sealed class FriendsOnSqlite(ServiceHostFixture fixture) : FriendScenarios(fixture), IClassFixture<ServiceHostFixture>;
public sealed class FriendsOnPostgres(PostgresFixture fixture) : FriendScenarios(fixture), IClassFixture<PostgresFixture>;
public sealed class AreaCodeOnSqlite(ServiceHostFixture fixture) : AreaCodeScenarios(fixture), IClassFixture<ServiceHostFixture>;
public sealed class AreaCodeOnPostgres(PostgresFixture fixture) : AreaCodeScenarios(fixture), IClassFixture<PostgresFixture>;
