using Velmar.Apis.Users;
using Velmar.CharacterPieces;
using Velmar.Database.Material;
using Velmar.Dialogs;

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
    readonly ReactiveProperty<int> useCount = new(icon.NeedCount.CurrentValue);
    readonly ReactiveProperty<int> maxUseCount = new(icon.Count.CurrentValue);
    readonly MaterialIconModel scrollMaterialIconModel = icon;

    public ReadOnlyReactiveProperty<int> UseCount => useCount;

    public ReadOnlyReactiveProperty<int> MaxUseCount => maxUseCount;

    public MaterialIconModel ScrollMaterialIconModel => scrollMaterialIconModel;

    public void Route() =>
        Scope.Current.Start(() => CharacterPieceRouteDialogPresenter.Create(new(ScrollMaterialIconModel)));
}

public sealed class FixedScrollMaterialPresenter()
    : FixedScrollPresenter<FixedScrollMaterialModel>(new MaterialIconPresenter())
{
    protected override void Show(FixedScrollMaterialModel row) =>
        Show(row.ScrollMaterialIconModel.Name, row.UseCount, row.MaxUseCount);

    protected override void Route(FixedScrollMaterialModel row) => row.Route();
}
