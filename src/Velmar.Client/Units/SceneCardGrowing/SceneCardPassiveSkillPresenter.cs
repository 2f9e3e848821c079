/*
 * Binds the passive-skill tab to its model and plays the presentation after a successful step.
 * Initialize hands out the models and must precede Run, which makes the subscriptions. EffectStart
 * begins the presentation; its own end or a press of the pointer leads to EndEffect, which asks
 * the model for the result toast. The second presenter here shows the level before and after, the
 * combat power and the three skills.
 */
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

/// <summary>The passive-skill tab's view: the skills after the step, the materials, and the presentation.</summary>
public sealed partial class SceneCardPassiveSkillPresenter : RectComponent
{
    readonly SceneCardPassiveSkillParameterPresenter parameterPresenter = new();
    readonly PassiveSkillEnhancementPerformer passiveSkillEffect;
    SceneCardPassiveSkillModel model = null!;
    /// <summary>
    /// True while the presentation plays. It makes OnUpdate ignore presses at other times and lets
    /// EndEffect act once per presentation.
    /// </summary>
    bool isAnimation;

    public void Initialize(SceneCardPassiveSkillModel tab)
    {
        model = tab;
        itemIconListPresenter.Initialize(tab.SkillMaterialIconListModel);
        parameterPresenter.Initialize(tab.ParameterModel);
    }

    public void Run()
    {
        // Clicks on the greyed key are merged in as well, so that Decision can answer them with a
        // toast giving the reason.
        decision.OnClick.Merge(decision.OnClickNoInteractable).Subscribe(this, model.Decision);
        model
            .IsEnableEnhance.Subscribe(isEnabled =>
            {
                var color = isEnabled ? ButtonComponent.EnableColor : ButtonComponent.DisableColor;
                decision.SetEnabledColor(color);
            })
            .AddTo(this);
        model.Cost.Subscribe(value => cost.Text = Formats.Plain(value)).AddTo(this);
        model.OverCost.Subscribe(isOver => cost.Color = isOver ? new(1, 0, 0) : Color.White).AddTo(this);
        // The level limit outranks the rest. At the limit only the finish mark shows; below it, no
        // rows give the empty note, while three rows with none chosen give the list and the hint.
        // Choosing one removes the hint.
        model
            .ParameterModel.IsSkillLevelMax.CombineLatest(
                model.SkillMaterialIconListModel.ItemModels,
                model.IsEnableEnhance,
                (isMax, rows, isChosen) => (isMax, IsEmpty: rows.Count == 0, isChosen)
            )
            .Subscribe(state =>
            {
                finishSkillLevelup.IsActive = state.isMax;
                scrollViewRoot.IsActive = !state.isMax && !state.IsEmpty;
                emptyScenecardObject.IsActive = !state.isMax && state.IsEmpty;
                chooseHint.IsActive = !state.isMax && !state.IsEmpty && !state.isChosen;
            })
            .AddTo(this);
        itemIconListPresenter.Run();
        parameterPresenter.Run();
        passiveSkillEffect.Initialize();
        model
            .EffectStart.Subscribe(_ =>
            {
                // Set before Run, so that an end reported at once would still get past the guard
                // in EndEffect.
                isAnimation = true;
                passiveSkillEffect.Run();
            })
            .AddTo(this);
        // The image is null until SetEffectImage supplies one, and the performer isn't handed that
        // null.
        model.EffectImage.Where(sprite => sprite is not null).Subscribe(passiveSkillEffect.SetData).AddTo(this);
        passiveSkillEffect.OnCompleteAnimationAsObservable.Subscribe(_ => EndEffect()).AddTo(this);
    }

    /// <summary>
    /// Kept out of Run, so the caller has to call it separately, and after Initialize, since it
    /// reads the model set there.
    /// </summary>
    public void InitializeCombatParameter() => parameterPresenter.InitializeCombatParameter();

    protected override void OnUpdate()
    {
        if (!isAnimation || !Input.WasPointerPressed)
            return;
        // The performer is stopped before the toast is asked for. Should Reset report an end
        // itself, the guard in EndEffect still keeps it to one toast.
        passiveSkillEffect.Reset();
        EndEffect();
    }

    /// <summary>
    /// The model is null until Initialize, so a tab destroyed before that has nothing to release.
    /// </summary>
    protected override void OnDestroy() => model?.OnDestroy();

    /// <summary>A cut-short presentation ends here once, and its own end never comes.</summary>
    void EndEffect()
    {
        if (!isAnimation)
            return;
        isAnimation = false;
        model.ShowSkillEnhanceResultToast();
    }
}

/// <summary>The passive skills after the step, the level they reach and the combat power there.</summary>
public sealed class SceneCardPassiveSkillParameterPresenter : RectComponent
{
    readonly Label beforeLevel;
    readonly Label afterLevel;
    readonly ArvSkillStrengthPresenter passiveSkill1 = new();
    readonly ArvSkillStrengthPresenter passiveSkill2 = new();
    readonly ArvSkillStrengthPresenter passiveSkill3 = new();
    readonly StrengthParameterPresenter combatParameterPresenter = new(
        TextOf<UnitsText>("CombatPower"),
        isCombat: true
    );
    /// <summary>
    /// Starts hidden and follows IsViewSkillEffect, which SetViewSkill on the parameter model
    /// switches.
    /// </summary>
    readonly RectNode fullScreenBlack;
    SceneCardPassiveSkillParameterModel model = null!;

    public SceneCardPassiveSkillParameterPresenter() =>
        Build(
            Column(
                    // The skills' level heads the panel in large figures, as the card's level heads the level tab: on
                    // a light plate, the line read as a key.
                    LevelChange(out beforeLevel, out afterLevel),
                    combatParameterPresenter.Node,
                    passiveSkill1.Node,
                    passiveSkill2.Node,
                    passiveSkill3.Node,
                    Box().On(Surface.Flat(Theme.Ink.WithAlpha(0.7f))).Fill().Hidden().As(out fullScreenBlack)
                )
                .Gap(12)
        );

    /// <summary>"Passive skill level  Lv. 2 > 3": the arrow and the level after go while the two are the same.</summary>
    static RectNode LevelChange(out Label before, out Label after)
    {
        // Arrow and after figure are kept together in an array because ChangeFigure treats them as
        // one. Building the array also assigns the after label, which ChangeFigure needs below.
        var change = new[]
        {
            Glyph(Glyphs.ChevronRight, Theme.Text, 18),
            Line(out after, TextLook.KeyNumber, "afterLevel"),
        };
        var was = Line(out before, TextLook.KeyNumber with { Color = Theme.Text }, "beforeLevel");
        return Row([
                Line(TextOf<UnitsText>("PassiveSkillLevel"), TextLook.Caption),
                Spacer().Grow(),
                Line(TextOf<CommonText>("LevelDot"), TextLook.Caption),
                was.With(new ChangeFigure(before, after, change)),
                .. change,
            ])
            .Gap(6);
    }

    /// <summary>
    /// The combat power isn't bound here but in InitializeCombatParameter.
    /// </summary>
    public void Initialize(SceneCardPassiveSkillParameterModel preview)
    {
        model = preview;
        passiveSkill1.Initialize(preview.PassiveSkill1Model);
        passiveSkill2.Initialize(preview.PassiveSkill2Model);
        passiveSkill3.Initialize(preview.PassiveSkill3Model);
    }

    public void Run()
    {
        passiveSkill1.Run();
        passiveSkill2.Run();
        passiveSkill3.Run();
        // With skills at level 2 and a material chosen, the two labels read 2 and 3. With none
        // chosen both read 2, and the arrow and second figure go.
        model.CurrentLevelProperty.Subscribe(level => beforeLevel.Text = Formats.Count(level)).AddTo(this);
        model.TargetLevel.Subscribe(level => afterLevel.Text = Formats.Count(level)).AddTo(this);
        model.IsViewSkillEffect.Subscribe(fullScreenBlack.SetActive).AddTo(this);
    }

    public void InitializeCombatParameter() => combatParameterPresenter.Initialize(model.CombatParameterModel);
}
