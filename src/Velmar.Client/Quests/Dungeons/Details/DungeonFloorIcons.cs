using Stowmere;
using Velmar.Database;
using Velmar.Quests;
using Velmar.Scroll;

namespace Velmar.Dungeons;

/// <summary>A floor as an icon: its number, its power, and the enemy that leads it.</summary>
public sealed class DungeonFloorIconData(
    int floorNo,
    AttributeType enemyAttributeType,
    int recommendCombatPower,
    int assetId,
    bool isBoss,
    IconType type
) : IconDataBase(type)
{
    public int FloorNo => floorNo;

    public AttributeType EnemyAttributeType => enemyAttributeType;

    public int RecommendCombatPower => recommendCombatPower;

    /// <summary>No Arv has the asset id 0, so a floor led by none asks for no picture.</summary>
    public string ArvImagePath { get; } = assetId != 0 ? ResourcePath.GetArvUnitImagePath(assetId) : "";

    public bool IsBoss => isBoss;

    public override long Id => floorNo;

    /// <summary>The icon has no sprite of its own: the enemy's picture is the icon.</summary>
    public override string? IconSpritePath => null;

    public override string? IconBackgroundSpriteName => null;
}

/// <summary>The floors of one dungeon as icons, read again from the master data at each refresh.</summary>
public sealed class DungeonFloorIconFactory(int dungeonId) : IIconFactory
{
    readonly Dictionary<long, IconDataBase> icons = [];
    readonly IBattleWaveFactory waveFactory = new BattleWaveFactory();

    public void Refresh()
    {
        icons.Clear();
        var tables = DatabaseManager.Instance;
        foreach (var floor in tables.DungeonFloorMasterTable.FindByDungeonId(dungeonId).OrderBy(row => row.FloorNo))
        {
            var enemies = waveFactory.CreateWaveEntities(floor.WaveGroupId).SelectMany(wave => wave.Enemies).ToList();
            var leader = enemies.LastOrDefault(enemy => enemy.IsBoss) ?? enemies.LastOrDefault();
            icons[floor.FloorNo] = new DungeonFloorIconData(
                floor.FloorNo,
                leader?.Attribute ?? AttributeType.None,
                floor.RecommendedCombatPower,
                leader is null ? 0 : DatabaseManager.Instance.EnemyMasterTable.FindByEnemyId(leader.EnemyId).ArvAssetId,
                floor.AppearanceBossFlg == 1,
                IconType.DungeonFloor
            );
        }
    }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    public IconDataBase GetIconData(long id) => icons[id];

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new DungeonFloorScrollItemModel((DungeonFloorIconModel)CreateIconModel(data));

    public IconModelBase CreateIconModel(IconDataBase data) => new DungeonFloorIconModel((DungeonFloorIconData)data);
}

/// <summary>A floor's icon: its name, power and leading enemy, on the colour of that enemy's attribute.</summary>
[ReadOnlyViews]
public sealed partial class DungeonFloorIconModel : IconModelBase
{
    public static readonly Color PowerAttributeColor = Rgb(90, 0, 0);
    public static readonly Color SpeedAttributeColor = Rgb(13, 47, 88);
    public static readonly Color TechnicalAttributeColor = Rgb(13, 70, 51);
    public static readonly Color Type4AttributeColor = Rgb(109, 64, 0);
    public static readonly Color Type5AttributeColor = Rgb(74, 14, 120);

    public int FloorId { get; }

    readonly ReactiveProperty<string> floorName;
    readonly ReactiveProperty<AttributeType> enemyAttribute;
    readonly ReactiveProperty<int> recommendCombatPower;
    readonly ReactiveProperty<bool> isBoss;
    readonly ReactiveProperty<Color> arvBackGroundColor = new(Color.Clear);
    readonly ReactiveProperty<Sprite?> arvImage = new();
    readonly string arvImagePath;

    public DungeonFloorIconModel(DungeonFloorIconData icondata)
        : base(icondata)
    {
        FloorId = icondata.FloorNo;
        floorName = new(string.Format(GetText<DungeonText>(DungeonText.CurrentFloor), icondata.FloorNo));
        enemyAttribute = new(icondata.EnemyAttributeType);
        recommendCombatPower = new(icondata.RecommendCombatPower);
        isBoss = new(icondata.IsBoss);
        arvImagePath = icondata.ArvImagePath;
        SetEnemyBackGroundColor(icondata.EnemyAttributeType);
    }

    /// <summary>An attribute without a colour of its own, gray or none, leaves the colour as it was.</summary>
    public void SetEnemyBackGroundColor(AttributeType attribute)
    {
        Color? colour = attribute switch
        {
            AttributeType.Red => PowerAttributeColor,
            AttributeType.Blue => SpeedAttributeColor,
            AttributeType.Green => TechnicalAttributeColor,
            AttributeType.Yellow => Type4AttributeColor,
            AttributeType.Purple => Type5AttributeColor,
            _ => null,
        };
        if (colour is { } known)
            arvBackGroundColor.Value = known;
    }

    public override void Prepare(IAssetManager assetManager)
    {
        base.Prepare(assetManager);
        if (arvImagePath is not "")
            assetManager.Load<Sprite>(arvImagePath, sprite => arvImage.Value = sprite);
    }

    static Color Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1);
}

/// <summary>A floor's row: its icon, with the mark of the floor being climbed or of a cleared one.</summary>
[ReadOnlyViews]
public sealed partial class DungeonFloorScrollItemModel(DungeonFloorIconModel model) : IconScrollItemModel(model)
{
    readonly ReactiveProperty<bool> isViewChallenging = new();
    readonly ReactiveProperty<bool> isViewClear = new();
    readonly Subject<DungeonFloorScrollItemModel> onSelected = new();

    public Observable<DungeonFloorScrollItemModel> OnSelected => onSelected;

    /// <summary>Only one mark at a time.</summary>
    public void SetViewClear(bool isView)
    {
        ViewHide();
        isViewClear.Value = isView;
    }

    public void SetViewChallenging(bool isView)
    {
        ViewHide();
        isViewChallenging.Value = isView;
    }

    public void ViewHide() => (isViewChallenging.Value, isViewClear.Value) = (false, false);

    public void Select() => onSelected.OnNext(this);
}

/// <summary>The floors, highest first, one of them selected; the list is asked to bring a row to its centre.</summary>
[ReadOnlyViews]
public sealed partial class DungeonFloorIconListModel(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel = null
) : IconListModel(iconRepository, createModel)
{
    const float GroupScrollDuration = 0.5f;

    /// <summary>Tells again when asked for the same row, so that the list scrolls again.</summary>
    readonly ReactiveProperty<int> scrollIndex = new();
    readonly ReactiveProperty<DungeonFloorScrollItemModel?> selectedItem = new();

    public float ScrollDuration { get; private set; }

    public void ScrollToGroup(int index)
    {
        ScrollDuration = GroupScrollDuration;
        scrollIndex.Value = index;
        scrollIndex.ForceNotify();
    }

    /// <summary>The highest floor first: floor f of n stands at row n − f.</summary>
    public override int Compare(IconModelBase a, IconModelBase b) =>
        a.IconData.CurrentValue.Id == b.IconData.CurrentValue.Id ? 0
        : a.IconData.CurrentValue.Id > b.IconData.CurrentValue.Id ? -1
        : 1;

    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        base.ScrollItemInitialize(row);
        ((DungeonFloorScrollItemModel)row).OnSelected.Subscribe(item => selectedItem.Value = item).AddTo(disposable);
    }
}

public sealed partial class DungeonFloorIconPresenter : IconPresenterBase
{
    readonly Label floorName;
    readonly AtlasImage enemyAttributeIcon;
    readonly Label recommendCombatPower;
    readonly Image enemyBackground;
    readonly Image enemyArv;
    readonly RectNode boss;

    public override void UpdateContent(IconModelBase modelBase)
    {
        base.UpdateContent(modelBase);
        var floor = (DungeonFloorIconModel)modelBase;
        Follow(floor.FloorName, name => floorName.Text = name);
        Follow(
            floor.EnemyAttribute,
            attribute => enemyAttributeIcon.Sprite = SpriteTables.Attribute.GetBundleData(attribute).AttributeIconSmall
        );
        Follow(floor.RecommendCombatPower, power => recommendCombatPower.Text = Formats.Count(power));
        Follow(floor.ArvBackGroundColor, colour => enemyBackground.Color = colour);
        Follow(floor.ArvImage, sprite => enemyArv.Sprite = sprite);
        Follow(floor.IsBoss, boss.SetActive);
    }
}

/// <summary>A floor's row, darkened with its distance from the centre of the list.</summary>
public sealed partial class DungeonFloorScrollItemPresenter : IconScrollItemPresenter, ISelectableItem
{
    readonly RectNode challenging;
    readonly RectNode clear;
    readonly Graphic[] grayOutImages;
    DungeonFloorScrollItemModel? model;

    public override void UpdateContent(ScrollItemModelBase content)
    {
        base.UpdateContent(content);
        model = content as DungeonFloorScrollItemModel;
        if (model is null)
            return;
        model.IsViewChallenging.Subscribe(challenging.SetActive).AddTo(compositeDisposable);
        model.IsViewClear.Subscribe(clear.SetActive).AddTo(compositeDisposable);
    }

    public void OnSelected() => model?.Select();

    /// <summary>1 is fully bright, 0 fully covered.</summary>
    public void SetBrightness(float brightness)
    {
        foreach (var image in grayOutImages)
            image.Color = image.Color with { A = Math.Clamp(1 - brightness, 0, 1) };
    }
}

/// <summary>
/// The floors' list, a wheel: it brings to its centre the row its model asks for, and the row that settles there is the
/// floor chosen.
/// </summary>
public sealed class DungeonFloorIconListPresenter : IconListPresenter
{
    readonly SerialDisposable scrolling = new();
    DungeonFloorIconListModel? floorList;

    public override void Initialize(IconListModel iconList)
    {
        base.Initialize(iconList);
        floorList = iconList as DungeonFloorIconListModel;
    }

    public override void Run()
    {
        base.Run();
        if (floorList is { } list)
            scrolling.Disposable = list.ScrollIndex.Subscribe(index =>
                IconScrollView.ScrollTo(index, list.ScrollDuration, TrevoScrollView.Alignment.Center)
            );
    }

    /// <summary>
    /// Room before the first row and after the last of half the viewport less half a row, so that the end floors, the
    /// boss floor among them, can settle in the centre too; the row asked for is brought back there as the room changes.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var view = IconScrollView;
        var room = MathF.Max(0, (view.Scroller.ViewportSize - view.CellSize) / 2);
        if (view.PaddingHead == room && view.PaddingTail == room)
            return;
        (view.PaddingHead, view.PaddingTail) = (room, room);
        if (floorList is { } list)
            view.ScrollTo(list.ScrollIndex.CurrentValue, 0, TrevoScrollView.Alignment.Center);
    }

    protected override void OnDestroy()
    {
        scrolling.Dispose();
        base.OnDestroy();
    }
}

/// <summary>Where the floors' icons come from.</summary>
public interface IDungeonFloorListRepository
{
    IIconRepository DungeonFloorIconRepository { get; }
}

/// <inheritdoc/>
public sealed class DungeonFloorListRepository : IDungeonFloorListRepository
{
    public IIconRepository DungeonFloorIconRepository { get; }

    readonly DungeonFloorIconFactory dungeonFloorIconFactory;

    /// <param name="assetManager">Not needed: the icons load their pictures when they are prepared.</param>
    public DungeonFloorListRepository(IAssetManager? assetManager, int dungeonId)
    {
        dungeonFloorIconFactory = new(dungeonId);
        DungeonFloorIconRepository = new IconRepository(dungeonFloorIconFactory);
    }

    public void Refresh() => dungeonFloorIconFactory.Refresh();
}
