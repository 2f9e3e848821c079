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
    public ReadOnlyReactiveProperty<int> NeedCount { get; } = new ReactiveProperty<int>(data.NeedCount);
}

/// <summary>A material that is needed: how many, out of how many are held.</summary>
public sealed class FixedScrollMaterialModel(FixedScrollMaterialIconModel icon) : IconScrollItemModel(icon)
{
    public ReadOnlyReactiveProperty<int> UseCount { get; } = new ReactiveProperty<int>(icon.NeedCount.CurrentValue);

    public ReadOnlyReactiveProperty<int> MaxUseCount { get; } = new ReactiveProperty<int>(icon.Count.CurrentValue);

    public MaterialIconModel ScrollMaterialIconModel { get; } = icon;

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
