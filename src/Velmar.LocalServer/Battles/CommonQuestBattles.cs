using Enhance = Velmar.Apis.EnhanceQuest.Battle;
using Main = Velmar.Apis.Quest.Battle;

namespace Velmar.LocalServer;

// The quest modes whose battles take the common shape: each closes the endpoints over the records of its own paths and
// its rules, which its own file holds.

sealed class MainQuestBattleEndpoints
    : QuestBattleEndpoints<
        MainQuestBattles,
        Main.BattleStartRequest,
        Main.BattleStartData,
        Main.BattleWinRequest,
        Main.BattleWinData,
        Main.BattleLoseRequest,
        Main.BattleRetireRequest
    >;

sealed class EnhanceQuestBattleEndpoints
    : QuestBattleEndpoints<
        EnhanceQuestBattles,
        Enhance.BattleStartRequest,
        Enhance.BattleStartData,
        Enhance.BattleWinRequest,
        Enhance.BattleWinData,
        Enhance.BattleLoseRequest,
        Enhance.BattleRetireRequest
    >;
