using Stowmere;
using Velmar.Contents;
using Velmar.Enhance;
using Velmar.Networks;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The overlimit tab of a growth screen. The player opens a node of the strip, and the tab previews the jump from the
/// unit's level to it: what the crossed steps cost together, and the level cap, passive skills and combat power after
/// it. The decision checks the jump, has the copies chosen where it takes any, asks for confirmation, sends one request,
/// walks the strip up and shows the result toast; the screen stays blocked from the request until the toast has closed,
/// and is let go on every path, a refusal of the server included. Arvs and pilots differ only in what the twins say.
/// </summary>
[ReadOnlyViews]
public abstract partial class GrowingOverLimitModel
{
    const float ToastSeconds = 2;

    readonly ReactiveProperty<bool> isEnableEvolve = new();

    /// <summary>The coins of the previewed jump.</summary>
    readonly ReactiveProperty<long> cost = new();
    readonly ReactiveProperty<bool> overCost = new();
    readonly ReactiveProperty<bool> isFinishOverLimit = new();

    /// <summary>The material cells are shown: a node above the unit's level is open.</summary>
    readonly ReactiveProperty<bool> isShowNeedItems = new();
    readonly ReactiveProperty<string> tapDescriptionText = new("");
    readonly ReactiveProperty<bool> isRaycastBlock = new();
    readonly ReactiveProperty<Sprite?> effectImage = new();
    readonly Subject<Unit> onRefresh = new();
    readonly Subject<Unit> endEnhanceRefresh = new();
    readonly Subject<Unit> effectStart = new();
    readonly Subject<Unit> effectEnd = new();
    readonly CompositeDisposable disposables = [];
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly OverLimitUpEffectPerformer performer;
    readonly IIconRepository materialIconRepository;
    IAssetManager? assetManager;

    /// <summary>The materials that the tab lists, which its confirmation shows as well.</summary>
    protected IIconRepository MaterialIconRepository => materialIconRepository;
    OverLimitSnapshot beforeData;
    OverLimitSnapshot afterData;
    bool isNotEnoughMaterial;
    bool isShowNeedItemDialog;
    FromBackSceneCache fromBackSceneCache;

    /// <param name="overLimitGroupModel">The strip of the unit's limit steps, made from its icon data.</param>
    protected GrowingOverLimitModel(
        GrowingUnit unit,
        IIconRepository materialIconRepository,
        OverLimitParameterModel parameterModel,
        OverLimitGroupModel overLimitGroupModel
    )
    {
        (Unit, this.materialIconRepository, Parameter) = (unit, materialIconRepository, parameterModel);
        Plan = new(unit);
        OverLimitMaterialIconListModel = new(null, unit.MaxOverLimit, CreateModel);
        OverLimitGroupModel = overLimitGroupModel;
        performer = new(OverLimitGroupModel);
        performer
            .OnFinishAnimation.Subscribe(_ => Scope.Current.Start(() => ShowEvolveResultToast()))
            .AddTo(disposables);
    }

    /// <summary>The node opening to restore when the player comes back to the screen.</summary>
    public record struct FromBackSceneCache(bool IsReClickNode, (int Index, bool IsOpen) OnClickNodeNoticeValue);

    /// <summary>A unit's figures before and after an overlimit, for the result toast.</summary>
    readonly record struct OverLimitSnapshot(
        int Level,
        int MaxLevel,
        int OverLimit,
        int CombatPower,
        int PassiveSkill1,
        int PassiveSkill2
    )
    {
        public static OverLimitSnapshot Of(GrowingUnit unit) =>
            new(
                unit.Level,
                unit.MaxLevel,
                unit.OverLimitLevel,
                unit.CombatPower,
                unit.PassiveSkills.First.Level,
                unit.PassiveSkills.Second.Level
            );
    }

    public GrowingUnit Unit { get; }

    /// <summary>The jump being previewed: from the unit's level to the open node's.</summary>
    public GrowingOverLimitPlan Plan { get; }

    public OverLimitParameterModel Parameter { get; }

    public OverLimitMaterialIconListModel OverLimitMaterialIconListModel { get; }

    public OverLimitProgressModel OverLimitProgressModel { get; } = new(0, 0, false);

    public OverLimitGroupModel OverLimitGroupModel { get; }

    public OverLimitNodeDescriptionModel OverLimitNodeDescriptionModel { get; } = new();

    /// <summary>The server has the overlimit: the screen reads the unit again.</summary>
    public Observable<Unit> OnRefresh => onRefresh;

    /// <summary>The result toast has closed.</summary>
    public Observable<Unit> EndEnhanceRefresh => endEnhanceRefresh;

    public Observable<Unit> EffectStart => effectStart;

    public Observable<Unit> EffectEnd => effectEnd;

    /// <summary>A result toast is open.</summary>
    public bool IsShowResultToast { get; private set; }

    public void Prepare(IAssetManager assets)
    {
        assetManager = assets;
        Parameter.Prepare(assets);
        OverLimitMaterialIconListModel.Prepare(IconData);
        Refresh();
        OverLimitGroupModel.SetMaskLength(Unit.OverLimitLevel);
    }

    public void Run() =>
        OverLimitGroupModel
            .OnClickNodeNotice.Subscribe(notice =>
            {
                fromBackSceneCache = new(true, notice);
                Scope.Current.Start(() => OnClickNodeNotice(notice));
            })
            .AddTo(disposables);

    /// <summary>The unit as the cache now has it; the preview starts again.</summary>
    public void SetData()
    {
        Parameter.SetData();
        OverLimitMaterialIconListModel.Prepare(IconData);
        Refresh();
    }

    public void NoticeChangeTabIndex(bool isEvolve, bool isOptionEffect)
    {
        Parameter.SetCurrentTabEvolve(isEvolve, isOptionEffect);
        Refresh();
        ShowCurrent();
    }

    public void SetEffectImage(Sprite? sprite) => effectImage.Value = sprite;

    /// <summary>The unit's picture, handed in by the growth screen.</summary>
    public ReadOnlyReactiveProperty<Sprite?> EffectImage => effectImage;

    UnitIconData IconData => (UnitIconData)Parameter.IconData;

    void Refresh()
    {
        fromBackSceneCache = fromBackSceneCache with { IsReClickNode = false };
        contentModelFactory.Refresh();
        isShowNeedItems.Value = false;
        Plan.Reset();
        var (current, max) = (Unit.OverLimitLevel, Unit.MaxOverLimit);
        var isMax = current >= max;
        OverLimitProgressModel.Refresh(current, max, isMax);
        OverLimitGroupModel.Refresh(current, -1);
        OverLimitNodeDescriptionModel.SetStatus(false, false, false, false);
        tapDescriptionText.Value = GetText<UnitsText>(isMax ? "FinishOverLimit" : "SelectOverLimitNode");
        isFinishOverLimit.Value = isMax;
        isNotEnoughMaterial = false;
        (cost.Value, overCost.Value, isEnableEvolve.Value) = (0, false, false);
    }

    void ShowCurrent()
    {
        var (first, second) = Unit.PassiveSkills;
        Parameter.Update(Unit.MaxLevel, Unit.OverLimitLevel, first.Level, false, second.Level, false);
    }

    /// <summary>Previews the jump to an opened node above the unit's level; anything else shows the unit as it is.</summary>
    public async Task OnClickNodeNotice((int Index, bool IsOpen) notice)
    {
        var target = notice.Index + 1;
        var current = Unit.OverLimitLevel;
        var showNeed = notice.IsOpen && current < target;
        if (showNeed && Plan.Choose(target))
        {
            var materials = Unit.Rules.OverLimitMaterials(Unit.UnitId, current, target) ?? [];
            CreateOverLimitMaterialIconListModel(materials);
            if (assetManager is not null)
            {
                await OverLimitMaterialIconListModel.Refresh(assetManager);
                await assetManager.Wait();
            }
            cost.Value = Plan.Coins;
            overCost.Value = Plan.Coins > Unit.Coins;
            isNotEnoughMaterial = !Plan.IsMaterialEnough;
            isEnableEvolve.Value = !isNotEnoughMaterial && !isFinishOverLimit.Value && !overCost.Value;
            var (p1, p2) = Unit.Rules.PassiveLevels(Unit.Rarity, target);
            var (first, second) = Unit.PassiveSkills;
            Parameter.Update(
                Plan.MaxLevelAt(target),
                target,
                p1,
                first.PassiveSkillId >= 1 && first.Level < p1,
                p2,
                second.PassiveSkillId >= 1 && second.Level < p2
            );
        }
        else
        {
            showNeed = false;
            Plan.Reset();
            (cost.Value, overCost.Value, isEnableEvolve.Value) = (0, false, false);
            isNotEnoughMaterial = false;
            ShowCurrent();
        }
        OverLimitNodeDescriptionModel.SetStatus(
            notice.IsOpen,
            isFinishOverLimit.Value,
            current >= target,
            isEnableEvolve.Value
        );
        isShowNeedItems.Value = showNeed;
    }

    /// <summary>The cells of the jump's materials, each knowing how many the player holds.</summary>
    void CreateOverLimitMaterialIconListModel(OverLimitMaterialData[] materials)
    {
        var contents = materials.Select(entry =>
            Game.ContentFactory.GetContent((ContentCategory)entry.Category, entry.Id, (int)Held(entry.Id))
        );
        OverLimitMaterialIconListModel.UpdateIconRepository(
            new IconRepository(new ContentIconFactory(contents, ReferenceType.Master))
        );
        OverLimitMaterialIconListModel.SetMaterials(materials);
    }

    /// <summary>What the player holds of a material, read afresh: holdings change on other screens.</summary>
    long Held(int materialId) => Unit.MaterialHeld(materialId);

    IconScrollItemModel CreateModel(IconDataBase data) =>
        ((ContentData)data).Content.ContentCategory == ContentCategory.Material
            ? CreateMaterialModel((ContentData)data)
            : CreateArvModel((ContentData)data);

    OverLimitMaterialData EntryOf(IconDataBase data) =>
        OverLimitMaterialIconListModel.MaterialQuantities[checked((int)data.Id)];

    IconScrollItemModel CreateMaterialModel(ContentData data)
    {
        var content = contentModelFactory.Create(data);
        content.SetDetailFactory(new ContentDetail(showObtainableRoot: true));
        content.SetShowCount(false);
        var entry = EntryOf(data);
        return Cell(new(entry.Quantity, (int)Held(entry.Id), materialIconRepository, content, true));
    }

    IconScrollItemModel CreateArvModel(ContentData data)
    {
        var content = contentModelFactory.Create(data);
        content.SetShowCount(false);
        return Cell(new(EntryOf(data).Quantity, Unit.Copies().Count, materialIconRepository, content, true));
    }

    OverLimitMaterialScrollItemIconModel Cell(OverLimitMaterialScrollItemIconModel cell)
    {
        if (assetManager is not null)
            cell.Prepare(assetManager);
        return cell;
    }

    /// <summary>Why a jump cannot be made, the last step first; with none of these, no step has been opened.</summary>
    public static string RefusalOf(bool isFinish, bool isOverCost, bool isShort) =>
        (isFinish, isOverCost, isShort) switch
        {
            (true, _, _) => "OverLimitFinishToastText",
            (_, true, true) => "OverLimitNoneCoinAndItem",
            (_, true, false) => "NotEnoughGameCoinToastText",
            (_, false, true) => "NotEnoughMaterialToastText",
            _ => "SelectOverLimitNode",
        };

    /// <summary>Commits the previewed jump, after the checks that the server would make too.</summary>
    public async Task Decision()
    {
        if (!isEnableEvolve.Value || !IsLessonChoice)
        {
            ShowToast(RefusalOf(isFinishOverLimit.Value, overCost.Value, isNotEnoughMaterial));
            return;
        }
        long[] copies = [];
        if (Plan.CopiesAsked > 0)
        {
            if (await ChooseCopies(Plan.CopiesAsked) is not { } chosen)
                return;
            copies = chosen;
        }
        await ShowDecisionDialog(copies);
    }

    /// <summary>During a lesson only the lesson's own jump may be committed: it is the one that the server makes.</summary>
    protected virtual bool IsLessonChoice => true;

    /// <summary>The copies of the unit that the jump takes, in the order chosen; none when the choice was dropped.</summary>
    protected virtual Task<long[]?> ChooseCopies(int needCopies) => Task.FromResult<long[]?>([]);

    /// <summary>The rows for the confirmation, in the order of the cells: each copy is a row of its own.</summary>
    protected IReadOnlyList<(Content Content, int Count)> DecisionRows() =>
        [
            .. Plan.Materials.SelectMany(entry =>
                GrowingOverLimitPlan.IsCopy(entry)
                    ? Enumerable.Repeat(
                        (Game.ContentFactory.GetContent(ContentCategory.Arv, Unit.UnitId, 0), 0),
                        entry.Quantity
                    )
                    :
                    [
                        (
                            Game.ContentFactory.GetContent(ContentCategory.Material, entry.Id, entry.Quantity),
                            entry.Quantity
                        ),
                    ]
            ),
        ];

    /// <summary>The confirmation: the rows, the level cap and the passive skills before and after.</summary>
    protected abstract ArvEvolveDecisionDialogModel CreateDecisionDialog(
        IReadOnlyList<(Content Content, int Count)> rows,
        long[] copies,
        (bool IsShow, int Current, int Next) passive1,
        (bool IsShow, int Current, int Next) passive2,
        Action reopen
    );

    /// <summary>Asks for confirmation; a material's details in its place bring it back with the same rows and copies.</summary>
    protected async Task ShowDecisionDialog(long[] copies)
    {
        var (first, second) = Unit.PassiveSkills;
        var (skill1, skill2) = (Parameter.PassiveSkill1Model, Parameter.PassiveSkill2Model);
        var dialog = CreateDecisionDialog(
            DecisionRows(),
            copies,
            (
                first.Level < skill1.Level.CurrentValue && skill1.IsShow.CurrentValue,
                first.Level,
                skill1.Level.CurrentValue
            ),
            (
                second.Level < skill2.Level.CurrentValue && skill2.IsShow.CurrentValue,
                second.Level,
                skill2.Level.CurrentValue
            ),
            () => Scope.Current.Start(() => ShowDecisionDialog(copies))
        );
        // The strip shows the unit's new level once the next walk has ended; until then a commit keeps it as it was.
        effectEnd
            .Take(1)
            .Subscribe(_ =>
            {
                OverLimitGroupModel.IsAllNodeRefresh = true;
                OverLimitGroupModel.Refresh(Unit.OverLimitLevel, -1);
            })
            .AddTo(disposables);
        await ArvEvolveDecisionDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        OnDecisionDialogClosed(dialog);
        if (dialog.IsStart)
            await Commit(copies);
    }

    /// <summary>What a twin remembers of the closed confirmation.</summary>
    protected virtual void OnDecisionDialogClosed(ArvEvolveDecisionDialogModel dialog) { }

    /// <summary>
    /// Sends the jump and starts the walk. The strip keeps the old level until the walk has ended; a refusal lets the
    /// screen and the strip go at once.
    /// </summary>
    internal async Task Commit(long[] copies)
    {
        isRaycastBlock.Value = true;
        OverLimitGroupModel.IsAllNodeRefresh = false;
        beforeData = OverLimitSnapshot.Of(Unit);
        var count = Parameter.OverLimitLevel.CurrentValue - Unit.OverLimitLevel;
        try
        {
            await Unit.OverLimit(count, copies);
        }
        catch (RequestFailedException)
        {
            // The transport has said why; nothing was spent, and the tab shows the unit as the cache has it.
            OverLimitGroupModel.IsAllNodeRefresh = true;
            Refresh();
            isRaycastBlock.Value = false;
            return;
        }
        onRefresh.OnNext(default);
        afterData = OverLimitSnapshot.Of(Unit);
        if (assetManager is not null)
            await assetManager.Wait();
        ShowEffectStart(beforeData.OverLimit, afterData.OverLimit);
    }

    /// <summary>Starts the walk of the strip from the old level to the new, with the header out of the way.</summary>
    void ShowEffectStart(int before, int after)
    {
        performer.ShowOverLimitEffect(before, after);
        effectStart.OnNext(default);
        CommonHeaderModel.Instance.SetActive(false);
    }

    /// <summary>A tap during the walk: the strip jumps to the new level, and the result follows at once.</summary>
    public void StopEffect() => performer.Reset();

    /// <summary>The walk has ended or was skipped: the result toast, once, and then the screen is let go.</summary>
    public async Task ShowEvolveResultToast()
    {
        CommonHeaderModel.Instance.SetActive(true);
        CommonHeaderModel.Instance.SetInteractable(false);
        effectEnd.OnNext(default);
        if (IsShowResultToast)
            return;
        IsShowResultToast = true;
        try
        {
            var (before, after) = (beforeData, afterData);
            if (
                Parameter.PassiveSkill1Model.IsShowArrow.CurrentValue
                || Parameter.PassiveSkill2Model.IsShowArrow.CurrentValue
            )
            {
                var toast = new ArvEvolveResultToastModel(
                    before.Level,
                    before.MaxLevel,
                    after.MaxLevel,
                    before.OverLimit,
                    after.OverLimit,
                    before.CombatPower,
                    after.CombatPower,
                    before.PassiveSkill1,
                    after.PassiveSkill1,
                    Parameter.PassiveSkill2Model.IsShow.CurrentValue,
                    before.PassiveSkill2,
                    after.PassiveSkill2,
                    Unit.IsArv
                );
                await ArvEvolvePassiveSkillUpResultToastPresenter.Create(toast);
                await toast.OnCloseEnd.WaitAsync();
            }
            else
            {
                var toast = new ArvEvolveResultToastModel(
                    before.Level,
                    before.MaxLevel,
                    after.MaxLevel,
                    before.OverLimit,
                    after.OverLimit
                );
                await ArvEvolveResultToastPresenter.Create(toast);
                await toast.OnCloseEnd.WaitAsync();
            }
        }
        finally
        {
            materialIconRepository.Refresh();
            Parameter.Refresh();
            isRaycastBlock.Value = false;
            IsShowResultToast = false;
            endEnhanceRefresh.OnNext(default);
            CommonHeaderModel.Instance.SetInteractable(true);
            OverLimitGroupModel.SetMaskLength(Unit.OverLimitLevel);
        }
    }

    /// <summary>Opens the furthest node that the player can pay for now.</summary>
    public void SelectMaxOverLimit()
    {
        if (!OverLimitGroupModel.SelectMaxOverLimit())
            ShowToast("NoneOverLimitReleasePoint");
    }

    /// <summary>The dialog of every step, for the unit as it now stands, with the materials held.</summary>
    protected abstract ArvEvolveNeedItemDialogModel CreateNeedItemDialog(Action onCloseItemDetail);

    /// <summary>The screen's asset manager, given when the tab is prepared.</summary>
    protected IAssetManager AssetManager =>
        assetManager ?? throw new InvalidOperationException("The tab is used before it is prepared.");

    /// <summary>Every step of the unit with what it takes; a material's details in its place bring it back.</summary>
    public async Task ShowNeedItemDialog()
    {
        if (isShowNeedItemDialog)
            return;
        isShowNeedItemDialog = true;
        var dialog = CreateNeedItemDialog(() => Scope.Current.Start(() => ShowNeedItemDialog()));
        dialog
            .OnCloseEnd.Take(1)
            .Subscribe(_ =>
            {
                isShowNeedItemDialog = false;
                OnNeedItemDialogClosed(dialog);
            });
        await ArvEvolveNeedItemDialogPresenter.Queue(dialog);
    }

    /// <summary>What a twin remembers of the closed need-item dialog.</summary>
    protected virtual void OnNeedItemDialogClosed(ArvEvolveNeedItemDialogModel dialog) { }

    /// <summary>The node that was open when the player left for another screen, to be opened again on return.</summary>
    public FromBackSceneCache FromBackScene => fromBackSceneCache;

    /// <summary>Back from a screen opened from here: the holdings may have changed, and the opening is restored.</summary>
    public Task FromNext() => FromNext(fromBackSceneCache);

    /// <summary>
    /// Back from a screen opened from here, restoring the opening that stood when the player left, even after the tab
    /// has been read again since.
    /// </summary>
    public async Task FromNext(FromBackSceneCache opening)
    {
        fromBackSceneCache = opening;
        if (opening.IsReClickNode)
        {
            var notice = opening.OnClickNodeNoticeValue;
            OverLimitGroupModel.Refresh(Unit.OverLimitLevel, notice.Index);
            await OnClickNodeNotice(notice);
        }
        else
            OverLimitGroupModel.Refresh(Unit.OverLimitLevel, -1);
    }

    public void OnDestroy()
    {
        disposables.Clear();
        OverLimitGroupModel.OnDestroy();
    }

    static void ShowToast(string key) =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(GetText<UnitsText>(key), ToastSeconds)));
}

/// <summary>The tab with its panel typed for its kind of unit.</summary>
public abstract class GrowingOverLimitModel<TParameter>(
    GrowingUnit unit,
    IIconRepository materialIconRepository,
    TParameter parameterModel,
    OverLimitGroupModel overLimitGroupModel
) : GrowingOverLimitModel(unit, materialIconRepository, parameterModel, overLimitGroupModel)
    where TParameter : OverLimitParameterModel
{
    public TParameter ParameterModel => parameterModel;
}
