using Velmar.ArvGrowing;
using Velmar.Contents;

namespace Velmar.Units.OptionEffect;

/// <summary>The option tab. It fills its screen, since the draw is shown over all of it.</summary>
public sealed class OptionEffectPresenter : RectComponent
{
    readonly OptionEffectParameterPresenter effects;
    readonly IconListPresenter iconListPresenter = new();
    readonly AddOptionEffectPerformer performer;
    OptionEffectModel model = null!;
    bool isAnimating;

    public OptionEffectPresenter() =>
        Build(
            Box(
                Card(
                        Embed(out effects),
                        Heading(TextOf<UnitsText>("OptionEffectDrawWith")),
                        IconStrip(out _, () => new ContentScrollItemPresenter(), mostInSight: 2, name: "costs")
                            .With(iconListPresenter)
                    )
                    .Size(width: 560)
                    .At(Anchor.Right, -Theme.Margin),
                Embed(out performer).Fill()
            )
        );

    public void Initialize(OptionEffectModel tab) => model = tab;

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
        UserDataCache.Instance.UserData.OnUpdateUserData.Skip(1).Subscribe(_ => model.Refresh().Forget()).AddTo(this);
        model.AddOptionEffects.WhereNotNull().Subscribe(performer.SetData).AddTo(this);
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
        model.ShowOverrideDialog().Forget();
    }
}
