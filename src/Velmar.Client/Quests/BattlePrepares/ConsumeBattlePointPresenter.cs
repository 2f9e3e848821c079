/*
 * Keeps the cost rows in step with a ConsumeBattlePointModel: its flags switch whole rows on and
 * off, and a change in a figure rewrites the stamina or the count labels from the model's current
 * values. Initialize must hand over the model before Run, which subscribes to it. The presenter
 * disposes the model when it is destroyed.
 */
namespace Velmar.Quests.BattlePrepares;

/// <summary>A battle's cost: stamina, daily plays or challenges, each with what is left after the battle.</summary>
public sealed partial class ConsumeBattlePointPresenter : RectComponent
{
    readonly CompositeDisposable bindings = [];
    ConsumeBattlePointModel model = null!;

    public void Initialize(ConsumeBattlePointModel battlePointModel) => model = battlePointModel;

    public void Run()
    {
        // Dropping the earlier subscriptions lets Run be called again without each change being
        // handled twice.
        bindings.Clear();
        Follow(model.ShouldViewRemainChallengeCount, challengeCountGroup);
        Follow(model.ShouldViewRemainCount, playCountGroup);
        Follow(model.ShouldViewStamina, staminaGroup);
        model.Stamina.Subscribe(_ => ShowStamina()).AddTo(bindings);
        model.LostStamina.Subscribe(_ => ShowStamina()).AddTo(bindings);
        model.ShouldViewStamina.Subscribe(_ => ShowStamina()).AddTo(bindings);
        model.RemainCount.Subscribe(_ => ShowCounts()).AddTo(bindings);
        model.ConsumeCount.Subscribe(_ => ShowCounts()).AddTo(bindings);

        void Follow(ReadOnlyReactiveProperty<bool> flag, RectNode group) =>
            flag.Subscribe(group.SetActive).AddTo(bindings);
    }

    /// <summary>Every figure as a plain number: a shortage reads as a balance below zero, in the warning colour.</summary>
    void ShowStamina()
    {
        // A balance of 0 still takes the normal colour; -1 takes the warning one.
        var after = model.AfterStamina;
        (staminaCurrent.Text, staminaAfter.Text, staminaAfter.Color) = (
            string.Format("{0}", model.Stamina.CurrentValue),
            string.Format("{0}", after),
            (after < 0 ? TextLook.PlateWarning : TextLook.PlateChange).Color
        );
    }

    /// <summary>
    /// Writes the same figures to the play row and the challenge row, as the two flags alone decide
    /// which of them is seen.
    /// </summary>
    void ShowCounts()
    {
        var (remain, after) = (model.RemainCount.CurrentValue, model.AfterCount);
        var (remainText, afterText) = (string.Format("{0}", remain), string.Format("{0}", after));
        var color = (after < 0 ? TextLook.PlateWarning : TextLook.PlateChange).Color;
        (playCountRemain.Text, playCountAfter.Text, playCountAfter.Color) = (remainText, afterText, color);
        (challengeCountRemain.Text, challengeCountAfter.Text, challengeCountAfter.Color) = (
            remainText,
            afterText,
            color
        );
    }

    protected override void OnDestroy()
    {
        bindings.Dispose();
        // The model is still null if the component is destroyed before Initialize.
        model?.Dispose();
    }
}
