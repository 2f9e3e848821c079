using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The overlimit tab's panel: the level cap, the overlimit level with its phase, the experience into the level, the
/// combat power and the two passive skills. A previewed rise pulses; the overlimit level alternates between the unit's
/// own and the previewed one at each turn of its pulse.
/// </summary>
public abstract partial class OverLimitParameterPresenter : RectComponent
{
    readonly OverLimitPassiveSkillPresenter passiveSkill1Presenter;
    readonly OverLimitPassiveSkillPresenter passiveSkill2Presenter;
    readonly StrengthParameterPresenter combatParameterPresenter = new(
        TextOf<UnitsText>("CombatPower"),
        isCombat: true
    );
    OverLimitParameterModel model = null!;
    bool isEvolveComplete;
    bool isShowUpArrow;
    bool isUpAnimation;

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
        model.NextMaxLevel.Subscribe(level => maxLevel.Text = $"{level}").AddTo(this);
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
        overLimitLevel.Text = $"{level}";
        if (level > model.CurrentOverLimit)
            overLimitPerformer.StartPerform(() =>
            {
                isUpAnimation = !isUpAnimation;
                var (shown, image) = isUpAnimation
                    ? (level, model.OverLimitPhaseImage.CurrentValue)
                    : (model.CurrentOverLimit, model.BaseOverLimitPhaseImage);
                overLimitLevel.Text = $"{shown}";
                overLimitPhaseImage.SetSprite(image);
            });
        else
            overLimitPerformer.StopPerform(() =>
            {
                overLimitLevel.Text = $"{level}";
                overLimitPhaseImage.SetSprite(model.OverLimitPhaseImage.CurrentValue);
            });
    }

    /// <summary>At the highest level there is no arrow; elsewhere a rising cap shows it, in the raised colour.</summary>
    public void SetMaxLevelSetting()
    {
        var isUp = !isEvolveComplete && isShowUpArrow;
        maxLevelArrow.IsActive = isUp;
        maxLevel.Color = isUp ? ArvGrowingModel.UpValueColor : Theme.Text;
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
