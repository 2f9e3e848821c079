/*
 * Chooses between a web page and a dialog by where the player stands and what the server wrote. On
 * the splash or title, a message that holds a link opens that page. Otherwise a dialog is queued,
 * Process waits until it has closed, and its closing starts the game over.
 */
using Velmar.Dialogs;
using static Velmar.Networks.ErrorDialogs;

namespace Velmar.Networks;

/// <summary>The server is closed. At the title the player is shown its notice; after it, they are sent back there.</summary>
public sealed class MaintenanceError(string title, string baseMessage, int errorCode, bool isPartMaintenanceApi)
    : ErrorBase(title, baseMessage, errorCode)
{
    const string SPLASH_SCENE_NAME = "Splash";
    const string TOP_SCENE_NAME = "Top";
    static readonly Color CLOSE_TEXT_COLOR_RED = Color.FromRgb(0xB20714);
    const string HTTP = "http";

    readonly bool isPartMaintenanceApi = isPartMaintenanceApi;
    readonly string baseMessage = baseMessage;

    public override async Task Process()
    {
        var entrance = EntranceSceneName(SPLASH_SCENE_NAME, TOP_SCENE_NAME);
        // IndexOf gives -1 when there is no link, which fails the test. In "Closed http..." it
        // gives 7, so the words before the link are dropped and the rest, to the end of the
        // message, is taken as the address.
        if (entrance is not null && baseMessage.IndexOf(HTTP, StringComparison.Ordinal) is >= 0 and var linkStart)
        {
            await ShowPage(baseMessage[linkStart..], entrance);
            return;
        }

        // The server's own text is shown only on the splash or title, for a full maintenance
        // without a link; a partial one, or one met later, gets the game's texts.
        var dialog = Reported<MediumOneButtonDialogModel>(
            entrance is null || isPartMaintenanceApi
                ? new(
                    GetText<ErrorText>(ErrorText.ERROR_TEXT_CURRENT_MAINTANANCE_TITLE),
                    GetText<ErrorText>(ErrorText.ERROR_TEXT_CURRENT_MAINTANANCE),
                    ErrorDefine.GoToTitleText,
                    CLOSE_TEXT_COLOR_RED,
                    Color.Black
                )
                : new(title, baseMessage, ErrorDefine.CLoseText),
            onCloseErrorDialog
        );
        dialog.OnCloseEnd.Subscribe(_ => Scope.App.Start(StartOver));
        await MediumOneButtonDialogPresenter.Queue(dialog, isErrorRoot: true);
        await dialog.OnCloseEnd.WaitAsync();
    }

    static Task ShowPage(string link, string entrance)
    {
        var page = new WebViewDialogModel(GetText<ErrorText>(ErrorText.ERROR_MAINTENANCE_WEBVIEW_TITLE), link);
        // The splash has nothing to tap, so the player could never try again from there.
        if (entrance == SPLASH_SCENE_NAME)
            page.OnCloseEnd.Subscribe(_ => Scope.App.Start(StartOver));
        return BigWebViewDialogPresenter.Create(page);
    }
}
