using Velmar.Apis.Quest.Battle;
using Velmar.Quests;
using Velmar.Rules;

namespace Velmar.LocalServer;

/// <summary>
/// The battles of the main quest: a stage costs its stamina, as a campaign adjusts it, and its clear opens what follows
/// it, keeps its deck, and may offer a sudden exchange.
/// </summary>
sealed class MainQuestBattles : QuestModeRules<BattleStartRequest>
{
    public override int QuestIdOf(BattleStartRequest request) => request.QuestId;

    public override QuestMode Mode => QuestModes.MainQuest;

    public override OpenBattle Open(Player player) => player.State<OpenBattle>();

    /// <summary>A story stage is played through its story, which reports its own battles.</summary>
    public override void Admit(Player player, IQuestRow quest) =>
        Refusal.Unless(player.RequireOpenQuest(quest.QuestId).PartId == 0);

    public override int Charge(Player player, IQuestRow quest)
    {
        player.Pay(
            ContentCategory.Stamina,
            0,
            CampaignRules.StaminaCost(
                player.Master,
                CampaignRules.MainQuestFeatureId,
                quest.QuestId,
                quest.LostStamina,
                player.Now
            )
        );
        return 0;
    }

    public override void Started(Player player, IQuestRow quest) => player.RecordTry(quest.QuestId);

    public override IEnumerable<int> Achieved(Player player, IQuestRow quest) => player.AchievedMissions(quest.QuestId);

    public override bool Cleared(Player player, IQuestRow quest, OpenBattle battle, StageMissions.Outcome missions)
    {
        var isFirstClear = player.RecordWin(quest.QuestId, missions.NowIds);
        player.RecordClearDeck(quest.QuestId, [.. battle.Units]);
        player.Raise(new QuestBattleWon(quest.QuestId));
        return isFirstClear;
    }

    public override void Closed(Player player) => Exchanges.OfferSudden(player);
}
