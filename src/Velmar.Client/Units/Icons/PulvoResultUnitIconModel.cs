using Stowmere;

namespace Velmar.Units;

/// <summary>A unit among the results of a draw, which stays hidden until its moment.</summary>
public sealed class PulvoResultUnitIconModel(UnitIconModelBase iconModel, bool isNew)
{
    readonly Subject<Unit> onDisplay = new();

    public UnitIconModelBase IconModel => iconModel;

    public bool IsNew => isNew;

    public Observable<Unit> OnDisplay => onDisplay;

    public void Prepare(IAssetManager assetManager) => iconModel.Prepare(assetManager);

    public void Display() => onDisplay.OnNext(Unit.Default);
}
