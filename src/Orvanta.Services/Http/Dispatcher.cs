using Microsoft.AspNetCore.Http.Features;
using Orvanta.Services.Security;

namespace Orvanta.Services.Http;

/// <summary>
/// The one terminal middleware: finds the route of the connection's service, reads the form within
/// the route's size limit, applies the credential rule, runs the handler and writes its text.
/// </summary>
sealed class Dispatcher(RouteTable routes, SessionAuthorizer authorizer)
{
    public async Task InvokeAsync(HttpContext context)
    {
        var service = ServiceListener.Of(context);
        var route = service is null ? null : routes.Find(service.Value, context.Request.Path.Value ?? "");
        if (route is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (!HttpMethods.Equals(context.Request.Method, route.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            context.Response.Headers.Allow = route.Method;
            return;
        }
        context.Items[RequestLog.RouteKey] = route.Path;
        var cancel = context.RequestAborted;
        Reply reply = await Answer(context, route, cancel);
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = reply.MediaType;
        await context.Response.WriteAsync(reply.Text, CancellationToken.None);
    }

    async Task<Reply> Answer(HttpContext context, Route route, CancellationToken cancel)
    {
        var form = await ReadForm(context, route);
        if (form is null) return route.UserField is null ? Reply.Fail : Reply.Unauthorized;
        long userId = 0;
        if (route.UserField is not null)
        {
            long? owner = await authorizer.OwnerAsync(form.Name(route.UserField), form.Text(Route.SessionField, SessionTokens.MaxLength), cancel);
            if (owner is null) return Reply.Unauthorized;
            userId = owner.Value;
        }
        // Writes run to the end once started, so a shutdown or a dropped client never leaves half of one.
        return await route.Handle(new RouteRequest(context, form, userId, CancellationToken.None));
    }

    static async Task<FormFields?> ReadForm(HttpContext context, Route route)
    {
        var request = context.Request;
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = route.MaxBodyBytes;
        if (!request.HasFormContentType) return HttpMethods.IsGet(request.Method) ? FormFields.Empty : null;
        try
        {
            return new FormFields(await request.ReadFormAsync(context.RequestAborted));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or BadHttpRequestException)
        {
            return null;
        }
    }
}
