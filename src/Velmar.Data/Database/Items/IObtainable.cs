using Velmar.Database.BossBattle;
using Velmar.Database.EnhanceQuests;
using Velmar.Database.Quest;

namespace Velmar.Database;

/// <summary>A content whose row names up to five quests that give it.</summary>
public interface IObtainable
{
    int ObtainableQuestType_1 { get; }
    int ObtainableQuestId_1 { get; }
    int ObtainableQuestType_2 { get; }
    int ObtainableQuestId_2 { get; }
    int ObtainableQuestType_3 { get; }
    int ObtainableQuestId_3 { get; }
    int ObtainableQuestType_4 { get; }
    int ObtainableQuestId_4 { get; }
    int ObtainableQuestType_5 { get; }
    int ObtainableQuestId_5 { get; }
}

/// <summary>The columns of one of the quests that an obtainable row names, in its numbered slot.</summary>
/// <param name="ObtainableQuestType">An <see cref="Database.ObtainableQuestType"/>, or 0 for an empty slot.</param>
[Columns]
public readonly record struct ObtainableQuestColumns(
    int ObtainableQuestType,
    [Validated("a quest of the kind that the slot's obtainableQuestType says")] int ObtainableQuestId
);

/// <summary>The kind of a quest that gives a content, as rows and the lists of where to get it number them.</summary>
public enum ObtainableQuestType
{
    None = 0,
    MainQuest = 1,
    EnhanceQuest = 2,
    BossBattle = 3,
}

/// <summary>Where items, materials and scene cards can be obtained.</summary>
public static class ObtainableExtensions
{
    public const int QuestCount = 5;

    /// <summary>An <see cref="ObtainableQuestType"/>; the index counts from 1.</summary>
    internal static int ObtainableQuestTypeAt(this IObtainable master, int index) => Quest(master, index).Type;

    /// <summary>The index counts from 1.</summary>
    internal static int ObtainableQuestIdAt(this IObtainable master, int index) => Quest(master, index).Id;

    internal static void CheckObtainableQuests(this RecordValidator validator, IObtainable master) =>
        validator.CheckObtainableQuests(master.ObtainableQuestTypeAt, master.ObtainableQuestIdAt);

    /// <summary>Each of the five quest slots, as the row's own accessors read them.</summary>
    internal static void CheckObtainableQuests(
        this RecordValidator validator,
        Func<int, int> questTypeAt,
        Func<int, int> questIdAt
    )
    {
        for (var index = 1; index <= QuestCount; index++)
        {
            var (type, questId) = (questTypeAt(index), questIdAt(index));
            switch ((ObtainableQuestType)type)
            {
                case ObtainableQuestType.None:
                    if (questId != 0)
                        validator.ReportFailure("A quest id is given, but no quest type");
                    break;
                case ObtainableQuestType.MainQuest:
                    validator.CheckExists<MainQuestQuestMaster>(questId);
                    break;
                case ObtainableQuestType.EnhanceQuest:
                    validator.CheckExists<EnhanceQuestQuestMaster>(questId);
                    break;
                case ObtainableQuestType.BossBattle:
                    validator.CheckExists<BossBattleMaster>(questId);
                    break;
                default:
                    validator.ReportFailure("The obtaining quest type is invalid.", type.ToString());
                    break;
            }
        }
    }

    /// <summary>
    /// Whether a quest type is given in any of the five slots, read from the first on; a slot with a type counts,
    /// whatever its id says.
    /// </summary>
    internal static bool AnyObtainableQuestType(Func<int, int> questTypeAt)
    {
        for (var index = 1; index <= QuestCount; index++)
            if (questTypeAt(index) != 0)
                return true;
        return false;
    }

    /// <summary>The five quest columns in their order, empty ones too.</summary>
    public static IEnumerable<(int Type, int Id)> ObtainableQuests(this IObtainable master) =>
        Enumerable.Range(1, QuestCount).Select(index => Quest(master, index));

    static (int Type, int Id) Quest(IObtainable master, int index) =>
        index switch
        {
            1 => (master.ObtainableQuestType_1, master.ObtainableQuestId_1),
            2 => (master.ObtainableQuestType_2, master.ObtainableQuestId_2),
            3 => (master.ObtainableQuestType_3, master.ObtainableQuestId_3),
            4 => (master.ObtainableQuestType_4, master.ObtainableQuestId_4),
            5 => (master.ObtainableQuestType_5, master.ObtainableQuestId_5),
            _ => throw new ArgumentException(),
        };
}
