using System.Globalization;

namespace Velmar.Battles;

/// <summary>When the free camera pushes in and pulls back, in seconds from the start of the attack clip.</summary>
public readonly record struct BattleFreeCameraAttackTiming(
    float beginMoveForward,
    float endMoveForward,
    float beginMoveBackward,
    float endMoveBackward,
    float fullDuration
)
{
    public float BeforeAdvanceWaitDuration => beginMoveForward;
    public float AdvanceDuration => endMoveForward - beginMoveForward;
    public float AttackMotionDuration => beginMoveBackward - endMoveForward;
    public float RetreatDuration => endMoveBackward - beginMoveBackward;
    public float EndWaitDuration => fullDuration - endMoveBackward;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "BattleFreeCameraAttackTiming: {0} / {1} / {2} / {3} / {4}",
            beginMoveForward,
            endMoveForward,
            beginMoveBackward,
            endMoveBackward,
            fullDuration
        );
}

/// <summary>When each hit of an attack lands on a position.</summary>
public interface IBattleDamageTiming
{
    float GetHitTime(EUnitPosition position, int hitIndex);
}

/// <summary>The hit times of an attack timeline, per target position.</summary>
public sealed class BattleFreeCameraDamageTiming : IBattleDamageTiming
{
    readonly Dictionary<EUnitPosition, List<float>> damageTimings;
    readonly float clipDuration;

    public BattleFreeCameraDamageTiming(Dictionary<EUnitPosition, List<float>> damageTimings, float clipDuration)
    {
        (this.damageTimings, this.clipDuration) = (damageTimings, clipDuration);
        TimingCount = damageTimings.Count;
        FinalDamageTime = damageTimings.Values.SelectMany(times => times).Aggregate(0f, MathF.Max);
    }

    public int TimingCount { get; }

    /// <summary>The latest hit of all; never below 0.</summary>
    public float FinalDamageTime { get; }

    /// <summary>A position without times of its own takes the first enemy's; past its last hit, the last.</summary>
    public float GetHitTime(EUnitPosition position, int hitIndex)
    {
        if (!damageTimings.TryGetValue(EUnitPosition.Enemy1, out var first))
            return clipDuration;
        var times = damageTimings.GetValueOrDefault(position) ?? first;
        return times.Count == 0 ? clipDuration : times[Math.Min(hitIndex, times.Count - 1)];
    }

    public override string ToString() =>
        string.Join(
            '\n',
            damageTimings
                .Select(entry =>
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}: {1}",
                        entry.Key,
                        string.Join(',', entry.Value.Select(time => time.ToString(CultureInfo.InvariantCulture)))
                    )
                )
                .Prepend("BattleFreeCameraDamageTiming")
        );
}
