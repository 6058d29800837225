/*
 * Carries the service from listener to request: Tag stores it in the connection's items before
 * passing the connection on, and Of reads it back for Dispatcher and RequestLog, or gives null
 * when the tag is absent.
 */
using Microsoft.AspNetCore.Connections.Features;

namespace Orvanta.Services.Http;

/// <summary>Marks each connection with the service whose listener accepted it.</summary>
static class ServiceListener
{
    const string Key = "orvanta.service";

    public static Func<Microsoft.AspNetCore.Connections.ConnectionDelegate, Microsoft.AspNetCore.Connections.ConnectionDelegate> Tag(ServiceKind service) =>
        next => connection =>
        {
            connection.Items[Key] = service;
            return next(connection);
        };

    public static ServiceKind? Of(HttpContext context) =>
        context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(Key, out var value) == true ? (ServiceKind)value! : null;
}
