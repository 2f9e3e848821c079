/*
 * Shows the exchangeable contents and leads the player from a chosen row through confirmation,
 * request and result. Run keeps the points and rows in step with the model, while a click on a row
 * or on the notes key starts a flow on the current scope. Each flow closes the list first, queues
 * its dialogs one after another, waits for each to finish closing, and then asks the model to
 * reopen the list.
 */
using Velmar.Common;
using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangeDialogPresenter
    : DialogPresenterBase<PulvoPointExchangeDialogPresenter, PulvoPointExchangeDialogModel>
{
    protected override void Run()
    {
        model.CurrentPulvoPoint.Follow(this, points => currentPulvoPointText.Text = Formats.Count(points));
        model.PulvoPointExchangeListModel.ItemModels.Follow(this, Fill);
        // These close the list and bring it back afterwards: the flow is the screen's, and outlives this view.
        model
            .PulvoPointExchangeListModel.OnClick.Subscribe(row =>
                Scope.Current.Start(() => OpenPulvoPointExchangeConfirmDialog(row))
            )
            .AddTo(this);
        model.PulvoPointExchangeListModel.OnOpenDetail.Subscribe(this, model.CloseInstant);
        importantPointsButton.OnClick.Subscribe(this, () => Scope.Current.Start(OpenImportantPointsDialog));
        closeButton.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>
    /// Rebuilds the column from nothing on each new list, so no row view is carried over; an empty
    /// list leaves the column empty.
    /// </summary>
    void Fill(List<PulvoPointExchangeScrollItemModel> rows)
    {
        // Iterates over a copy, because destroying a child may change the collection being walked.
        foreach (var child in exchangeItemScrollView.Children.ToArray())
            child.Destroy();
        foreach (var row in rows)
        {
            var view = new PulvoPointExchangeScrollItemPresenter($"Exchange{row.ExchangeId}");
            exchangeItemScrollView.AddChild(view.Node.Size(height: 96));
            view.UpdateContent(row);
        }
    }

    /// <summary>Closes the list, asks, exchanges and tells; the list comes back in every case but a failed request.</summary>
    public async Task OpenPulvoPointExchangeConfirmDialog(PulvoPointExchangeScrollItemModel row)
    {
        model.Close();
        // Read once, so that the confirmation and the result show the same pair of numbers even
        // after the model's points are updated. With 300 points and a price of 200, both show 300
        // and 100.
        var current = model.CurrentPulvoPoint.CurrentValue;
        var result = current - row.NeedPulvoPoint;
        var confirm = new PulvoPointExchangeConfirmDialogModel(row, current, result);
        // Both keys end in the same closing event, so this flag is what tells a confirmed exchange
        // from a cancelled one.
        var accepted = false;
        confirm.OnExecute.Subscribe(_ =>
        {
            accepted = true;
            confirm.Close();
        });
        // Taken before the dialog is queued, so a close that ends while Queue is still awaited is
        // not missed.
        var closed = confirm.OnCloseEnd.FirstAsync();
        await PulvoPointExchangeConfirmDialogPresenter.Queue(confirm);
        await closed;
        if (!accepted)
        {
            model.OnReOpenDialog();
            return;
        }
        // If this throws, nothing below runs: the points stay as they were, and neither the result
        // nor the list is opened.
        await model.ExchangeApi(model.PulvoPointShopId, row.ExchangeId);
        // The screen behind counts the points left as the result tells them, not only once it has closed.
        model.UpdatePulvoPointExchangeInfo(row.ExchangeId, result);
        await OpenPulvoPointExchangeResultDialog(row, current, result);
    }

    /// <summary>
    /// Tells the finished exchange, then refreshes the contents before the list is asked back. The
    /// points come from the caller and are only displayed here.
    /// </summary>
    public async Task OpenPulvoPointExchangeResultDialog(
        PulvoPointExchangeScrollItemModel row,
        int currentPulvoPoint,
        int resultPulvoPoint
    )
    {
        var told = new PulvoPointExchangeResultDialogModel(row, currentPulvoPoint, resultPulvoPoint);
        var closed = told.OnCloseEnd.FirstAsync();
        await PulvoPointExchangeResultDialogPresenter.Queue(told);
        await closed;
        model.RefreshExchangeContents();
        model.OnReOpenDialog();
    }

    /// <summary>
    /// Swaps the list for the notes and brings it back once they have closed; no points or rows are
    /// touched.
    /// </summary>
    public async Task OpenImportantPointsDialog()
    {
        model.Close();
        var notes = LongTextDialogModel.CreateForBodyText(
            GetText<PulvoText>("Precautions"),
            GetText<PulvoText>(PulvoText.PulvoPointExchangePrecaution),
            "",
            buttonType: DialogButtonType.Negative
        );
        var closed = notes.OnCloseEnd.FirstAsync();
        await LongTextDialogPresenter.Queue(notes);
        await closed;
        model.OnReOpenDialog();
    }
}
