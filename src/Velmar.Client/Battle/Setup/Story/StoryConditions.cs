namespace Velmar.Battles;

/// <summary>A condition of a battle script's event, judged when the event's turn comes.</summary>
[StoredFamily]
public abstract class StoryCondition
{
    public abstract bool CheckConditionIsMet(BattleLocator locator);

    protected static IBattleContext Context(BattleLocator locator) =>
        locator.BattleContext ?? throw new InvalidOperationException("The battle has no context.");
}

/// <summary>The acting unit stands at one of the positions.</summary>
public sealed class ActingArvPositionCheck : StoryCondition
{
    public EUnitPosition[] positions = [];

    public override bool CheckConditionIsMet(BattleLocator locator) => positions.Contains(Context(locator).ActingArv);
}

/// <summary>The HP of the unit at a position, in points or in percent of its maximum, against a value.</summary>
public sealed class ArvParameterCheck : StoryCondition
{
    public enum EArvParameterComparisonBase
    {
        Hp = 1,
    }

    public enum EArvParameterComparisonMethod
    {
        GreaterThan = 1,
        LessThan = 2,
        EqualTo = 3,
    }

    public enum EValueType
    {
        Absolute = 1,
        Percent = 2,
    }

    public EUnitPosition position;
    public EArvParameterComparisonBase parameter;
    public EArvParameterComparisonMethod method;
    public int value;
    public EValueType valueType;

    /// <summary>An empty position holds nothing to compare, and so never meets the condition.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A parameter, value kind or method that does not exist.</exception>
    /// <exception cref="InvalidOperationException">A percentage of a unit whose HP and maximum are both 0.</exception>
    public override bool CheckConditionIsMet(BattleLocator locator)
    {
        if (locator.CharacterManager.GetArvAtPosition(position) is not { } unit)
            return false;
        if (parameter != EArvParameterComparisonBase.Hp)
            throw new ArgumentOutOfRangeException(nameof(parameter), parameter, "Only HP can be compared.");
        var hp = unit.State.CurrentHp.CurrentValue;
        var maxHp = unit.State.CurrentMaxHp.CurrentValue;
        switch (valueType)
        {
            case EValueType.Absolute:
                return Compare(hp, value);
            case EValueType.Percent:
                var ratio = (float)hp / maxHp;
                if (float.IsNaN(ratio))
                    throw new InvalidOperationException("Math error. Check max AP/HP value (might be zero?)");
                return Compare(ratio * 100, value);
            default:
                throw new ArgumentOutOfRangeException(nameof(valueType), valueType, "No such kind of value.");
        }
    }

    bool Compare(float compare, float target) =>
        method switch
        {
            EArvParameterComparisonMethod.GreaterThan => compare > target,
            EArvParameterComparisonMethod.LessThan => compare < target,
            EArvParameterComparisonMethod.EqualTo => Approximately(compare, target),
            _ => throw new ArgumentOutOfRangeException(nameof(method), method, "No such comparison."),
        };

    /// <summary>Equal to within a millionth of the larger, or a few of the smallest steps near 0.</summary>
    static bool Approximately(float compare, float target) =>
        MathF.Abs(target - compare)
        < MathF.Max(0.000001f * MathF.Max(MathF.Abs(compare), MathF.Abs(target)), float.Epsilon * 8);
}

/// <summary>The wave number, or the turn number within the current wave, against a value.</summary>
public sealed class TurnWaveNumberCheck : StoryCondition
{
    public enum ETurnWaveCompareBase
    {
        Wave = 1,
        Turn = 2,
    }

    public enum ETurnWaveNumberComparisonMethod
    {
        Equal = 1,
        GreaterThan = 2,
        LessThan = 3,
    }

    public ETurnWaveCompareBase turnOrWave;
    public ETurnWaveNumberComparisonMethod method;
    public int compareValue;

    /// <exception cref="ArgumentOutOfRangeException">A base or method that does not exist.</exception>
    public override bool CheckConditionIsMet(BattleLocator locator)
    {
        var context = Context(locator);
        var number = turnOrWave switch
        {
            ETurnWaveCompareBase.Wave => context.Wave,
            ETurnWaveCompareBase.Turn => context.TurnInWave,
            _ => throw new ArgumentOutOfRangeException(nameof(turnOrWave), turnOrWave, "Neither wave nor turn."),
        };
        return method switch
        {
            ETurnWaveNumberComparisonMethod.Equal => number == compareValue,
            ETurnWaveNumberComparisonMethod.GreaterThan => number > compareValue,
            ETurnWaveNumberComparisonMethod.LessThan => number < compareValue,
            _ => throw new ArgumentOutOfRangeException(nameof(method), method, "No such comparison."),
        };
    }
}
