namespace Velmar;

/// <summary>One thing that an unlock requires, and how that is put to the player.</summary>
public sealed class UnlockConditionSet
{
    public readonly UnlockCondition ConditionType;

    /// <summary>The condition's target, such as a quest.</summary>
    public readonly int Id;
    public readonly int value;
    public readonly string unlockText;

    public UnlockConditionSet(UnlockCondition conditionType, int id, int targetValue, string text) =>
        (ConditionType, Id, value, unlockText) = (conditionType, id, targetValue, text);
}

/// <summary>What an unlock opens.</summary>
public sealed class UnlockTargetSet
{
    public readonly UnlockTarget ContentType;
    public readonly int Id;

    public UnlockTargetSet(UnlockTarget contentType, int id) => (ContentType, Id) = (contentType, id);
}

/// <summary>An event at which an unlock is checked, and whether that check is in force now.</summary>
public sealed class UnlockTimingSet
{
    public readonly UnlockTiming Timing;
    public readonly int CheckId;
    public readonly bool IsEnable;

    public UnlockTimingSet(UnlockTiming timing, int checkId, bool isEnable) =>
        (Timing, CheckId, IsEnable) = (timing, checkId, isEnable);
}

/// <summary>An unlock as the tables describe it; only the server knows whether it is met. An unknown one has no parts.</summary>
public sealed class UnlockEntity
{
    public UnlockContentType ContentType { get; init; }

    public UnlockTargetSet? UnlockTarget { get; init; }

    /// <summary>Empty unless they were asked for.</summary>
    public UnlockTimingSet[] UnlockTimings { get; init; } = [];

    public UnlockConditionSet[]? UnlockConditions { get; init; }

    /// <summary>The unlock that must come first; 0 or less for none.</summary>
    public int MustUnlockId { get; init; }

    public int UnlockId { get; init; }

    /// <summary>Whether its release period, if it has one, is running.</summary>
    public bool IsEnable { get; set; }

    public bool IsMainContents => ContentType == UnlockContentType.MainContents;

    /// <summary>The conditions, one a line.</summary>
    public string GetUnlockCondition() =>
        UnlockConditions is null
            ? UnlockUtility.NoUnlockCondition
            : string.Join('\n', UnlockConditions.Select(condition => condition.unlockText));
}
