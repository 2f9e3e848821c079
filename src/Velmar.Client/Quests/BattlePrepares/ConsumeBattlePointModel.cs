/*
 * Sorts cost entries by their type into values that a view can observe. Plain entries are stamina;
 * plays and challenges share remainCount and consumeCount, and the flags tell them apart. The
 * player's stamina follows StaminaInfo until Dispose, while costs change only through Update,
 * which the constructor calls once.
 */
namespace Velmar.Quests.BattlePrepares;

/// <summary>
/// A battle's cost as it is shown, with what remains after it. Campaigns change what is shown; the cost array itself is
/// kept as it was given, for the battle data.
/// </summary>
[ReadOnlyViews]
public sealed partial class ConsumeBattlePointModel : IDisposable
{
    readonly ReactiveProperty<int> remainCount = new();
    readonly ReactiveProperty<int> consumeCount = new();
    readonly ReactiveProperty<int> stamina = new();
    readonly ReactiveProperty<int> lostStamina = new();
    readonly ReactiveProperty<bool> shouldViewRemainCount = new();
    readonly ReactiveProperty<bool> shouldViewRemainChallengeCount = new();
    readonly ReactiveProperty<bool> shouldViewStamina = new();
    readonly IDisposable staminaSubscription;
    CampaignConsumePointCalculator? calculator;

    public ConsumeBattlePointModel(
        ConsumeBattlePointData[] consumeBattlePointData,
        StaminaInfo staminaInfo,
        CampaignConsumePointCalculator? calculator
    )
    {
        this.calculator = calculator;
        staminaSubscription = staminaInfo.Stamina.Subscribe(value => stamina.Value = value);
        ConsumeBattlePointData = consumeBattlePointData;
        Update(consumeBattlePointData);
    }

    /// <summary>The array last given, never the changed entries.</summary>
    public ConsumeBattlePointData[] ConsumeBattlePointData { get; private set; }

    /// <summary>Below 0 when stamina is short.</summary>
    public int AfterStamina => stamina.Value - lostStamina.Value;

    /// <summary>
    /// Serves plays and challenges alike: 3 left at a cost of 1 gives 2. Nothing stops it from
    /// falling below 0.
    /// </summary>
    public int AfterCount => remainCount.Value - consumeCount.Value;

    /// <summary>With several entries of one kind, the last one is shown.</summary>
    public void Update(ConsumeBattlePointData[] costs)
    {
        (shouldViewRemainCount.Value, shouldViewRemainChallengeCount.Value, shouldViewStamina.Value) = (
            false,
            false,
            false
        );
        // Only the flags were reset. Counts of an earlier call stay until an entry of their kind
        // replaces them, so a reader has to go by the flags; an empty array leaves all three off.
        foreach (var given in costs)
        {
            // Each arm raises its flag and returns the property that is to receive the cost.
            var target = given switch
            {
                ConsumeChallengeCountBattleData challenges => Show(
                    shouldViewRemainChallengeCount,
                    challenges.RemainChallengeCount
                ),
                ConsumePlayCountBattleData plays => Show(shouldViewRemainCount, plays.RemainPlayCount),
                _ => ShowStamina(),
            };
            // The target was chosen from the given entry, because a campaign's result is a plain
            // entry without its kind. An effect that turns 10 into 7.5 shows 7.
            target.Value = (calculator?.Calculate(given) ?? given).LostPoint;
        }
        ConsumeBattlePointData = costs;

        ReactiveProperty<int> Show(ReactiveProperty<bool> flag, int remaining)
        {
            flag.Value = true;
            remainCount.Value = remaining;
            return consumeCount;
        }

        ReactiveProperty<int> ShowStamina()
        {
            shouldViewStamina.Value = true;
            return lostStamina;
        }
    }

    /// <summary>
    /// Shows only after the next Update; null leaves the costs unchanged.
    /// </summary>
    public void ChangeCalculator(CampaignConsumePointCalculator? newCalculator) => calculator = newCalculator;

    /// <summary>
    /// Lowers the shown plays by one battle's cost, so 3 at a cost of 1 becomes 2. Challenges and
    /// stamina are left alone.
    /// </summary>
    public void ConsumePlayCount()
    {
        if (shouldViewRemainCount.Value)
            remainCount.Value -= consumeCount.Value;
    }

    public void Dispose() =>
        Disposable.Dispose(
            remainCount,
            consumeCount,
            stamina,
            lostStamina,
            shouldViewRemainCount,
            shouldViewRemainChallengeCount,
            shouldViewStamina,
            staminaSubscription
        );
}
