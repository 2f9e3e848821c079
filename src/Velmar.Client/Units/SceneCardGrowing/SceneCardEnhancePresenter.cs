using Velmar.Enhance;
using Velmar.SortAndFilters;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

/// <summary>The level-up tab's view: the preview, the two material lists and the presentation of the result.</summary>
public sealed class SceneCardEnhancePresenter : RectComponent
{
    readonly SceneCardEnhanceParameterPresenter parameterPresenter = new();
    readonly IconListPresenter itemIconListPresenter;
    readonly IconListPresenter sceneCardItemIconListPresenter;
    readonly RectNode emptySceneCardText;
    readonly ButtonComponent auto;
    readonly ButtonComponent decision;
    readonly Label cost;
    readonly RectNode expRoot;
    readonly TabListPresenter tabListPresenter;
    readonly SortAndFilterPanelPresenter sortAndFilterPanelPresenter = new();
    readonly RectNode finishLevelup;
    readonly RectNode itemScrollViewRoot;
    readonly RectNode arvScrollViewRoot;
    readonly LvEnhancementPerformer enhancePerformer;
    SceneCardEnhanceModel model = null!;
    bool isAnimation;
    bool isLevelMax;
    bool isEnableEnhance;

    /// <param name="performer">Drawn over the whole screen, which is why the screen holds it.</param>
    public SceneCardEnhancePresenter(LvEnhancementPerformer performer)
    {
        enhancePerformer = performer;
        var items = ScrollList(
                out _,
                () => new MaterialScrollItemIconPresenter(),
                MaterialCounterPresenter.Height,
                name: "items"
            )
            .With(out itemIconListPresenter)
            .Grow();
        var cards = Column(
                sortAndFilterPanelPresenter.Node,
                Box(
                        ScrollGrid(
                                out _,
                                () => new SceneCardMaterialIconScrollItemPresenter(),
                                new(Theme.IconSize),
                                columns: 4,
                                name: "cards"
                            )
                            .With(out sceneCardItemIconListPresenter)
                            .Fill(),
                        Line(TextOf<UnitsText>("NoScenecards"), TextLook.Caption)
                            .Aligned(Anchor.Center)
                            .Fill()
                            .As(out emptySceneCardText)
                    )
                    .Grow()
            )
            .Gap(Theme.Unit)
            .Grow();
        Build(
            Row(
                    Column(parameterPresenter.Node)
                        .Padded(new(12, 12))
                        .On(Surface.Hud)
                        .Size(width: 360)
                        .As(out expRoot),
                    Column(
                            TabBar(out tabListPresenter, [Text("ByItems"), Text("ByCards")]),
                            Box(
                                    items.Fill().As(out itemScrollViewRoot),
                                    cards.Fill().As(out arvScrollViewRoot),
                                    Column(
                                            Glyph(Glyphs.Star, Theme.MaxLevel, 48),
                                            Line(TextOf<UnitsText>("FinishLevelup"), TextLook.Title)
                                        )
                                        .Gap(12)
                                        .At(Anchor.Center)
                                        .Hidden()
                                        .As(out finishLevelup)
                                )
                                .Grow(),
                            Row(
                                    Line(TextOf<UnitsText>("GameCoinCost"), TextLook.Caption),
                                    Line(out cost, TextLook.Strong),
                                    Spacer().Grow(),
                                    SmallButton(out auto, TextOf<UnitsText>("AutoSelect")),
                                    PositiveButton(out decision, TextOf<UnitsText>("Enhance"))
                                )
                                .Gap(12)
                        )
                        .Gap(12)
                        .Padded(new(12, 12))
                        .On(Surface.Hud)
                        .Grow()
                )
                .Gap(12)
        );

        static Wording Text(string key) => TextOf<UnitsText>(key);
    }

    public SceneCardEnhanceParameterPresenter ParameterPresenter => parameterPresenter;

    public void Initialize(SceneCardEnhanceModel tab)
    {
        model = tab;
        itemIconListPresenter.Initialize(tab.ItemMaterialIconListModel);
        sceneCardItemIconListPresenter.Initialize(tab.SceneCardMaterialIconListModel);
        parameterPresenter.Initialize(tab.ParameterModel);
        tabListPresenter.Initialize(tab.TabListModel);
        sortAndFilterPanelPresenter.Initialize(tab.SortAndFilterPanelModel);
    }

    public void Run()
    {
        auto.OnClick.Subscribe(this, model.AutoSelect);
        decision.OnClick.Merge(decision.OnClickNoInteractable).Subscribe(this, model.Decision);
        model
            .ParameterModel.UnitLevelModel.IsLevelMax.Subscribe(isMax =>
            {
                isLevelMax = isMax;
                SetLevelMaxSetting(isLevelMax && !isEnableEnhance);
            })
            .AddTo(this);
        model
            .IsEnableEnhance.Subscribe(isEnabled =>
            {
                isEnableEnhance = isEnabled;
                if (isLevelMax)
                    SetLevelMaxSetting(!isEnabled);
                var color = isEnabled ? ButtonComponent.EnableColor : ButtonComponent.DisableColor;
                decision.SetEnabledColor(color);
            })
            .AddTo(this);
        model
            .SceneCardMaterialIconListModel.ItemModels.Subscribe(rows => emptySceneCardText.IsActive = rows.Count == 0)
            .AddTo(this);
        model.Cost.Subscribe(value => cost.Text = Formats.Count(value)).AddTo(this);
        model.OverCost.Subscribe(isOver => cost.Color = isOver ? new(1, 0, 0) : Color.White).AddTo(this);
        model
            .TabListModel.TabIndex.Subscribe(index =>
                (itemScrollViewRoot.IsActive, arvScrollViewRoot.IsActive) = (index == 0, index == 1)
            )
            .AddTo(this);
        itemIconListPresenter.Run();
        sceneCardItemIconListPresenter.Run();
        parameterPresenter.Run();
        tabListPresenter.Run();
        sortAndFilterPanelPresenter.Run();
        model.IsStartEffect.Where(isStart => isStart).Subscribe(_ => StartEffect()).AddTo(this);
        model.EffectImage.Subscribe(sprite => enhancePerformer.Initialize(sprite, isApplySize: true)).AddTo(this);
        var level = model.ParameterModel.UnitLevelModel;
        enhancePerformer.GaugePresenter.Initialize(level.EnhanceEffectGaugeModel);
        enhancePerformer
            .OnCompleteFirstAnimation.Subscribe(_ =>
                level.EnhanceEffectGaugeModel.StartGaugeAnimation(() =>
                    enhancePerformer.PlayEndAnimaiton(level.IsUpLevel.CurrentValue)
                )
            )
            .AddTo(this);
        enhancePerformer.OnCompleteAnimationAsObservable.Subscribe(_ => EndEffect()).AddTo(this);
    }

    /// <summary>The finished view takes the lists' place while the card is at its cap with nothing chosen.</summary>
    public void SetLevelMaxSetting(bool isMax)
    {
        finishLevelup.IsActive = isMax;
        var tab = model.TabListModel.TabIndex.CurrentValue;
        (itemScrollViewRoot.IsActive, arvScrollViewRoot.IsActive) = (!isMax && tab == 0, !isMax && tab == 1);
    }

    protected override void OnUpdate()
    {
        if (!isAnimation || !Input.WasPointerPressed)
            return;
        enhancePerformer.Reset();
        model.ParameterModel.UnitLevelModel.EnhanceEffectGaugeModel.Skip();
        EndEffect();
    }

    protected override void OnDestroy() => model?.OnDestroy();

    void StartEffect()
    {
        isAnimation = true;
        model.ParameterModel.UnitLevelModel.UpdateEnhanceEffectGaugeModel();
        enhancePerformer.SetIsGreatSuccess(model.IsGreatSuccess);
        enhancePerformer.Run();
    }

    /// <summary>The presentation's end and a tap may both come; only the first shows the result.</summary>
    void EndEffect()
    {
        if (!isAnimation)
            return;
        isAnimation = false;
        model.ShowArvEnhanceResultToast();
    }
}
