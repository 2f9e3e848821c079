/*
 * Binds the panel's model to its labels, its experience gauge and its parameter lines. Initialize
 * only stores the model, and Run starts it and then subscribes the labels to the level model, so
 * Initialize has to come first. The combat line is bound apart from the five bonus lines, by
 * InitializeCombatParameter, which needs the stored model too.
 */
using Velmar.ArvGrowing;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

/// <summary>The level, experience and cost of the plan, and the card's power and bonuses with their change.</summary>
public sealed partial class SceneCardEnhanceParameterPresenter : RectComponent
{
    /// <summary>The experience line, which the level-up tab hides while the card is at its cap.</summary>
    public RectNode ExpLine => expLine;

    readonly EnhanceGaugePresenter expGauge = new();
    readonly StrengthParameterPresenter combatParameter = new(
        TextOf<UnitsText>("CombatPower"),
        isCombat: true,
        isStacked: true
    );
    /// <summary>
    /// The bonus titles start empty because they depend on the card: SetParameterTitle in the model
    /// names the lines when Refresh reads it.
    /// </summary>
    readonly StrengthParameterPresenter mainParameter = new("", isStacked: true, isDark: true);
    readonly StrengthParameterPresenter sub1Parameter = new("", isStacked: true, isDark: true);
    readonly StrengthParameterPresenter sub2Parameter = new("", isStacked: true, isDark: true);
    readonly StrengthParameterPresenter sub3Parameter = new("", isStacked: true, isDark: true);
    readonly StrengthParameterPresenter sub4Parameter = new("", isStacked: true, isDark: true);
    SceneCardEnhanceParameterModel model = null!;

    public void Initialize(SceneCardEnhanceParameterModel panel) => model = panel;

    public void Run()
    {
        model.Run();
        var level = model.UnitLevelModel;
        expGauge.Initialize(level.GaugeModel, level.IsLevelMax);
        // D2 pads to at least two digits, so 7 shows as "07" while 120 stays "120".
        level.NextLevel.Subscribe(value => nextLevel.Text = value.ToString("D2")).AddTo(this);
        level.MaxLevel.Subscribe(value => rightMaxLevel.Text = value.ToString("D2")).AddTo(this);
        level.SumCost.Subscribe(value => costCurrency.Text = Formats.Count(value)).AddTo(this);
        level.CurrentExp.Subscribe(value => upExp.Text = Formats.Plain(value)).AddTo(this);
        level.NextExp.Subscribe(value => nextExp.Text = Formats.Plain(value)).AddTo(this);
        level
            .IsUpLevel.Subscribe(isUp =>
            {
                // One flag drives three things: the reached level and the experience width take
                // the same colour, and the arrow shows only on a rise.
                var color = isUp ? UnitLevelModel.UpValueColor : Theme.Text;
                (nextLevel.Color, nextExp.Color, levelUpArrow.IsActive) = (color, color, isUp);
            })
            .AddTo(this);
        // The gained experience has a flag of its own, so its colour doesn't depend on the level
        // rising.
        level.IsExpUp.Subscribe(isUp => upExp.Color = isUp ? UnitLevelModel.UpValueColor : Theme.Text).AddTo(this);
        mainParameter.Initialize(model.MainModel);
        sub1Parameter.Initialize(model.Sub1Model);
        sub2Parameter.Initialize(model.Sub2Model);
        sub3Parameter.Initialize(model.Sub3Model);
        sub4Parameter.Initialize(model.Sub4Model);
    }

    /// <summary>The combat line follows the panel while the level-up tab is the one shown.</summary>
    public void InitializeCombatParameter() => combatParameter.Initialize(model.CombatModel);
}
