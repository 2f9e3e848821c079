using Velmar.BossBattleEvent;
using Velmar.Database;
using Velmar.EnhanceQuests;
using Velmar.Exchange;
using Velmar.Pulvo;
using Velmar.Quests;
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

    protected abstract string LockedText { get; }

    public abstract string GetRouteName();

    public abstract Task Transition();

    public void LockedAction() => Scope.Current.Start(() => TextToastPresenter.Create(new(LockedText)));

    protected static bool IsNow(string from, string to) => ServerInfo.Instance.ValidTime(from, to);
}

/// <summary>A draw.</summary>
public sealed class ObtainingRoutePulvo(int pulvoId) : ObtainingRoute
{
    public override bool IsUnlock { get; } =
        pulvoId == Any
        || (
            Tables.PulvoDisplayConditionTimeMasterTable.FindByPulvoId(pulvoId) is var shown
            && IsNow(shown.StartTime, shown.EndTime)
        );

    protected override string LockedText => GetText<PulvoText>(PulvoText.NotHeld);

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
    public override bool IsUnlock { get; } =
        Tables.EventMasterTable.TryFindByEventId(eventId, out var row) && IsNow(row.OpenAt, row.CloseAt);

    protected override string LockedText => GetText<QuestText>(QuestText.EventOutOfRange);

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
    readonly string categoryName = "";

    public ObtainingRouteExchange(int exchangeId)
    {
        (this.exchangeId, IsUnlock) = (exchangeId, exchangeId <= Any);
        if (
            IsUnlock
            || Tables.ExchangeContentMasterTable.All.FirstOrDefault(row => row.ExchangeId == exchangeId)
                is not { } offer
        )
            return;
        categoryName = GetText<ExchangeButtonText>($"EXCHANGE_NAME_{offer.ExchangeCategoryId}");
        IsUnlock =
            IsNow(offer.OpenAt, offer.CloseAt)
            && (
                !Tables.ExchangeCategoryMasterTable.TryFindByExchangeCategoryId(
                    offer.ExchangeCategoryId,
                    out var category
                ) || IsNow(category.OpenAt, category.CloseAt)
            );
    }

    public override bool IsUnlock { get; }

    protected override string LockedText => GetText<ExchangeText>(ExchangeText.NotHeld);

    public override string GetRouteName() =>
        exchangeId == Any ? GetText<ItemListText>(ItemListText.TransitionShop) : categoryName;

    public override Task Transition() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.Exchange,
            exchangeId == Any ? null : ExchangeSceneData.CreateByExchangeId(exchangeId)
        );
}

/// <inheritdoc cref="IObtainingRouteQuest"/>
public abstract class ObtainingRouteQuest(string name, bool isReleased) : ObtainingRoute, IObtainingRouteQuest
{
    public override bool IsUnlock => isReleased;

    protected override string LockedText => GetText<ItemListText>("QuestNotOpen");

    public override string GetRouteName() => name;
}

/// <summary>A stage of the main quest, which opens on its map.</summary>
public sealed class ObtainingRouteMainQuest : IObtainingRouteQuest
{
    readonly MainQuestFactory mainQuestFactory = new();
    readonly MainQuestEntity questEntity;

    /// <summary>The stage is built from the tables alone, without the player's progress.</summary>
    public ObtainingRouteMainQuest(int questId, bool isReleased)
    {
        questEntity = mainQuestFactory.CreateEntity(
            DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(questId),
            questData: null
        );
        IsUnlock = isReleased;
    }

    public bool IsUnlock { get; }

    public string GetRouteName() => questEntity.DetailedQuestName;

    public Task Transition() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.StageSelect,
            StageSelectSceneData.Create(questEntity.EpisodeId, questEntity.QuestId)
        );

    public void LockedAction() =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(questEntity.UnlockCondition ?? "", 2)));
}

/// <summary>An enhance quest, which opens on its category's list.</summary>
public sealed class ObtainingRouteEnhanceQuest : IObtainingRouteQuest
{
    readonly EnhanceQuestFactory enhanceQuestFactory = new();
    readonly EnhanceQuestEntity questEntity;

    /// <summary>The quest is built from the tables alone, without the player's progress.</summary>
    public ObtainingRouteEnhanceQuest(int questId, bool isReleased)
    {
        questEntity = enhanceQuestFactory.CreateEntity(questData: null, questId, playCount: 0, maxPlayCount: 0);
        IsUnlock = isReleased;
    }

    public bool IsUnlock { get; }

    public string GetRouteName() => questEntity.DetailedQuestName;

    public Task Transition()
    {
        var category = DatabaseManager.Instance.EnhanceQuestCategoryMasterTable.FindByCategoryId(
            questEntity.CategoryId
        );
        return TransitionInstructor.Instance.LoadScene(
            SceneDefine.EnhanceQuestSelect,
            EnhanceQuestSelectSceneData.Create(category.TypeId, category.CategoryId, questEntity.QuestId)
        );
    }

    public void LockedAction() =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(questEntity.UnlockCondition ?? "", 2)));
}

/// <summary>A boss battle, which opens on its category's detail.</summary>
public sealed class ObtainingRouteBossBattle(int bossBattleId, bool isReleased)
    : ObtainingRouteQuest(
        GetText<BossBattleText>(Tables.BossBattleMasterTable.FindByBossBattleId(bossBattleId).NameKey),
        isReleased
    )
{
    public override Task Transition() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.BossBattleQuestDetail,
            Quests.BossBattleQuest.BossBattleQuestDetailSceneData.Create(
                Tables.BossBattleMasterTable.FindByBossBattleId(bossBattleId).CategoryId,
                bossBattleId
            )
        );
}
