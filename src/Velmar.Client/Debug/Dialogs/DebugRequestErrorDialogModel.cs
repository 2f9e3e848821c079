using Velmar.Apis.CommonResponse;
using Velmar.Dialogs;
using Velmar.Networks;

namespace Velmar.Debugs;

/// <summary>Shows the error dialog that a response with that code would bring, and what follows it, with no request.</summary>
public sealed class DebugRequestErrorDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    public void OpenErrorDialog(int errorCode)
    {
        Close();
        Scope.Current.Start(() => ErrorFactory.Create(new ErrorInfo(errorCode, null)).Process());
    }
}
