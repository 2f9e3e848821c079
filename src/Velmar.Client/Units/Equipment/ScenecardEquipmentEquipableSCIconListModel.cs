using Stowmere;
using Velmar.SortAndFilters.Comparer;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>The player's cards, with those that a challenge forbids or has used up at the end.</summary>
public sealed class ScenecardEquipmentEquipableSCIconListModel : IconListModel
{
    readonly IScenecardEquipmentRepository equipment;
    long selectUniqueId;

    public ScenecardEquipmentEquipableSCIconListModel(IScenecardEquipmentRepository equipment)
        : base(
            new IconRepository(new SceneCardIconFactory(ReferenceType.User, IconSize.Medium)),
            card => CreateIconScrollItemFunc(equipment, card)
        ) => this.equipment = equipment;

    public IEnumerable<ScenecardEquipmentEquipableSCScrollItemModel> Cells =>
        itemModels.Value.Cast<ScenecardEquipmentEquipableSCScrollItemModel>();

    /// <summary>The cell of the selected card, if the list shows it.</summary>
    public ScenecardEquipmentEquipableSCScrollItemModel? SelectedItemModel =>
        selectUniqueId == 0 ? null : Cells.FirstOrDefault(cell => cell.Id == selectUniqueId);

    public void SetSelectedIcon(long selectedId)
    {
        SelectedItemModel?.SetViewSelected(false);
        selectUniqueId = selectedId;
        SelectedItemModel?.SetViewSelected(true);
    }

    /// <summary>The card is marked before anyone hears of the tap, so that the slots can take it from the selection.</summary>
    public void OnEquipableScenecardIconClick(IconDataBase data)
    {
        SetSelectedIcon(data.Id);
        onIconClick.OnNext(data);
    }

    public override async Task RefreshCore(IEnumerable<IconDataBase> iconData, IAssetManager assetManager)
    {
        await base.RefreshCore(iconData, assetManager);
        var pilots = new PilotIconFactory(ReferenceType.User);
        pilots.Refresh();
        foreach (var cell in Cells)
            cell.Prepare(assetManager, pilots);
        SetSelectedIcon(selectUniqueId);
    }

    /// <summary>A card's own icon, and the icon of the other pilot who wears it, both choose the card.</summary>
    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        var card = row.IconModel;
        card.OnClick.Subscribe(OnEquipableScenecardIconClick).AddTo(disposable);
        card.OnLongTap.Subscribe(onIconLongTap.OnNext).AddTo(disposable);
        row.OnJumpToIndex.Subscribe(jump => JumpToIndex(jump.Index, jump.OnComplete)).AddTo(disposable);
        var wearer = ((ScenecardEquipmentEquipableSCScrollItemModel)row).PilotIconModel.WhereNotNull();
        wearer
            .SelectMany(pilot => pilot.OnClick)
            .Subscribe(_ => OnEquipableScenecardIconClick(card.IconData.CurrentValue))
            .AddTo(disposable);
        wearer
            .SelectMany(pilot => pilot.OnLongTap)
            .Subscribe(_ => onIconLongTap.OnNext(card.IconData.CurrentValue))
            .AddTo(disposable);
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

    static ScenecardEquipmentEquipableSCScrollItemModel CreateIconScrollItemFunc(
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
