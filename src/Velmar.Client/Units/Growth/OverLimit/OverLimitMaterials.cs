using Stowmere;
using Velmar.ArvDetails;
using Velmar.Contents;
using Velmar.Items;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The materials of one overlimit step, a cell each: its icon data ids are the positions of the materials, so that a
/// cell finds its entry in <see cref="MaterialQuantities"/>. A unit at the highest level lists nothing.
/// </summary>
public sealed class OverLimitMaterialIconListModel(
    IIconRepository? iconRepository,
    int maxOverLimit,
    Func<IconDataBase, IconScrollItemModel> createModel
)
    : IconListModel(
        iconRepository ?? new IconRepository(new ContentIconFactory(Array.Empty<Content>(), ReferenceType.Master)),
        createModel
    )
{
    readonly Dictionary<int, OverLimitMaterialData> materialQuantities = [];
    IIconRepository repository =
        iconRepository ?? new IconRepository(new ContentIconFactory(Array.Empty<Content>(), ReferenceType.Master));
    OverLimitMaterialData[] materials = [];
    int overLimitLevel;

    public IReadOnlyDictionary<int, OverLimitMaterialData> MaterialQuantities => materialQuantities;

    /// <summary>The unit whose steps are listed, by its overlimit level.</summary>
    public void Prepare(IconDataBase unitIconData) =>
        overLimitLevel = unitIconData is UnitIconData unit ? unit.OverLimit : 0;

    public void SetMaterials(OverLimitMaterialData[]? entries) => materials = entries ?? [];

    public void UpdateIconRepository(IIconRepository icons) => repository = icons;

    public override async Task Refresh(IAssetManager assetManager)
    {
        repository.Refresh();
        materialQuantities.Clear();
        List<IconDataBase> icons = [];
        if (overLimitLevel < maxOverLimit)
            foreach (var (i, entry) in materials.Index())
            {
                materialQuantities[i] = entry;
                icons.Add(repository.GetIconData(i));
            }
        await RefreshCore(icons, assetManager);
    }
}

/// <summary>A material of a step: how many the step uses, and where wanted how many the player holds.</summary>
public sealed class OverLimitMaterialScrollItemIconModel : IconScrollItemModel
{
    readonly Subject<Unit> isMaterialClick = new();
    readonly Subject<Unit> onOpenDetail = new();
    IAssetManager? assetManager;

    public OverLimitMaterialScrollItemIconModel(
        int useCount,
        int haveCount,
        IIconRepository materialIconRepository,
        ContentModel iconModel,
        bool isShowHaveCount
    )
        : base(iconModel)
    {
        (UseCount, HaveCount, IsShowHaveCount, MaterialIconRepository, ContentModel) = (
            useCount,
            haveCount,
            isShowHaveCount,
            materialIconRepository,
            iconModel
        );
        if (iconModel.IconModel is UnitIconModelBase unit)
            unit.SetHideFlags(
                UnitIconModelBase.IconDecorHideFlags.LinkLevel | UnitIconModelBase.IconDecorHideFlags.ValueText
            );
    }

    public int UseCount { get; }

    public int HaveCount { get; }

    public bool IsShowHaveCount { get; }

    public IIconRepository MaterialIconRepository { get; }

    public ContentModel ContentModel { get; }

    public bool IsShort => HaveCount < UseCount;

    /// <summary>An Arv cell opens the Arv's details screen.</summary>
    public Observable<Unit> IsMaterialClick => isMaterialClick;

    /// <summary>Another cell opens its details dialog.</summary>
    public Observable<Unit> OnOpenDetail => onOpenDetail;

    /// <summary>Runs once the details dialog has closed.</summary>
    public Action? OnCloseDetail { get; set; }

    public void Prepare(IAssetManager assets) => assetManager = assets;

    public async Task ShowDetail()
    {
        var content = ContentModel.Content;
        if (content.ContentCategory == ContentCategory.Arv)
        {
            var scene = ArvDetailsSceneData.Create(
                content.Id,
                ArvDetailsSceneData.ArvDetailsSceneType.FixedInitialStatus,
                content.Id
            );
            isMaterialClick.OnNext(default);
            await TransitionInstructor.Instance.LoadScene(SceneDefine.ArvDetails, scene);
            return;
        }
        onOpenDetail.OnNext(default);
        await ContentModel.ShowDetail();
        OnCloseDetail?.Invoke();
    }
}

/// <summary>
/// A material cell: its icon and name, and "used / held", as the link material reads, with the use in red where the
/// player holds too few; without the held count, "× used".
/// </summary>
public sealed class OverLimitMaterialScrollItemIconPresenter : ScrollItemPresenterBase
{
    static readonly Color notEnoughItemFontColor = new(1, 0.2313726f, 0.2313726f, 1);
    const float IconSide = 64;
    const float LargestIconSide = 100;

    readonly ContentPresenter icon;
    readonly RectNode iconBox;
    readonly RectNode counts;
    readonly Label name;
    readonly Label useCount;
    readonly Label haveCount;
    readonly Label symbol;
    readonly DefinedText countsCaption;
    readonly CompositeDisposable subscriptions = [];
    float shownGrown;

    public OverLimitMaterialScrollItemIconPresenter() =>
        Build(
            Row(
                    Box(Embed(out icon).At(Anchor.Center)).Square(IconSide).As(out iconBox),
                    Line(out name, TextLook.Body).Grow(),
                    NeededOverHeld(
                            Row(
                                    Line(out useCount, TextLook.Strong),
                                    Line(out symbol, TextLook.Quiet),
                                    Line(out haveCount, TextLook.Body)
                                )
                                .Gap(Theme.Unit),
                            onPlate: false,
                            out countsCaption
                        )
                        .As(out counts)
                )
                .Gap(Theme.Unit)
                .Padded(new(12, 4))
                .On(Surface.Chip)
        );

    protected override void OnCreate() => icon.Node.LocalScale = new(IconSide / Theme.IconSize);

    // A row that a tall screen draws taller draws its icon larger with it, with the margin that it has at 16:9, and
    // keeps its counts in its middle.
    protected override void OnLateUpdate()
    {
        var grown = MathF.Max(0, Node.Rect.Height - IconSide - 12);
        if (grown == shownGrown)
            return;
        shownGrown = grown;
        var side = MathF.Min(IconSide + grown, LargestIconSide);
        iconBox.Width = iconBox.Height = side;
        icon.Node.LocalScale = new(side / Theme.IconSize);
        counts.Padded(new(0, grown / 2, 0, 0));
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not OverLimitMaterialScrollItemIconModel cell)
            return;
        subscriptions.Clear();
        icon.UpdateContent(cell.ContentModel);
        Node.Name =
            cell.ContentModel.Content.ContentCategory == ContentCategory.Arv
                ? $"copy{cell.ContentModel.Content.Id}"
                : $"material{cell.ContentModel.Content.Id}";
        name.Text =
            cell.ContentModel.Content.ContentCategory == ContentCategory.Arv
                ? GetText<UnitsText>("GrowCopies")
                : (cell.ContentModel.IconModel.IconData.CurrentValue as ItemIconDataBase)?.Name ?? "";
        cell.ContentModel.OnClick.Subscribe(_ => Start(() => cell.ShowDetail())).AddTo(subscriptions);
        useCount.Text = Formats.Count(cell.UseCount);
        if (cell.IsShowHaveCount)
        {
            haveCount.Text = Formats.Count(cell.HaveCount);
            useCount.Color = cell.IsShort ? notEnoughItemFontColor : Color.White;
            symbol.Text = "/";
        }
        else
        {
            symbol.Text = "×";
            haveCount.Text = Formats.Count(cell.UseCount);
        }
        useCount.Node.IsActive = cell.IsShowHaveCount;
        // "× count" says only what is used: the caption of used over held would misread it.
        countsCaption.Node.IsActive = cell.IsShowHaveCount;
    }

    protected override void OnDestroy() => subscriptions.Dispose();
}
