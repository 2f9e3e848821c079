/*
 * Takes an offer from its first confirmation to the server's answer. The methods that open a
 * dialog prepare its assets, queue it and turn the player's decision into a call of Exchange; a
 * stone price goes through a count and then a final dialog, which can lead back to the count.
 * Exchange hands over to Check, which stops at the first refusal or sends the request, and then
 * publishes the result before returning it. Other screens follow the process through the
 * observables, whose subjects last until Dispose.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>
/// TimeLimitOver stands for three different checks; which of them refused is told by the closing
/// observable that fires just before the result.
/// </summary>
public enum ExchangeResultType
{
    /// <summary>
    /// Reached once the server call has returned; an exception from that call produces no result at
    /// all.
    /// </summary>
    Success = 0,

    /// <summary>Refused before it was sent, for want of room.</summary>
    Error = 1,

    /// <summary>The category or the offer had closed.</summary>
    TimeLimitOver = 2,
}

/// <summary>How one try at an exchange ended; the server's answer comes with a success only.</summary>
public sealed class ExchangeResult(
    ExchangeResultType resultType,
    ExchangeContentEntity exchangeContent,
    int selectNum,
    ExchangeExecuteResult? response
)
{
    public ExchangeResultType ResultType => resultType;

    /// <summary>
    /// The entity that was passed in, not a copy. For a pilot already owned, Check has by then
    /// updated its content to pieces.
    /// </summary>
    public ExchangeContentEntity ExchangeContent => exchangeContent;

    /// <summary>
    /// Null for both kinds of failure, so test IsSuccess before reading it.
    /// </summary>
    public ExchangeExecuteResult? Response => response;

    /// <summary>
    /// The count asked for, kept on a refusal too, where nothing was exchanged.
    /// </summary>
    public int SelectCount => selectNum;

    public bool IsSuccess => resultType == ExchangeResultType.Success;

    public bool IsFailed => !IsSuccess;

    public static ExchangeResult CreateSuccess(
        ExchangeContentEntity exchangeContent,
        int selectNum,
        ExchangeExecuteResult response
    ) => new(ExchangeResultType.Success, exchangeContent, selectNum, response);

    public static ExchangeResult CreateError(ExchangeContentEntity exchangeContent, int selectNum) =>
        new(ExchangeResultType.Error, exchangeContent, selectNum, null);

    public static ExchangeResult CreateTimeLimitOver(ExchangeContentEntity exchangeContent, int selectNum) =>
        new(ExchangeResultType.TimeLimitOver, exchangeContent, selectNum, null);
}

/// <summary>
/// The one way to exchange: it opens an offer's confirmation, and checks an exchange before it asks the server, in a
/// fixed order: a sudden trader that has gone, a category or offer that has closed, room for what comes, and a pilot
/// who is owned already, who comes as pieces. Every try ends on <see cref="OnExchangeResult"/>.
/// </summary>
public sealed class ExchangeService(IAssetManager assetManager, IExchangeRepository repository) : IDisposable
{
    /// <summary>
    /// Needed for the pieces that stand in for a pilot already owned.
    /// </summary>
    readonly ContentFactory contentFactory = new();

    readonly Subject<int> exchangeCategoryClosed = new();
    /// <summary>
    /// Carries the id of the category that the closed offer belongs to.
    /// </summary>
    readonly Subject<int> exchangeContentClosed = new();
    readonly Subject<ExchangeContentEntity> onSuddenTimeLimitClose = new();
    /// <summary>
    /// Fires at the start of a try, before its checks, so a listener must not take it as a sign of
    /// success. The stone lineup closes itself on it.
    /// </summary>
    readonly Subject<Unit> onExchangeBefore = new();
    readonly Subject<ExchangeResult> exchangeResult = new();
    readonly ExchangeDialogHelper dialogHelper = new(assetManager, repository);

    public Observable<int> OnExchangeCategoryClosed => exchangeCategoryClosed;

    public Observable<int> OnExchangeContentClosed => exchangeContentClosed;

    public Observable<ExchangeContentEntity> OnSuddenTimeLimitClose => onSuddenTimeLimitClose;

    public Observable<Unit> OnExchangeBefore => onExchangeBefore;

    public Observable<ExchangeResult> OnExchangeResult => exchangeResult;

    public Task OpenConfirmDialog(ExchangeCategoryEntity categoryEntity, ExchangeContentEntity contentEntity) =>
        Confirm(new ExchangeConfirmDialogModel(categoryEntity, contentEntity, repository, this));

    /// <summary>Brings the confirmation back, at the count it had, after the offer's details were looked at.</summary>
    public Task OpenConfirmDialog(ExchangeConfirmDialogModel baseModel) =>
        Confirm(new ExchangeConfirmDialogModel(baseModel));

    /// <summary>The count, then the final word: ends once the count is queued.</summary>
    public async Task OpenConfirmForRaremetalDialog(
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        int initialSelectNum
    )
    {
        // Handed to the model as well, so that a further dialog made from it, at whatever count,
        // has the same decision wired up. The subscription goes into the model's own Disposable
        // and so lasts as long as that.
        ExchangeConfirmForRaremetalDialogModel Create(int count)
        {
            var model = new ExchangeConfirmForRaremetalDialogModel(
                categoryEntity,
                contentEntity,
                repository,
                this,
                Create,
                count
            );
            model
                .OnExchange.Subscribe(chosen => Scope.Current.Start(() => Decided(model, chosen)))
                .AddTo(model.Disposable);
            return model;
        }

        async Task Decided(ExchangeConfirmForRaremetalDialogModel model, int chosen)
        {
            // This wait ends when the final dialog has been handed to its queue, not when the
            // player has answered it. The count is closed after that, so the next dialog is
            // already on its way.
            await OpenFinalConfirmDialog(categoryEntity, contentEntity, chosen);
            model.Close();
        }

        // Assets are requested first and waited for next, so that the dialog is not queued before
        // they are there.
        var dialog = Create(initialSelectNum);
        dialog.Prepare(assetManager);
        await assetManager.Wait();
        Scope.Current.Start(() => ExchangeConfirmForRaremetalDialogPresenter.Queue(dialog));
    }

    /// <summary>A copy of the count that exchanges at once, with no final word.</summary>
    public async Task OpenConfirmForRaremetalDialog(ExchangeConfirmForRaremetalDialogModel baseModel)
    {
        var copy = new ExchangeConfirmForRaremetalDialogModel(baseModel);
        copy.Prepare(assetManager);
        await assetManager.Wait();
        // The subscription is tied to this method by its using, which is why the method stays
        // until the dialog has closed; returning earlier would drop the player's decision.
        using var decided = copy.OnExchange.Subscribe(count =>
            Scope.Current.Start(() => Exchange(copy.CategoryEntity, copy.ContentEntity, count))
        );
        Scope.Current.Start(() => ExchangeConfirmForRaremetalDialogPresenter.Queue(copy));
        await copy.OnCloseEnd.WaitAsync();
    }

    /// <summary>The totals once more; backing out goes back to the count, at the count chosen.</summary>
    public async Task OpenFinalConfirmDialog(
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        int selectNum
    )
    {
        // Passed to the model too, so a dialog rebuilt from it keeps both the exchange and the way
        // back.
        ExchangeFinalConfirmDialogModel Create()
        {
            var model = new ExchangeFinalConfirmDialogModel(
                categoryEntity,
                contentEntity,
                repository,
                Create,
                selectNum
            );
            model
                .OnExchange.Subscribe(_ =>
                {
                    // Closed before the exchange is started, so a refusal dialog from Check does
                    // not have to share the screen with an open confirmation.
                    model.Close();
                    Scope.Current.Start(() => Exchange(categoryEntity, contentEntity, model.ExchangeCount));
                })
                .AddTo(model.Disposable);
            model
                .OnCloseStart.Subscribe(_ =>
                {
                    // A close after a decision must not bring the count back, so the flag is
                    // tested. The model's count becomes the new initial count: backing out at 3
                    // opens the count at 3.
                    if (model.IsReturnClose)
                        Scope.Current.Start(() =>
                            OpenConfirmForRaremetalDialog(categoryEntity, contentEntity, model.ExchangeCount)
                        );
                })
                .AddTo(model.Disposable);
            return model;
        }

        var dialog = Create();
        dialog.Prepare(assetManager);
        await assetManager.Wait();
        Scope.Current.Start(() => ExchangeFinalConfirmDialogPresenter.Queue(dialog));
    }

    /// <summary>
    /// Publishes the outcome first and returns it after, so listeners have it before the awaiting
    /// caller goes on. If Check throws, nothing is published and the exception passes to the
    /// caller.
    /// </summary>
    public async Task<ExchangeResult> Exchange(
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        int selectNum
    )
    {
        var result = await Check(categoryEntity, contentEntity, selectNum);
        exchangeResult.OnNext(result);
        return result;
    }

    /// <summary>
    /// Tests run from the widest to the narrowest, and the first that refuses ends the try, so the
    /// player sees one reason at most. No request has been sent at that point.
    /// </summary>
    async Task<ExchangeResult> Check(
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        int selectNum
    )
    {
        onExchangeBefore.OnNext(Unit.Default);
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        // A sudden trader is gone at its closing instant, unlike the other two limits: with a
        // close at 12:00:00 and that same time now, this test refuses while IsExchangeClosed still
        // says open. A sudden category without a closing time passes.
        if (categoryEntity.IsSudden() && categoryEntity.SuddenCloseAt is { } suddenCloseAt && now >= suddenCloseAt)
        {
            // The dialog is awaited before the event, so listeners react after the player has been
            // told.
            await dialogHelper.SuddenTimeLimitOverDialog();
            onSuddenTimeLimitClose.OnNext(contentEntity);
            return ExchangeResult.CreateTimeLimitOver(contentEntity, selectNum);
        }
        if (IsExchangeClosed(categoryEntity.CloseAt))
        {
            await dialogHelper.TimeLimitOverDialog();
            exchangeCategoryClosed.OnNext(categoryEntity.ExchangeCategoryId);
            return ExchangeResult.CreateTimeLimitOver(contentEntity, selectNum);
        }
        if (IsExchangeClosed(contentEntity.ExchangeContentCloseAt))
        {
            await dialogHelper.TimeLimitOverDialog();
            exchangeContentClosed.OnNext(categoryEntity.ExchangeCategoryId);
            return ExchangeResult.CreateTimeLimitOver(contentEntity, selectNum);
        }
        // Asked for the whole count, not for one exchange, as the room must hold all that would
        // come.
        if (ContentLimitOver(contentEntity, selectNum, out var overLimitCategories))
        {
            var over = new OverUpperLimitDialogModel(overLimitCategories);
            Scope.Current.Start(() => OverUpperLimitDialogPresenter.Queue(over));
            // Waits until the notice has closed, so the error is not published while it is still
            // up.
            await over.OnCloseEnd.WaitAsync();
            return ExchangeResult.CreateError(contentEntity, selectNum);
        }
        // Packs are left out, and so is a pilot not owned before the exchange; both keep their
        // content as it is.
        if (
            !contentEntity.IsPack
            && contentEntity.ExchangeContent.Content is { ContentCategory: ContentCategory.Pilot } pilot
            && contentEntity.BeforeExchangeContentPossession > 0
        )
        {
            var pieceId = DatabaseManager
                .Instance.CharacterParamMasterTable.FindByCharacterId(pilot.Id)
                .CharacterPieceId;
            var piece = contentFactory.GetContent(ContentCategory.Material, pieceId, 1);
            // Writes to the caller's entity, so the result and anyone else holding the offer see
            // the pieces, with the player's present holding of them.
            contentEntity.UpdateExchangeContent(
                piece,
                repository.GetContentNum((int)ContentCategory.Material, pieceId)
            );
        }
        // The offer is named by its ids and the count; the content, pieces or not, is not part of
        // the request.
        var response = await repository.ExchangeExecution(
            categoryEntity.ExchangeCategoryId,
            contentEntity.ExchangeId,
            selectNum
        );
        return ExchangeResult.CreateSuccess(contentEntity, selectNum, response);
    }

    /// <summary>Each content of a pack is asked about; a category is named once for each content over its cap.</summary>
    public bool ContentLimitOver(
        ExchangeContentEntity contentEntity,
        int selectNum,
        out IReadOnlyList<int> overLimitCategories
    )
    {
        // The quantity tested is the count times what one exchange gives: 3 exchanges of a content
        // that comes in tens ask for room for 30. The contents are tested one by one, not summed.
        overLimitCategories =
        [
            .. contentEntity
                .GetExchangeContents()
                .Select(content => content.Content)
                .Where(content =>
                    repository.IsContentLimitOver(
                        selectNum * content.Quantity,
                        (int)content.ContentCategory,
                        content.Id
                    )
                )
                .Select(content => (int)content.ContentCategory),
        ];
        return overLimitCategories.Count > 0;
    }

    /// <summary>Still open at its closing instant.</summary>
    public static bool IsExchangeClosed(DateTime? closeAt) =>
        closeAt is { } at && at < ServerInfo.Instance.NowTime.CurrentValue;

    /// <summary>
    /// Completes the service's life: the screen that owns it should have no exchange still running,
    /// as Check and Exchange publish to these subjects.
    /// </summary>
    public void Dispose()
    {
        exchangeCategoryClosed.Dispose();
        exchangeContentClosed.Dispose();
        onSuddenTimeLimitClose.Dispose();
        onExchangeBefore.Dispose();
        exchangeResult.Dispose();
    }

    /// <summary>
    /// Shared by both ways into the plain confirmation. It lasts until the dialog has closed,
    /// because the using would otherwise end the subscription that starts the exchange.
    /// </summary>
    async Task Confirm(ExchangeConfirmDialogModel model)
    {
        model.Prepare(assetManager);
        await assetManager.Wait();
        using var decided = model.OnDecide.Subscribe(count =>
            Scope.Current.Start(() => Exchange(model.CategoryEntity, model.ContentEntity, count))
        );
        Scope.Current.Start(() => ExchangeConfirmDialogPresenter.Queue(model));
        await model.OnCloseEnd.WaitAsync();
    }
}
