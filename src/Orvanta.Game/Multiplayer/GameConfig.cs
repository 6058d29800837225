using System.Text.Json.Serialization;
using Orvanta.Engine.Core;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Player;
using Orvanta.Game.Web;

namespace Orvanta.Game.Multiplayer;

/// <summary>
/// The one configuration and run-state object of the game: the tunables that combat, levelling
/// and the HUD read, the logged-in user, room and invitation state, the local hero and the respawn
/// countdown. The first one created becomes the instance of its world and survives scene loads;
/// a later one removes its own object.
/// </summary>
public sealed partial class GameConfig : Component
{
    public const float DefaultMinDmg = 5;
    public const float DefaultMaxDmg = 5500;
    public const float DefaultLimitSpValue = 200;
    public const float DefaultMaxLevel = 100;
    public const float DefaultPerLvlUp = 50;
    public const string PresencePath = "/setstatus.php";

    /// <summary>Most players in a room.</summary>
    public int limitRoom = 5;
    /// <summary>Play without the multiplayer service.</summary>
    public bool isOffline;
    /// <summary>Name of the object pool template created in each play scene (set in the scene).</summary>
    public string objPooler = "";
    /// <summary>The local hero's object.</summary>
    public GameObject? playerChara;
    /// <summary>The local hero's state.</summary>
    public StateManager? playerClass;
    /// <summary>The play scene's hub, taken at the first frame.</summary>
    public MenuManager? menuManager;
    public string Username = "None";
    public string RoomId = "StoneDefault";
    /// <summary>User name of the host whose invitation was accepted.</summary>
    public string accepInvitor = "None";
    /// <summary>The local player's actor number once in a room.</summary>
    public int myOwnerId = -1111;
    /// <summary>Build index of the current play scene.</summary>
    public int sceneId;
    public float delayCooldown = 0.5f;
    public float MaxLevel = DefaultMaxLevel;
    public float perLvlUp = DefaultPerLvlUp;
    /// <summary>Stamina cost of a roll.</summary>
    public float rollCostValue = 20;
    /// <summary>Seconds from death to respawn.</summary>
    public float maxCooldownRespawn = 20;
    public float speedRegenStamina = 3.5f;
    /// <summary>The hero may respawn (not every player in the room is dead).</summary>
    public bool allowRespawn;
    public bool allowInvite = true;
    /// <summary>Target frame rate 60 rather than 35.</summary>
    public bool allowHighFps = true;
    /// <summary>Presence endpoint; when the scene leaves it empty, the data web service's base address plus <see cref="PresencePath"/>.</summary>
    public string linkStats = "";
    /// <summary>Upper limit of maximum stamina.</summary>
    public float limitSpValue = DefaultLimitSpValue;
    public float MinDmg = DefaultMinDmg;
    public float MaxDmg = DefaultMaxDmg;
    public float durationTxtmove = 1;
    public float durationTxtfade = 0.5f;

    // Kept out of dumps and logs: it is the player's password for this run.
    [JsonIgnore]
    string? password;

    // The save record in use; out of dumps too, since it holds the password in memory.
    [JsonIgnore]
    DataPlayer? dataPlayer;

    public void SetPassword(string value) => password = value;

    public string? GetPassword() => password;

    /// <summary>Keeps a record copy of <paramref name="record"/>: its lists are shared, its plain values are not.</summary>
    public void SetDataPlayer(DataPlayer record)
    {
        ArgumentNullException.ThrowIfNull(record);
        dataPlayer = record.RecordCopy();
    }

    public DataPlayer? GetDataPlayer() => dataPlayer;

    /// <summary>
    /// A play scene entered without a login carries on from the local save file, when there is
    /// one; with none, the record stays empty and play starts fresh.
    /// </summary>
    public void ResumeLocalSave()
    {
        var file = DataIO.For(World);
        if (dataPlayer is null && File.Exists(file.FilePath) && file.LoadData() is { } record) SetDataPlayer(record);
    }

    protected override void OnCreated()
    {
        if (!World.Instances.Register(this, DuplicateRule.KeepFirst)) return;
        World.DontDestroyOnLoad(GameObject);
        if (linkStats.Length == 0) linkStats = ServiceAddresses.Endpoint(ServiceAddresses.Data(Engine.Settings), PresencePath);
    }

    protected override void OnFirstFrame() => menuManager = World.Instances.Get<MenuManager>();
}
