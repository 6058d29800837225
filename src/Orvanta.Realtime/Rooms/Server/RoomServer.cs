/*
 * Joins the room logic in RoomServerCore to the ServiceServer host, which gets the core for
 * incoming traffic and supplies the output it sends through.
 */
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Rooms.Server;

/// <summary>The room server: lobby, rooms, views and relaying, with custom authentication.</summary>
public sealed class RoomServer : ServiceServer
{
    private readonly RoomServerCore core;

    /// <summary>
    /// The assignment inside the first argument runs before options.Limits is read, so null options
    /// work.
    /// </summary>
    public RoomServer(ICredentialCheck credentials, RoomServerOptions? options = null)
        : this(new RoomServerCore(credentials, options ??= new RoomServerOptions()), options.Limits)
    {
    }

    private RoomServer(RoomServerCore core, ServerLimits limits) : base(core, ServiceKind.Rooms, limits)
    {
        this.core = core;
        core.Attach(Output);
    }

    public int RoomCount => core.RoomCount;
}
