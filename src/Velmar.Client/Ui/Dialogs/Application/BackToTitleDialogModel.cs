namespace Velmar.Dialogs;

/// <summary>Whether to return to the title screen. The back key, pressed once more, does.</summary>
public sealed class BackToTitleDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    public override void AndroidBackKeyCore() => Scope.Current.Start(() => BackToTitle());

    public async Task BackToTitle()
    {
        Close();
        await OnCloseEnd.WaitAsync();
        await TransitionInstructor.Instance.LoadScene(SceneDefine.Top, isHistoryReset: true);
    }
}
