using Velmar.Database;

namespace Velmar;

/// <summary>The addresses of the pages in the web-view table.</summary>
public static class WebPages
{
    /// <summary>A full address is used as it stands; anything else is a path under the server's information root.</summary>
    public static string Resolve(string url) =>
        url.Contains("://") ? url : $"{ServerInfo.Instance.UrlList?.InfoUrl}/{url}";

    /// <inheritdoc cref="Resolve"/>
    public static string UrlOf(string key) => Resolve(DatabaseManager.Instance.WebViewMasterTable.FindByKey(key).Url);
}
