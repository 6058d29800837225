namespace Orvanta.Realtime.Rooms.Server;

/// <summary>A room of one application version: its actors, master and views.</summary>
internal sealed class ServerRoom(string appVersion, string name, RoomOptions options)
{
    private int nextActor = 1;

    public string AppVersion { get; } = appVersion;
    public string Name { get; } = name;
    public RoomOptions Options { get; } = options;
    /// <summary>In actor-number order: numbers only grow, so appending keeps it sorted.</summary>
    public List<ServerActor> Actors { get; } = [];

    /// <summary>Views in creation order, so late joiners build them in the order they were made.</summary>
    public Dictionary<int, ServerView> Views { get; } = [];
    public List<int> CreationOrder { get; } = [];
    public int Master { get; set; }

    /// <summary>Inactive actors still hold their slot: a rejoiner always finds room.</summary>
    public bool IsFull => Options.MaxPlayers > 0 && Actors.Count >= Options.MaxPlayers;

    public int TakeActorNumber() => nextActor++;

    public ServerActor? Find(int number) => Actors.Find(actor => actor.Number == number);

    public int LowestActive() => Actors.Find(actor => actor.IsActive)?.Number ?? 0;
}
