using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>
/// One thing received with its name, or a row of them; then the holdings before and after, of the first thing received
/// and of the price.
/// </summary>
public sealed partial class ExchangeResultDialogPresenter
    : DialogPresenterBase<ExchangeResultDialogPresenter, ExchangeResultDialogModel>
{
    protected override void Run()
    {
        var rows = model.IconScrollItemModels;
        (singleRoot.IsActive, multiRoot.IsActive) = (!model.IsMultiIcon, model.IsMultiIcon);
        if (model.IsMultiIcon)
            scrollView.UpdateContents([.. rows]);
        else
            iconPresenter.Initialize(rows[0].IconModel);
        contentName.Text = model.ContentName;
        contentPossessionBefore.Text = Formats.Count(model.ContentPossessionBefore);
        contentPossessionAfter.Text = Formats.Count(model.ContentPossessionAfter);
        needContentIcon.Sprite = model.NeedContentIcon;
        needContentPossessionBefore.Text = Formats.Count(model.NeedContentPossessionBefore);
        needContentPossessionAfter.Text = Formats.Count(model.NeedContentPossessionAfter);
        Disposable.Create(model.Dispose).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
