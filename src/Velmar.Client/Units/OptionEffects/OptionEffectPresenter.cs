namespace Velmar.Units.OptionEffect;

/// <summary>
/// The option tab: the unit's slots on the left, and on the right the two ways to pay for a draw, above the combat power
/// that its owner shows. A tap on either opens the costs. The draw is shown over the whole screen that holds it.
/// </summary>
public sealed partial class OptionEffectPresenter : RectComponent
{
    /// <summary>The width of the right-hand column, and of the combat power under it.</summary>
    public const float SideWidth = 360;

    /// <summary>The part of a wider screen's extra width that the right-hand column takes; the slots have the rest.</summary>
    public const float SideShare = 0.75f;

    readonly IconListPresenter iconListPresenter = new();
    OptionEffectModel model = null!;
    bool isAnimating;

    public void Initialize(OptionEffectModel tab) => model = tab;

    /// <summary>
    /// Lays the draw's presentation over the whole of <paramref name="stage"/>: the draw covers its screen, the unit
    /// beside the tab too, while the header is away, rather than a band across the tab alone under a bare strip.
    /// </summary>
    public void ShowDrawsOver(RectNode stage) => performer.Node.SetParent(stage);

    /// <summary>Where the owner's combat power stands, at the foot of the draw's column.</summary>
    public RectNode CombatPowerSlot => combatPowerSlot;

    /// <summary>The button of the first cost of a draw, which opens the cost dialog.</summary>
    public ButtonComponent? FirstCostButton =>
        iconListPresenter
            .Node.FindAllInChildren<ButtonComponent>()
            .OrderBy(button => ((RectNode)button.Node).Rect.X)
            .FirstOrDefault();

    public void Run()
    {
        iconListPresenter.Initialize(model.IconListModel);
        iconListPresenter.Run();
        effects.Initialize(model.BaseOptionEffectParameterModel);
        effects.Run();
        UserDataCache
            .Instance.UserData.OnUpdateUserData.Skip(1)
            .Subscribe(_ => Scope.Current.Start(() => model.Refresh()))
            .AddTo(this);
        performer.Initialize();
        model.AddOptionEffectNames.WhereNotNull().Subscribe(names => performer.SetData(names)).AddTo(this);
        model.StartEffect.Subscribe(this, StartAnimation);
        performer.OnCompleteAnimationAsObservable.Subscribe(this, FinishAnimation);
    }

    protected override void OnUpdate()
    {
        if (isAnimating && Input.WasPointerPressed)
            performer.SkipMainEffect();
    }

    protected override void OnDestroy() => model?.OnDestroy();

    void StartAnimation()
    {
        isAnimating = true;
        performer.Run();
    }

    void FinishAnimation()
    {
        isAnimating = false;
        Scope.Current.Start(() => model.ShowOverrideDialog());
    }
}
