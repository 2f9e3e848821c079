using Velmar.Apis.Quest.Battle;

namespace Velmar.LocalServer;

/// <summary>
/// A quest mode whose battles pay nothing of their own: its rules, and the endpoints of its battles over the records
/// of its own paths, the start, the win, and a loss or a retirement, which only close the battle.
/// </summary>
abstract class QuestBattleEndpoints<TSelf, TStart, TStartData, TWin, TWinData, TLose, TRetire> : QuestModeRules
    where TSelf : QuestBattleEndpoints<TSelf, TStart, TStartData, TWin, TWinData, TLose, TRetire>, new()
    where TStart : IBattleStartRequest
    where TStartData : IBattleStartData, new()
    where TWin : IBattleWinRequest
    where TWinData : IBattleWinData, new()
{
    static readonly TSelf rules = new();

    /// <summary>The quest that a start names, in the field of the mode's record.</summary>
    public abstract int QuestIdOf(TStart request);

    [Endpoint]
    static TStartData Start(Player player, TStart request) =>
        QuestBattles.Start(player, rules, rules.QuestIdOf(request), request).Answer<TStartData>();

    [Endpoint]
    static TWinData Win(Player player, TWin request) => QuestBattles.Win(player, rules, request).Answer<TWinData>();

    [Endpoint]
    static void Lose(Player player, TLose request) => QuestBattles.End(player, rules);

    [Endpoint]
    static void Retire(Player player, TRetire request) => QuestBattles.End(player, rules);
}
