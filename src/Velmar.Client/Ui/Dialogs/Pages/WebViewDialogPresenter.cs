/*
 * Fills a dialog's body with a web viewer and passes the viewer's events to the model's callbacks.
 * Run attaches the handlers and the node before it loads the address, and keeps the viewer hidden
 * until the performer's start is complete and again once it closes.
 */
using Velmar.Ui.Pages;

namespace Velmar.Dialogs;

/// <summary>The body of every dialog that shows a web page. It is not a dialog itself.</summary>
public sealed partial class WebViewDialogPresenter : RectComponent
{
    /// <summary>
    /// Null in a layout without a title, as close is without a close button; Run then skips the
    /// steps that need them.
    /// </summary>
    readonly Label? title;
    readonly RectNode target;
    readonly ContentCanvasHeight fit;
    readonly DialogButton? close;
    WebViewObject? webViewObject;

    public void Run(WebViewDialogModel model, DialogPerformerBase performer)
    {
        title?.Text = model.Title;
        close?.SetCaption(model.ButtonText);
        close?.OnClick.Subscribe(
            this,
            () =>
            {
                // The page goes before the model is told to close.
                DestroyWebViewObject();
                model.Close();
            }
        );

        var viewer = webViewObject = new() { FramedTitle = title is null ? null : model.Title };
        // The callback is looked up at each event, so one set on the model after Run is still
        // called.
        viewer.Started += url => model.OnStarted?.Invoke(url);
        viewer.Loaded += url => model.OnLoaded?.Invoke(url);
        viewer.Hooked += url => model.OnHooked?.Invoke(url);
        viewer.Failed += reason => model.OnError?.Invoke(reason);
        viewer.Refused += status => model.OnHttpError?.Invoke(status);
        target.AddChild(viewer.Node);
        fit.Content = viewer.PageContent;
        viewer.SetVisibility(false);
        performer.OnStartComplete.Subscribe(viewer, () => viewer.SetVisibility(true));
        performer.OnClose.Subscribe(viewer, () => viewer.SetVisibility(false));
        viewer.LoadUrl(model.Url);
    }

    /// <summary>
    /// Does nothing before Run has made a viewer.
    /// </summary>
    public void DestroyWebViewObject()
    {
        webViewObject?.SetVisibility(false);
        webViewObject?.Node.Destroy();
    }
}
