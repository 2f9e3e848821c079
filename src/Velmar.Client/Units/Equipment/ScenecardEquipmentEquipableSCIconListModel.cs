using Stowmere;
using Velmar.SortAndFilters.Comparer;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>The player's cards, with those that a challenge forbids or has used up at the end.</summary>
public sealed class ScenecardEquipmentEquipableSCIconListModel : IconListModel
{
    readonly IScenecardEquipmentRepository equipment;

    public ScenecardEquipmentEquipableSCIconListModel(IScenecardEquipmentRepository equipment)
        : base(
            new IconRepository(new SceneCardIconFactory(ReferenceType.User, IconSize.Medium)),
            card => CreateCell(equipment, card)
        ) => this.equipment = equipment;

    public IEnumerable<ScenecardEquipmentEquipableSCScrollItemModel> Cells =>
        itemModels.Value.Cast<ScenecardEquipmentEquipableSCScrollItemModel>();

    public void SetSelectedIcon(long selectedId)
    {
        foreach (var cell in Cells)
            cell.SetViewSelected(cell.Id == selectedId);
    }

    public override async Task RefreshCore(IEnumerable<IconDataBase> iconData, IAssetManager assetManager)
    {
        await base.RefreshCore(iconData, assetManager);
        var pilots = new PilotIconFactory(ReferenceType.User);
        pilots.Refresh();
        foreach (var cell in Cells)
            cell.Prepare(assetManager, pilots);
    }

    public override int Compare(IconModelBase a, IconModelBase b) =>
        Restriction(a).CompareTo(Restriction(b)) is not 0 and var order ? order : base.Compare(a, b);

    protected override void UpdateIconModelViewStatus(List<IconScrollItemModel> rows)
    {
        if (SortComparer is SceneCardIconModelComparerBase comparer)
            foreach (var row in rows)
                ((SceneCardIconModel)row.IconModel).ChangeViewValue(comparer.ViewValueType);
    }

    /// <summary>A used card is never usable, whatever the challenge allows.</summary>
    public bool IsUsableScenecardIconModel(IconModelBase icon) =>
        !IsUsedScenecardIconModel(icon)
        && equipment.ChallengeCondition.IsUsableScenecard(icon.IconData.CurrentValue.Id);

    public bool IsUsedScenecardIconModel(IconModelBase icon) =>
        equipment.UsedUnits.IsUsedScenecard(icon.IconData.CurrentValue.Id);

    static ScenecardEquipmentEquipableSCScrollItemModel CreateCell(
        IScenecardEquipmentRepository equipment,
        IconDataBase card
    )
    {
        var cell = ScenecardEquipmentEquipableSCScrollItemModel.CreateFunc(
            new((SceneCardIconData)card),
            equipment.CharacterId
        );
        cell.SetUsable(equipment.ChallengeCondition.IsUsableScenecard(card.Id));
        cell.SetUsed(equipment.UsedUnits.IsUsedScenecard(card.Id));
        return cell;
    }

    /// <summary>Usable cards first, then unusable ones, and used ones last.</summary>
    int Restriction(IconModelBase icon) =>
        IsUsedScenecardIconModel(icon) ? 2
        : IsUsableScenecardIconModel(icon) ? 0
        : 1;
}
