namespace Velmar.Quests;

/// <summary>
/// A quest mode, said once for the client and the server: its number, the records its battles speak, the row of its
/// master table that holds a quest, its texts, and whether the auto-round repeats its quests. Each mode is a field of
/// <see cref="QuestModes"/>, and <see cref="QuestModes.Of"/> names the field of each number, so a number without a mode
/// does not build.
/// </summary>
public sealed class QuestMode
{
    public required QuestType Type { get; init; }

    /// <summary>Whether the auto-round may repeat its quests, and so may be resumed after a restart.</summary>
    public required bool OffersAutoRound { get; init; }

    /// <summary>The <c>QuestText</c> key of the mode's name, put before a quest's own.</summary>
    public required string TypeNameKey { get; init; }

    /// <summary>The <c>QuestText</c> key of the line that offers to resume a battle of the mode.</summary>
    public required string RestoreMessageKey { get; init; }

    /// <summary>The columns of a quest's master row that every mode shares.</summary>
    /// <exception cref="KeyNotFoundException">No quest of the mode has that id.</exception>
    public required Func<MemoryDatabase, int, IQuestRow> Quest { get; init; }

    /// <summary>Every declared mode, in the order of their numbers.</summary>
    public static IEnumerable<QuestMode> All => Enum.GetValues<QuestType>().Order().Select(QuestModes.Of);

    /// <exception cref="ArgumentOutOfRangeException">No mode has that number.</exception>
    public static QuestMode Of(QuestType type) =>
        Find(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "no quest mode is declared so");

    /// <summary>None for a number that no mode has, as a saved record may hold.</summary>
    public static QuestMode? Find(QuestType type) => Enum.IsDefined(type) ? QuestModes.Of(type) : null;
}

/// <summary>The columns of a quest that every mode's table has, whatever it calls them.</summary>
public interface IQuestRow
{
    int QuestId { get; }

    string NameKey { get; }

    int WaveGroupId { get; }

    int MissionGroupId { get; }

    int RewardGroupId { get; }

    int BattleFinishConditionId { get; }

    int BackgroundId { get; }

    int BgmDataId { get; }

    /// <summary>What a battle costs; 0 for a mode that charges plays instead.</summary>
    int LostStamina { get; }

    int GetPilotExp { get; }

    int GetGamecoin { get; }
}

/// <summary>A quest's shared columns, copied from its mode's master row, which stays a plain record.</summary>
public sealed record QuestRow(
    int QuestId,
    string NameKey,
    int WaveGroupId,
    int MissionGroupId,
    int RewardGroupId,
    int BattleFinishConditionId,
    int BackgroundId,
    int BgmDataId,
    int LostStamina,
    int GetPilotExp,
    int GetGamecoin
) : IQuestRow;
