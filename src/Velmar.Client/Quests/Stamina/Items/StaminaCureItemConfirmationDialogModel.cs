/*
 * Holds the count that the player picks for one stamina item and sends the cure when it is
 * decided. The buttons and their held-down repeats all go through Choose, which keeps the count
 * between 0 and Most, and the observables for the screen derive from that one property. Stamina
 * and the accepted count are read once at construction, so they stay as they were while the dialog
 * is open. Decide sends the request, reports the result through OnDecide and then closes.
 */
using Stowmere;
using Velmar.Items;

namespace Velmar.Dialogs;

/// <summary>How many of one stamina item to use.</summary>
public sealed class StaminaCureItemConfirmationDialogModel(
    IAssetManager assetManager,
    IStaminaCureRepository staminaCureRepository,
    IItemReposiroty reposiroty,
    int itemId,
    StaminaInfo staminaInfo
) : DialogModelBase(shouldBackgroundClose: true), IDisposable
{
    readonly ReactiveProperty<int> useCount = new();
    CommonIntervalExecutor? increaseRepeat;
    CommonIntervalExecutor? decreaseRepeat;
    readonly Subject<StaminaCureResultData> onDecide = new();
    readonly Subject<Unit> onCancel = new();
    readonly int healingValue = staminaCureRepository.GetEffectValue(itemId);
    /// <summary>
    /// Rounded down by the repository: with a limit of 200, stamina 130 and an effect of 30, 70 /
    /// 30 accepts 2.
    /// </summary>
    readonly int acceptedItemCount = staminaCureRepository.GetAcceptedItemCount(
        staminaInfo.Stamina.CurrentValue,
        itemId
    );

    public ItemContentModel ContentModel { get; } = new(reposiroty, itemId, isViewCont: false);

    /// <summary>The stamina that one brings.</summary>
    public int HealingValue => healingValue;

    public int CurrentStamina { get; } = staminaInfo.Stamina.CurrentValue;
    public int UseMaxCount => ContentModel.HaveCount;
    public ReadOnlyReactiveProperty<int> UseCount => useCount;
    public Observable<int> AfterStamina => useCount.Select(count => CurrentStamina + count * healingValue);

    /// <summary>Whether one more would pass the limit.</summary>
    public Observable<bool> IsOverFlow => useCount.Select(count => count >= acceptedItemCount);

    /// <summary>After the request has succeeded.</summary>
    public Observable<StaminaCureResultData> OnDecide => onDecide;

    public Observable<Unit> OnCancel => onCancel;

    /// <summary>
    /// The smaller of what fits and what is held: 5 accepted and 3 held give 3. Stamina already
    /// past the limit can make the accepted count negative, which becomes 0 here.
    /// </summary>
    int Most => Math.Clamp(acceptedItemCount, 0, UseMaxCount);

    public void Prepare() => ContentModel.Prepare(assetManager);

    /// <summary>
    /// One is still clamped by Most, so the count becomes 0 when nothing fits or nothing is held.
    /// </summary>
    public void Reset() => Choose(1);

    public void Max() => Choose(Most);

    public void Increase()
    {
        // Choose clamps first, so a repeat that ticks at the upper bound leaves the count as it
        // is; the check below then ends the repeat. The executor is null until the button has been
        // held once.
        Choose(useCount.Value + 1);
        if (useCount.Value >= UseMaxCount || useCount.Value >= acceptedItemCount)
            increaseRepeat?.Stop();
    }

    public void Decrease()
    {
        Choose(useCount.Value - 1);
        if (useCount.Value < 1)
            decreaseRepeat?.Stop();
    }

    /// <summary>While the plus button is held, one more after another, faster the longer it is held.</summary>
    public void LongTapPlus(bool isPress) => Hold(increaseRepeat ??= CommonIntervalExecutor.Create(Increase), isPress);

    public void LongTapMinus(bool isPress) => Hold(decreaseRepeat ??= CommonIntervalExecutor.Create(Decrease), isPress);

    public void Dispose()
    {
        // The repeats stop before useCount is disposed, since a later tick would still write to
        // it.
        increaseRepeat?.Stop();
        decreaseRepeat?.Stop();
        useCount.Dispose();
        onDecide.Dispose();
        onCancel.Dispose();
    }

    public async Task Decide()
    {
        // Taken before the await, so that the request and the reported result use the same count
        // even if the buttons change it meanwhile. A failed request throws here, so OnDecide stays
        // silent and the dialog stays open.
        var count = useCount.Value;
        await staminaCureRepository.StaminaCure(itemId, ContentCategory.Item, count);
        var used = new StaminaCureUseItemData(
            Game.ContentFactory.GetContent(ContentCategory.Item, itemId, 1),
            UseMaxCount,
            UseMaxCount - count
        );
        onDecide.OnNext(new([used], CurrentStamina, healingValue * count));
        Close();
    }

    public void Cancel() => CloseWith(onCancel);

    static void Hold(CommonIntervalExecutor repeat, bool isPress)
    {
        if (isPress)
            repeat.Execute();
        else
            repeat.Stop();
    }

    void Choose(int count) => useCount.Value = Math.Clamp(count, 0, Most);
}
