using Velmar.Dialogs;
using Velmar.Saves;

namespace Velmar.Networks;

/// <summary>An error that ends its exchange at once, and moves the player to another screen when its dialog is closed.</summary>
public abstract class RelocatingError(string title, string message, int errorCode, string buttonText)
    : ErrorBase(title, message, errorCode)
{
    protected virtual string Body => message;

    public override Task Process()
    {
        var dialog = Reported(new OneButtonDialogModel(title, Body, buttonText, buttonType: DialogButtonType.Negative));
        dialog.OnCloseStart.Subscribe(_ => Scope.App.Start(Relocate));
        return Open(dialog);
    }

    protected virtual Task Relocate() => RebootAfterPostTask(SceneDefine.Home);
}

/// <summary>Sends the player home.</summary>
public sealed class RebootHomeError(string title, string message, int errorCode, string buttonText)
    : RelocatingError(title, message, errorCode, buttonText);

/// <summary>Sends the player to the screen that the error's code belongs to.</summary>
public sealed class AnyTransitionError(string title, string message, int errorCode, string buttonText)
    : RelocatingError(title, message, errorCode, buttonText)
{
    const int PvpSeasonOverCode = 51004;

    protected override Task Relocate() =>
        RebootAfterPostTask(errorCode == PvpSeasonOverCode ? SceneDefine.PvpTop : SceneDefine.Home);
}

/// <summary>Gives up the saved battle, which the server no longer accepts, and sends the player home.</summary>
public sealed class BattleSaveDataDeleteError(string title, string message, int errorCode, string buttonText)
    : RelocatingError(title, message, errorCode, buttonText)
{
    protected override string Body =>
        $"{message}\n{GetText<ErrorText>(ErrorText.ERROR_TEXT_DELETE_BATTLE_SAVE_DATA_AND_GO_TO_HOME)}";

    public override async Task Process()
    {
        DialogManager.Instance.Clear();
        await Wait.NextFrame();
        await base.Process();
    }

    protected override async Task Relocate()
    {
        new BattleSaveData().Clear();
        await base.Relocate();
    }
}
