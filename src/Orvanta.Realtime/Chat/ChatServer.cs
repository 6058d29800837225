using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Chat;

/// <summary>The chat server on a UDP port, with the same authentication as the room server.</summary>
public sealed class ChatServer : ServiceServer
{
    public ChatServer(ICredentialCheck credentials, ServerLimits? limits = null)
        : this(new ChatServerCore(credentials, limits ??= new ServerLimits()), limits)
    {
    }

    private ChatServer(ChatServerCore core, ServerLimits limits) : base(core, ServiceKind.Chat, limits) => core.Attach(Output);
}
