/*
 * Binds the help dialog's controls to its model. The title is set once, while picture, text and
 * paging buttons follow the current page; clicks go to the model, whose changes come back through
 * the subscriptions.
 */
using Velmar.SubTutorials;

namespace Velmar.Dialogs.SubTutorials;

/// <inheritdoc cref="SubTutorialDialogModel"/>
public sealed partial class SubTutorialDialogPresenter
    : DialogPresenterBase<SubTutorialDialogPresenter, SubTutorialDialogModel>
{
    readonly Label title;
    readonly Image image;
    readonly Label message;
    readonly PageIndexListPresenter pageIndexListPresenter;
    readonly PagingButtons pages;

    protected override void Run()
    {
        title.Text = model.Title;
        pageIndexListPresenter.Initialize(model.IndexListModel);
        // Fires at once with the current item and again on ForceNotify, which re-reads Image for a
        // picture that loaded late.
        model.CurrentModel.Subscribe(page => (image.Sprite, message.Text) = (page.Image, page.Message)).AddTo(this);
        pages.Close.OnClick.Subscribe(this, model.Close);
        pages.Previous.OnClick.Subscribe(this, model.Previous);
        pages.Next.OnClick.Subscribe(this, model.Next);
        model.CurrentPage.Subscribe(page => pages.Show(page, model.Quantity)).AddTo(this);
    }

    /// <summary>
    /// The null check covers a presenter destroyed while it has no model.
    /// </summary>
    protected override void OnDestroy() => model?.OnDestroy();
}
