using Stowmere;
using Velmar.ArvDetails;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Enhance;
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

    /// <param name="onCloseItemDetail">Runs when a material's details, which took this dialog's place, have closed.</param>
    public ArvEvolveNeedItemDialogModel(GrowingUnit unit, Action? onCloseItemDetail)
    {
        (MaxOverLimit, CurrentOverLimit) = (unit.MaxOverLimit, unit.OverLimitLevel);
        var rules = unit.Rules;
        var rows = new List<OverLimitNeedItemScrollModel>();
        for (var level = 1; level <= MaxOverLimit; level++)
        {
            var (before, after) = (
                rules.PassiveLevels(unit.Rarity, level - 1),
                rules.PassiveLevels(unit.Rarity, level)
            );
            var row = new OverLimitNeedItemModel(
                level,
                rules.MaxLevel(unit.Rarity, level),
                (after.First != before.First, after.First),
                (after.Second != before.Second, after.Second),
                isRelease: CurrentOverLimit >= level,
                [
                    .. (rules.OverLimitMaterials(unit.UnitId, level - 1, level) ?? []).Select(entry =>
                        ContentOf(unit, entry)
                    ),
                ],
                unit is ArvGrowingUnit
            );
            row.IsItemIconClick.Subscribe(content => Scope.Current.Start(() => ShowDetail(content, onCloseItemDetail)))
                .AddTo(disposables);
            row.IsArvIconClick.Subscribe(content => Scope.Current.Start(() => ShowArvDetails(content)))
                .AddTo(disposables);
            rows.Add(new(row));
        }
        OverLimitNeedItemListModel = new(rows);
        OverLimitNeedItemListModel.SetScrollTo(Math.Max(CurrentOverLimit - 1, 0));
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
            await row.Model.Initialize(AssetManager);
        await AssetManager.Wait();
    }

    public void OnDestroy() => disposables.Dispose();

    /// <summary>A copy of the unit stands for itself; anything else is a material.</summary>
    static Content ContentOf(GrowingUnit unit, OverLimitMaterialData entry) =>
        GrowingOverLimitPlan.IsCopy(entry)
            ? ContentFactory.GetContent(ContentCategory.Arv, unit.UnitId, entry.Quantity)
            : ContentFactory.GetContent(ContentCategory.Material, entry.Id, entry.Quantity);

    async Task ShowArvDetails(Content content)
    {
        IsReopenDialog = true;
        isDialogClose.OnNext(default);
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.ArvDetails,
            new ArvDetailsSceneData(content.Id, ArvDetailsSceneData.ArvDetailsSceneType.FixedInitialStatus, content.Id)
        );
    }

    async Task ShowDetail(Content content, Action? onCloseItemDetail)
    {
        isDialogClose.OnNext(default);
        await new ContentDetail(showObtainableRoot: true).OpenDetail(new(content));
        onCloseItemDetail?.Invoke();
    }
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

/// <summary>One limit step: what it takes, and what it gives.</summary>
public sealed class OverLimitNeedItemModel
{
    /// <summary>A step already broken is marked in green.</summary>
    static readonly Color StatusUpColor = Color.FromBytes(143, 217, 106);

    readonly Subject<Content> isItemIconClick = new();
    readonly Subject<Content> isArvIconClick = new();
    readonly IReadOnlyList<Content> materials;

    public OverLimitNeedItemModel(
        int level,
        int maxLevel,
        (bool IsUp, int Level) passiveSkill1,
        (bool IsUp, int Level) passiveSkill2,
        bool isRelease,
        IReadOnlyList<Content> materials,
        bool isArv
    )
    {
        (Level, MaxLevel, IsRelease, IsArv, this.materials) = (level, maxLevel, isRelease, isArv, materials);
        (IsShowPassiveSkill1, PassiveSkill1Level) = passiveSkill1;
        (IsShowPassiveSkill2, PassiveSkill2Level) = passiveSkill2;
        var caption = GetText<UnitsText>(isArv ? "ArvPassiveSkillLevel" : "PilotPassiveSkillLevelFormat");
        (PassiveSkill1Description, PassiveSkill2Description) = (string.Format(caption, 1), string.Format(caption, 2));
        IconListModel = new(new IconRepository(new ContentIconFactory(materials)), CreateModel);
        (StatusDescription, StatusColor) = isRelease
            ? (GetText<UnitsText>("DoneOverLimitNodeDescription"), StatusUpColor)
            : (GetText<UnitsText>("NoReleaseOverLimit"), Color.White);
    }

    /// <summary>The level cap after the step is shown.</summary>
    public bool IsShowMaxLevel => true;

    /// <summary>Whether the unit has reached the step, in words and in colour.</summary>
    public string StatusDescription { get; }

    public Color StatusColor { get; }

    public int Level { get; }

    public int MaxLevel { get; }

    public bool IsRelease { get; }

    public bool IsArv { get; }

    public bool IsShowPassiveSkill1 { get; }

    public int PassiveSkill1Level { get; }

    public string PassiveSkill1Description { get; }

    public bool IsShowPassiveSkill2 { get; }

    public int PassiveSkill2Level { get; }

    public string PassiveSkill2Description { get; }

    public IconListModel IconListModel { get; }

    /// <summary>A material of the row was tapped for its details.</summary>
    public Observable<Content> IsItemIconClick => isItemIconClick;

    /// <summary>A copy of the Arv was tapped, for the Arv's details.</summary>
    public Observable<Content> IsArvIconClick => isArvIconClick;

    public bool HasMaterials => materials.Count > 0;

    public Task Initialize(IAssetManager assetManager) => IconListModel.Refresh(assetManager);

    IconScrollItemModel CreateModel(IconDataBase data)
    {
        var model = new ContentModelFactory().Create((ContentData)data, disableContentDetail: true);
        var content = model.Content;
        var clicked = content.ContentCategory == ContentCategory.Arv ? isArvIconClick : isItemIconClick;
        model.OnClick.Merge(model.OnLongTap).Subscribe(_ => clicked.OnNext(content));
        return new(model);
    }
}

/// <summary>The steps, a row each, centred on the row that the list names.</summary>
public sealed class OverLimitNeedItemListPresenter : RectComponent
{
    /// <summary>The row's chip: its icons with their names under them, and what the step gives beside them.</summary>
    public const float RowHeight = 172;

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
                                Line($"{step.Level}", TextLook.Title).Aligned(Anchor.Center).Fill()
                            )
                            .Size(64, 44),
                        Line(step.StatusDescription, TextLook.Caption with { Color = step.StatusColor })
                    )
                    .Gap(8)
                    .Size(width: 150),
                NamedContentStrip(out _, mostInSight: 3, name: $"needs{step.Level}").With(out IconListPresenter icons),
                // What the step gives follows what it takes, with no band between them.
                gives
            )
            .Gap(Theme.Unit * 2)
            .Padded(new(16, 8))
            .On(Surface.Chip)
            .Size(height: OverLimitNeedItemListPresenter.RowHeight)
            .Named($"Step{step.Level}");
        phase.SetSprite(OverLimitBenefit.GetOverLimitBenefitMImage(step.Level));
        icons.Initialize(step.IconListModel);
        icons.Run();
        return view;
    }

    static RectNode PassiveLine(bool isShown, string caption, int level) =>
        isShown ? Line($"{caption} {level}", TextLook.Risen) : Spacer();
}
