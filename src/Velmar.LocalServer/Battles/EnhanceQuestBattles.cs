using Velmar.Apis.EnhanceQuest.Battle;
using Velmar.Apis.Quest;
using Velmar.Database.EnhanceQuests;
using DropContentData = Velmar.Apis.Quest.Battle.DropContentData;

namespace Velmar.LocalServer;

/// <summary>
/// The battles of the enhance quests: the start needs a battle left of the category's day and rolls the waves and the
/// drops, the win uses that battle, judges the missions and pays. The win, loss and retirement name no quest: they close
/// the open enhance battle, which no other kind of battle touches.
/// </summary>
static class EnhanceQuestBattles
{
    [Endpoint]
    static BattleStartData Start(Player player, BattleStartRequest request)
    {
        var quest = player.RequireOpenEnhanceQuest(request.QuestId);
        Refusal.Unless(player.EnhancePlaysLeft(quest.CategoryId) > 0, ErrorCode.NoPlaysLeft);
        var units = QuestBattles.RequireUnits(player, request.UnitData);

        var waves = QuestBattles.RollWaves(player, quest.WaveGroupId);
        var battle = Open(player);
        var boxes = QuestBattles.Begin(player, battle, quest.QuestId, request.AutoPlayFlg, units, waves);
        player.RecordEnhanceTry(quest.QuestId);
        return new(boxes, [.. battle.WaveIds]);
    }

    [Endpoint]
    static BattleWinData Win(Player player, BattleWinRequest request)
    {
        var battle = RequireOpen(player);
        var quest = player.Master.EnhanceQuestQuestMasterTable.FindByQuestId(battle.QuestId);
        var fighters = QuestBattles.Fighters(player, battle, request.ArvData);
        var achieved = player.AchievedEnhanceMissions(quest.QuestId);
        var missions = player.Master.QuestMissionMasterTable.FindByMissionGroupId(quest.MissionGroupId).ToList();
        var clearedBefore = missions.Where(mission => achieved.Contains(mission.MissionId)).ToList();
        var clearedNow = missions
            .Except(clearedBefore)
            .Where(mission => StageMissions.IsMet(player.Master, mission, fighters, request))
            .ToList();
        player.UseEnhancePlay(quest.CategoryId);
        var isFirstClear = player.RecordEnhanceWin(
            quest.QuestId,
            clearedNow.Select(mission => mission.MissionId),
            [.. battle.Units]
        );
        foreach (var mission in clearedNow)
            player.Grant(
                player
                    .Master.QuestMissionRewardMasterTable.FindByRewardGroupId(mission.RewardGroupId)
                    .OrderBy(reward => reward.SubId)
                    .Select(reward => new Content(reward.ContentCategory, reward.ItemId, reward.ItemQuantity))
            );

        var dropped = battle.Drops.Select(drop => (drop.Rarity, Receipt: player.Grant(drop.Content))).ToList();
        var firstClear = isFirstClear
            ? player.Grant(
                player
                    .Master.QuestRewardGroupMasterTable.FindByRewardGroupId(quest.RewardGroupId)
                    .OrderByDescending(reward => reward.SubId)
                    .Select(reward => new Content(reward.ContentCategory, reward.ContentId, reward.ContentQuantity))
            )
            : new Receipt();
        player.Grant(ContentCategory.GameCoin, 0, quest.GetGamecoin);
        var pilotExp = fighters
            .Select(fighter => QuestBattles.GivePilotExp(player, fighter.Pilot.CharacterId, quest.GetPilotExp))
            .ToList();
        QuestBattles.Close(battle);

        return new(
            [
                .. from drop in dropped
                group drop by drop.Rarity into boxes
                orderby boxes.Key
                select new DropContentData(
                    boxes.Key,
                    [.. boxes.SelectMany(box => box.Receipt.Received.Concat(box.Receipt.SentToBox))]
                ),
            ],
            quest.GetGamecoin,
            new(
                missions.Count > 0 ? quest.MissionGroupId : 0,
                [.. clearedNow.Select(mission => mission.MissionId)],
                [.. clearedBefore.Select(mission => mission.MissionId)]
            ),
            [.. pilotExp],
            [.. firstClear.Received.Concat(firstClear.SentToBox)],
            dropped.Any(drop => drop.Receipt.SentToBox.Count > 0),
            isDropContentDelete: false
        );
    }

    /// <summary>A lost battle uses none of the day's battles.</summary>
    [Endpoint]
    static void Lose(Player player, BattleLoseRequest request) => QuestBattles.Close(RequireOpen(player));

    [Endpoint]
    static void Retire(Player player, BattleRetireRequest request) => QuestBattles.Close(RequireOpen(player));

    static OpenBattle Open(Player player) => player.State<OpenEnhanceBattle>().Battle;

    static OpenBattle RequireOpen(Player player)
    {
        var battle = Open(player);
        Refusal.Unless(battle.IsOpen, ErrorCode.NoBattle);
        return battle;
    }

    /// <summary>Kept apart from the main quest's open battle, whose quest ids these are not.</summary>
    sealed class OpenEnhanceBattle
    {
        public OpenBattle Battle { get; set; } = new();
    }
}
