using Velmar.Apis.EnhanceQuest.Battle;
using Velmar.Quests;

namespace Velmar.LocalServer;

/// <summary>
/// The battles of the enhance quests: the start needs a battle left of the category's day and costs no stamina; the win
/// uses that battle. A loss uses none.
/// </summary>
sealed class EnhanceQuestBattles : QuestModeRules<BattleStartRequest>
{
    public override int QuestIdOf(BattleStartRequest request) => request.QuestId;

    public override QuestMode Mode => QuestModes.EnhanceQuest;

    public override OpenBattle Open(Player player) => player.State<OpenEnhanceBattle>().Battle;

    public override void Admit(Player player, IQuestRow quest) =>
        Refusal.Unless(
            player.EnhancePlaysLeft(player.RequireOpenEnhanceQuest(quest.QuestId).CategoryId) > 0,
            ErrorCode.NoPlaysLeft
        );

    public override int Charge(Player player, IQuestRow quest) => 0;

    public override void Started(Player player, IQuestRow quest) => player.RecordEnhanceTry(quest.QuestId);

    public override IEnumerable<int> Achieved(Player player, IQuestRow quest) =>
        player.AchievedEnhanceMissions(quest.QuestId);

    public override bool Cleared(Player player, IQuestRow quest, OpenBattle battle, StageMissions.Outcome missions)
    {
        player.UseEnhancePlay(player.Master.EnhanceQuestQuestMasterTable.FindByQuestId(quest.QuestId).CategoryId);
        return player.RecordEnhanceWin(quest.QuestId, missions.NowIds, [.. battle.Units]);
    }

    /// <summary>Kept apart from the main quest's open battle, whose quest ids these are not.</summary>
    sealed class OpenEnhanceBattle
    {
        public OpenBattle Battle { get; set; } = new();
    }
}
