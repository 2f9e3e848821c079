using Microsoft.AspNetCore.Http;

namespace Velmar.LocalServer;

/// <summary>What the server goes by in a request's addresses.</summary>
static class HttpRequestExtensions
{
    extension(HttpRequest request)
    {
        /// <summary>From the Host header, so that the addresses handed out work from wherever the caller is.</summary>
        public string RootUrl => $"{request.Scheme}://{request.Host}";

        /// <summary>The caller's network address.</summary>
        public string Client => $"{request.HttpContext.Connection.RemoteIpAddress}";

        /// <summary>What follows the route's own prefix.</summary>
        public string RoutedPath => request.RouteValues["path"] as string ?? "";
    }
}
