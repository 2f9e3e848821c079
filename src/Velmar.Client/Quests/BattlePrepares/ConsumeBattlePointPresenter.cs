namespace Velmar.Quests.BattlePrepares;

/// <summary>A battle's cost: stamina, daily plays or challenges, each with what is left after the battle.</summary>
public sealed partial class ConsumeBattlePointPresenter : RectComponent
{
    readonly CompositeDisposable bindings = [];
    ConsumeBattlePointModel model = null!;

    public void Initialize(ConsumeBattlePointModel battlePointModel) => model = battlePointModel;

    public void Run()
    {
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

    /// <summary>
    /// A shortfall is told as what is missing, never as a balance below zero, and as a warning. It stands beside the
    /// stamina held with no arrow between: "0 > 2 short" read as stamina that a battle turns into a shortfall.
    /// </summary>
    void ShowStamina()
    {
        var isShort = model.CurrentStaminaShortfall > 0;
        staminaArrow.IsActive = !isShort;
        (staminaCurrent.Text, staminaAfter.Text, staminaAfter.Color) = (
            Formats.Count(model.Stamina.CurrentValue),
            isShort
                ? string.Format(GetText<QuestText>("BattlePointStaminaShort"), model.CurrentStaminaShortfall)
                : Formats.Count(model.AfterStamina),
            (isShort ? TextLook.PlateWarning : TextLook.PlateChange).Color
        );
    }

    /// <summary>Plays and challenges, which a battle takes one at a time, fall short as none left, as a warning.</summary>
    void ShowCounts()
    {
        var shortfall = -model.AfterCount;
        var remain = Formats.Count(model.RemainCount.CurrentValue);
        var after = shortfall > 0 ? GetText<QuestText>("BattlePointNoneLeft") : Formats.Count(model.AfterCount);
        var color = (shortfall > 0 ? TextLook.PlateWarning : TextLook.PlateChange).Color;
        (playCountRemain.Text, playCountAfter.Text, playCountAfter.Color) = (remain, after, color);
        (challengeCountRemain.Text, challengeCountAfter.Text, challengeCountAfter.Color) = (remain, after, color);
    }

    protected override void OnDestroy()
    {
        bindings.Dispose();
        model?.Dispose();
    }
}
