using Stowmere;
using Velmar.Contents;
using Velmar.Items;

namespace Velmar.Dialogs;

/// <summary>How many of one stamina item to use.</summary>
public sealed class StaminaCureItemConfirmationDialogModel(
    IAssetManager assetManager,
    IStaminaCureRepository staminaCureRepository,
    IItemReposiroty reposiroty,
    int itemId,
    StaminaInfo staminaInfo
) : DialogModelBase, IDisposable
{
    readonly ReactiveProperty<int> useCount = new();
    CommonIntervalExecutor? increaseRepeat;
    CommonIntervalExecutor? decreaseRepeat;
    readonly Subject<StaminaCureResultData> onDecide = new();
    readonly Subject<Unit> onCancel = new();
    readonly int healingValue = staminaCureRepository.GetEffectValue(itemId);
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

    /// <summary>
    /// The line under the figures for a count: what one brings; until a count is chosen, a request for one; and where
    /// the count takes stamina past its maximum, as items may up to the limit, that it does. It stays on one line, so
    /// that the dialog keeps its height as the count moves.
    /// </summary>
    public string HintFor(int count)
    {
        var most = staminaInfo.StaminaMax.CurrentValue;
        if (count > 0 && CurrentStamina + count * healingValue > most)
            return string.Format(
                GetText<StaminaCureText>("EachRestoresPastMaximumFormat"),
                Formats.Count(healingValue),
                Formats.Count(most)
            );
        var each = string.Format(GetText<StaminaCureText>("EachRestoresFormat"), healingValue);
        return count == 0 ? $"{each} {GetText<StaminaCureText>("ChooseCount")}" : each;
    }

    /// <summary>Whether one more would pass the limit.</summary>
    public Observable<bool> IsOverFlow => useCount.Select(count => count >= acceptedItemCount);

    public Observable<bool> Increasable => useCount.Select(count => count < Most);

    /// <summary>
    /// Whether the least key can give a count: only where none fits does it do nothing. At one it stays live as the
    /// minus beside it does, which still takes the count down to none chosen.
    /// </summary>
    public bool Resettable => Most > 0;

    /// <summary>After the request has succeeded.</summary>
    public Observable<StaminaCureResultData> OnDecide => onDecide;

    public Observable<Unit> OnCancel => onCancel;

    int Most => Math.Clamp(acceptedItemCount, 0, UseMaxCount);

    public void Prepare() => ContentModel.Prepare(assetManager);

    public void Reset() => Choose(1);

    public void Max() => Choose(Most);

    public void Increase() => Choose(useCount.Value + 1);

    public void Decrease() => Choose(useCount.Value - 1);

    /// <summary>While the plus button is held, one more after another, faster the longer it is held.</summary>
    public void LongTapPlus(bool isPress) => Hold(increaseRepeat ??= CommonIntervalExecutor.Create(Increase), isPress);

    public void LongTapMinus(bool isPress) => Hold(decreaseRepeat ??= CommonIntervalExecutor.Create(Decrease), isPress);

    public void Dispose()
    {
        increaseRepeat?.Stop();
        decreaseRepeat?.Stop();
    }

    public async Task Decide()
    {
        var count = useCount.Value;
        await staminaCureRepository.StaminaCure(itemId, ContentCategory.Item, count);
        var used = new StaminaCureUseItemData(
            ContentFactory.GetContent(ContentCategory.Item, itemId, 1),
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
