/*
 * Builds the exchange screen's dialog models, queues their presenters on the current scope and,
 * for all but the confirmation, lets the caller await the player's closing. Result dialogs take
 * the holdings from before the exchange as arguments and read the present ones from the
 * repository, so they must be called after the repository has the new counts. They also load their
 * assets before they are queued. The confirmation returns at once and answers through callbacks
 * instead.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The exchange screen's fixed notices, and the dialogs that say what an exchange gave.</summary>
public sealed class ExchangeDialogHelper(IAssetManager assetManager, IExchangeRepository repository)
{
    /// <summary>The sudden trader has moved on.</summary>
    public async Task SuddenTimeLimitOverDialog(Action? onClose = null)
    {
        var dialog = new OneButtonDialogModel(
            GetText<ExchangeText>("SuddenTimeLimitOverTitle"),
            GetText<ExchangeText>("SuddenTimeLimitOverBody"),
            GetText<CommonText>(CommonText.Close),
            buttonType: DialogButtonType.Negative
        );
        // Subscribed before the dialog is queued and held until the method returns, so onClose is
        // tied to this one dialog.
        using var closed = dialog.OnCloseEnd.Subscribe(_ => onClose?.Invoke());
        // Queue is started but not awaited; what ends this method is the model's OnCloseEnd.
        Scope.Current.Start(() => OneButtonDialogPresenter.Queue(dialog));
        await dialog.OnCloseEnd.WaitAsync();
    }

    /// <summary>A category or an offer has closed.</summary>
    public async Task TimeLimitOverDialog()
    {
        var dialog = new OneButtonDialogModel(
            GetText<ExchangeText>("ExchangeOverlimitTitle"),
            GetText<ExchangeText>("ExchangeOverlimitBody"),
            "",
            buttonType: DialogButtonType.Negative
        );
        Scope.Current.Start(() => OneButtonDialogPresenter.Queue(dialog));
        await dialog.OnCloseEnd.WaitAsync();
    }

    /// <summary>Asks before the sudden trader is sent away; the background counts as keeping it.</summary>
    public void ConfirmCloseSudden(int categoryId, Action<int> onExecute, Action? onCancel = null)
    {
        var dialog = new TwoButtonDialogModel(
            GetText<ExchangeText>("CloseSuddenConfirmTitle"),
            GetText<ExchangeText>("CloseSuddenConfirmMessage"),
            GetText<ExchangeText>("Execute"),
            GetText<ExchangeText>("Stop"),
            shouldBackgroundClose: true
        );
        // The method returns while the dialog is still open, so a using would drop these
        // subscriptions too early; the bag keeps them until the close.
        var answers = new CompositeDisposable();
        dialog.OnExecute.Subscribe(_ => onExecute(categoryId)).AddTo(answers);
        dialog.OnCancel.Subscribe(_ => onCancel?.Invoke()).AddTo(answers);
        // This subscription sits in the bag that it disposes, so the close releases it along with
        // the two answers.
        dialog.OnCloseEnd.Subscribe(_ => answers.Dispose()).AddTo(answers);
        Scope.Current.Start(() => TwoButtonDialogPresenter.Queue(dialog));
    }

    /// <summary>What came and how the holdings moved; ends at its first close.</summary>
    /// <param name="exchangeCount">Not shown: the holdings say it.</param>
    public async Task ExchangeResultDialog(
        IReadOnlyList<ExchangedContentDetail> targetContent,
        int beforeTargetContentPossession,
        Content needContent,
        int beforeNeedContentPossession,
        int exchangeCount = 0
    )
    {
        _ = exchangeCount;
        // The list must hold at least one content, or this throws. Only the first one has its
        // holdings compared; the whole list still goes to the model.
        var first = targetContent[0].Content;
        // With 100 held before and a price of 30, the caller passes 100 and the repository should
        // already say 70; called too early, both figures would be 100.
        var model = new ExchangeResultDialogModel(
            targetContent,
            beforeTargetContentPossession,
            repository.GetContentNum((int)first.ContentCategory, first.Id),
            needContent,
            beforeNeedContentPossession,
            repository.GetContentNum((int)needContent.ContentCategory, needContent.Id)
        );
        // Prepare comes first so that Wait covers the loads it asks for, and the dialog is queued
        // only after them.
        model.Prepare(assetManager);
        await assetManager.Wait();
        Scope.Current.Start(() => ExchangeResultDialogPresenter.Queue(model));
        await model.OnCloseEnd.WaitAsync();
    }

    /// <summary>What the stones bought, with the paid and free stones left.</summary>
    public async Task ExchangeResultForRaremetalDialog(
        ExchangedContentDetail targetContent,
        int beforeTargetContentPossession,
        Content needContent,
        int beforeNeedContentPossession,
        int exchangeCount = 0
    )
    {
        _ = exchangeCount;
        var model = new ExchangeResultForRaremetalDialogModel(
            targetContent,
            beforeTargetContentPossession,
            repository.GetContentNum((int)targetContent.Content.ContentCategory, targetContent.Content.Id),
            needContent,
            beforeNeedContentPossession,
            repository.GetContentNum((int)needContent.ContentCategory, needContent.Id)
        );
        model.Prepare(assetManager);
        await assetManager.Wait();
        Scope.Current.Start(() => ExchangeResultForRaremetalDialogPresenter.Queue(model));
        await model.OnCloseEnd.WaitAsync();
    }

    /// <summary>Ends only once the player has closed the pack's result itself, not to look at one of its contents.</summary>
    public async Task ExchangeResultDialogForItemPack(ExchangeContentEntity contentEntity, int exchangeCount)
    {
        var dismissed = false;
        // Hands itself to each model as the way to make another, so a result made again after a
        // look at a content is wired to the same dismissed flag.
        ExchangePackResultDialogModel Create()
        {
            var model = new ExchangePackResultDialogModel(repository, contentEntity, exchangeCount, Create, true);
            model
                .OnCloseStart.Subscribe(_ =>
                {
                    // A close that is not a return close leaves the flag unset, and the wait below
                    // goes on.
                    if (model.IsReturnClose)
                        dismissed = true;
                })
                .AddTo(model.Disposable);
            return model;
        }

        var first = Create();
        first.Prepare(assetManager);
        await assetManager.Wait();
        Scope.Current.Start(() => ExchangePackResultDialogPresenter.Queue(first));
        // Waits on the shared flag and not on the first model's close, since that model may close
        // while the pack's result is still to come back.
        await Wait.Until(() => dismissed);
    }
}
