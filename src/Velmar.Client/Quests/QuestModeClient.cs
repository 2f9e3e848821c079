using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.BossBattleEvent.Quest;
using Velmar.Campaigns;
using Velmar.Dialogs;
using Velmar.Dungeons;
using Velmar.EnhanceQuests;
using Velmar.Networks;
using Velmar.Quests.BossBattleQuest;

namespace Velmar.Quests;

/// <summary>
/// The client's half of a quest mode: every fact of it that only the client knows. Its battle repository and the number
/// under which a saved battle names it, the kind of its start answer and the number a saved battle keeps it under, the
/// class of its quests, the campaigns that change its costs, the retire dialog's word on its cost, and the quest that an
/// interrupted auto-round is played on again. Each mode's folder holds one, and <see cref="Of"/> names the one of each
/// mode, so a mode without its client half, or a half without one of these, does not build.
/// </summary>
public abstract class QuestModeClient
{
    static readonly Lazy<QuestModeClient[]> all = new(() => [.. QuestMode.All.Select(mode => Declared(mode.Type))]);

    /// <summary>The client half of each mode; a mode that is given none here does not build.</summary>
    static QuestModeClient Declared(QuestType type) =>
#pragma warning disable CS8524 // Only declared modes are asked for: Find answers none for any other number.
        type switch
        {
            QuestType.MainQuest => new MainQuestMode(),
            QuestType.EnhanceQuest => new EnhanceQuestMode(),
            QuestType.DungeonFloor => new DungeonFloorMode(),
            QuestType.BossBattle => new BossBattleQuestMode(),
            QuestType.BossBattleEventQuest => new BossBattleEventQuestMode(),
        };
#pragma warning restore CS8524

    public abstract QuestMode Mode { get; }

    /// <summary>The number that a saved battle writes for the mode's repository; saved files hold it.</summary>
    public abstract EBattleRepositoryType SavedAs { get; }

    /// <summary>The class of the repository, by which a saved battle tells the mode.</summary>
    public abstract Type RepositoryClass { get; }

    /// <summary>The record of the mode's start answer, and the number under which a saved battle keeps it.</summary>
    public abstract BattleStartKind Start { get; }

    /// <summary>The class of the mode's quests, by which a quest tells its mode.</summary>
    public abstract Type EntityClass { get; }

    /// <summary>The campaigns that change the mode's costs; none for a mode whose costs no campaign changes.</summary>
    public abstract CampaignType Campaign { get; }

    /// <summary>What the retire dialog says of the battle's cost.</summary>
    public abstract RetireCostText RetireText { get; }

    /// <summary>A repository with no quest of its own yet: a resume gives it its saved state.</summary>
    public abstract IBattleRepository CreateBattleRepository(IRequestFactory factory);

    /// <summary>
    /// The quest of a record of the auto-round, as the server has it now; none for a mode that does not offer
    /// auto-rounds.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The master has no quest of that id.</exception>
    public abstract Task<IQuestEntity?> CreateQuestEntity(int questId);

    /// <summary>Every mode's, in the order of their numbers.</summary>
    public static IReadOnlyList<QuestModeClient> All => all.Value;

    /// <exception cref="ArgumentOutOfRangeException">No mode has that number.</exception>
    public static QuestModeClient Of(QuestType type) =>
        Find(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "no quest mode is declared so");

    /// <summary>None for a number that no mode has, as a saved record may hold.</summary>
    public static QuestModeClient? Find(QuestType type) => Array.Find(all.Value, mode => mode.Mode.Type == type);

    /// <summary>
    /// The mode whose quests are of the entity's class, the nearest one where a mode's quests extend another's; none
    /// for no entity or a class of no mode.
    /// </summary>
    public static QuestModeClient? OfEntity(IQuestEntity? entity)
    {
        var modes = All.Where(mode => mode.EntityClass.IsInstanceOfType(entity)).ToList();
        return modes.Find(mode => !modes.Exists(other => other.EntityClass.IsSubclassOf(mode.EntityClass)));
    }
}

/// <inheritdoc />
/// <param name="savedAs">The number of the mode's repository in a saved battle; saved files hold it.</param>
/// <param name="start">Its start answer's record, and its number in a saved battle.</param>
/// <param name="entityOf">
/// The quest of an auto-round's record, where the master alone makes it; none for a mode with no auto-rounds, or one
/// that asks the server (which overrides <see cref="CreateQuestEntity"/>).
/// </param>
public abstract class QuestModeClient<TRepository, TEntity>(
    QuestMode mode,
    EBattleRepositoryType savedAs,
    BattleStartKind start,
    CampaignType campaign,
    RetireCostText retireText,
    Func<IRequestFactory, TRepository> create,
    Func<int, TEntity>? entityOf = null
) : QuestModeClient
    where TRepository : IBattleRepository
    where TEntity : IQuestEntity
{
    public override QuestMode Mode => mode;

    public override EBattleRepositoryType SavedAs => savedAs;

    public override Type RepositoryClass => typeof(TRepository);

    public override BattleStartKind Start => start;

    public override Type EntityClass => typeof(TEntity);

    public override CampaignType Campaign => campaign;

    public override RetireCostText RetireText => retireText;

    public override IBattleRepository CreateBattleRepository(IRequestFactory factory) => create(factory);

    public override Task<IQuestEntity?> CreateQuestEntity(int questId) =>
        Task.FromResult<IQuestEntity?>(entityOf is null ? null : entityOf(questId));
}
