using Stowmere;
using Velmar.Contents;
using Velmar.Items;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>One stamina item, and how many of it the player has chosen to use.</summary>
/// <param name="appendableCount">The stamina that may still be added, over all the rows.</param>
[ReadOnlyViews]
public sealed partial class StaminaCureUseItemScrollItemModel(
    ItemIconModel iconModel,
    Content content,
    int cureValue,
    Func<int> appendableCount
) : ScrollItemModelBase, IDisposable
{
    readonly ReactiveProperty<int> useCount = new();
    CommonIntervalExecutor? plusRepeat;
    CommonIntervalExecutor? minusRepeat;
    readonly ReactiveProperty<bool> increasable = new();

    public ItemIconModel IconModel => iconModel;
    public Content Content => content;
    public string ItemName => content.Name;
    public int Possession => content.Quantity;
    public int CureValue => cureValue;
    public int TotalCureValue => cureValue * useCount.Value;
    public Observable<bool> Reducible => useCount.Select(count => count > 0);
    public Observable<Content> OnOpenDetail => iconModel.OnLongTap.Select(_ => content);

    public void Prepare(IAssetManager assetManager) => iconModel.Prepare(assetManager);

    public void SetUseCount(int count) => useCount.Value = Math.Clamp(count, 0, Possession);

    public void Plus() => SetUseCount(useCount.Value + (increasable.Value ? 1 : 0));

    public void Minus() => SetUseCount(useCount.Value - 1);

    public void Max() => SetUseCount(useCount.Value + (cureValue == 0 ? 0 : appendableCount() / cureValue));

    /// <summary>While the plus button is held, one more after another, faster the longer it is held.</summary>
    public void LongTapPlus(bool isPress) => Hold(plusRepeat ??= CommonIntervalExecutor.Create(Plus), isPress);

    public void LongTapMinus(bool isPress) => Hold(minusRepeat ??= CommonIntervalExecutor.Create(Minus), isPress);

    public void Dispose()
    {
        plusRepeat?.Stop();
        minusRepeat?.Stop();
    }

    static void Hold(CommonIntervalExecutor repeat, bool isPress)
    {
        if (isPress)
            repeat.Execute();
        else
            repeat.Stop();
    }

    /// <summary>The room has changed, through this row, another one or the clock.</summary>
    public void Recompute() => increasable.Value = useCount.Value < Possession && appendableCount() >= cureValue;
}
