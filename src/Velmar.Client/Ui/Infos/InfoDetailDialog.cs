using System.Diagnostics.CodeAnalysis;
using Velmar.Infos;
using Velmar.Saves;

namespace Velmar.Dialogs;

/// <summary>Marks the pages that belong in the device's browser.</summary>
public sealed class RedirectBrowserLink
{
    public string memo = "";

    /// <summary>How the page's address begins: a host and a path, or a path under the news root that starts with a slash.</summary>
    public string url = "";

    /// <summary>Put after the address, with the player's friend code for its <c>{0}</c>.</summary>
    public string parameter = "";

    /// <summary>Any page can carry the same text elsewhere in its address, and must not get the friend code for that.</summary>
    public bool Matches(Uri page)
    {
        var whole =
            url.StartsWith('/') ? InfoRepository.InfoRootUrl + url
            : url.Contains("://") ? url
            : $"https://{url}";
        return Uri.TryCreate(whole, UriKind.Absolute, out var marked)
            && page.Host == marked.Host
            && page.AbsolutePath.StartsWith(marked.AbsolutePath, StringComparison.Ordinal);
    }
}

/// <summary>The links that leave the game from a news page.</summary>
[DataAsset]
public sealed class DirectBrowserLinkData
{
    public RedirectBrowserLink[] Links = [];
}

/// <summary>A news page.</summary>
public sealed class InfoDetailDialogModel : WebViewDialogModel
{
    readonly RedirectBrowserLink[] redirectBrowserLinks;
    readonly Subject<Unit> onBack = new();
    readonly Subject<Unit> onBrowser = new();

    public InfoDetailDialogModel(
        string title,
        string url,
        RedirectBrowserLink[] links,
        bool shouldBackgroundClose = true
    )
        : base(title, url, shouldBackgroundClose) => (redirectBrowserLinks, OnLoaded) = (links, OpenEmbedLink);

    public Observable<Unit> OnBack => onBack;

    public Observable<Unit> OnBrowser => onBrowser;

    public bool TryGetRedirectLink(string address, [NotNullWhen(true)] out RedirectBrowserLink? link)
    {
        link =
            Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https"
                ? Array.Find(redirectBrowserLinks, marked => marked.Matches(page))
                : null;
        return link is not null;
    }

    public void OpenEmbedLink(string address)
    {
        if (!TryGetRedirectLink(address, out var link))
            return;
        Application.OpenUrl(address + string.Format(link.parameter, EnvironmentUserList.Saved.FriendCode));
        onBrowser.OnNext(Unit.Default);
    }

    public void Back()
    {
        Close();
        onBack.OnNext(Unit.Default);
    }
}
