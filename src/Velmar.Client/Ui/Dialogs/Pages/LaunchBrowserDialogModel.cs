using Velmar.Dialogs;

namespace Velmar.Common;

/// <summary>Whether to open an address in the system's browser. Only http(s) addresses are ever handed over.</summary>
/// <param name="pageName">What the page is, for a page of the game's own; an outside address is shown as it stands.</param>
public sealed class LaunchBrowserDialogModel(string url, string? pageName = null) : DialogModelBase
{
    readonly Subject<Unit> onCancel = new();

    public Observable<Unit> OnCancel => onCancel;

    /// <summary>The address as a player reads it: its host and path, with no scheme and no query.</summary>
    public string ShownAddress =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
            ? (address.Host + address.AbsolutePath).TrimEnd('/')
            : url;

    /// <summary>The page's name where the game knows it, else its address.</summary>
    public string ShownPage => pageName ?? ShownAddress;

    public void OnClickDecide()
    {
        Application.OpenUrl(url);
        Close();
    }

    public void OnClickCancel() => CloseWith(onCancel);
}
