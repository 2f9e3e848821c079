namespace Velmar.Battles;

/// <summary>
/// The music of one battle: a default tune and an ordered list of conditions, each of which takes over once it is
/// fulfilled. The set only moves forward: once a condition has taken over, only later ones can change the music.
/// </summary>
[DataAsset]
public sealed class BattleBgmData
{
    public bool isPlayDefaultBgm = true;

    /// <summary>Empty takes the background's default.</summary>
    public string defaultBgmName = "";
    public BattleBgmConditionBase[] conditions = [];

    [NotStored]
    public int playNumber = -1;

    [NotStored]
    public string playBgm = "";

    /// <summary>Every tune the set can play, each once.</summary>
    public IEnumerable<string> GetAllBgmPaths =>
        conditions.Select(condition => condition.BgmName).Append(defaultBgmName).Distinct();

    public void Initialize() => (playBgm, playNumber) = ("", -1);

    /// <param name="position">The unit the moment concerns, if any.</param>
    /// <param name="beforeAction">The moment is just before that unit acts.</param>
    public void CheckBgm(BattleLocator locator, EUnitPosition? position, bool beforeAction)
    {
        if (StartWithDefault(locator) is not { } old)
            return;
        var change = TakeOver(locator, position, beforeAction);
        Play(locator, old, change);
    }

    /// <summary>Asks the conditions for each unit on the field in turn, until the music changes.</summary>
    public void CheckAllArvConditionBgm(BattleLocator locator)
    {
        if (StartWithDefault(locator) is not { } old)
            return;
        var change = BattleSounds.ChangeType.Normal;
        foreach (var position in locator.CharacterManager.AllPlayersAndEnemiesPosition())
        {
            change = TakeOver(locator, position, beforeAction: false);
            if (!string.Equals(playBgm, old, StringComparison.Ordinal))
                break;
        }
        Play(locator, old, change);
    }

    public string SerializeState() =>
        FieldJson.Write(new SerializableBattleBgm { PlayNumber = playNumber, PlayBgm = playBgm });

    public void RestoreSerializedState(string serializedData, BattleLocator locator)
    {
        var state =
            FieldJson.Read<SerializableBattleBgm>(serializedData)
            ?? throw new FormatException("The saved music of the battle is empty.");
        (playNumber, playBgm) = (state.PlayNumber, state.PlayBgm);
        locator.Sounds.PlayBgm(playBgm, 0, BattleSounds.ChangeType.Normal);
    }

    /// <summary>The tune before the check; null when the check stops at the silent default.</summary>
    string? StartWithDefault(BattleLocator locator)
    {
        var old = playBgm;
        if (old.Length > 0)
            return old;
        playBgm =
            defaultBgmName.Length > 0 ? defaultBgmName : locator.AssetManager?.BackgroundData?.DefaultBgmKeyName ?? "";
        return isPlayDefaultBgm ? old : null;
    }

    BattleSounds.ChangeType TakeOver(BattleLocator locator, EUnitPosition? position, bool beforeAction)
    {
        for (var index = playNumber + 1; index < conditions.Length; index++)
        {
            var condition = conditions[index];
            if (!condition.IsFulfill(locator, position, beforeAction))
                continue;
            (playNumber, playBgm) = (index, condition.BgmName);
            return condition.ChangeType;
        }
        return BattleSounds.ChangeType.Normal;
    }

    void Play(BattleLocator locator, string old, BattleSounds.ChangeType change)
    {
        if (string.Equals(playBgm, old, StringComparison.Ordinal))
            return;
        if (playBgm.Length == 0)
            locator.Sounds.StopBgm(change);
        else
            locator.Sounds.PlayBgm(playBgm, 0, change);
    }

    public sealed class SerializableBattleBgm
    {
        public int PlayNumber;
        public string PlayBgm = "";
    }
}

/// <summary>A moment at which the battle's music changes.</summary>
[StoredFamily]
public abstract class BattleBgmConditionBase
{
    /// <summary>Empty stops the music.</summary>
    public string bgmName = "";
    public BattleSounds.ChangeType changeType;

    public string BgmName => bgmName;
    public BattleSounds.ChangeType ChangeType => changeType;

    public abstract bool IsFulfill(BattleLocator locator, EUnitPosition? position, bool beforeAction);

    protected static IBattleContext Context(BattleLocator locator) =>
        locator.BattleContext ?? throw new InvalidOperationException("The battle has no context.");
}

/// <summary>A unit's HP passes a threshold, in points or in percent of its maximum.</summary>
public sealed class BattleBgmHpCondition : BattleBgmConditionBase
{
    public EUnitPosition position;
    public int value;
    public ValueType valueType;
    public ComparisonType comparisonType;

    public enum ValueType
    {
        Percent = 0,
        RealNumber = 1,
    }

    public override bool IsFulfill(BattleLocator locator, EUnitPosition? position, bool beforeAction)
    {
        if (position != this.position || locator.CharacterManager.GetArvAtPosition(this.position) is not { } unit)
            return false;
        float hp = unit.State.CurrentHp.CurrentValue;
        var figure = valueType switch
        {
            ValueType.RealNumber => hp,
            ValueType.Percent => hp / unit.Data.Parameters.Hp * 100,
            _ => throw new ArgumentOutOfRangeException(nameof(valueType), valueType, null),
        };
        return comparisonType.Calculation(value, figure);
    }
}

/// <summary>The wave or the turn passes a number.</summary>
public sealed class BattleBgmWaveTurnCondition : BattleBgmConditionBase
{
    public ConditionType conditionType;
    public int value;
    public ComparisonType comparisonType;

    public enum ConditionType
    {
        Wave = 0,
        Turn = 1,
    }

    public override bool IsFulfill(BattleLocator locator, EUnitPosition? position, bool beforeAction) =>
        comparisonType.Calculation(
            value,
            conditionType switch
            {
                ConditionType.Wave => Context(locator).Wave,
                ConditionType.Turn => Context(locator).Turn,
                _ => throw new ArgumentOutOfRangeException(nameof(conditionType), conditionType, null),
            }
        );
}

/// <summary>A unit is about to use, or has used, a kind of command.</summary>
public sealed class BattleBgmActionCondition : BattleBgmConditionBase
{
    public EUnitPosition position;
    public ECommandSkillType commandSkillType;
    public bool isBefore;

    public override bool IsFulfill(BattleLocator locator, EUnitPosition? position, bool beforeAction) =>
        position == this.position
        && locator.BattleContext is { } context
        && context.ActingArv == this.position
        && context.CurrentCommand.SkillType == commandSkillType
        && isBefore == beforeAction;
}

/// <summary>All or any of its members; an empty group is fulfilled.</summary>
public sealed class BattleBgmConditionGroup : BattleBgmConditionBase
{
    public LogicalOperator logicalOperator;
    public BattleBgmConditionBase[] conditions = [];

    public enum LogicalOperator
    {
        Or = 0,
        And = 1,
    }

    public override bool IsFulfill(BattleLocator locator, EUnitPosition? position, bool beforeAction) =>
        conditions.Length == 0
        || logicalOperator switch
        {
            LogicalOperator.And => conditions.All(condition => condition.IsFulfill(locator, position, beforeAction)),
            LogicalOperator.Or => conditions.Any(condition => condition.IsFulfill(locator, position, beforeAction)),
            _ => true,
        };
}
