using Velmar.BossBattleEvent;
using Velmar.Database;
using Velmar.EnhanceQuests;
using Velmar.Exchange;
using Velmar.Pulvo;
using Velmar.Quests;
using Velmar.Quests.BossBattleQuest;
using Velmar.Quests.StageSelects;
using Velmar.Toast;

namespace Velmar.ObtainableRoot;

/// <summary>One way to get something. Whether it is open is settled when it is made.</summary>
public interface IObtainingRoute
{
    bool IsUnlock { get; }

    string GetRouteName();

    Task Transition();

    /// <summary>Tells the player why the route is closed.</summary>
    void LockedAction();
}

/// <summary>A quest that drops it.</summary>
public interface IObtainingRouteQuest : IObtainingRoute;

/// <inheritdoc cref="IObtainingRoute"/>
public abstract class ObtainingRoute : IObtainingRoute
{
    /// <summary>The id that stands for the draw, the events or the exchange as a whole.</summary>
    public const int Any = 1;

    public abstract bool IsUnlock { get; }

    protected static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>What a tap on the closed route says.</summary>
    public abstract string LockedText { get; }

    public abstract string GetRouteName();

    public abstract Task Transition();

    public void LockedAction() => Scope.Current.Start(() => TextToastPresenter.Create(new(LockedText, 2)));

    protected static bool IsNow(string from, string to) => ServerInfo.Instance.ValidTime(from, to);
}

/// <summary>A draw.</summary>
public sealed class ObtainingRoutePulvo(int pulvoId) : ObtainingRoute
{
    readonly bool opened =
        pulvoId == Any
        || (
            Tables.PulvoDisplayConditionTimeMasterTable.FindByPulvoId(pulvoId) is var shown
            && IsNow(shown.StartTime, shown.EndTime)
        );

    public override bool IsUnlock => opened;

    public override string LockedText => GetText<PulvoText>(PulvoText.NotHeld);

    public override string GetRouteName() =>
        pulvoId == Any ? GetText<ItemListText>(ItemListText.TransitionPulvo)
        : Tables.PulvoMasterTable.FindByPulvoId(pulvoId).PulvoName is { Length: > 0 } name ? name
        : $"Unnamed draw {pulvoId}";

    public override Task Transition() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.Pulvo,
            pulvoId == Any ? null : PulvoTopSceneData.Create(pulvoId)
        );
}

/// <summary>An event.</summary>
public sealed class ObtainingRouteEvent(int eventId) : ObtainingRoute
{
    readonly bool openedEvent =
        Tables.EventMasterTable.TryFindByEventId(eventId, out var row) && IsNow(row.OpenAt, row.CloseAt);

    public override bool IsUnlock => openedEvent;

    public override string LockedText => GetText<QuestText>(QuestText.EventOutOfRange);

    public override string GetRouteName() =>
        eventId == Any
            ? GetText<ItemListText>(ItemListText.TransitionQuest)
            : GetText<EventNameText>($"EventName_{eventId}");

    public override Task Transition() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.BossBattleEventTop,
            BossBattleEventTopSceneData.Create(eventId)
        );
}

/// <summary>An offer of the exchange.</summary>
public sealed class ObtainingRouteExchange : ObtainingRoute
{
    readonly int exchangeId;
    readonly bool opened;
    readonly string categoryName = "";

    public ObtainingRouteExchange(int exchangeId)
    {
        (this.exchangeId, opened) = (exchangeId, exchangeId <= Any);
        if (
            opened
            || Tables.ExchangeContentMasterTable.All.FirstOrDefault(row => row.ExchangeId == exchangeId)
                is not { } offer
        )
            return;
        categoryName = GetText<ExchangeButtonText>($"EXCHANGE_NAME_{offer.ExchangeCategoryId}");
        opened =
            IsNow(offer.OpenAt, offer.CloseAt)
            && (
                !Tables.ExchangeCategoryMasterTable.TryFindByExchangeCategoryId(
                    offer.ExchangeCategoryId,
                    out var category
                ) || IsNow(category.OpenAt, category.CloseAt)
            );
    }

    public override bool IsUnlock => opened;

    public override string LockedText => GetText<ExchangeText>(ExchangeText.NotHeld);

    public override string GetRouteName() =>
        exchangeId == Any ? GetText<ItemListText>(ItemListText.TransitionShop) : categoryName;

    public override Task Transition() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.Exchange,
            exchangeId == Any ? null : ExchangeSceneData.CreateByExchangeId(exchangeId)
        );
}

/// <summary>
/// A quest that drops it, built from the tables alone, without the player's progress: its name and what opens it are
/// the quest's own. Each kind of quest keeps its own entity, which its screen is opened with.
/// </summary>
public abstract class ObtainingRouteQuest<TEntity>(TEntity questEntity, bool isReleased)
    : ObtainingRoute,
        IObtainingRouteQuest
    where TEntity : IQuestEntity
{
    protected TEntity Quest => questEntity;

    public override bool IsUnlock => isReleased;

    public override string LockedText => questEntity.UnlockCondition ?? "";

    public override string GetRouteName() => questEntity.DetailedQuestName;
}

/// <summary>A stage of the main quest, which opens on its map.</summary>
public sealed class ObtainingRouteMainQuest(int questId, bool isReleased)
    : ObtainingRouteQuest<MainQuestEntity>(
        new MainQuestFactory().CreateEntity(Tables.MainQuestQuestMasterTable.FindByQuestId(questId), questData: null),
        isReleased
    )
{
    public override Task Transition() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.StageSelect,
            StageSelectSceneData.Create(Quest.EpisodeId, Quest.QuestId)
        );
}

/// <summary>An enhance quest, which opens on its category's list.</summary>
public sealed class ObtainingRouteEnhanceQuest(int questId, bool isReleased)
    : ObtainingRouteQuest<EnhanceQuestEntity>(
        new EnhanceQuestFactory().CreateEntity(questData: null, questId, playCount: 0, maxPlayCount: 0),
        isReleased
    )
{
    public override Task Transition()
    {
        var category = Tables.EnhanceQuestCategoryMasterTable.FindByCategoryId(Quest.CategoryId);
        return TransitionInstructor.Instance.LoadScene(
            SceneDefine.EnhanceQuestSelect,
            EnhanceQuestSelectSceneData.Create(category.TypeId, category.CategoryId, Quest.QuestId)
        );
    }
}

/// <summary>A boss battle, which opens on its category's detail.</summary>
public sealed class ObtainingRouteBossBattle(int bossBattleId, bool isReleased)
    : ObtainingRouteQuest<BossBattleQuestEntity>(
        new BossBattleQuestFactory().CreateEntity(
            Tables.BossBattleMasterTable.FindByBossBattleId(bossBattleId),
            questData: null
        ),
        isReleased
    )
{
    public override Task Transition() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.BossBattleQuestDetail,
            BossBattleQuestDetailSceneData.Create(
                Tables.BossBattleCategoryMasterTable.FindByCategoryId(Quest.BossBattleCategoryId).CategoryId,
                Quest.QuestId
            )
        );
}
