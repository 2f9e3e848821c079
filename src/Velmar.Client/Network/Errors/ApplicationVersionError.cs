/*
 * Handles an outdated game by where the player stands. On the splash the game starts over with no
 * dialog; on the title a dialog offers the store or a plain close; anywhere else the dialog has
 * one button, and closing it in any way opens the store. With either dialog, Process ends once
 * closing begins.
 */
using Velmar.Dialogs;
using static Velmar.Networks.ErrorDefine;
using static Velmar.Networks.ErrorDialogs;

namespace Velmar.Networks;

/// <summary>The game is too old for the server, whose message is the address of the update.</summary>
public sealed class ApplicationVersionError(string title, string baseMessage, int errorCode)
    : ErrorBase(title, baseMessage, errorCode)
{
    const string TOP_SCENE_NAME = "Top";
    const string SPLASH_SCENE_NAME = "Splash";

    /// <summary>
    /// Kept apart from the inherited message, to which the base adds a line with the error code,
    /// because this text is opened as an address.
    /// </summary>
    readonly string baseMessage = baseMessage;

    public override Task Process() =>
        EntranceSceneName(SPLASH_SCENE_NAME, TOP_SCENE_NAME) switch
        {
            SPLASH_SCENE_NAME => StartOver(),
            TOP_SCENE_NAME => OfferStore(),
            _ => SendToStore(),
        };

    async Task OfferStore()
    {
        var dialog = new TwoButtonDialogModel(title, ApplicationVersionErrorDefineMessage, OpenStoreText, CLoseText)
        {
            ForceEnableInputAndroidBackKey = true,
        };
        dialog.OnExecute.Subscribe(_ =>
        {
            dialog.ForceEnableInputAndroidBackKey = false;
            Application.OpenUrl(baseMessage);
        });
        await TwoButtonDialogPresenter.Queue(dialog, isErrorRoot: true);
        await dialog.OnCloseStart.WaitAsync();
    }

    async Task SendToStore()
    {
        var dialog = new OneButtonDialogModel(title, ApplicationVersionErrorDefineMessage, OpenStoreText)
        {
            ForceEnableInputAndroidBackKey = true,
        };
        dialog.OnCloseStart.Subscribe(_ => Application.OpenUrl(baseMessage));
        await OneButtonDialogPresenter.Queue(dialog, isErrorRoot: true);
        await dialog.OnCloseStart.WaitAsync();
    }
}
