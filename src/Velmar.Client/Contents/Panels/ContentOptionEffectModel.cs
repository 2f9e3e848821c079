using Velmar.Database.OptionEffect;

namespace Velmar.Contents;

/// <summary>A cost: the quantity of its content is what the player holds, and its sub count what is needed.</summary>
public class ContentOptionEffectModel : ContentModel, IContentWindowModel
{
    public static readonly Color NotEnoughColor = Color.FromBytes(197, 0, 15);

    readonly Subject<IconDataBase> onWindowClick = new();
    readonly Subject<IconDataBase> onWindowLongClick = new();

    public ContentOptionEffectModel(ContentData contentData, IconModelBase iconModel)
        : base(contentData, iconModel, disableContentDetail: false, UnitDetailType.InitialStatus) =>
        SetShowCount(false);

    public Observable<IconDataBase> OnWindowClick => onWindowClick;
    public Observable<IconDataBase> OnWindowLongClick => onWindowLongClick;

    /// <summary>A tap on the window. The icon's own taps stay those of <see cref="ContentModel.IconModel"/>.</summary>
    public new void OnClick() => onWindowClick.OnNext(ContentData);

    /// <summary>A long tap on the window.</summary>
    public new void OnLongTap() => onWindowLongClick.OnNext(ContentData);
}

/// <summary>One of the ways to pay for a draw of option effects.</summary>
public sealed class OptionEffectCostData(OptionEffectCostMaster costMaster, ContentData data)
    : ContentData(0, data.Content)
{
    public OptionEffectCostMaster CostMaster => costMaster;
}

/// <summary>A content cell whose window takes taps of its own, beside those of its icon.</summary>
public interface IContentWindowModel
{
    /// <summary>A tap on the window.</summary>
    void OnClick();

    /// <summary>A long tap on the window.</summary>
    void OnLongTap();
}

/// <summary>A cost that can be chosen, and whose draw rates can be asked for.</summary>
public sealed class ContentOptionEffectSelectItemIconModel : ContentModel, IContentWindowModel
{
    readonly Subject<IconDataBase> onWindowClick = new();
    readonly Subject<IconDataBase> onWindowLongClick = new();
    readonly Subject<OptionEffectCostData> showLotteryConfirm = new();

    /// <summary>Run by the cell's view once the detail it opened has closed.</summary>
    public new Func<Task>? OnCloseDetail { get; set; }

    readonly OptionEffectCostData data;

    public ContentOptionEffectSelectItemIconModel(OptionEffectCostData data, IconModelBase iconModel)
        : base(data, iconModel, disableContentDetail: false, UnitDetailType.InitialStatus)
    {
        this.data = data;
        SetShowCount(false);
        SetSubCount(data.CostMaster.Quantity);
    }

    public OptionEffectCostData Data => data;

    public int CostId => data.CostMaster.CostId;

    public Observable<IconDataBase> OnWindowClick => onWindowClick;
    public Observable<IconDataBase> OnWindowLongClick => onWindowLongClick;
    public Observable<OptionEffectCostData> ShowLotteryConfirm => showLotteryConfirm;

    /// <summary>A tap on the window. The icon's own taps stay those of <see cref="ContentModel.IconModel"/>.</summary>
    public new void OnClick() => onWindowClick.OnNext(data);

    /// <summary>A long tap on the window.</summary>
    public new void OnLongTap() => onWindowLongClick.OnNext(data);

    public void OnShowLotteryConfirm() => showLotteryConfirm.OnNext(data);
}
