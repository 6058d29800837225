using System.Net;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Bots;

/// <summary>An authenticated session that does nothing: it connects to the room service and stays.</summary>
sealed class IdleBot(IPEndPoint server, int index) : IBot
{
    readonly RoomClient client = new();
    readonly string user = $"idle-{index}";

    public bool Authenticated => client.State == ClientState.ConnectedToMaster;

    public bool Ready => Authenticated;

    public long Received => 0;

    public void Start() => client.Connect(server, RoomBot.AppVersion, user, BotCredential.For(user));

    public void BeginTraffic()
    {
    }

    public void Service(float seconds) => client.Service(seconds);

    public void Dispose() => client.Dispose();
}
