/*
 * Maps a service and an exact, case-sensitive path to one route; ServicesHost adds them all before
 * the host starts and requests only read, so the dictionary needs no lock.
 */
namespace Orvanta.Services.Http;

/// <summary>The routes of both services, found by service and path.</summary>
public sealed class RouteTable
{
    readonly Dictionary<(ServiceKind, string), Route> routes = new();

    public RouteTable Add(Route route)
    {
        if (!routes.TryAdd((route.Service, route.Path), route))
            throw new InvalidOperationException($"{route.Service} {route.Path} is mapped twice");
        return this;
    }

    public Route? Find(ServiceKind service, string path) => routes.GetValueOrDefault((service, path));

    public IEnumerable<Route> All => routes.Values;
}
