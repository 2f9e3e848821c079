using Stowmere;
using Velmar.CharacterGrowing;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.Scroll;
using Velmar.TrevoScrollView;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// Every limit step of an Arv or a pilot, each with what that one step takes and gives: its materials and coins, the
/// level cap after it and the passive skills that it raises, and whether the unit has reached it.
/// </summary>
public sealed class ArvEvolveNeedItemDialogModel : DialogModelBase
{
    readonly Subject<Unit> isDialogClose = new();
    readonly CompositeDisposable disposables = [];

    readonly IAssetManager assetManager;

    /// <summary>The steps of an owned Arv, read through the Arv growth rules.</summary>
    /// <param name="onCloseItemDetail">Runs when a material's details, which took this dialog's place, have closed.</param>
    public ArvEvolveNeedItemDialogModel(
        ArvIconData arvIconData,
        ArvGrowingRepository arvGrowingRepository,
        IAssetManager assetManager,
        IIconRepository materialIconRepository,
        Action? onCloseItemDetail
    )
        : base(shouldBackgroundClose: true)
    {
        var arv = arvIconData.Parameter;
        var rarity = arv.Rarity;
        (MaxOverLimit, CurrentOverLimit, this.assetManager) = (
            arvGrowingRepository.GetMaxOverLimit(rarity),
            arv.OverLimitLevel,
            assetManager
        );
        OverLimitNeedItemListModel = Rows(
            arvIconData,
            arvGrowingRepository
                .GetArvOverLimitMasters(rarity)
                .Skip(1)
                .Select(master => master.OverlimitLevel)
                .Select(level => new Step(
                    level,
                    arvGrowingRepository.GetOverLimitMaterials(arv.OverlimitCostsGroupId, level - 1, level, arv.ArvId)
                        ?? [],
                    arvGrowingRepository.GetTargetOverLimitMaxLevel(rarity, level),
                    arvGrowingRepository.GetPassiveSkill1Up(rarity, level),
                    arvGrowingRepository.GetPassiveSkill2Up(rarity, level)
                )),
            materialIconRepository,
            onCloseItemDetail,
            ContentCategory.Arv,
            arv.ArvId
        );
    }

    /// <summary>The steps of an owned pilot, read through the pilot growth rules.</summary>
    /// <param name="onCloseItemDetail">Runs when a material's details, which took this dialog's place, have closed.</param>
    public ArvEvolveNeedItemDialogModel(
        PilotIconData pilotIconData,
        ICharacterGrowingRepository characterGrowingRepository,
        IAssetManager assetManager,
        IIconRepository materialIconRepository,
        Action? onCloseItemDetail
    )
        : base(shouldBackgroundClose: true)
    {
        var pilot = pilotIconData.Parameter;
        var rarity = pilot.Rarity;
        (MaxOverLimit, CurrentOverLimit, this.assetManager) = (
            characterGrowingRepository.GetMaxOverLimit(rarity),
            pilot.OverLimitLevel,
            assetManager
        );
        OverLimitNeedItemListModel = Rows(
            pilotIconData,
            characterGrowingRepository
                .GetCharacterOverLimitMaster(rarity)
                .Skip(1)
                .Select(master => master.OverlimitLevel)
                .Select(level =>
                {
                    var (before, after) = (
                        characterGrowingRepository.GetTargetLevelPassiveSkillLevel(rarity, level - 1),
                        characterGrowingRepository.GetTargetLevelPassiveSkillLevel(rarity, level)
                    );
                    return new Step(
                        level,
                        characterGrowingRepository.GetOverLimitMaterials(
                            pilot.OverLimitCostGroupId,
                            level - 1,
                            level,
                            pilot.CharacterPieceId
                        ) ?? [],
                        characterGrowingRepository.GetTargetOverLimitMaxLevel(rarity, level),
                        (after.Level1 != before.Level1, after.Level1),
                        (after.Level2 != before.Level2, after.Level2)
                    );
                }),
            materialIconRepository,
            onCloseItemDetail,
            ContentCategory.Pilot,
            pilot.CharacterId
        );
    }

    /// <summary>One step: its level, what it takes, the level cap after it and the passive skills that it raises.</summary>
    readonly record struct Step(
        int Level,
        OverLimitMaterialData[] Materials,
        int MaxLevel,
        (bool IsUp, int Level) Passive1,
        (bool IsUp, int Level) Passive2
    );

    OverLimitNeedItemListModel Rows(
        UnitIconData unit,
        IEnumerable<Step> steps,
        IIconRepository materialIcons,
        Action? onCloseItemDetail,
        ContentCategory unitCategory,
        int unitId
    )
    {
        disposables.Clear();
        var rows = new List<OverLimitNeedItemScrollModel>();
        foreach (var step in steps)
        {
            var row = new OverLimitNeedItemModel(
                unit,
                assetManager,
                materialIcons,
                new IconRepository(
                    new ContentIconFactory(
                        [.. step.Materials.Select(entry => ContentOf(unitCategory, unitId, entry))],
                        ReferenceType.Master
                    )
                ),
                step.Level,
                isShowMaxLevel: true,
                step.MaxLevel,
                step.Passive1.IsUp,
                step.Passive1.Level,
                step.Passive2.IsUp,
                step.Passive2.Level,
                isRelease: CurrentOverLimit >= step.Level,
                step.Materials,
                onCloseItemDetail,
                unitCategory == ContentCategory.Arv
            );
            // The cell opens the details itself; the dialog gives way to them, and opens again after an Arv's.
            row.IsItemIconClick.Subscribe(_ => isDialogClose.OnNext(default)).AddTo(disposables);
            row.IsArvIconClick.Subscribe(_ =>
                {
                    IsReopenDialog = true;
                    isDialogClose.OnNext(default);
                })
                .AddTo(disposables);
            rows.Add(new(row));
        }
        var list = new OverLimitNeedItemListModel(rows);
        list.SetScrollTo(Math.Max(CurrentOverLimit - 1, 0));
        return list;
    }

    public int MaxOverLimit { get; }

    public int CurrentOverLimit { get; }

    public OverLimitNeedItemListModel OverLimitNeedItemListModel { get; }

    /// <summary>The dialog closed to show an Arv's details, and opens again when the player comes back.</summary>
    public bool IsReopenDialog { get; private set; }

    /// <summary>A row asks for the dialog to close.</summary>
    public Observable<Unit> IsDialogClose => isDialogClose;

    public async Task InitializeIcon()
    {
        foreach (var row in OverLimitNeedItemListModel.Rows)
            await row.Model.Initialize();
        await assetManager.Wait();
    }

    public void OnDestroy() => disposables.Dispose();

    /// <summary>A copy of the unit stands for itself; anything else is a material.</summary>
    static Content ContentOf(ContentCategory unitCategory, int unitId, OverLimitMaterialData entry) =>
        GrowingOverLimitPlan.IsCopy(entry)
            ? Game.ContentFactory.GetContent(unitCategory, unitId, entry.Quantity)
            : Game.ContentFactory.GetContent(ContentCategory.Material, entry.Id, entry.Quantity);
}

/// <summary>The rows of every limit step, and the row that the list is centred on.</summary>
[ReadOnlyViews]
public sealed partial class OverLimitNeedItemListModel(IReadOnlyList<OverLimitNeedItemScrollModel> rows)
{
    readonly ReactiveProperty<IReadOnlyList<OverLimitNeedItemScrollModel>> overLimitNeedItemScrollModels = new(rows);
    readonly ReactiveProperty<int> scrollTo = new();

    public IReadOnlyList<OverLimitNeedItemScrollModel> Rows => overLimitNeedItemScrollModels.Value;

    public void SetScrollTo(int index) => scrollTo.Value = Math.Clamp(index, 0, Math.Max(rows.Count - 1, 0));
}

/// <summary>A row of the list of limit steps.</summary>
public sealed class OverLimitNeedItemScrollModel(OverLimitNeedItemModel model) : ScrollItemModelBase
{
    public OverLimitNeedItemModel Model => model;
}

/// <summary>
/// One limit step of the need-item list: its materials, each as "× count", the level cap after it, the passive skills
/// that it raises, and whether the unit has reached it.
/// </summary>
public sealed class OverLimitNeedItemModel
{
    /// <summary>A step already broken is marked in green.</summary>
    static readonly Color StatusUpColor = Color.FromBytes(143, 217, 106);

    readonly Subject<Unit> isItemIconClick = new();
    readonly Subject<Unit> isArvIconClick = new();
    readonly IIconRepository materialIconRepository;
    readonly Action? onCloseItemDetail;
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly CompositeDisposable disposables = [];
    readonly IAssetManager assetManager;

    /// <param name="unitIconData">The unit whose step the row describes.</param>
    /// <param name="assetManager">Loads the pictures of the row's cells.</param>
    /// <param name="materialIconRepository">The player's materials, for the count held.</param>
    /// <param name="iconRepository">The step's materials, by their place in <paramref name="overLimitMaterialDatas"/>.</param>
    /// <param name="onCloseItemDetail">Runs when a material's details, which took the dialog's place, have closed.</param>
    public OverLimitNeedItemModel(
        UnitIconData unitIconData,
        IAssetManager assetManager,
        IIconRepository materialIconRepository,
        IIconRepository iconRepository,
        int overLimitLevel,
        bool isShowMaxLevel,
        int maxLevel,
        bool isShowPassiveSkill1,
        int passiveSkill1Level,
        bool isShowPassiveSkill2,
        int passiveSkill2Level,
        bool isRelease,
        OverLimitMaterialData[] overLimitMaterialDatas,
        Action? onCloseItemDetail,
        bool isArv
    )
    {
        (this.assetManager, this.materialIconRepository, this.onCloseItemDetail) = (
            assetManager,
            materialIconRepository,
            onCloseItemDetail
        );
        (OverLimitLevel, IsShowMaxLevel, MaxLevel, IsRelease) = (overLimitLevel, isShowMaxLevel, maxLevel, isRelease);
        (IsShowPassiveSkill1, PassiveSkill1Level) = (isShowPassiveSkill1, passiveSkill1Level);
        (IsShowPassiveSkill2, PassiveSkill2Level) = (isShowPassiveSkill2, passiveSkill2Level);
        var caption = GetText<UnitsText>(isArv ? "ArvPassiveSkillLevel" : "PilotPassiveSkillLevelFormat");
        (PassiveSkill1Description, PassiveSkill2Description) = (string.Format(caption, 1), string.Format(caption, 2));
        (StatusDescription, StatusColor) = isRelease
            ? (GetText<UnitsText>("DoneOverLimitNodeDescription"), StatusUpColor)
            : (GetText<UnitsText>("NoReleaseOverLimit"), Color.White);
        OverLimitMaterialIconListModel = new(iconRepository, maxLevel, CreateModel);
        OverLimitMaterialIconListModel.Prepare(unitIconData);
        OverLimitMaterialIconListModel.SetMaterials(overLimitMaterialDatas);
    }

    public bool IsShowMaxLevel { get; }

    /// <summary>Whether the unit has reached the step, in words and in colour.</summary>
    public string StatusDescription { get; }

    public Color StatusColor { get; }

    public int OverLimitLevel { get; }

    public int MaxLevel { get; }

    public bool IsRelease { get; }

    public bool IsShowPassiveSkill1 { get; }

    public int PassiveSkill1Level { get; }

    public string PassiveSkill1Description { get; }

    public bool IsShowPassiveSkill2 { get; }

    public int PassiveSkill2Level { get; }

    public string PassiveSkill2Description { get; }

    public OverLimitMaterialIconListModel OverLimitMaterialIconListModel { get; }

    /// <summary>A material of the row opens its details.</summary>
    public Observable<Unit> IsItemIconClick => isItemIconClick;

    /// <summary>A copy of the Arv opens the Arv's details screen.</summary>
    public Observable<Unit> IsArvIconClick => isArvIconClick;

    /// <summary>Builds the row's material cells.</summary>
    public async Task Initialize()
    {
        disposables.Clear();
        contentModelFactory.Refresh();
        await OverLimitMaterialIconListModel.Refresh(assetManager);
    }

    public void OnDestroy() => disposables.Dispose();

    IconScrollItemModel CreateModel(IconDataBase data)
    {
        var useCount = OverLimitMaterialIconListModel.MaterialQuantities[checked((int)data.Id)].Quantity;
        var content = contentModelFactory.Create((ContentData)data);
        OverLimitMaterialScrollItemIconModel cell;
        if (content.Content.ContentCategory == ContentCategory.Material)
        {
            content.SetDetailFactory(new ContentDetail(showObtainableRoot: true));
            content.SetShowCount(false);
            materialIconRepository.Refresh();
            var held = materialIconRepository
                .GetAllIconData()
                .OfType<ItemIconDataBase>()
                .FirstOrDefault(item => item.Id == content.Content.Id)
                ?.Quantity;
            cell = new(useCount, (int)(held ?? 0), materialIconRepository, content, isShowHaveCount: false)
            {
                OnCloseDetail = onCloseItemDetail,
            };
            cell.OnOpenDetail.Subscribe(isItemIconClick.OnNext).AddTo(disposables);
        }
        else
        {
            cell = new(useCount, 0, materialIconRepository, content, isShowHaveCount: false);
            cell.IsMaterialClick.Subscribe(isArvIconClick.OnNext).AddTo(disposables);
        }
        cell.Prepare(assetManager);
        return cell;
    }
}

/// <summary>The steps, a row each, centred on the row that the list names.</summary>
public sealed class OverLimitNeedItemListPresenter : RectComponent
{
    /// <summary>A material of a step: its icon, its name and "× count".</summary>
    public const float MaterialHeight = 72;

    /// <summary>The row's chip: the three materials that a step takes at most, and what the step gives beside them.</summary>
    public const float RowHeight = 3 * MaterialHeight + 2 * Theme.Unit + 16;

    /// <summary>
    /// Two whole rows: the step in force and the next one. The dialog has no room for three under the header, and a
    /// list that ends mid-row reads as one whose row was sliced off.
    /// </summary>
    public const float ListHeight = 2 * (RowHeight + Theme.Unit) - Theme.Unit;

    readonly ScrollView list;
    OverLimitNeedItemListModel model = null!;

    public OverLimitNeedItemListPresenter() =>
        Build(ScrollList(out list, () => new OverLimitNeedItemScrollPresenter(), RowHeight, name: "steps"));

    public void Initialize(OverLimitNeedItemListModel steps) => model = steps;

    public void Run()
    {
        model.OverLimitNeedItemScrollModels.Subscribe(rows => list.UpdateContents(rows)).AddTo(this);
        model.ScrollTo.Subscribe(index => list.JumpTo(index, Alignment.Center)).AddTo(this);
    }
}

/// <summary>The list's cell of a step.</summary>
public sealed class OverLimitNeedItemScrollPresenter : ScrollItemPresenterBase
{
    readonly OverLimitNeedItemPresenter row;

    public OverLimitNeedItemScrollPresenter() => Build(Box(Embed(out row).Fill()));

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is OverLimitNeedItemScrollModel step)
            row.UpdateContent(step.Model);
    }

    public override void SetVisible(bool visible) => Node.IsActive = visible;
}

/// <summary>One step: its level, whether it is reached, what it takes, and the level cap and skills that it gives.</summary>
public sealed class OverLimitNeedItemPresenter : RectComponent
{
    OverLimitNeedItemModel? shown;

    public OverLimitNeedItemPresenter() => Build(Box());

    protected override void OnDestroy() => shown?.OnDestroy();

    public void UpdateContent(OverLimitNeedItemModel step)
    {
        if (ReferenceEquals(shown, step))
            return;
        shown = step;
        Node.DestroyChildren();
        Node.Holding(StepRow(step).Fill());
    }

    static RectNode StepRow(OverLimitNeedItemModel step)
    {
        var gives = Column(
                step.IsShowMaxLevel
                    ? Row(
                            Line(TextOf<UnitsText>("GrowLevelCap"), TextLook.Body),
                            Line($"{step.MaxLevel}", TextLook.Body)
                        )
                        .Gap(8)
                    : Spacer(),
                PassiveLine(step.IsShowPassiveSkill1, step.PassiveSkill1Description, step.PassiveSkill1Level),
                PassiveLine(step.IsShowPassiveSkill2, step.PassiveSkill2Description, step.PassiveSkill2Level)
            )
            .Gap(4)
            .Grow();
        var view = Row(
                Column(
                        Box(
                                AtlasSprite(out var phase).Fill(),
                                Line($"{step.OverLimitLevel}", TextLook.Title).Aligned(Anchor.Center).Fill()
                            )
                            .Size(64, 44),
                        Line(step.StatusDescription, TextLook.Caption with { Color = step.StatusColor })
                    )
                    .Gap(8)
                    .Size(width: 150),
                ScrollList(
                        out _,
                        () => new OverLimitMaterialScrollItemIconPresenter(),
                        OverLimitNeedItemListPresenter.MaterialHeight,
                        name: $"needs{step.OverLimitLevel}"
                    )
                    .With(out IconListPresenter icons)
                    .Size(width: 300),
                // What the step gives follows what it takes, with no band between them.
                gives
            )
            .Gap(Theme.Unit * 2)
            .Padded(new(16, 8))
            .On(Surface.Chip)
            .Size(height: OverLimitNeedItemListPresenter.RowHeight)
            .Named($"Step{step.OverLimitLevel}");
        phase.SetSprite(OverLimitBenefit.GetOverLimitBenefitMImage(step.OverLimitLevel));
        icons.Initialize(step.OverLimitMaterialIconListModel);
        icons.Run();
        return view;
    }

    static RectNode PassiveLine(bool isShown, string caption, int level) =>
        isShown ? Line($"{caption} {level}", TextLook.Risen) : Spacer();
}
