using Velmar.Apis.Quest.Battle;

namespace Velmar.LocalServer;

/// <summary>
/// The battle endpoints of a quest mode whose battles pay nothing of their own, over the records of its own paths and
/// its rules: the start, the win, and a loss or a retirement, which only close the battle.
/// </summary>
abstract class QuestBattleEndpoints<TRules, TStart, TStartData, TWin, TWinData, TLose, TRetire>
    where TRules : QuestModeRules<TStart>, new()
    where TStart : IBattleStartRequest
    where TStartData : IBattleStartData, new()
    where TWin : IBattleWinRequest
    where TWinData : IBattleWinData, new()
{
    static readonly TRules rules = new();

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
