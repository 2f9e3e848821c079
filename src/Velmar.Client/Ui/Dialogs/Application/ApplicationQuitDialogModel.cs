namespace Velmar.Dialogs;

/// <summary>Whether to quit the game. The back key, pressed once more, does.</summary>
public sealed class ApplicationQuitDialogModel(bool shouldBackgroundClose) : DialogModelBase(shouldBackgroundClose)
{
    public override void AndroidBackKeyCore() => QuitApplication();

    public void QuitApplication() => Application.Quit();
}
