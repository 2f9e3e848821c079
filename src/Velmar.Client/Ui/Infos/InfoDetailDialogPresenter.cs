using System.Diagnostics.CodeAnalysis;
using Velmar.Infos;
using Velmar.Saves;

namespace Velmar.Dialogs;

/// <summary>Shows a news page, with a way back to the list.</summary>
public sealed class InfoDetailDialogPresenter : DialogPresenterBase<InfoDetailDialogPresenter, InfoDetailDialogModel>
{
    readonly WebViewDialogPresenter webViewDialogPresenter;
    readonly ButtonComponent backButton;

    public InfoDetailDialogPresenter()
    {
        var back = NegativeButton(out backButton, TextOf<InfoText>("Back"));
        webViewDialogPresenter = new(DialogSize.Large, pageHeight: 534, hasTitle: false, hasClose: true, back);
        Build(webViewDialogPresenter.Node);
    }

    protected override void Run()
    {
        webViewDialogPresenter.Run(model, Performer);
        backButton.OnClick.Merge(model.OnBrowser).Take(1).Subscribe(this, Leave);
    }

    void Leave()
    {
        webViewDialogPresenter.DestroyWebViewObject();
        model.Back();
    }
}
