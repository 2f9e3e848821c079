using Stowmere;
using Velmar.SortAndFilters.Comparer;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>The player's cards, with those that a challenge forbids or has used up at the end.</summary>
public sealed class ScenecardEquipmentEquipableSCIconListModel : IconListModel
{
    readonly Func<IconModelBase, bool> isUsable;
    readonly Func<IconModelBase, bool> isUsed;
    long selectUniqueId;

    /// <param name="createModel">Makes each cell, with its card's flags set.</param>
    /// <param name="isUsable">None counts every card as usable.</param>
    /// <param name="isUsed">None counts no card as used.</param>
    public ScenecardEquipmentEquipableSCIconListModel(
        IIconRepository iconRepository,
        Func<IconDataBase, IconScrollItemModel> createModel,
        Func<IconModelBase, bool>? isUsable = null,
        Func<IconModelBase, bool>? isUsed = null
    )
        : base(iconRepository, createModel)
    {
        this.isUsable = isUsable ?? (_ => true);
        this.isUsed = isUsed ?? (_ => false);
    }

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

    /// <summary>Usable cards first, then unusable ones, and used ones last.</summary>
    int Restriction(IconModelBase icon) =>
        isUsed(icon) ? 2
        : isUsable(icon) ? 0
        : 1;
}
