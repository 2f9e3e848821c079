using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The Arv's level tab: its items cost coins, it is confirmed with the coins before and after, and its toast compares HP,
/// attack and speed. Other Arvs are no material here: they would give no experience, so they are not offered.
/// </summary>
public sealed class ArvEnhanceModel
    : GrowingEnhanceModel<ArvEnhanceStrengthResultToastPresenter, ArvEnhanceStrengthResultToastModel>
{
    public ArvEnhanceModel(GrowingScreenModel screen, ArvGrowingUnit unit)
        : base(
            screen,
            (isGreat, maxLevel, before, after) =>
                new(
                    isGreat,
                    before.Level,
                    after.Level,
                    maxLevel,
                    before.CombatPower,
                    after.CombatPower,
                    before.Stats[0],
                    after.Stats[0],
                    before.Stats[1],
                    after.Stats[1],
                    before.Stats[2],
                    after.Stats[2]
                )
        )
    {
        ParameterModel = new(unit, LevelPlan);
        baseParameterModel = new(unit, null);
    }

    readonly EnhanceArvParameterModel baseParameterModel;

    /// <summary>The Arv with the chosen items; the panel shown.</summary>
    public EnhanceArvParameterModel ParameterModel { get; }

    public override EnhanceParameterModel PlanParameterModel => ParameterModel;

    protected override EnhanceParameterModel BaseParameterModel => baseParameterModel;

    /// <summary>True while the result toast of a level-up is open; a lesson waits on it.</summary>
    public ReadOnlyReactiveProperty<bool> IsShowArvEnhanceResultToast => IsShowResultToast;

    /// <summary>The Arv's picture, for the presentation.</summary>
    public void SetArvEffectImage(Sprite? image) => SetEffectImage(image);

    /// <summary>The presentation is to play; the header holds still meanwhile.</summary>
    public void ShowEnhanceEffect() => ShowEffectStart();

    /// <summary>The presentation is over.</summary>
    public void ResetEnhanceEffect() => ResetEffectStart();

    protected override Task<bool> Confirm(
        IconRepository icons,
        IReadOnlyList<(Items.ItemIconModel Item, int Count)> chosen,
        int gain
    ) =>
        Confirmed<ArvEnhanceDecisionDialogPresenter, ArvEnhanceDecisionDialogModel>(
            new(
                [.. chosen],
                (int)Unit.Coins,
                (int)(Unit.Coins - LevelPlan.Cost),
                gain,
                icons,
                () => Scope.Current.Start(() => Decision())
            ),
            dialog => dialog.IsStart
        );
}

/// <summary>The Arv's level panel: combat power, HP, attack and speed, and the defence that no row shows.</summary>
public sealed class EnhanceArvParameterModel(ArvGrowingUnit unit, GrowingLevelPlan? plan)
    : EnhanceParameterModel(unit, plan)
{
    public StrengthParameterModel WarPotentialModel { get; } = new(Color.White);

    public StrengthParameterModel HpModel { get; } = new(Color.White);

    public StrengthParameterModel AttackModel { get; } = new(Color.White);

    public StrengthParameterModel DefenceModel { get; } = new(Color.White);

    public StrengthParameterModel SpeedModel { get; } = new(Color.White);

    public override StrengthParameterModel CombatPowerModel => WarPotentialModel;

    public override IReadOnlyList<StrengthParameterModel> StatModels => [HpModel, AttackModel, SpeedModel];

    protected override void UpdateParameterCore(int level)
    {
        var (stored, reached) = (unit.ParameterAt(unit.Level), unit.ParameterAt(level));
        DefenceModel.Refresh(reached.Defence, reached.Defence - stored.Defence);
    }
}
