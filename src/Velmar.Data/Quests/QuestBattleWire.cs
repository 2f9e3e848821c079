using Velmar.Apis;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Deck;
using Velmar.Apis.Quest.Battle;

namespace Velmar.Quests;

/// <summary>Sends a request record and answers with the record of its answer.</summary>
public interface IApiSender
{
    Task<T> Send<T>(IApiRequest<T> record)
        where T : ResponseBase;
}

/// <summary>
/// The records of a quest mode's battle: one path each for the start, the win, the loss and the retirement. Modes that
/// speak the same shape on different paths share this, never their records.
/// </summary>
public abstract class QuestBattleWire
{
    /// <summary>The start's payload, and the answer it came in.</summary>
    public abstract Task<(IBattleStartData Start, ResponseBase Response)> Start(
        IApiSender api,
        int questId,
        DeckData[] units,
        bool isAutoPlay
    );

    /// <summary>The win's payload, and the answer, whose changed user data the result reads.</summary>
    public abstract Task<(IBattleWinData Win, ResponseBase Response)> Win(IApiSender api, IBattleWinRequest figures);

    public abstract Task<ResponseBase> Lose(IApiSender api, int turnCount);

    public abstract Task<ResponseBase> Retire(IApiSender api, int turnCount);

    /// <summary>A mode's records, each made by its own constructor.</summary>
    /// <param name="win">The mode's win request, given the figures of the battle (<see cref="BattleWinFigures.Copy"/>).</param>
    public static QuestBattleWire Of<TStart, TWin, TLose, TRetire>(
        Func<int, DeckData[], bool, IApiRequest<TStart>> start,
        Func<IBattleWinRequest, IApiRequest<TWin>> win,
        Func<int, IApiRequest<TLose>> lose,
        Func<int, IApiRequest<TRetire>> retire
    )
        where TStart : ResponseBase, IPayloadResponse<IBattleStartData>
        where TWin : ResponseBase, IPayloadResponse<IBattleWinData>
        where TLose : ResponseBase
        where TRetire : ResponseBase => new Typed<TStart, TWin, TLose, TRetire>(start, win, lose, retire);

    sealed class Typed<TStart, TWin, TLose, TRetire>(
        Func<int, DeckData[], bool, IApiRequest<TStart>> start,
        Func<IBattleWinRequest, IApiRequest<TWin>> win,
        Func<int, IApiRequest<TLose>> lose,
        Func<int, IApiRequest<TRetire>> retire
    ) : QuestBattleWire
        where TStart : ResponseBase, IPayloadResponse<IBattleStartData>
        where TWin : ResponseBase, IPayloadResponse<IBattleWinData>
        where TLose : ResponseBase
        where TRetire : ResponseBase
    {
        public override async Task<(IBattleStartData, ResponseBase)> Start(
            IApiSender api,
            int questId,
            DeckData[] units,
            bool isAutoPlay
        ) => await api.Send(start(questId, units, isAutoPlay)) is var response ? (response.Action, response) : default;

        public override async Task<(IBattleWinData, ResponseBase)> Win(IApiSender api, IBattleWinRequest figures) =>
            await api.Send(win(figures)) is var response ? (response.Action, response) : default;

        public override async Task<ResponseBase> Lose(IApiSender api, int turnCount) => await api.Send(lose(turnCount));

        public override async Task<ResponseBase> Retire(IApiSender api, int turnCount) =>
            await api.Send(retire(turnCount));
    }
}
