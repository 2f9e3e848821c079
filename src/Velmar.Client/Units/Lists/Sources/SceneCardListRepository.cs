using Stowmere;
using Velmar.Contents;
using Velmar.Units;

namespace Velmar.SceneCardLists;

/// <summary>The player's scene cards, as every list of them reads them, and what may be asked of each.</summary>
public interface ISceneCardListRepository
{
    IIconRepository SceneCardIconRepository { get; }

    /// <summary>The same cards with small icons, for converting.</summary>
    IIconRepository ConvertSceneCardIconRepository { get; }

    void Refresh();

    bool CheckEquipped(long uniqueId);

    bool CheckPvpEquipped(long uniqueId);

    /// <summary>0 when no pilot wears the card.</summary>
    long GetEquipmentPilotId(long uniqueId);

    bool IsCompleteGrowing(SceneCardIconData iconData);
}

/// <inheritdoc cref="ISceneCardListRepository"/>
public sealed class SceneCardListRepository : ISceneCardListRepository
{
    public IIconRepository SceneCardIconRepository { get; } =
        new IconRepository(new SceneCardIconFactory(ReferenceType.User, IconSize.Medium));

    public IIconRepository ConvertSceneCardIconRepository { get; } =
        new IconRepository(new SceneCardIconFactory(ReferenceType.User, IconSize.Small));

    public void Refresh()
    {
        SceneCardIconRepository.Refresh();
        ConvertSceneCardIconRepository.Refresh();
    }

    public bool CheckEquipped(long uniqueId) => GetEquipmentPilotId(uniqueId) != 0;

    /// <summary>A card in an arena deck is worn by its pilot there too, so this adds nothing.</summary>
    public bool CheckPvpEquipped(long uniqueId) => false;

    public long GetEquipmentPilotId(long uniqueId) =>
        ((SceneCardIconData)SceneCardIconRepository.GetIconData(uniqueId)).Parameter.EquippedCharacterId;

    public bool IsCompleteGrowing(SceneCardIconData iconData) =>
        iconData.Parameter.Level >= iconData.Parameter.MaxLevel;
}

/// <summary>The player's scene cards as list icons.</summary>
public sealed class SceneCardListIconFactory(ISceneCardListRepository sceneCardListRepository, IconSize iconSize)
    : SceneCardIconFactory(ReferenceType.User, iconSize)
{
    // Kept for the lists that it makes icons for; the icons themselves ask nothing of it.
    readonly ISceneCardListRepository repository = sceneCardListRepository;

    public override IconModelBase CreateIconModel(IconDataBase data) =>
        new SceneCardListScrollModel((SceneCardIconData)data, isGrowing: false);
}

/// <summary>An owned scene card in a list, which may also be offered for sale.</summary>
public sealed class SceneCardListScrollModel : SceneCardIconModel, ISellable
{
    public SceneCardListScrollModel(SceneCardIconData data, bool isGrowing)
        : base(data)
    {
        _ = isGrowing;
        IsEquipped = data.IsEquippedCharacter;
        if (IsEquipped)
            SetNotice(NoticeType.Blue, "");
    }

    public bool ShowCanIcon { get; set; }

    public bool IsEquipped { get; }

    public Content Content => SceneCardIconData.CurrentValue.Content;

    public long UniqueId => SceneCardIconData.CurrentValue.UniqueId;
}

/// <summary>Scene cards, with the figure under each icon following the key they are sorted by.</summary>
public class SceneCardIconListModel(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel = null
) : IconListModel(iconRepository, createModel)
{
    protected override void UpdateIconModelViewStatus(List<IconScrollItemModel> rows)
    {
        if (SortComparer is not SortAndFilters.Comparer.SceneCardIconModelComparerBase comparer)
            return;
        foreach (var row in rows)
            ((SceneCardIconModel)row.IconModel).ChangeViewValue(comparer.ViewValueType);
    }
}

/// <summary>Scene cards to grow, each row saying whether the card is worn, and by whom.</summary>
public sealed class SceneCardEnhanceIconListModel(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel = null
) : SceneCardIconListModel(iconRepository, createModel)
{
    /// <summary>Each row, right after its icon: for a card that a pilot wears, this makes the wearer's icon.</summary>
    protected override void PrepareRow(IconScrollItemModel row, IAssetManager assetManager)
    {
        base.PrepareRow(row, assetManager);
        (row as UnitEnhanceIconModel)?.Prepare(assetManager);
    }
}

/// <summary>A cell of a scene-card list, with its selection frame and the mark that the card can take a step.</summary>
public sealed class SceneCardListScrollIconPresenter() : IconScrollItemPresenter(new SceneCardIconPresenter());
