/*
 * Supplies the data, models and row for an item requirement. The needed count travels from the
 * icon data through the icon model into the row model, which pairs it with the icon's own count.
 * The presenter subscribes to both counts whenever it is given a row, and its route button asks
 * the current row model to open the way to the item.
 */
using Velmar.Apis.Users;
using Velmar.Database.Item;
using Velmar.Items;
using Velmar.Scroll;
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
    readonly ReactiveProperty<int> needCount = new(data.NeedCount);

    public ReadOnlyReactiveProperty<int> NeedCount => needCount;
}

/// <summary>An item that is needed: how many are held, out of how many it takes.</summary>
public sealed class FixedScrollItemModel : MaterialScrollItemModelBase
{
    readonly ReactiveProperty<int> maxUseCount;

    /// <summary>
    /// The inherited useCount takes the icon's count and maxUseCount the need, so an icon count of
    /// 3 against a need of 5 reads 3/5.
    /// </summary>
    public FixedScrollItemModel(FixedScrollItemIconModel icon, IIconRepository itemIconRepository)
        : base(icon, itemIconRepository) =>
        (useCount.Value, maxUseCount) = (icon.Count.Value, new(icon.NeedCount.CurrentValue));

    public ReadOnlyReactiveProperty<int> MaxUseCount => maxUseCount;
}

/// <summary>An item row, which shows what is held first and what is needed after it.</summary>
public sealed class FixedScrollItemPresenter : IconScrollItemPresenter
{
    readonly Label name;
    readonly Label effect;
    readonly Label count;
    readonly Label maxCount;
    readonly ButtonComponent route;
    FixedScrollItemModel? model;
    /// <summary>
    /// Hides the base class's collection of the same name, so clearing this one ends only the two
    /// count subscriptions made here.
    /// </summary>
    new readonly CompositeDisposable compositeDisposable = [];

    public FixedScrollItemPresenter() =>
        Build(
            FixedScrollRow.Layout(
                Selectable(new ItemIconPresenter()),
                out name,
                out effect,
                out count,
                out maxCount,
                out route
            )
        );

    public override void Initialize()
    {
        base.Initialize();
        // Subscribed once, yet it reads the model at click time, so the button serves whichever
        // row is shown and does nothing while there is none.
        route.OnClick.Where(_ => model is not null).Subscribe(this, () => Start(() => model!.Route()));
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        base.UpdateContent(item);
        if ((model = item as FixedScrollItemModel) is null)
            return;
        // Drops the previous row's counts, which would otherwise keep writing into these labels.
        // Clear leaves the collection usable, whereas after Dispose anything added would be
        // disposed at once.
        compositeDisposable.Clear();
        model.UseCount.Subscribe(number => count.Text = number.ToString()).AddTo(compositeDisposable);
        model.MaxUseCount.Subscribe(number => maxCount.Text = number.ToString()).AddTo(compositeDisposable);
        (name.Text, effect.Text) = (model.Item.Name, model.Item.EffectText);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        compositeDisposable.Dispose();
    }
}
