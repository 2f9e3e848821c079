using R3;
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
    readonly RectNode blank;
    readonly ButtonComponent close;
    readonly ButtonComponent previousButton;
    readonly ButtonComponent nextButton;

    protected override void Run()
    {
        title.Text = model.Title;
        pageIndexListPresenter.Initialize(model.IndexListModel);
        model.CurrentModel.Subscribe(page => (image.Sprite, message.Text) = (page.Image, page.Message)).AddTo(this);
        close.OnClick.Subscribe(this, model.Close);
        previousButton.OnClick.Subscribe(this, model.Previous);
        nextButton.OnClick.Subscribe(this, model.Next);
        var quantity = model.Quantity;
        blank.IsActive = quantity > 1;
        previousButton.Node.IsActive = false;
        model
            .CurrentPage.Subscribe(page =>
            {
                blank.IsActive = quantity > 1 && page == 0;
                previousButton.Node.IsActive = page != 0 && quantity > 1;
                nextButton.Node.IsActive = page < quantity - 1;
                close.Node.IsActive = page >= quantity - 1;
            })
            .AddTo(this);
    }

    protected override void OnDestroy() => model?.OnDestroy();
}
