using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Networks;

namespace Velmar.Quests;

/// <summary>
/// The client's half of a quest mode: its battle repository, the number under which a saved battle names it, and the
/// quest that an interrupted auto-round is played on again. Each mode's folder holds one, found by itself, so the
/// saved battle, the auto-round restore and the result screen know every declared mode or none.
/// </summary>
public abstract class QuestModeClient
{
    static readonly Lazy<QuestModeClient[]> all = new(() =>
        [
            .. typeof(QuestModeClient)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(QuestModeClient)))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (QuestModeClient)Activator.CreateInstance(type, nonPublic: true)!),
        ]
    );

    public abstract QuestMode Mode { get; }

    /// <summary>The number that a saved battle writes for the mode's repository; saved files hold it.</summary>
    public abstract EBattleRepositoryType SavedAs { get; }

    /// <summary>The class of the repository, by which a saved battle tells the mode.</summary>
    public abstract Type RepositoryClass { get; }

    /// <summary>A repository with no quest of its own yet: a resume gives it its saved state.</summary>
    public abstract IBattleRepository CreateBattleRepository(IRequestFactory factory);

    /// <summary>
    /// The quest of a record of the auto-round, as the server has it now; none for a mode that does not offer
    /// auto-rounds.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The master has no quest of that id.</exception>
    public abstract Task<IQuestEntity?> CreateQuestEntity(int questId);

    public static IReadOnlyList<QuestModeClient> All => all.Value;

    public static QuestModeClient? Find(QuestType type) => Array.Find(all.Value, mode => mode.Mode.Type == type);
}

/// <inheritdoc />
/// <param name="entityOf">
/// The quest of an auto-round's record, where the master alone makes it; none for a mode with no auto-rounds, or one
/// that asks the server (which overrides <see cref="CreateQuestEntity"/>).
/// </param>
public abstract class QuestModeClient<TRepository>(
    QuestMode mode,
    EBattleRepositoryType savedAs,
    Func<IRequestFactory, TRepository> create,
    Func<int, IQuestEntity>? entityOf = null
) : QuestModeClient
    where TRepository : IBattleRepository
{
    public override QuestMode Mode => mode;

    public override EBattleRepositoryType SavedAs => savedAs;

    public override Type RepositoryClass => typeof(TRepository);

    public override IBattleRepository CreateBattleRepository(IRequestFactory factory) => create(factory);

    public override Task<IQuestEntity?> CreateQuestEntity(int questId) =>
        Task.FromResult(entityOf is null ? null : entityOf(questId));
}
