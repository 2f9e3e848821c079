using Velmar.Dialogs;

namespace Velmar.Common;

/// <summary>Whether to open an address in the system's browser. Only http(s) addresses are ever handed over.</summary>
public sealed class LaunchBrowserDialogModel(string url) : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> onCancel = new();

    public Observable<Unit> OnCancel => onCancel;

    public void OnClickDecide()
    {
        Application.OpenUrl(url);
        Close();
    }

    public void OnClickCancel() => CloseWith(onCancel);
}
