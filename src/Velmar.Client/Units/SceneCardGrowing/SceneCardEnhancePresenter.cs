/*
 * Connects the level-up tab's model to the lists, keys and figures, and plays the result of an
 * enhancement. Initialize hands each child its model, after which Run subscribes to the streams
 * and starts the children. A true IsStartEffect leads to StartEffect, then the first animation,
 * the gauge and the end animation, and EndEffect shows the result. A press during this cuts it
 * short in OnUpdate, and isAnimation tells both endings whether the result is still due.
 */
using Velmar.ArvGrowing;
using Velmar.SortAndFilters;

namespace Velmar.SceneCardGrowing;

/// <summary>The level-up tab's view: the preview, the two material lists and the presentation of the result.</summary>
public sealed partial class SceneCardEnhancePresenter : RectComponent
{
    readonly SceneCardEnhanceParameterPresenter parameterPresenter = new();
    readonly SortAndFilterPanelPresenter sortAndFilterPanelPresenter = new();
    readonly LvEnhancementPerformer enhancePerformer;
    SceneCardEnhanceModel model = null!;
    bool isAnimation;
    /// <summary>
    /// Latest values of two separate streams, kept because the finished view depends on both and
    /// either may change first.
    /// </summary>
    bool isLevelMax;
    bool isEnableEnhance;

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
        // Presses on the key while it is not interactable are merged in, so they reach the model's
        // Decision as well.
        decision.OnClick.Merge(decision.OnClickNoInteractable).Subscribe(this, model.Decision);
        model
            .ParameterModel.UnitLevelModel.IsLevelMax.Subscribe(isMax =>
            {
                isLevelMax = isMax;
                // At the cap with enhancing enabled this passes false and the lists stay; at the
                // cap with it disabled it passes true and the finished view shows.
                SetLevelMaxSetting(isLevelMax && !isEnableEnhance);
            })
            .AddTo(this);
        model
            .IsEnableEnhance.Subscribe(isEnabled =>
            {
                isEnableEnhance = isEnabled;
                // Below the cap the lists show whatever this flag is, so only the cap case needs
                // setting again.
                if (isLevelMax)
                    SetLevelMaxSetting(!isEnabled);
                var color = isEnabled ? ButtonComponent.EnableColor : ButtonComponent.DisableColor;
                decision.SetEnabledColor(color);
            })
            .AddTo(this);
        model
            .SceneCardMaterialIconListModel.ItemModels.Subscribe(rows => emptySceneCardText.IsActive = rows.Count == 0)
            .AddTo(this);
        model.Cost.Subscribe(value => cost.Text = Formats.Plain(value)).AddTo(this);
        model.OverCost.Subscribe(isOver => cost.Color = isOver ? new(1, 0, 0) : Color.White).AddTo(this);
        itemIconListPresenter.Run();
        sceneCardItemIconListPresenter.Run();
        parameterPresenter.Run();
        // Runs after the parameter presenter, whose Run subscribes the panel to level reports, so
        // that a report raised by this refresh reaches the lines.
        model.ParameterModel.Refresh(model.EnhanceSceneCardData.UniqueId);
        tabListPresenter.Run();
        sortAndFilterPanelPresenter.Run();
        model.IsStartEffect.Where(isStart => isStart).Subscribe(_ => StartEffect()).AddTo(this);
        model.EffectImage.Subscribe(sprite => enhancePerformer.Initialize(sprite, isApplySize: false)).AddTo(this);
        var level = model.ParameterModel.UnitLevelModel;
        enhancePerformer.GaugePresenter.Initialize(level.EnhanceEffectGaugeModel);
        // The end animation waits for the gauge's callback, and IsUpLevel is read at that point,
        // not when the gauge starts.
        enhancePerformer
            .OnCompleteFirstAnimation.Subscribe(_ =>
                level.EnhanceEffectGaugeModel.StartGaugeAnimation(() =>
                    enhancePerformer.PlayEndAnimaiton(level.IsUpLevel.CurrentValue)
                )
            )
            .AddTo(this);
        enhancePerformer.OnCompleteAnimationAsObservable.Subscribe(_ => EndEffect()).AddTo(this);
    }

    /// <summary>
    /// The finished view takes the place of the lists and the experience line while the card is at its cap with nothing
    /// chosen. The tab bar shows the chosen tab's list within its root.
    /// </summary>
    public void SetLevelMaxSetting(bool isMax)
    {
        finishLevelup.IsActive = isMax;
        (itemScrollViewRoot.IsActive, arvScrollViewRoot.IsActive, expRoot.IsActive) = (!isMax, !isMax, !isMax);
    }

    protected override void OnUpdate()
    {
        if (!isAnimation || !Input.WasPointerPressed)
            return;
        enhancePerformer.Reset();
        model.ShowArvEnhanceResultToast();
        model.ParameterModel.UnitLevelModel.EnhanceEffectGaugeModel.Skip();
        isAnimation = false;
    }

    /// <summary>
    /// The model is null until Initialize, so a view destroyed before that has nothing to pass on.
    /// </summary>
    protected override void OnDestroy() => model?.OnDestroy();

    void StartEffect()
    {
        // Set before the performer runs, since EndEffect ignores a completion that arrives while
        // this is false.
        isAnimation = true;
        model.ParameterModel.UnitLevelModel.UpdateEnhanceEffectGaugeModel();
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
