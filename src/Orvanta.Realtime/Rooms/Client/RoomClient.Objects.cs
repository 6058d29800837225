/*
 * Tracks the networked objects of the current room and the messages that create, destroy, call and
 * hand them over. Local creation and destruction take effect at once and are then reported, while
 * remote calls and ownership changes wait for the server's message. The On handlers read a whole
 * message before they touch the tables, except OnJoinedRoom, which rebuilds them as it reads.
 * Views are found by id in views, and knownOwners keeps the server's word on ownership even for
 * ids that have no view yet. Requests share one writer, so each is sent before game callbacks run.
 */
using System.Numerics;
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Values;

namespace Orvanta.Realtime.Rooms.Client;

public sealed partial class RoomClient
{
    private readonly Dictionary<string, Action<NetworkView>> templates = [];
    private readonly Dictionary<int, NetworkView> views = [];
    /// <summary>
    /// Also holds owners of scene views that are not registered here yet; RegisterSceneView picks
    /// them up later.
    /// </summary>
    private readonly Dictionary<int, (int Owner, int Epoch)> knownOwners = [];
    private int nextViewNumber = 1;

    /// <summary>Raised when the server confirms a new owner; the argument is the previous owner.</summary>
    public event Action<NetworkView, int>? OwnershipChanged;
    public event Action<NetworkView>? ObjectDestroyed;

    public IReadOnlyCollection<NetworkView> Views => views.Values;

    /// <summary>
    /// Makes a template creatable over the network. <paramref name="build"/> runs for the local
    /// creation at once and for remote and kept creations during <see cref="Service"/>; it
    /// attaches the observer and call target to the view.
    /// </summary>
    public void RegisterTemplate(string name, Action<NetworkView> build) => templates[name] = build;

    public NetworkView? FindView(int viewId) => views.GetValueOrDefault(viewId);

    /// <summary>Creates a registered template as a networked object owned by this client; kept for late joiners.</summary>
    public NetworkView Instantiate(string template, Vector3 position, Quaternion rotation, byte group = 0)
    {
        if (!InRoom)
            throw new InvalidOperationException("networked objects are created in a room");
        if (!templates.TryGetValue(template, out var build))
            throw new ArgumentException($"template '{template}' is not registered", nameof(template));
        var view = new NetworkView(this, NextViewId(), LocalActorNumber, template, position, rotation) { Owner = LocalActorNumber };
        // Entered before build runs, so FindView already works inside it. The request is sent
        // first too, so a remote call made by build follows the creation it refers to.
        views[view.ViewId] = view;
        writer.Reset().Kind(MessageKind.Instantiate).Int(view.ViewId).String(template).Vector(position).Rotation(rotation).Byte(group);
        Send();
        build(view);
        return view;
    }

    /// <summary>A view placed in the scene on every client under one id (1 to 999); nobody owns it at first.</summary>
    public NetworkView RegisterSceneView(int viewId)
    {
        if (viewId is <= 0 or >= WireLimits.ViewIdsPerActor)
            throw new ArgumentOutOfRangeException(nameof(viewId), $"scene view ids run from 1 to {WireLimits.ViewIdsPerActor - 1}");
        // Registering an id again returns the same view, with its observer and call target intact.
        if (views.TryGetValue(viewId, out var known))
            return known;
        var view = new NetworkView(this, viewId, 0, null, Vector3.Zero, Quaternion.Identity);
        if (knownOwners.TryGetValue(viewId, out var owner))
            (view.Owner, view.Epoch) = owner;
        views[viewId] = view;
        return view;
    }

    /// <summary>Destroys a creation everywhere; only its owner or creator may, as the server checks too.</summary>
    public bool Destroy(NetworkView view)
    {
        // Remove stands last, so it runs just when the caller may destroy the view. A second call
        // finds no entry and returns false without sending or raising the event again.
        if (view.IsSceneView || !(view.IsMine || view.Creator == LocalActorNumber) || !views.Remove(view.ViewId))
            return false;
        writer.Reset().Kind(MessageKind.Destroy).Int(view.ViewId);
        Send();
        ObjectDestroyed?.Invoke(view);
        return true;
    }

    /// <summary>Calls <paramref name="method"/> on the view on every client, this one included, in the server's order.</summary>
    public void RemoteCall(NetworkView view, string method, params ReadOnlySpan<NetValue> arguments)
    {
        if (arguments.Length > WireLimits.MaxCallArguments)
            throw new ArgumentException($"at most {WireLimits.MaxCallArguments} arguments", nameof(arguments));
        // Outside a room the call is dropped silently. Inside, nothing runs locally yet: the
        // caller's own target is invoked by OnRemoteCall when the relay arrives.
        if (!InRoom)
            return;
        writer.Reset().Kind(MessageKind.RemoteCall).Int(view.ViewId).String(method).Int(arguments.Length);
        foreach (var argument in arguments)
            argument.Write(writer);
        Send();
    }

    internal void TransferOwnership(NetworkView view, int actor)
    {
        if (!InRoom)
            return;
        // A negative actor is sent as 0, which frees the view. Owner stays as it is until
        // OnOwnerChanged brings the confirmation.
        writer.Reset().Kind(MessageKind.TransferOwnership).Int(view.ViewId).Int(Math.Max(0, actor));
        Send();
    }

    private int NextViewId()
    {
        // Ids are actor * 1000 + number, with numbers cycling from 1 to 999: actor 3 gets 3001 to
        // 3999, then 3001 again. Ids still in use are skipped, and 1000 tries are enough to test
        // every number once.
        for (var tries = 0; tries < WireLimits.ViewIdsPerActor; tries++)
        {
            var id = LocalActorNumber * WireLimits.ViewIdsPerActor + nextViewNumber;
            nextViewNumber = nextViewNumber % (WireLimits.ViewIdsPerActor - 1) + 1;
            if (!views.ContainsKey(id))
                return id;
        }
        throw new InvalidOperationException($"all {WireLimits.ViewIdsPerActor - 1} view ids of this player are in use");
    }

    private void OnJoinedRoom(PacketReader message)
    {
        var name = message.String();
        var actor = message.Int(1, int.MaxValue);
        var master = message.Int(0, int.MaxValue);
        var token = message.Long();
        var options = new RoomOptions(message.Bool(), message.Bool(), message.Int(0, 255));
        if (State != ClientState.Joining)
            return;
        // Has to be decided before the actor number and room are replaced below. The views are
        // copied because the table is refilled from the message.
        var rejoin = rejoining && actor == LocalActorNumber && name == CurrentRoom?.Name;
        rejoining = false;
        var kept = rejoin ? new Dictionary<int, NetworkView>(views) : [];
        ForgetRoom();
        LocalActorNumber = actor;
        MasterActorNumber = master;
        rejoinToken = token;
        var playerCount = message.Count(WireLimits.MaxListEntries);
        for (var i = 0; i < playerCount; i++)
        {
            var number = message.Int(1, int.MaxValue);
            // The wire flag says active, so it is inverted here.
            players[number] = new Player(number, message.String(), number == actor) { IsInactive = !message.Bool() };
        }
        CurrentRoom = new RoomInfo(name, playerCount, options.MaxPlayers, options.IsOpen, options.IsVisible);
        State = ClientState.Joined;
        var creations = message.Count(WireLimits.MaxListEntries);
        var pending = new List<NetworkView>(creations);
        for (var i = 0; i < creations; i++)
        {
            var view = ReadCreation(message);
            // On a rejoin the existing view is reused and the one just read is discarded, so the
            // game's object is not built twice. Entries left in kept are those the server did not
            // list.
            if (kept.Remove(view.ViewId, out var mine))
                views[view.ViewId] = mine;
            else
                pending.Add(view);
        }
        var owners = message.Count(WireLimits.MaxListEntries);
        // C# evaluates the index first and then the tuple from left to right, so the wire order is
        // view id, owner, epoch.
        for (var i = 0; i < owners; i++)
            knownOwners[message.Int()] = (message.Int(), message.Int());
        message.End();
        // Creations start at id 1000, so scene views are never in that list and are put back here.
        foreach (var view in kept.Values.Where(view => view.IsSceneView))
            views[view.ViewId] = view;
        // Runs before Build, so a template's build action sees the real owner and not the creator
        // that ReadCreation fills in.
        foreach (var view in views.Values.Concat(pending))
        {
            if (knownOwners.TryGetValue(view.ViewId, out var owner))
                (view.Owner, view.Epoch) = owner;
        }
        foreach (var view in pending)
            Build(view);
        JoinedRoom?.Invoke();
        // What remains existed before the rejoin but is gone from the room. The event comes after
        // JoinedRoom, when the new state is complete.
        foreach (var gone in kept.Values.Where(view => !view.IsSceneView))
            ObjectDestroyed?.Invoke(gone);
    }

    private NetworkView ReadCreation(PacketReader message)
    {
        // The lower bound of 1000 keeps a creation from taking a scene view's id.
        var viewId = message.Int(WireLimits.ViewIdsPerActor, int.MaxValue);
        var creator = message.Int(1, int.MaxValue);
        var view = new NetworkView(this, viewId, creator, message.String(), message.Vector(), message.Rotation()) { Owner = creator };
        // This is the group byte that Instantiate writes. It is not used here, but must be
        // consumed so that the next record starts at the right place.
        message.Byte();
        return view;
    }

    private void Build(NetworkView view)
    {
        // The view is entered even when its template is unknown, so later owner changes and its
        // destruction still find it.
        views[view.ViewId] = view;
        if (templates.TryGetValue(view.Template!, out var build))
            build(view);
        else
            Warning?.Invoke($"no template '{view.Template}' is registered for view {view.ViewId}");
    }

    private void OnCreated(PacketReader message)
    {
        var view = ReadCreation(message);
        message.End();
        // An id already present, such as this client's own creation, is left alone and not built
        // again.
        if (InRoom && !views.ContainsKey(view.ViewId))
            Build(view);
    }

    private void OnDestroyed(PacketReader message)
    {
        var viewId = message.Int();
        message.End();
        // A view that Destroy has already removed here is not found, so its event is not raised
        // twice.
        if (InRoom && views.Remove(viewId, out var view))
            ObjectDestroyed?.Invoke(view);
    }

    private void OnOwnerChanged(PacketReader message)
    {
        var viewId = message.Int(1, int.MaxValue);
        var owner = message.Int(0, int.MaxValue);
        var epoch = message.Int();
        message.End();
        if (!InRoom)
            return;
        // Recorded before the lookup, so a scene view registered later still starts with the right
        // owner.
        knownOwners[viewId] = (owner, epoch);
        if (!views.TryGetValue(viewId, out var view))
            return;
        var previous = view.Owner;
        view.Owner = owner;
        view.Epoch = epoch;
        OwnershipChanged?.Invoke(view, previous);
    }

    private void OnRemoteCall(PacketReader message)
    {
        var viewId = message.Int(1, int.MaxValue);
        var sender = message.Int(1, int.MaxValue);
        var method = message.String();
        var arguments = new NetValue[message.Count(WireLimits.MaxCallArguments)];
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = NetValue.Read(message);
        // Arguments are read in full before the view is looked up, so a malformed call throws even
        // when no view would take it. A view without a call target ignores the call.
        message.End();
        if (InRoom && views.TryGetValue(viewId, out var view))
            view.CallTarget?.OnRemoteCall(method, arguments, sender);
    }
}
