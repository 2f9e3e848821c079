using Microsoft.AspNetCore.Http;

namespace Velmar.LocalServer;

/// <summary>The two parts of an address that the server goes by.</summary>
static class HttpRequestExtensions
{
    extension(HttpRequest request)
    {
        /// <summary>From the Host header, so that the addresses handed out work from wherever the caller is.</summary>
        public string RootUrl => $"{request.Scheme}://{request.Host}";

        /// <summary>What follows the route's own prefix.</summary>
        public string RoutedPath => request.RouteValues["path"] as string ?? "";
    }
}
