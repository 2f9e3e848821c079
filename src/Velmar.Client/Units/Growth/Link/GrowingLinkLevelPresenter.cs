using Velmar.ArvGrowing;
using Velmar.CharacterGrowing;

namespace Velmar.Enhance;

/// <summary>
/// The link tab of a growth screen: the link level now and next, the combat power one level up, the material with use
/// and held counts (or, at the highest level, a mark that the link is finished), the coins where a step costs any, and
/// the button that raises it. A refused step is only tinted: a tap tells why.
/// </summary>
public abstract partial class GrowingLinkLevelPresenter : RectComponent
{
    readonly LinkLevelParameterPresenter parameterPresenter;
    GrowingLinkLevelModel model = null!;
    GrowthShow? playing;
    Color costColor;

    /// <summary>The presentation, which the screen lays over everything.</summary>
    public LinkLvGrowingPerformer LinkLevelEffect { get; } = new();

    public ButtonComponent DecisionButton => decision;

    public void Initlialize(GrowingLinkLevelModel tab)
    {
        model = tab;
        // The cost stands on a light plate, where white would not read: the plate's own ink is its colour in reach.
        costColor = cost.Color;
        parameterPresenter.Initialize(tab.LinkParameterModel);
        materialList.Initialize(tab.ItemMaterialIconListModel);
    }

    public void Run()
    {
        parameterPresenter.Run();
        materialList.Run();
        model
            .IsEnableEnhance.Subscribe(isEnabled =>
                decision.SetEnabledColor(isEnabled ? ButtonComponent.EnableColor : ButtonComponent.DisableColor)
            )
            .AddTo(this);
        model
            .LinkParameterModel.IsLinkLevelMax.Subscribe(isMax =>
                (finishLinkLevelRoot.IsActive, scrollViewRoot.IsActive) = (isMax, !isMax)
            )
            .AddTo(this);
        model
            .LinkParameterModel.Cost.Subscribe(coins =>
            {
                cost.Text = Formats.Plain(coins);
                // A pilot's link takes no coins, and its tab has no cost to show.
                costRow.IsActive = model.Unit.Rules.LinkCoins > 0;
            })
            .AddTo(this);
        model.IsOverCost.Subscribe(isOver => cost.Color = isOver ? new(1, 0, 0, 1) : costColor).AddTo(this);
        decision.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Decision()));
        LinkLevelEffect.Initialize();
        model.EffectImage.Subscribe(LinkLevelEffect.SetData).AddTo(this);
        model.EffectStart.Subscribe(Play).AddTo(this);
        LinkLevelEffect.OnCompleteAnimationAsObservable.Subscribe(_ => Finish()).AddTo(this);
    }

    /// <summary>The combat power one link level up, which the screen shows while this tab is chosen.</summary>
    public void InitializeCombatParameter() => parameterPresenter.InitializeCombatParameter();

    void Play(GrowthShow show)
    {
        playing = show;
        LinkLevelEffect.Run();
    }

    /// <summary>The first touch while the presentation plays ends it where it stands.</summary>
    protected override void OnUpdate()
    {
        if (playing is null || !Input.WasPointerPressed)
            return;
        LinkLevelEffect.Reset();
        Finish(skipped: true);
    }

    /// <summary>The presentation ran out or was cut short: the growth goes on to its toast.</summary>
    void Finish(bool skipped = false)
    {
        var ended = playing;
        playing = null;
        ended?.End(skipped);
    }

    protected override void OnDestroy() => model?.OnDestroy();
}

/// <summary>
/// The link panel of a link tab: the link level now and next, and the combat power now and one level up, as the level
/// tab shows its gains: a lone figure after an arrow read as the gain rather than the power reached.
/// </summary>
public abstract class LinkLevelParameterPresenter : RectComponent
{
    readonly LinkLevelStatusPresenter linkLevelStatusPresenter;
    readonly BeforeAfter combatPower;
    readonly SerialDisposable combatBinding = new();
    LinkLevelParameterModel model = null!;

    protected LinkLevelParameterPresenter() =>
        Build(
            Column(
                    Embed(out linkLevelStatusPresenter).Grow(),
                    BeforeAfterRow(TextOf<UnitsText>("CombatPower"), out combatPower)
                )
                .Gap(Theme.Unit * 2)
        );

    public void Initialize(LinkLevelParameterModel panel) => model = panel;

    public void Run()
    {
        linkLevelStatusPresenter.Run(model.LinkLevelStatusModel);
        InitializeCombatParameter();
    }

    public void InitializeCombatParameter() =>
        combatBinding.Disposable = model.CombatParameterModel.Parameter.Subscribe(next =>
            combatPower.Show(model.CombatPower, (long)next)
        );

    protected override void OnDestroy() => combatBinding.Dispose();
}
