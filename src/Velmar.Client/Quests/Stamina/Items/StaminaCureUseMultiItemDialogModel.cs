/*
 * Manages the choice of several stamina items against one shared limit, and sends the cure. A
 * changed count leads to Recompute, which totals the stamina and then lets each row decide whether
 * it may still grow; a change of stamina updates the totals alone. Recover either reports an
 * overflow or freezes the figures, closes the dialog, sends the requests and reports the result.
 */
using Stowmere;
using Velmar.Contents;

namespace Velmar.Dialogs;

/// <summary>How many of each stamina item to use. It follows the clock until it is disposed or the cure begins.</summary>
[ReadOnlyViews]
public sealed partial class StaminaCureUseMultiItemDialogModel : DialogModelBase, IDisposable
{
    readonly ReactiveProperty<int> beforeStamina = new();
    readonly ReactiveProperty<int> afterStamina = new();
    readonly Subject<Unit> onBeginRecover = new();
    readonly Subject<StaminaCureResultData> onRecover = new();
    readonly Subject<Unit> onError = new();
    readonly Subject<Content> onOpenDetail = new();
    readonly CompositeDisposable disposable = [];
    readonly StaminaInfo staminaInfo;
    readonly IStaminaCureRepository repository;

    public StaminaCureUseMultiItemDialogModel(
        StaminaInfo staminaInfo,
        IStaminaCureRepository repository,
        bool shouldBackgroundClose = true
    )
        : base(shouldBackgroundClose)
    {
        (this.staminaInfo, this.repository) = (staminaInfo, repository);
        var factory = new StaminaCureItemFactory(repository);
        factory.Refresh();
        // Each row reads AppendableStamina when it needs it, so what one row takes is no longer
        // offered to the others.
        ItemModels =
        [
            .. factory.GetAllIconData().Select(data => factory.CreateScrollItemModel(data, () => AppendableStamina)),
        ];
        foreach (var row in ItemModels)
        {
            // Skip(1) drops the current value that a reactive property emits on subscription, so
            // Recompute waits for a real change.
            row.UseCount.Skip(1).Subscribe(_ => Recompute()).AddTo(disposable);
            row.OnOpenDetail.Subscribe(OpenDetail).AddTo(disposable);
        }
        // The rows' keys follow a change of stamina at the next change of a count.
        staminaInfo.Stamina.Subscribe(_ => UpdateAfterStamina()).AddTo(disposable);
        // Runs after the stamina subscription has set beforeStamina, because the rows need the
        // true room to set their plus buttons.
        Recompute();
    }

    /// <summary>A fresh dialog with the counts of an earlier one.</summary>
    public StaminaCureUseMultiItemDialogModel(StaminaCureUseMultiItemDialogModel baseModel)
        : this(baseModel.staminaInfo, baseModel.repository)
    {
        // Items are matched by id, and one that is gone is passed over. SetUseCount clamps to the
        // present possession, so an earlier 5 becomes 3 if 3 are left.
        foreach (var earlier in baseModel.ItemModels)
            ItemModels
                .FirstOrDefault(row => row.Content.Id == earlier.Content.Id)
                ?.SetUseCount(earlier.UseCount.CurrentValue);
        Recompute();
    }

    public IReadOnlyList<StaminaCureUseItemScrollItemModel> ItemModels { get; }
    /// <summary>
    /// Room left after the chosen items: a limit of 200 with 150 after the cure leaves 50. It turns
    /// negative when stamina rises after the choice.
    /// </summary>
    public int AppendableStamina => repository.GetStaminaLimit() - afterStamina.Value;
    public bool IsOverflow => AppendableStamina < 0;
    public bool HasChosen => ItemModels.Any(row => row.UseCount.CurrentValue > 0);

    public Observable<Unit> OnBeginRecover => onBeginRecover;

    /// <summary>Once every item's request has succeeded.</summary>
    public Observable<StaminaCureResultData> OnRecover => onRecover;

    /// <summary>The chosen items would pass the limit, since stamina has risen meanwhile.</summary>
    public Observable<Unit> OnError => onError;

    /// <summary>The dialog has closed to make way for an item's details.</summary>
    public Observable<Content> OnOpenDetail => onOpenDetail;

    public void Prepare(IAssetManager assetManager)
    {
        foreach (var row in ItemModels)
            row.Prepare(assetManager);
    }

    public async Task Recover()
    {
        if (IsOverflow)
        {
            onError.OnNext(Unit.Default);
            onError.OnCompleted();
            Dispose();
            Close();
            return;
        }
        // Raised before Close, so a listener waiting for the close already knows that a cure is
        // under way.
        onBeginRecover.OnNext(Unit.Default);
        // Ends the following of stamina and counts. Otherwise the answers to the requests could
        // move beforeStamina and afterStamina, and the result would count the cure twice.
        disposable.Clear();
        Close();
        var taken = ItemModels.Where(row => row.UseCount.CurrentValue > 0).ToList();
        var before = beforeStamina.Value;
        foreach (var row in taken)
            await repository.StaminaCure(row.Content.Id, ContentCategory.Item, row.UseCount.CurrentValue);
        var used = taken.Select(row => new StaminaCureUseItemData(
            row.Content,
            row.Possession,
            row.Possession - row.UseCount.CurrentValue
        ));
        // The gain is the difference of the frozen totals: 40 before and two items of 30 give 100
        // after, so 60.
        onRecover.OnNext(new([.. used], before, afterStamina.Value - before));
        onRecover.OnCompleted();
        Dispose();
    }

    public void Dispose()
    {
        disposable.Dispose();
        beforeStamina.Dispose();
        afterStamina.Dispose();
        onRecover.Dispose();
        // This stops the rows' repeats but leaves their counts readable, which the copying
        // constructor relies on when a closed dialog is reopened.
        foreach (var row in ItemModels)
            row.Dispose();
    }

    void OpenDetail(Content content)
    {
        onOpenDetail.OnNext(content);
        Close();
    }

    void UpdateAfterStamina()
    {
        beforeStamina.Value = staminaInfo.Stamina.CurrentValue;
        afterStamina.Value = beforeStamina.Value + ItemModels.Sum(row => row.TotalCureValue);
    }

    void Recompute()
    {
        // The total comes first, since each row's Recompute reads the room through it. Rows change
        // no counts there, so this does not call itself again.
        afterStamina.Value = beforeStamina.Value + ItemModels.Sum(row => row.TotalCureValue);
        foreach (var row in ItemModels)
            row.Recompute();
    }
}
