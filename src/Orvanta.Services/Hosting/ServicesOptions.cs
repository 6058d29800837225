namespace Orvanta.Services.Hosting;

/// <summary>Everything the host needs to start; bound from appsettings.json, the environment and the command line.</summary>
public sealed class ServicesOptions
{
    public const string Section = "Services";

    /// <summary>Base address of the account service; https, since it receives passwords.</summary>
    public string AccountUrl { get; set; } = "https://127.0.0.1:7443";

    /// <summary>Base address of the data service.</summary>
    public string DataUrl { get; set; } = "http://127.0.0.1:7080";

    /// <summary>Folder for the database file and the account service's certificate.</summary>
    public string DataDir { get; set; } = "";

    /// <summary>Where the services program runs the room and chat servers (HOST:PORT); none when not set.</summary>
    public string? Realtime { get; set; }

    public string? Chat { get; set; }

    public DatabaseProvider Database { get; set; } = DatabaseProvider.Sqlite;

    /// <summary>For PostgreSQL the connection string; for SQLite empty means "services.db" in the data folder.</summary>
    public string? ConnectionString { get; set; }

    /// <summary>How long a login's session credential stays valid.</summary>
    public TimeSpan SessionLifetime { get; set; } = TimeSpan.FromHours(12);

    /// <summary>Failed logins for one account before it is locked; each further failure doubles the lock.</summary>
    public int LockoutThreshold { get; set; } = 5;

    public TimeSpan LockoutBase { get; set; } = TimeSpan.FromSeconds(30);

    public TimeSpan LockoutMax { get; set; } = TimeSpan.FromHours(1);

    /// <summary>Login and registration attempts per client address per minute.</summary>
    public int LoginsPerMinutePerAddress { get; set; } = 30;

    /// <summary>The longest a shutdown waits for requests under way.</summary>
    public TimeSpan ShutdownTimeout { get; set; } = TimeSpan.FromSeconds(15);
}

public enum DatabaseProvider
{
    Sqlite,
    Postgres,
}
