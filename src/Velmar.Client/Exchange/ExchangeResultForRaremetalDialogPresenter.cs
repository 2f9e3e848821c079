/*
 * Copies the model's values into the view once, when Run is called, then ties the model's disposal
 * to this presenter and the button to Close.
 */
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>What the stones bought, the holdings before and after, and the paid and free stones left.</summary>
public sealed partial class ExchangeResultForRaremetalDialogPresenter
    : DialogPresenterBase<ExchangeResultForRaremetalDialogPresenter, ExchangeResultForRaremetalDialogModel>
{
    protected override void Run()
    {
        iconPresenter.Initialize(model.IconModel);
        contentName.Text = model.ContentName;
        // The name appears twice, beside the icon and as the heading of the holdings row.
        contentPossessionName.Text = model.ContentName;
        contentPossessionBefore.Text = Formats.Count(model.ContentPossessionBefore);
        contentPossessionAfter.Text = Formats.Count(model.ContentPossessionAfter);
        // Read once, so the model's Prepare must have delivered the sprite by now.
        needContentIcon.Sprite = model.NeedContentIcon;
        needContentPossessionBefore.Text = Formats.Count(model.NeedContentPossessionBefore);
        needContentPossessionAfter.Text = Formats.Count(model.NeedContentPossessionAfter);
        stoneCountDetail.Text = model.StoneCountDetail;
        Disposable.Create(model.Dispose).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
