using System.Net;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Bots;

/// <summary>An authenticated session that does nothing: it connects to the room service and stays.</summary>
sealed class IdleBot(IPEndPoint server, int index) : IBot
{
    readonly RoomClient client = new();
    readonly string user = $"idle-{index}";
    bool measured;

    public bool Authenticated => client.State == ClientState.ConnectedToMaster;

    public bool Ready => Authenticated;

    public long Received => 0;

    public void Start() => client.Connect(server, RoomBot.AppVersion, user, BotCredential.For(user));

    public void BeginTraffic() => measured = true;

    public void Service(float seconds)
    {
        // As the room bot: a session lost during set-up is opened again; a measured one stays lost.
        if (!measured && client.State == ClientState.Disconnected)
            Start();
        client.Service(seconds);
    }

    public void Dispose() => client.Dispose();
}
