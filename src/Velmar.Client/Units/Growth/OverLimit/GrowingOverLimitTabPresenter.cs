namespace Velmar.ArvGrowing;

/// <summary>
/// The overlimit tab: the node strip on the left, and beside it the panel, the open node's materials and the decision.
/// While the strip walks up after an overlimit, the first press anywhere skips to the result.
/// </summary>
public abstract partial class GrowingOverLimitTabPresenter : RectComponent
{
    /// <summary>The picture of a node, which a lesson points at.</summary>
    public const string OverLimitImage = "OverLimitImage";

    const float StripWidth = 180;

    // Drawn at this height a step stands about 67 px from the next, its line showing between their discs, and the well
    // shows the middle of the strip: drawn to the well's own height, the steps stood bunched, disc against disc.
    const float StripHeight = 600;

    readonly OverLimitGroupPresenter overLimitGroupPresenter = new(StripWidth, StripHeight);
    GrowingOverLimitModel model = null!;
    Color costColor;
    bool isAnimation;

    protected OverLimitParameterPresenter ParameterPresenter { get; }

    public ButtonComponent Decision => decision;

    public OverLimitGroupPresenter OverLimitGroupPresenter => overLimitGroupPresenter;

    /// <summary>The strip's first node, where the limit lesson points.</summary>
    public ButtonComponent? FirstOverLimitNode => overLimitGroupPresenter.FirstNode?.Button;

    protected void Initialize(GrowingOverLimitModel tab)
    {
        model = tab;
        costColor = cost.Color;
        overLimitNeedItemsIconListPresenter.Initialize(model.OverLimitMaterialIconListModel);
    }

    public void InitializeCombatParameter() => ParameterPresenter.InitializeCombatParameter();

    /// <summary>The strip again, for another unit.</summary>
    public void ReCreateOverLimitGroup() => overLimitGroupPresenter.CreateList();

    public void Run()
    {
        decision.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Decision()));
        model
            .IsEnableEvolve.CombineLatest(model.IsFinishOverLimit, (isEnable, isFinish) => isEnable && !isFinish)
            .Subscribe(isEnable =>
                // The button stays tappable, so that a tap says why nothing can be broken yet.
                decision.SetEnabledColor(isEnable ? ButtonComponent.EnableColor : ButtonComponent.DisableColor)
            )
            .AddTo(this);
        model.Cost.Subscribe(value => cost.Text = $"{value}").AddTo(this);
        // Pure red where the coins fall short; otherwise the label's own ink, as white would vanish on its light plate.
        model.OverCost.Subscribe(isOver => cost.Color = isOver ? new Color(1, 0, 0, 1) : costColor).AddTo(this);
        ParameterPresenter.Run();
        overLimitProgressPresenter.Initialize(model.OverLimitProgressModel);
        overLimitProgressPresenter.Run();
        overLimitGroupPresenter.Initialize(model.OverLimitGroupModel);
        overLimitGroupPresenter.Run();
        overLimitNodeDescriptionPresenter.Initialize(model.OverLimitNodeDescriptionModel);
        overLimitNodeDescriptionPresenter.Run();
        overLimitNeedItemsIconListPresenter.Run();
        // A unit that pays no coins for its steps has no cost to show.
        costRow.IsActive = model.Unit.PaysCoins;
        model
            .IsShowNeedItems.Subscribe(isShow => (needItemsList.IsActive, tapHint.IsActive) = (isShow, !isShow))
            .AddTo(this);
        model.TapDescriptionText.Subscribe(text => tapDescription.Text = text).AddTo(this);
        model
            .IsFinishOverLimit.Subscribe(isFinish =>
            {
                selectMaxOverLimit.SetInteractable(!isFinish);
                // Past the last step there is none to point at: the line says so alone.
                tapMark.IsActive = !isFinish;
            })
            .AddTo(this);
        selectMaxOverLimit.OnClick.Subscribe(this, model.SelectMaxOverLimit);
        needItemListButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ShowNeedItemDialog()));
        model
            .EffectStart.Subscribe(_ =>
            {
                isAnimation = true;
                overLimitOverlay.IsActive = true;
            })
            .AddTo(this);
        model
            .EffectEnd.Subscribe(_ =>
            {
                isAnimation = false;
                overLimitOverlay.IsActive = false;
                OnEffectEnd();
            })
            .AddTo(this);
    }

    /// <summary>What a twin does when the walk has ended.</summary>
    protected virtual void OnEffectEnd() { }

    /// <summary>The press is read from the pointer itself: the screen blocks touches while the strip walks.</summary>
    protected override void OnUpdate()
    {
        if (!isAnimation || !Input.WasPointerPressed)
            return;
        isAnimation = false;
        model.StopEffect();
    }

    protected override void OnDestroy() => model?.OnDestroy();
}

public sealed class ArvEvolvePresenter() : GrowingOverLimitTabPresenter(new EvolveArvParameterPresenter())
{
    public void Initialize(ArvEvolveModel tab)
    {
        base.Initialize(tab);
        ((EvolveArvParameterPresenter)ParameterPresenter).Initialize(tab.ParameterModel);
    }
}

public sealed class CharacterOverlimitPresenter()
    : GrowingOverLimitTabPresenter(new CharacterOverlimitParameterPresenter())
{
    CharacterGrowing.CharacterOverlimitModel model = null!;

    public void Initialize(CharacterGrowing.CharacterOverlimitModel tab)
    {
        model = tab;
        base.Initialize(tab);
        ((CharacterOverlimitParameterPresenter)ParameterPresenter).Initialize(tab.ParameterModel);
    }

    /// <summary>The pilot speaks when the walk has ended, or been skipped.</summary>
    protected override void OnEffectEnd() => model.PlayVoice();
}
