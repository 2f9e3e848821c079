using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Velmar.LocalServer;

/// <summary>
/// Sends each request to its part of the server by the first segment of its path, in any case: assets are fetched,
/// pages fetched or posted, and all else goes to the API. What follows the prefix is the request's
/// <see cref="HttpRequestExtensions"/> routed path.
/// </summary>
/// <remarks>
/// Three prefixes need no routing tables, nor a host and its container of services around the listener: those
/// cost the process some megabytes of code and objects that nothing here used.
/// </remarks>
sealed class Routes(FileServer files, ApiServer api, ConnectionGate gate) : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public async Task ProcessRequestAsync(HttpContext context)
    {
        // A connection is not let go while it carries a request.
        ConnectionGate.Place? place = null;
        if (
            context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(ConnectionGate.ItemKey, out var item)
            is true
        )
            place = item as ConnectionGate.Place;
        if (place is not null)
            gate.Begin(place);
        try
        {
            await Route(context);
        }
        finally
        {
            if (place is not null)
                gate.End(place);
        }
    }

    Task Route(HttpContext context)
    {
        var (request, method) = (context.Request, context.Request.Method);
        if (HttpMethods.IsGet(method) && Rest(request, FileServer.AssetRoot))
            return files.ServeAsset(context);
        if ((HttpMethods.IsGet(method) || HttpMethods.IsPost(method)) && Rest(request, FileServer.PageRoot))
            return files.ServePage(context);
        Rest(request, "");
        return api.Serve(context);
    }

    public void DisposeContext(HttpContext context, Exception? exception) { }

    /// <summary>Whether the path lies under the prefix; if so, the rest of it, without its first slash, is routed.</summary>
    static bool Rest(HttpRequest request, string prefix)
    {
        if (!request.Path.StartsWithSegments(prefix, StringComparison.OrdinalIgnoreCase, out var rest))
            return false;
        request.RouteValues["path"] = rest.HasValue && rest.Value.Length > 1 ? rest.Value[1..] : null;
        return true;
    }
}
