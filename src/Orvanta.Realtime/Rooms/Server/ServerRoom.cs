namespace Orvanta.Realtime.Rooms.Server;

/// <summary>A room of one application version: its actors, master and views.</summary>
internal sealed class ServerRoom(string appVersion, string name, RoomOptions options)
{
    private int nextActor = 1;

    public string AppVersion { get; } = appVersion;
    public string Name { get; } = name;
    public RoomOptions Options { get; } = options;
    public SortedDictionary<int, ServerActor> Actors { get; } = [];

    /// <summary>Views in creation order, so late joiners build them in the order they were made.</summary>
    public Dictionary<int, ServerView> Views { get; } = [];
    public List<int> CreationOrder { get; } = [];
    public int Master { get; set; }

    /// <summary>Inactive actors still hold their slot: a rejoiner always finds room.</summary>
    public bool IsFull => Options.MaxPlayers > 0 && Actors.Count >= Options.MaxPlayers;

    public int TakeActorNumber() => nextActor++;

    public IEnumerable<ServerActor> ActiveActors() => Actors.Values.Where(actor => actor.IsActive);

    public RoomInfo Describe() => new(Name, Actors.Count, Options.MaxPlayers, Options.IsOpen, Options.IsVisible);
}
