using Stowmere;
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The overlimit tab's panel: the level cap, the overlimit level with its phase, the experience into the level, the
/// combat power and the two passive skills. A previewed rise pulses; the overlimit level alternates between the unit's
/// own and the previewed one at each turn of its pulse.
/// </summary>
public abstract class OverLimitParameterPresenter : RectComponent
{
    readonly Label maxLevel;
    readonly RectNode levelUpArrow;
    readonly Label currentExp;
    readonly Label maxExp;
    readonly Label overLimitLevel;
    readonly AtlasImage overLimitPhaseImage;
    readonly RectNode commonOverLimit;
    readonly RectNode overLimitHighlight;
    readonly OverLimitPassiveSkillPresenter passiveSkill1Presenter;
    readonly OverLimitPassiveSkillPresenter passiveSkill2Presenter;
    readonly StrengthParameterPresenter combatParameterPresenter = new(
        TextOf<UnitsText>("CombatPower"),
        isCombat: true
    );
    readonly OverLimitStatusUpPerformer maxLevelPerformer;
    readonly OverLimitStatusUpPerformer overLimitPerformer;
    OverLimitParameterModel model = null!;
    bool isEvolveComplete;
    bool isShowUpArrow;
    bool isUpAnimation;

    protected OverLimitParameterPresenter(bool isArv)
    {
        passiveSkill1Presenter = new(1, isArv);
        passiveSkill2Presenter = new(2, isArv);
        Build(
            Column(
                    Row(
                            Column(
                                    Line(TextOf<UnitsText>("Overlimit"), TextLook.Caption),
                                    Box(
                                            AtlasSprite(out overLimitPhaseImage).Fill(),
                                            Line(out overLimitLevel, TextLook.Overlaid).Aligned(Anchor.Center).Fill()
                                        )
                                        .Size(56, 40)
                                        .With(out overLimitPerformer)
                                        .As(out overLimitHighlight)
                                )
                                .Gap(4),
                            Column(
                                    Line(TextOf<UnitsText>("GrowLevelCap"), TextLook.Caption),
                                    Row(
                                            Line(out maxLevel, TextLook.Title),
                                            Glyph(Glyphs.ArrowUp, Theme.Amber, 18).As(out levelUpArrow)
                                        )
                                        .Gap(6)
                                        .With(out maxLevelPerformer)
                                )
                                .Gap(4),
                            Column(
                                    Line(TextOf<UnitsText>("GrowExp"), TextLook.Caption),
                                    Row(
                                            Line(out currentExp, TextLook.Body),
                                            Line("/", TextLook.Quiet),
                                            Line(out maxExp, TextLook.Body)
                                        )
                                        .Gap(4)
                                )
                                .Gap(4)
                                .Grow(),
                            Line(TextOf<UnitsText>("Overlimit"), TextLook.Tag).Hidden().As(out commonOverLimit)
                        )
                        .Gap(Theme.Margin / 2),
                    combatParameterPresenter.Node,
                    Row(passiveSkill1Presenter.Node.Grow(), passiveSkill2Presenter.Node.Grow()).Gap(Theme.Unit)
                )
                .Gap(Theme.Unit)
        );
    }

    protected void Initialize(OverLimitParameterModel parameter) => model = parameter;

    public void InitializeCombatParameter() => combatParameterPresenter.Initialize(model.CombatParameterModel);

    public void Run()
    {
        passiveSkill1Presenter.Initialize(model.PassiveSkill1Model);
        passiveSkill1Presenter.Run();
        passiveSkill2Presenter.Initialize(model.PassiveSkill2Model);
        passiveSkill2Presenter.Run();
        Refresh();
        model.OnUpdateData.Subscribe(_ => Refresh()).AddTo(this);
        model.OverLimitLevel.Subscribe(ShowOverLimitLevel).AddTo(this);
        model.OverLimitPhaseImage.Where(name => name != "").Subscribe(overLimitPhaseImage.SetSprite).AddTo(this);
        model.NextMaxLevel.Subscribe(level => maxLevel.Text = Formats.Count(level)).AddTo(this);
        model
            .IsShowMaxLevelUpArrow.Subscribe(isShow =>
            {
                isShowUpArrow = isShow;
                SetMaxLevelSetting();
                if (isShow)
                    maxLevelPerformer.StartPerform();
                else
                    maxLevelPerformer.StopPerform();
            })
            .AddTo(this);
        model
            .IsCompleteEvolve.Subscribe(isComplete =>
            {
                isEvolveComplete = isComplete;
                SetMaxLevelSetting();
            })
            .AddTo(this);
        model.IsCurrentTabEvolve.Subscribe(overLimitHighlight.SetActive).AddTo(this);
        model.IsShowCommonOverLimit.Subscribe(commonOverLimit.SetActive).AddTo(this);
    }

    /// <summary>The experience labels.</summary>
    public void Refresh() =>
        (currentExp.Text, maxExp.Text) = (Formats.Count(model.CurrentExp), Formats.Count(model.MaxExp));

    /// <summary>A previewed level alternates with the unit's own at each turn of the pulse.</summary>
    void ShowOverLimitLevel(int level)
    {
        overLimitLevel.Text = Formats.Count(level);
        if (level > model.CurrentOverLimit)
            overLimitPerformer.StartPerform(() =>
            {
                isUpAnimation = !isUpAnimation;
                var (shown, image) = isUpAnimation
                    ? (level, model.OverLimitPhaseImage.CurrentValue)
                    : (model.CurrentOverLimit, model.BaseOverLimitPhaseImage);
                overLimitLevel.Text = Formats.Count(shown);
                overLimitPhaseImage.SetSprite(image);
            });
        else
            overLimitPerformer.StopPerform(() =>
            {
                overLimitLevel.Text = Formats.Count(level);
                overLimitPhaseImage.SetSprite(model.OverLimitPhaseImage.CurrentValue);
            });
    }

    /// <summary>At the highest level there is no arrow; elsewhere a rising cap is marked and coloured.</summary>
    public void SetMaxLevelSetting()
    {
        levelUpArrow.IsActive = !isEvolveComplete && isShowUpArrow;
        maxLevel.Color = !isEvolveComplete && isShowUpArrow ? ArvGrowingModel.UpValueColor : Theme.Text;
    }
}

public sealed class EvolveArvParameterPresenter() : OverLimitParameterPresenter(isArv: true)
{
    public void Initialize(EvolveArvParameterModel parameter) => base.Initialize(parameter);
}

public sealed class CharacterOverlimitParameterPresenter() : OverLimitParameterPresenter(isArv: false)
{
    public void Initialize(CharacterGrowing.CharacterOverlimitParameterModel parameter) => base.Initialize(parameter);
}
