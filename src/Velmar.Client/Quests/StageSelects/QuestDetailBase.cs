using System.Runtime.CompilerServices;
using Stowmere;
using Velmar.Dungeons;
using Velmar.Quests.BattlePrepares;

namespace Velmar.Quests.StageSelects;

/// <summary>
/// A side window that slides in and out. The model changes the state; the view's slide ends the change. Once the view has
/// gone, no slide can end, and a slide waited on ends cancelled.
/// </summary>
public sealed class SlideWindowModel(bool isOpened)
{
    public enum WindowAnimationState
    {
        FrameIn = 0,
        FrameOut = 1,
    }

    readonly ReactiveProperty<WindowAnimationState> animationState = new(
        isOpened ? WindowAnimationState.FrameIn : WindowAnimationState.FrameOut
    );
    readonly CancellationTokenSource viewGone = new();

    public ReadOnlyReactiveProperty<WindowAnimationState> AnimationState => animationState;

    /// <summary>A slide started here has not ended yet.</summary>
    public bool IsTransition { get; private set; }

    public Task FrameIn(CancellationToken cancellationToken) => Slide(WindowAnimationState.FrameIn, cancellationToken);

    public Task FrameOut(CancellationToken cancellationToken) =>
        Slide(WindowAnimationState.FrameOut, cancellationToken);

    public void OnFrameInCompleted() => IsTransition = false;

    public void OnFrameOutCompleted() => IsTransition = false;

    /// <summary>The view has gone, with the screen that held it.</summary>
    public void OnViewGone() => viewGone.Cancel();

    /// <summary>A window that is already on its way only waits for the slide that runs.</summary>
    async Task Slide(WindowAnimationState target, CancellationToken cancellationToken)
    {
        if (animationState.Value != target)
        {
            IsTransition = true;
            animationState.Value = target;
        }
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, viewGone.Token);
        await Wait.While(() => IsTransition, either.Token);
    }
}

/// <summary>Slides its node between two x positions, and tells the model when a slide has ended.</summary>
public sealed class SlideWindowPresenter : RectComponent
{
    SlideWindowModel? model;
    Tween? tweenCache;

    public float outPositionX { get; set; } = 500;

    public float inPositionX { get; set; }

    public float animationDuration { get; set; } = 0.3f;

    public Ease ease { get; set; } = Ease.OutQuart;

    /// <summary>Follows the model's state, the current one included: a window whose model starts closed slides out.</summary>
    public void Initialize(SlideWindowModel windowModel)
    {
        model = windowModel;
        model
            .AnimationState.Subscribe(state =>
            {
                if (state == SlideWindowModel.WindowAnimationState.FrameIn)
                    AnimateFrameIn();
                else
                    AnimateFrameOut();
            })
            .AddTo(this);
    }

    public void AnimateFrameIn()
    {
        tweenCache?.Kill();
        Node.IsActive = true;
        tweenCache = Rect.SlideXTo(inPositionX, animationDuration).SetEase(ease);
        tweenCache.Completed = () => model?.OnFrameInCompleted();
    }

    public void AnimateFrameOut()
    {
        tweenCache?.Kill();
        tweenCache = Rect.SlideXTo(outPositionX, animationDuration).SetEase(ease);
        tweenCache.Completed = () =>
        {
            Node.IsActive = false;
            model?.OnFrameOutCompleted();
        };
    }

    protected override void OnDestroy() => model?.OnViewGone();

    RectNode Rect => (RectNode)Node;
}

/// <summary>
/// The panel of a stage's detail, whichever its kind: the quest it shows, its slide, and its one action, guarded.
/// </summary>
public abstract class QuestDetailModelBase
{
    readonly ReactiveProperty<bool> isVisible = new();
    readonly Subject<IQuestEntity> onExecute = new();
    readonly Subject<IQuestEntity> onEntityChanged = new();
    protected IAssetManager assetManager = null!;
    protected IQuestEntity? questEntity;

    protected QuestDetailModelBase() => CanExecute = () => questEntity?.IsUnlocked == true;

    /// <summary>True once fully in; false from the moment it starts to go.</summary>
    public ReadOnlyReactiveProperty<bool> IsVisible => isVisible;

    public Observable<IQuestEntity> OnExecute => onExecute;

    /// <summary>The entity, once it and all its pictures have loaded.</summary>
    public Observable<IQuestEntity> OnEntityChanged => onEntityChanged;

    /// <summary>While set, the panel neither opens nor closes.</summary>
    public bool IsLock { get; set; }

    public SlideWindowModel WindowModel { get; } = new(isOpened: false);

    /// <summary>Null allows every execute.</summary>
    public Func<bool>? CanExecute { get; set; }

    public IQuestEntity? QuestEntity => questEntity;

    protected abstract Task ExecuteCore();

    public virtual void Prepare(IAssetManager assetManager) => this.assetManager = assetManager;

    protected abstract Task SetEntityCore(IQuestEntity questEntity);

    /// <summary>The panel has begun to close.</summary>
    protected virtual void OnCancel() { }

    public async Task SetEntity(IQuestEntity entity)
    {
        questEntity = entity;
        await Load(entity);
    }

    public Task Refresh() => questEntity is { } entity ? Load(entity) : Task.CompletedTask;

    public async Task Open(CancellationToken cancellationToken = default)
    {
        if (IsLock)
            return;
        await WindowModel.FrameIn(cancellationToken);
        isVisible.Value = true;
    }

    public async Task Cancel(CancellationToken cancellationToken = default)
    {
        if (IsLock)
            return;
        isVisible.Value = false;
        OnCancel();
        await WindowModel.FrameOut(cancellationToken);
    }

    /// <summary>Does nothing until a quest is shown.</summary>
    public async Task Execute()
    {
        if (questEntity is null || CanExecute?.Invoke() == false)
            return;
        onExecute.OnNext(questEntity);
        await ExecuteCore();
    }

    async Task Load(IQuestEntity entity)
    {
        await SetEntityCore(entity);
        await assetManager.Wait();
        onEntityChanged.OnNext(entity);
    }
}

/// <summary>The view of a stage panel: its window, its execute button and the refresh when it shows again.</summary>
public abstract class QuestDetailPresenterBase : RectComponent
{
    protected SlideWindowPresenter windowPresenter = null!;

    /// <summary>Left unset by a panel whose action is the screen's.</summary>
    protected ButtonComponent execute = null!;
    protected QuestDetailModelBase model = null!;

    public virtual void Initialize(QuestDetailModelBase detailModel)
    {
        model = detailModel;
        windowPresenter.Initialize(model.WindowModel);
    }

    public virtual void Run()
    {
        execute?.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Execute()));
        model.OnEntityChanged.Subscribe(OnEntityChanged).AddTo(this);
    }

    /// <summary>Greys the button for a stage that cannot be played; the tap is refused by the model's guard.</summary>
    protected virtual void OnEntityChanged(IQuestEntity newEntity) =>
        execute?.SetEnabledColor(
            newEntity.IsUnlocked || newEntity.IsUnlock ? ButtonComponent.EnableColor : ButtonComponent.DisableColor
        );

    protected override void OnEnable()
    {
        if (model is not null)
            Scope.Current.Start(() => model.Refresh());
    }

    /// <summary>
    /// The panel's frame, sliding in from the right, with its content above an execute button.
    /// </summary>
    protected RectNode Panel(RectNode content, RectNode footer, out SlideWindowPresenter window) =>
        Panel([content.Grow(), footer], out window);

    /// <summary>The panel's frame around its content alone, for a stage whose action lies outside it.</summary>
    protected RectNode Panel(RectNode content, out SlideWindowPresenter window) => Panel([content.Grow()], out window);

    RectNode Panel(RectNode[] rows, out SlideWindowPresenter window) =>
        Column(rows).Gap(2 * Theme.Unit).Padded(new(24, 20)).On(Surface.Dialog).Touchable().With(out window);

    /// <summary>A battle's panel: its content above the sortie's cost and button.</summary>
    protected RectNode SortiePanel(RectNode content, out ConsumeBattlePointPresenter battlePointPresenter) =>
        Panel(
                content,
                Row(Embed(out battlePointPresenter).Grow(), PositiveButton(out execute, TextOf<QuestText>("Sortie")))
                    .Gap(2 * Theme.Unit)
                    .Aligned(Anchor.Center),
                out windowPresenter
            )
            .Size(600);

    /// <summary>
    /// The enemy's attribute on its plate, beside the panel's title; each node is named after its field. A long
    /// title shrinks to fit.
    /// </summary>
    protected static RectNode Heading(
        out AtlasImage attribute,
        out Label title,
        out RectNode plate,
        [CallerArgumentExpression(nameof(attribute))] string attributeName = "",
        [CallerArgumentExpression(nameof(title))] string titleName = "",
        [CallerArgumentExpression(nameof(plate))] string plateName = ""
    ) =>
        Row(
                AttributePlate(out attribute, out plate, attributeName, plateName),
                Line(out title, TextLook.Headline, titleName).Grow()
            )
            .Gap(12);

    /// <summary>The same, with a stage's code before its name.</summary>
    protected static RectNode Heading(
        out AtlasImage attribute,
        out Label code,
        out Label name,
        out RectNode plate,
        [CallerArgumentExpression(nameof(attribute))] string attributeName = "",
        [CallerArgumentExpression(nameof(code))] string codeName = "",
        [CallerArgumentExpression(nameof(name))] string nameName = "",
        [CallerArgumentExpression(nameof(plate))] string plateName = ""
    ) =>
        Row(
                AttributePlate(out attribute, out plate, attributeName, plateName),
                Line(out code, TextLook.Headline, codeName),
                Line(out name, TextLook.Headline, nameName).Grow()
            )
            .Gap(12);

    static RectNode AttributePlate(
        out AtlasImage attribute,
        out RectNode plate,
        string attributeName,
        string plateName
    ) =>
        Pane(new(Glyphs.Diamond, Theme.Raised))
            .Square(48)
            .As(out plate, plateName)
            .Holding(AtlasSprite(out attribute, name: attributeName).Square(28).At(Anchor.Center));

    /// <summary>Shows the page of the tab chosen, and hides the others.</summary>
    protected void ShowPages(TabListModel tabs, RectNode[] pages) =>
        tabs
            .TabIndex.Subscribe(index =>
            {
                for (var page = 0; page < pages.Length; page++)
                    pages[page].IsActive = page == index;
            })
            .AddTo(this);
}

/// <summary>
/// A battle's stage page: what stands at its top, the recommended combat power beside the win condition, a tab for each
/// wave there is, and the enemies of the wave chosen.
/// </summary>
public sealed class BattleStagePage
{
    readonly EnemyUnitInfoPresenter[] enemyUnitInfoPresenters = new EnemyUnitInfoPresenter[
        QuestBattleDetailModel.MaxEnemyUnit
    ];
    readonly TabListModel waveTabs = new(ChoiceModels.Tabs(4));
    Label recommendCombatPower = null!;
    Label winCondition = null!;
    TabListPresenter waveToggles = null!;

    /// <param name="top">What a host's page shows above the power and the win condition; none for none.</param>
    public RectNode Build(RectNode? top = null) =>
        Column([
                .. top is null ? Array.Empty<RectNode>() : [top],
                Row(
                        Column(
                                Line(TextOf<QuestText>("RecommendedPower"), TextLook.SmallCaption),
                                Line(out recommendCombatPower, TextLook.KeyNumber)
                            )
                            .Gap(2)
                            .Grow(),
                        Column(
                                Line(TextOf<QuestText>("WinCondition"), TextLook.SmallCaption),
                                Line(out winCondition, TextLook.Strong)
                            )
                            .Gap(2)
                            .Grow(2)
                    )
                    .Gap(2 * Theme.Unit),
                TabGroup(
                    out waveToggles,
                    Row([
                        .. Enumerable
                            .Range(1, 4)
                            .Select(wave => Tab(string.Format(GetText<QuestText>("WaveNumber"), wave)).Grow()),
                    ])
                ),
                EnemyWell(enemyUnitInfoPresenters),
            ])
            .Gap(12);

    /// <summary>
    /// The wave's enemies in a well that takes the panel's room to spare, drawn as large as it has room for: they stood
    /// small at its top over an empty half. The row takes in the pilots that reach out past the first enemy's side and
    /// the enemies' feet, so that they too keep clear of the well's edges.
    /// </summary>
    public static RectNode EnemyWell(EnemyUnitInfoPresenter[] slots) =>
        Box(
                Row([.. slots.Select((_, slot) => Embed(out slots[slot], $"enemy{slot + 1}"))])
                    .Gap(Theme.Unit)
                    .Padded(new(EnemyUnitInfoPresenter.PilotReach, 0, 0, EnemyUnitInfoPresenter.PilotReach))
                    .At(Anchor.Center)
                    .LargerWithRoom(most: 2.4f, margin: 12)
            )
            .On(Surface.Well)
            .Grow();

    public void Initialize(QuestBattleDetailModel panel)
    {
        waveToggles.Initialize(waveTabs);
        for (var slot = 0; slot < enemyUnitInfoPresenters.Length; slot++)
            enemyUnitInfoPresenters[slot].Initialize(panel.EnemyUnitInfoModels[slot]);
    }

    /// <param name="owner">The panel, which holds the subscriptions.</param>
    public void Run(QuestBattleDetailModel panel, Component owner)
    {
        waveToggles.Run();
        foreach (var enemy in enemyUnitInfoPresenters)
            enemy.Run();
        panel.RecommendCombatPower.Subscribe(power => recommendCombatPower.Text = Formats.Count(power)).AddTo(owner);
        panel.WinCondition.Subscribe(text => winCondition.Text = text).AddTo(owner);
        panel
            .WaveCount.Subscribe(count =>
            {
                for (var wave = 0; wave < waveToggles.Presenters.Count; wave++)
                    waveToggles.Presenters[wave].Node.IsActive = wave < count;
            })
            .AddTo(owner);
        panel.SelectedWaveIndex.Where(index => index >= 0).Subscribe(index => waveTabs.SetTabIndex(index)).AddTo(owner);
        waveTabs.TabIndex.Subscribe(index => Scope.Current.Start(() => panel.SetWaveIndex(index))).AddTo(owner);
    }
}
