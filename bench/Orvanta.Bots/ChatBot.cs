using System.Globalization;
using System.Net;
using Orvanta.Realtime.Chat;

namespace Orvanta.Bots;

/// <summary>
/// A chat user subscribed to the world channel who times each world message on arrival; the one
/// publisher among them sends a stamped message every second of the measured window.
/// </summary>
sealed class ChatBot : IBot
{
    public const string Channel = "world";
    const string Prefix = "load ";
    readonly ChatClient client = new();
    readonly BotStats stats;
    readonly IPEndPoint server;
    readonly string user;
    readonly bool publisher;
    float untilPublish;
    bool publishing;
    bool measured;

    public ChatBot(IPEndPoint server, int index, bool publisher, BotStats stats)
    {
        this.server = server;
        this.publisher = publisher;
        this.stats = stats;
        user = $"chat-{index}";
        client.Connected += () =>
        {
            Authenticated = true;
            client.Subscribe(Channel);
        };
        client.Subscribed += _ => Ready = true;
        client.ChannelMessage += OnMessage;
    }

    public bool Authenticated { get; private set; }

    public bool Ready { get; private set; }

    public long Received { get; private set; }

    public void Start() => client.Connect(server, RoomBot.AppVersion, user, BotCredential.For(user));

    public void BeginTraffic()
    {
        publishing = publisher;
        measured = true;
    }

    public void Service(float seconds)
    {
        // As the room bot: a session lost during set-up is opened again; a measured one stays lost.
        if (!measured && client.State == ChatState.Disconnected)
            Start();
        var now = Stamp.Now();
        if (publishing && Ready && stats.InWindow(now) && (untilPublish -= seconds) <= 0)
        {
            untilPublish += 1f;
            // A publisher that lost its connection sends nothing, and counts nothing as sent.
            if (client.PublishMessage(Channel, Prefix + now.ToString(CultureInfo.InvariantCulture)))
                stats.RecordsSent++;
        }
        client.Service(seconds);
    }

    public void Dispose() => client.Dispose();

    void OnMessage(string channel, string sender, string text)
    {
        if (channel != Channel || !text.StartsWith(Prefix, StringComparison.Ordinal)
            || !long.TryParse(text.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var sent))
            return;
        Received++;
        if (stats.InWindow(sent))
            stats.Records.Record(Stamp.MicrosecondsSince(sent));
    }
}
