using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Units;

namespace Velmar.ArvList;

/// <summary>The player's Arvs, as every list of them reads them, and what may be asked of each.</summary>
public interface IArvListRepository
{
    IIconRepository IconRepository { get; }

    /// <summary>The same Arvs with small icons, for converting.</summary>
    IIconRepository ConvertIconRepository { get; }

    void Refresh();

    bool CanEnhance(long id);

    bool CanEnhance(ArvIconData data);

    int SellPrice(long uniqueId);

    int MaxRarity();

    bool CanEvolve(int id);

    bool CanEvolve(ArvIconData data);

    bool GetIsInDeck(long id);

    bool GetIsInPvpDeck(long id);

    bool IsCompleteGrowing(ArvIconData data);
}

/// <inheritdoc cref="IArvListRepository"/>
public sealed class ArvListRepository : IArvListRepository
{
    const int TopRarity = 6;

    public ArvListRepository(IAssetManager loader, ArvListSceneData.ListType sceneType)
    {
        _ = loader;
        IconRepository = new IconRepository(new ArvListIconFactory(sceneType, this, isIconSmall: false));
        ConvertIconRepository = new IconRepository(new ArvListIconFactory(sceneType, this, isIconSmall: true));
    }

    public IIconRepository IconRepository { get; }

    public IIconRepository ConvertIconRepository { get; }

    static DatabaseManager Tables => DatabaseManager.Instance;

    static UserData User => UserDataCache.Instance.UserData;

    public void Refresh()
    {
        IconRepository.Refresh();
        ConvertIconRepository.Refresh();
    }

    public bool CanEnhance(long id) => CanEnhance((ArvIconData)IconRepository.GetIconData(id));

    public bool CanEnhance(ArvIconData data) =>
        Tables.ArvOverlimitMasterTable.FindByRarityAndOverlimitLevel((data.Rarity, data.OverLimit)).MaxLevel
        != data.Parameter.Level;

    /// <summary>Selling pays nothing in coins; what a unit gives is its conversion yield.</summary>
    public int SellPrice(long uniqueId) => 0;

    public int MaxRarity() => Tables.ArvRarityMasterTable.FindClosestByRarity(int.MaxValue, selectLower: true)!.Rarity;

    public bool CanEvolve(int id) => CanEvolve((ArvIconData)IconRepository.GetIconData(id));

    public bool CanEvolve(ArvIconData data) =>
        data.Parameter.Rarity != TopRarity && data.Parameter.Level == data.Parameter.MaxLevel;

    public bool GetIsInDeck(long id) =>
        (User.UserDecks ?? []).Any(deck =>
            deck.ArvUniqueId_1 == id || deck.ArvUniqueId_2 == id || deck.ArvUniqueId_3 == id || deck.ArvUniqueId_4 == id
        );

    public bool GetIsInPvpDeck(long id) => PvpUnits().Any(unit => unit.ArvUniqueId == id);

    public bool IsCompleteGrowing(ArvIconData data) =>
        data.Parameter.Rarity == MaxRarity() && data.Parameter.Level == data.Parameter.MaxLevel;

    internal static IEnumerable<PvpLoginUnitData> PvpUnits() =>
        (User.UserPvpDecks ?? [])
            .SelectMany(deck => new[] { deck.UnitData_1, deck.UnitData_2, deck.UnitData_3, deck.UnitData_4 })
            .OfType<PvpLoginUnitData>();
}

/// <summary>The player's Arvs as list icons, with the marks that the list asks for.</summary>
public sealed class ArvListIconFactory(
    ArvListSceneData.ListType sceneType,
    IArvListRepository arvListRepository,
    bool isIconSmall
) : ArvIconFactory(ReferenceType.User, isIconSmall)
{
    public override IconModelBase CreateIconModel(IconDataBase data)
    {
        var arv = (ArvIconData)data;
        return sceneType switch
        {
            ArvListSceneData.ListType.Growing => new ArvListArvGrowingScrollModel(
                arv,
                arvListRepository.IsCompleteGrowing(arv)
            ),
            ArvListSceneData.ListType.Details => new ArvListScrollModel(
                arv,
                arvListRepository.GetIsInDeck(arv.Id),
                arvListRepository.GetIsInPvpDeck(arv.Id)
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(sceneType), sceneType, null),
        };
    }
}

/// <summary>An owned Arv in a list, which may also be offered for sale.</summary>
public class ArvListScrollModel : ArvIconModel, ISellable
{
    public ArvListScrollModel(ArvIconData data, bool isDeck, bool isPvpDeck)
        : base(data)
    {
        (IsDeck, IsPvpDeck) = (isDeck, isPvpDeck);
        if (isDeck && isPvpDeck)
            SetNotice(NoticeType.Blue, GetText<UnitsText>(UnitsText.InDeck));
    }

    /// <summary>Shows the mark that the Arv can take the step the list is about.</summary>
    public bool ShowCanIcon { get; set; }

    public bool IsDeck { get; }

    public bool IsPvpDeck { get; }

    public Content Content => ArvIconData.CurrentValue.Content;

    public long UniqueId => ArvIconData.CurrentValue.UniqueId;
}

/// <summary>An owned Arv in the growing list, marked once there is nothing left to grow.</summary>
public sealed class ArvListArvGrowingScrollModel : ArvListScrollModel
{
    public ArvListArvGrowingScrollModel(ArvIconData data, bool isCompleteGrowing)
        : base(data, isDeck: false, isPvpDeck: false)
    {
        if (isCompleteGrowing)
            SetNotice(NoticeType.Gray, GetText<UnitsText>(UnitsText.CompleteEnhance));
    }
}

/// <summary>
/// Owned Arvs. In sell mode a tap marks an icon instead of opening it, and Arvs that a deck holds or that are locked
/// cannot be marked.
/// </summary>
public sealed class ArvListIconListModel(
    IIconRepository iconRepository,
    ReadOnlyReactiveProperty<bool> isSellMode,
    Func<IconDataBase, IconScrollItemModel>? createModel = null
) : IconListModel(iconRepository, createModel)
{
    readonly ReactiveProperty<List<IconScrollItemModel>> selectSellIcons = new([]);
    readonly CompositeDisposable rowSubscriptions = [];

    public ReadOnlyReactiveProperty<List<IconScrollItemModel>> SelectSellIcons => selectSellIcons;

    public override void Dispose()
    {
        base.Dispose();
        selectSellIcons.Dispose();
        rowSubscriptions.Dispose();
    }

    /// <summary>Its filters and orders read the records, so a collection of thousands makes models only for what is shown.</summary>
    protected override bool MakesModelsWhenShown => true;

    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        ShowSortValue(row);
        row.IconModel.OnClick.Subscribe(data => Tap(row, data, onIconClick)).AddTo(rowSubscriptions);
        row.IconModel.OnLongTap.Subscribe(data => Tap(row, data, onIconLongTap)).AddTo(rowSubscriptions);
        isSellMode
            .Subscribe(selling =>
            {
                var (isDeck, isPvpDeck) = row.IconModel is ArvListScrollModel arv
                    ? (arv.IsDeck, arv.IsPvpDeck)
                    : default;
                var isLock = row.IconModel.IconData.CurrentValue is ArvIconData { IsLock: true };
                row.SetCanSelect(!(selling && (isPvpDeck || isDeck || isLock)));
            })
            .AddTo(rowSubscriptions);
    }

    /// <summary>Rows whose models are not made yet show the value when they are.</summary>
    protected override void UpdateIconModelViewStatus(List<IconScrollItemModel> rows)
    {
        foreach (var row in rows)
            if (row.IsModelMade)
                ShowSortValue(row);
    }

    void ShowSortValue(IconScrollItemModel row)
    {
        if (SortComparer is SortAndFilters.Comparer.ArvIconModelComparerBase comparer)
            ((ArvIconModel)row.IconModel).ChangeViewValue(comparer.ViewValueType);
    }

    void Tap(IconScrollItemModel row, IconDataBase data, Subject<IconDataBase> published)
    {
        if (!isSellMode.CurrentValue)
        {
            published.OnNext(data);
            return;
        }
        row.SetViewSelected(!row.IsViewSelected.CurrentValue);
        selectSellIcons.Value = [.. ItemModels.CurrentValue.Where(item => item.IsViewSelectedValue)];
    }
}

/// <summary>A cell of an Arv list, with its selection frame.</summary>
public sealed class ArvListScrollIconPresenter() : IconScrollItemPresenter(new UnitIconPresenter());

/// <summary>A cell of an enemy list, with its selection frame.</summary>
public sealed class EnemyListScrollIconPresenter() : IconScrollItemPresenter(new EnemyUnitIconPresenter());
