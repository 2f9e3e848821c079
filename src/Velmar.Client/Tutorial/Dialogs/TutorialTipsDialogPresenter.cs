/*
 * Binds the paging buttons to the model and redraws title, picture and buttons whenever the
 * model's page number changes.
 */
using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>Shows a <see cref="TutorialTipsDialogModel"/>; only the last page can be closed.</summary>
public sealed partial class TutorialTipsDialogPresenter
    : DialogPresenterBase<TutorialTipsDialogPresenter, TutorialTipsDialogModel>
{
    protected override void Run()
    {
        pages.Close.OnClick.Subscribe(this, model.Close);
        pages.Previous.OnClick.Subscribe(this, model.Decrease);
        pages.Next.OnClick.Subscribe(this, model.Increase);
        // Subscribing delivers the current value at once, so the starting page is drawn without a
        // separate call. The page indexes both arrays, so TipsImages needs an entry for each
        // title.
        model
            .CurrentPage.Subscribe(page =>
            {
                (tipsTitle.Sprite, tipsImage.Sprite) = (model.TipsTitles[page], model.TipsImages[page]);
                tipsTitle.SetNativeSize();
                tipsImage.SetNativeSize();
                pages.Show(page, model.Quantity);
            })
            .AddTo(this);
    }
}
