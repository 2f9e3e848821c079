using Velmar.Apis.Users;
using Velmar.Database.Item;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.FixedScrollItem;

public sealed class FixedScrollItemIconData(
    UserItemParameter held,
    ItemEffectMaster? effect,
    ItemParamMaster row,
    int needCount
) : ConsumptionItemIconData(effect, row, held.Quantity)
{
    public int NeedCount => needCount;
}

public sealed class FixedScrollItemIconModel(FixedScrollItemIconData data, bool isDisplay)
    : ItemIconModel(data, isDisplay, imageOffset: 0)
{
    public ReadOnlyReactiveProperty<int> NeedCount { get; } = new ReactiveProperty<int>(data.NeedCount);
}

/// <summary>An item that is needed: how many are held, out of how many it takes.</summary>
public sealed class FixedScrollItemModel : MaterialScrollItemModelBase
{
    public FixedScrollItemModel(FixedScrollItemIconModel icon, IIconRepository itemIconRepository)
        : base(icon, itemIconRepository) =>
        (useCount.Value, MaxUseCount) = (icon.Count.Value, new ReactiveProperty<int>(icon.NeedCount.CurrentValue));

    public ReadOnlyReactiveProperty<int> MaxUseCount { get; }
}

/// <summary>An item row, which shows what is held first and what is needed after it.</summary>
public sealed class FixedScrollItemPresenter : FixedScrollPresenter<FixedScrollItemModel>
{
    public FixedScrollItemPresenter()
        : base(new ItemIconPresenter()) { }

    protected override void Show(FixedScrollItemModel row)
    {
        Show(row.Item.Name, row.UseCount, row.MaxUseCount);
        ShowEffect(row.Item.EffectText);
        CaptionCounts("HeldOverNeeded");
    }

    protected override void Route(FixedScrollItemModel row) => Start(() => row.Route());
}
