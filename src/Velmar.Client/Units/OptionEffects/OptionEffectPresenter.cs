using Velmar.ArvGrowing;
using Velmar.Contents;

namespace Velmar.Units.OptionEffect;

/// <summary>
/// The option tab: the unit's slots on the left, and on the right what a draw costs, above the combat power that its
/// owner shows. It fills its screen, since the draw is shown over all of it.
/// </summary>
public sealed class OptionEffectPresenter : RectComponent
{
    /// <summary>The width of the right-hand column, and of the combat power under it.</summary>
    public const float SideWidth = 360;

    readonly OptionEffectParameterPresenter effects;
    readonly IconListPresenter iconListPresenter = new();
    readonly AddOptionEffectPerformer performer;
    OptionEffectModel model = null!;
    bool isAnimating;

    public OptionEffectPresenter() =>
        Build(
            Box(
                Row(
                        Embed(out effects).Grow(),
                        Column(
                                Heading(TextOf<UnitsText>("OptionEffectDrawWith")),
                                Paragraph(TextOf<UnitsText>("OptionEffectDrawAbout"), TextLook.Caption)
                                    .Aligned(Anchor.TopLeft),
                                IconStrip(out _, () => new ContentScrollItemPresenter(), mostInSight: 2, name: "costs")
                                    .With(iconListPresenter),
                                // The costs are the way to a draw: a tap opens what one takes, with its key.
                                Paragraph(TextOf<UnitsText>("OptionEffectDrawTap"), TextLook.Caption)
                                    .Aligned(Anchor.TopLeft)
                            )
                            .Gap(12)
                            .Size(width: SideWidth)
                    )
                    .Gap(Theme.Margin)
                    .Fill(new(Theme.Margin / 2, Theme.Margin / 2, Theme.Margin, Theme.Margin / 2)),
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
        UserDataCache
            .Instance.UserData.OnUpdateUserData.Skip(1)
            .Subscribe(_ => Scope.Current.Start(() => model.Refresh()))
            .AddTo(this);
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
        performer.SetUnitName(model.TargetName);
        performer.Run();
    }

    void FinishAnimation()
    {
        isAnimating = false;
        Scope.Current.Start(() => model.ShowOverrideDialog());
    }
}
