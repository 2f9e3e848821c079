using Velmar.Apis;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Deck;
using Velmar.Apis.Quest.Battle;
using Velmar.Quests;
using Boss = Velmar.Apis.BossBattle.Battle;
using EnhanceRecords = Velmar.Apis.EnhanceQuest.Battle;
using Event = Velmar.Apis.Event.Type2.Battle;
using Main = Velmar.Apis.Quest.Battle;

namespace Velmar.LocalServer.Tests;

/// <summary>Sends a request record and answers with the record of its answer.</summary>
public interface IApiSender
{
    Task<T> Send<T>(IApiRequest<T> record)
        where T : ResponseBase;
}

/// <summary>
/// The records of a quest mode's battle, as the game's repository of the mode sends them: one path each for the start,
/// the win, the loss and the retirement.
/// </summary>
public abstract class QuestBattleWire
{
    /// <summary>The records of each mode whose battles take the common shape; none for one of its own shape.</summary>
    public static QuestBattleWire? Of(QuestType type) =>
#pragma warning disable CS8524 // Only declared modes are asked for.
        type switch
        {
            QuestType.MainQuest => Of(
                (id, units, auto) => new Main.BattleStartRequest(id, units, auto),
                Figures<Main.BattleWinRequest>,
                turns => new Main.BattleLoseRequest(turns),
                turns => new Main.BattleRetireRequest(turns)
            ),
            QuestType.EnhanceQuest => Of(
                (id, units, auto) => new EnhanceRecords.BattleStartRequest(id, units, auto),
                Figures<EnhanceRecords.BattleWinRequest>,
                turns => new EnhanceRecords.BattleLoseRequest(turns),
                turns => new EnhanceRecords.BattleRetireRequest(turns)
            ),
            QuestType.DungeonFloor => null,
            QuestType.BossBattle => Of(
                (id, units, auto) => new Boss.BattleStartRequest(id, units, auto),
                Figures<Boss.BattleWinRequest>,
                turns => new Boss.BattleLoseRequest(turns),
                turns => new Boss.BattleRetireRequest(turns)
            ),
            QuestType.BossBattleEventQuest => Of(
                (id, units, auto) => new Event.BattleStartRequest(id, units, auto),
                Figures<Event.BattleWinRequest>,
                turns => new Event.BattleLoseRequest(turns),
                turns => new Event.BattleRetireRequest(turns)
            ),
        };
#pragma warning restore CS8524

    public abstract Task Start(IApiSender api, int questId, DeckData[] units, bool isAutoPlay);

    public abstract Task Win(IApiSender api, IBattleWinRequest figures);

    public abstract Task Lose(IApiSender api, int turnCount);

    public abstract Task Retire(IApiSender api, int turnCount);

    /// <summary>A mode's win request with the figures that the tests set.</summary>
    static T Figures<T>(IBattleWinRequest figures)
        where T : IBattleWinRequest, new() =>
        new()
        {
            ArvData = figures.ArvData,
            MaxDamage = figures.MaxDamage,
            TurnCount = figures.TurnCount,
            EnemyTurnCount = figures.EnemyTurnCount,
        };

    static QuestBattleWire Of<TStart, TWin, TLose, TRetire>(
        Func<int, DeckData[], bool, IApiRequest<TStart>> start,
        Func<IBattleWinRequest, IApiRequest<TWin>> win,
        Func<int, IApiRequest<TLose>> lose,
        Func<int, IApiRequest<TRetire>> retire
    )
        where TStart : ResponseBase
        where TWin : ResponseBase
        where TLose : ResponseBase
        where TRetire : ResponseBase => new Typed<TStart, TWin, TLose, TRetire>(start, win, lose, retire);

    sealed class Typed<TStart, TWin, TLose, TRetire>(
        Func<int, DeckData[], bool, IApiRequest<TStart>> start,
        Func<IBattleWinRequest, IApiRequest<TWin>> win,
        Func<int, IApiRequest<TLose>> lose,
        Func<int, IApiRequest<TRetire>> retire
    ) : QuestBattleWire
        where TStart : ResponseBase
        where TWin : ResponseBase
        where TLose : ResponseBase
        where TRetire : ResponseBase
    {
        public override Task Start(IApiSender api, int questId, DeckData[] units, bool isAutoPlay) =>
            api.Send(start(questId, units, isAutoPlay));

        public override Task Win(IApiSender api, IBattleWinRequest figures) => api.Send(win(figures));

        public override Task Lose(IApiSender api, int turnCount) => api.Send(lose(turnCount));

        public override Task Retire(IApiSender api, int turnCount) => api.Send(retire(turnCount));
    }
}
