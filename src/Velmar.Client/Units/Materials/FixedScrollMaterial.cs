/*
 * Supplies the data, models and row for a material requirement. The needed count passes from the
 * icon data to the icon model, and the row model copies it together with the icon's count when it
 * is built. The presenter binds its two labels to those copies each time it receives a row, and
 * its route button opens the character piece route dialog for the row's material.
 */
using Velmar.Apis.Users;
using Velmar.CharacterPieces;
using Velmar.Database.Material;
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.FixedScrollMaterial;

public sealed class FixedScrollMaterialIconData(UserMaterialParameter? held, MaterialParamMaster row, int needCount)
    : MaterialIconData(held, row)
{
    public int NeedCount => needCount;
}

public sealed class FixedScrollMaterialIconModel(FixedScrollMaterialIconData data, bool isDisplay)
    : MaterialIconModel(data, isDisplay)
{
    readonly ReactiveProperty<int> needCount = new(data.NeedCount);

    public ReadOnlyReactiveProperty<int> NeedCount => needCount;
}

/// <summary>A material that is needed: how many, out of how many are held.</summary>
public sealed class FixedScrollMaterialModel(FixedScrollMaterialIconModel icon) : IconScrollItemModel(icon)
{
    /// <summary>
    /// The need goes first and the icon's count second, the reverse of the item row: a need of 5
    /// with an icon count of 3 reads 5/3.
    /// </summary>
    readonly ReactiveProperty<int> useCount = new(icon.NeedCount.CurrentValue);
    readonly ReactiveProperty<int> maxUseCount = new(icon.Count.CurrentValue);
    readonly MaterialIconModel scrollMaterialIconModel = icon;

    public ReadOnlyReactiveProperty<int> UseCount => useCount;

    public ReadOnlyReactiveProperty<int> MaxUseCount => maxUseCount;

    public MaterialIconModel ScrollMaterialIconModel => scrollMaterialIconModel;

    /// <summary>
    /// Hands the dialog the very icon model this row shows, and starts it on the current scope
    /// without waiting for it to close.
    /// </summary>
    public void Route() =>
        Scope.Current.Start(() => CharacterPieceRouteDialogPresenter.Create(new(ScrollMaterialIconModel)));
}

public sealed class FixedScrollMaterialPresenter : IconScrollItemPresenter
{
    readonly Label name;
    readonly Label effect;
    readonly Label count;
    readonly Label maxCount;
    readonly ButtonComponent route;
    FixedScrollMaterialModel? model;
    /// <summary>
    /// Separate from the inherited collection it hides, so both need disposing: the base call in
    /// OnDestroy comes first, then this one.
    /// </summary>
    new readonly CompositeDisposable compositeDisposable = [];

    public FixedScrollMaterialPresenter() =>
        Build(
            FixedScrollRow.Layout(
                Selectable(new MaterialIconPresenter()),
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
        route.OnClick.Where(_ => model is not null).Subscribe(this, () => model!.Route());
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        base.UpdateContent(item);
        // Any other kind of row sets the model to null, which also silences the route button
        // through the filter in Initialize.
        if ((model = item as FixedScrollMaterialModel) is null)
            return;
        // A row can be given new content repeatedly; without this, each call would add another
        // pair of writers to the same labels.
        compositeDisposable.Clear();
        model.UseCount.Subscribe(number => count.Text = number.ToString()).AddTo(compositeDisposable);
        model.MaxUseCount.Subscribe(number => maxCount.Text = number.ToString()).AddTo(compositeDisposable);
        name.Text = model.ScrollMaterialIconModel.Name;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        compositeDisposable.Dispose();
    }
}
