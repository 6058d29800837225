/*
 * Feeds damaged copies of recorded messages to the room server, the chat server, the clients and
 * the handshake reader. A test first brings its target into a state where the messages mean
 * something, then calls Fuzz, which sends each matching corpus file and its mutations to a
 * callback. The callbacks go through Feed, which tolerates only MalformedPacketException and
 * checks that no output was written when it is thrown. Sessions and clients live through the whole
 * run, so the effects of earlier messages carry over to later ones.
 */
using Orvanta.Realtime.Chat;
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Rooms.Server;
using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Tests.Protocol;

/// <summary>
/// Seeded mutations of the messages in Corpus/ fed to every decoder: the only failure allowed is
/// the malformed-message exception, and a message that fails is never answered.
/// </summary>
public sealed class DecoderFuzzTests
{
    /// <summary>
    /// The unchanged message is fed as well, so a corpus file leads to 401 calls.
    /// </summary>
    private const int MutationsPerMessage = 400;
    private static readonly string CorpusFolder = Path.Combine(AppContext.BaseDirectory, "Corpus");

    [Fact]
    public void Mutated_requests_never_break_the_room_server_or_get_an_answer()
    {
        var output = new CountingOutput();
        // The core is driven directly, with no socket; output stands in for the transport and
        // counts what would be sent.
        var core = new RoomServerCore(new Loopback.FixedCredentials(), new RoomServerOptions());
        core.Attach(output);
        core.Opened(1, new Handshake(ServiceKind.Rooms, Loopback.Game, "ayu", ""));
        core.Opened(2, new Handshake(ServiceKind.Rooms, Loopback.Game, "budi", ""));
        var reader = new PacketReader();
        // Both sessions enter a lobby and a room first. Otherwise mutated requests could be turned
        // away early and not reach the code for players in a room.
        foreach (var session in new[] { 1, 2 })
        {
            core.Receive(session, reader.Reset(Corpus("to-server-join-lobby")));
            core.Receive(session, reader.Reset(Corpus("to-server-join-or-create")));
        }
        // Gives the room an object, so requests about one have something to refer to.
        core.Receive(1, reader.Reset(Corpus("to-server-instantiate")));

        // The length picks the session: an even length goes to 1 and an odd one to 2, so a message
        // of 7 bytes comes from session 2. This spreads requests over both without another random
        // source.
        Fuzz("to-server-", 11, message => Feed(output, () => core.Receive(message.Length % 2 + 1, reader.Reset(message))));
    }

    [Fact]
    public void Mutated_requests_never_break_the_chat_server_or_get_an_answer()
    {
        var output = new CountingOutput();
        var core = new ChatServerCore(new Loopback.FixedCredentials(), new ServerLimits());
        core.Attach(output);
        core.Opened(1, new Handshake(ServiceKind.Chat, Loopback.Game, "ayu", ""));
        core.Opened(2, new Handshake(ServiceKind.Chat, Loopback.Game, "budi", ""));
        var reader = new PacketReader();
        // Session 2 has a friend list before the fuzzing, so status messages have a watcher to
        // consider.
        core.Receive(2, reader.Reset(Corpus("to-chat-friends")));

        Fuzz("to-chat-", 12, message => Feed(output, () => core.Receive(message.Length % 2 + 1, reader.Reset(message))));
    }

    [Fact]
    public void Mutated_server_messages_never_break_the_clients()
    {
        // Offline mode lets the client reach a room without a server, which is why Connect can
        // take a null address. Four services are enough, as the check below confirms.
        using var room = new RoomClient { OfflineMode = true };
        room.Connect(null, Loopback.Game, "ayu", "");
        room.ConnectedToMaster += () => room.JoinOrCreateRoom("stone001ayu", new RoomOptions(true, true, 5));
        for (var i = 0; i < 4; i++)
            room.Service(Loopback.Step);
        Assert.True(room.InRoom);
        var records = new TolerantReader();
        // Records for view 5 end up in this observer, so its reads are exercised too.
        room.RegisterSceneView(5).Observer = records;
        using var chat = new ChatClient();
        var reader = new PacketReader();
        var ownerOfRecords = Corpus("to-client-owner-changed");

        Fuzz("to-client-", 13, message =>
        {
            // The first byte is the message kind. Kinds from Subscribed upwards go to the chat
            // client, lower ones and empty messages to the room client.
            var client = message.Length > 0 && message[0] >= (byte)MessageKind.Subscribed ? (ILinkEvents)chat : room;
            // Mutated ownership messages move the view around; put it back so records reach the observer.
            if (message.Length > 0 && message[0] == (byte)MessageKind.SerializeRelay)
                ((ILinkEvents)room).LinkReceive(reader.Reset(ownerOfRecords));
            Feed(null, () => client.LinkReceive(reader.Reset(message)));
        });
        // Without this check, the test could pass with the records dropped before they reached the
        // observer.
        Assert.True(records.Read > 0);
    }

    [Fact]
    public void Mutated_handshakes_are_refused_or_read_within_their_bounds()
    {
        var reader = new PacketReader();
        // A handshake has no session to answer, so there is no output to watch and only the kind
        // of exception matters.
        Fuzz("handshake", 14, message => Feed(null, () => Handshake.Read(reader.Reset(message), out _)));
    }

    /// <summary>
    /// The fixed seed and the ordinal file order make a failure repeatable. Adding or removing a
    /// corpus file changes the mutations, because the same random source also chooses the second
    /// message.
    /// </summary>
    private static void Fuzz(string prefix, int seed, Action<byte[]> feed)
    {
        var random = new Random(seed);
        var corpus = Directory.GetFiles(CorpusFolder, prefix + "*.bin").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();
        // A wrong prefix or a missing file would otherwise pass with nothing tested.
        Assert.NotEmpty(corpus);
        foreach (var original in corpus)
        {
            feed(original);
            for (var i = 0; i < MutationsPerMessage; i++)
                feed(Mutate(original, corpus[random.Next(corpus.Count)], random));
        }
    }

    /// <summary>
    /// Applies one to three edits, since the upper bound of Next is exclusive. Later edits work on
    /// the result of earlier ones, so a message can be cut and then extended.
    /// </summary>
    private static byte[] Mutate(byte[] original, byte[] other, Random random)
    {
        var bytes = original.ToList();
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            // An earlier cut may have emptied the list, and Next(0) would still give 0. The guards
            // on cases 0 and 5 then skip the edit, because there is no byte to change.
            var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0 when bytes.Count > 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                // Cuts the message at a random point; position 0 leaves it empty.
                case 1: bytes.RemoveRange(at, bytes.Count - at); break;
                case 2: bytes.AddRange(Enumerable.Range(0, random.Next(1, 16)).Select(_ => (byte)random.Next(256))); break;
                case 3:
                    // Puts a boundary number where a length, count or id may be. Close to the end
                    // only the bytes that fit are overwritten, so the message keeps its length.
                    var extreme = BitConverter.GetBytes(new[] { 0, -1, int.MaxValue, int.MinValue, 0xFFFF, 1000 }[random.Next(6)]);
                    for (var k = 0; k < 4 && at + k < bytes.Count; k++)
                        bytes[at + k] = extreme[k];
                    break;
                // Appends the tail of another message. Skipping its full length is possible and
                // adds nothing.
                case 4: bytes.AddRange(other.Skip(random.Next(other.Length + 1))); break;
                case 5 when bytes.Count > 0: bytes[at] = (byte)random.Next(256); break;
            }
        }
        return [.. bytes];
    }

    /// <summary>
    /// Any other exception passes through and fails the test. A message that decodes may be
    /// answered freely; after a malformed one the byte count must be as before. With no output both
    /// counts are 0.
    /// </summary>
    private static void Feed(CountingOutput? output, Action decode)
    {
        var before = output?.Bytes ?? 0;
        try
        {
            decode();
        }
        catch (MalformedPacketException)
        {
            Assert.Equal(before, output?.Bytes ?? 0);
        }
    }

    private static byte[] Corpus(string name) => File.ReadAllBytes(Path.Combine(CorpusFolder, name + ".bin"));

    /// <summary>Reads a record the way the game's observers do, trusting nothing but the stream's checks.</summary>
    private sealed class TolerantReader : ISerializationObserver
    {
        public int Read { get; private set; }

        public void OnSerialize(Values.SerializationStream stream, NetworkView view)
        {
            stream.ReceiveInt();
            stream.ReceiveInt();
            stream.ReceiveBool();
            stream.ReceiveFloat();
            stream.ReceiveString();
            stream.ReceiveVector();
            stream.ReceiveRotation();
            // Reached only when all seven reads succeed, so Read counts complete records.
            Read++;
        }
    }

    private sealed class CountingOutput : ISessionOutput
    {
        public long Bytes { get; private set; }

        /// <summary>
        /// Counts bytes, which is enough to notice an answer. Close is ignored, so closing a
        /// session does not count as one.
        /// </summary>
        public void Send(int session, ReadOnlySpan<byte> message, Delivery delivery) => Bytes += message.Length;

        public void Close(int session)
        {
        }
    }
}
