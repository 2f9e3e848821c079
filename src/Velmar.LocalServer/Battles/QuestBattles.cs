using Velmar.Apis.Deck;
using Velmar.Apis.Quest.Battle;
using Velmar.Database.Battles;
using Velmar.Quests;
using Velmar.Rules;

namespace Velmar.LocalServer;

/// <summary>
/// What every quest mode's battle does on the server, given the mode's rules: the start checks the quest, the units and
/// the cost, and rolls the waves and the drops; the win takes figures that a battle can have, judges the missions, pays,
/// and closes the open battle, which only the start names. Each mode's endpoints hand their records to these.
/// </summary>
static class QuestBattles
{
    const int Slots = 4;

    /// <summary>The tables' ratios are out of this.</summary>
    const int Whole = 10000;

    /// <summary>What a start announces: the boxes, and the waves in the order they are fought.</summary>
    public sealed record Started(EnemyDropContentData[] Boxes, int[] WaveIds)
    {
        /// <summary>As the mode's own start answer.</summary>
        public T Answer<T>()
            where T : IBattleStartData, new() => new() { EnemyDropContent = Boxes, WaveIds = WaveIds };
    }

    /// <summary>What a win paid, as every mode's answer shows it.</summary>
    public sealed record Won(
        IQuestRow Quest,
        DropContentData[] Drops,
        ClearMissionData Missions,
        PilotExpResult[] PilotExp,
        Content[] FirstClear,
        bool IsSentToBox
    )
    {
        /// <summary>As the mode's own win answer, which may add what the mode pays of its own.</summary>
        public T Answer<T>()
            where T : IBattleWinData, new() =>
            new()
            {
                DropContents = Drops,
                GetGamecoin = Quest.GetGamecoin,
                MissionData = Missions,
                PilotExpResult = PilotExp,
                FirstClearReward = FirstClear,
                IsDropContentForPresentBox = IsSentToBox,
                IsDropContentDelete = false,
            };
    }

    /// <summary>A start of the quest of that id; one that does not exist is a bad request, not a locked one.</summary>
    public static Started Start(Player player, QuestModeRules rules, int questId, IBattleStartRequest request)
    {
        var quest = rules.Mode.Quest(player.Master, questId);
        rules.Admit(player, quest);
        var units = RequireUnits(player, request.UnitData);
        var rareBonus = rules.Charge(player, quest);
        var battle = rules.Open(player);
        var boxes = Begin(
            player,
            battle,
            quest.QuestId,
            request.AutoPlayFlg,
            units,
            RollWaves(player, quest.WaveGroupId, rareBonus)
        );
        rules.Started(player, quest);
        return new(boxes, [.. battle.WaveIds]);
    }

    /// <summary>The open battle of the mode, won with the reported figures.</summary>
    public static Won Win(Player player, QuestModeRules rules, IBattleWinRequest request) =>
        Win(player, rules, request, _ => 0).Won;

    /// <inheritdoc cref="Win(Player, QuestModeRules, IBattleWinRequest)"/>
    /// <param name="cleared">What the mode pays of its own once the clear is recorded, before the drops.</param>
    public static (Won Won, T Paid) Win<T>(
        Player player,
        QuestModeRules rules,
        IBattleWinRequest request,
        Func<IQuestRow, T> cleared
    )
    {
        var battle = RequireOpen(rules.Open(player));
        RequirePossible(request);
        var quest = rules.Mode.Quest(player.Master, battle.QuestId);
        var fighters = Fighters(player, battle, request.ArvData);
        var missions = StageMissions.Judge(
            player,
            quest.MissionGroupId,
            rules.Achieved(player, quest),
            fighters,
            request
        );
        var isFirstClear = rules.Cleared(player, quest, battle, missions);
        StageMissions.GrantRewards(player, missions);
        var paid = cleared(quest);

        var dropped = GrantDrops(player, battle.Drops);
        var firstClear = isFirstClear ? GrantRewardGroup(player, quest.RewardGroupId) : new Receipt();
        var coins = player.Grant(ContentCategory.GameCoin, 0, quest.GetGamecoin);
        var pilotExp = fighters.Select(fighter => GivePilotExp(player, fighter.Pilot.CharacterId, quest.GetPilotExp));
        var won = new Won(
            quest,
            DropBoxes(dropped),
            new(missions.ShownGroupId, missions.NowIds, missions.BeforeIds),
            [.. pilotExp],
            AllOf(firstClear),
            // Coins past the holding's cap go to the present box as drops that do not fit do, and the win says so.
            dropped.Select(drop => drop.Receipt).Append(firstClear).Append(coins).Any(paid => paid.SentToBox.Count > 0)
        );
        Close(battle);
        rules.Closed(player);
        return (won, paid);
    }

    /// <summary>A loss or a retirement closes the open battle, and pays nothing.</summary>
    public static void End(Player player, QuestModeRules rules) => Close(RequireOpen(rules.Open(player)));

    /// <summary>
    /// A won battle lasted a turn at least, and counts nothing below zero. A report that no battle can give is refused,
    /// before it pays or meets a mission such as "clear within N turns".
    /// </summary>
    static void RequirePossible(IBattleWinRequest report) =>
        Refusal.Unless(
            report.TurnCount >= 1
                && report.EnemyTurnCount >= 0
                && report.MaxDamage >= 0
                && report.ExtraSkillCount >= 0
                && report.CommandSkillCount >= 0
                && report.SupportSkillCount >= 0
                && report.SeriesSkillCount >= 0
        );

    internal static OpenBattle RequireOpen(OpenBattle battle)
    {
        Refusal.Unless(battle.IsOpen, ErrorCode.NoBattle);
        return battle;
    }

    internal static void Close(OpenBattle battle)
    {
        (battle.QuestId, battle.AutoPlay) = (0, false);
        (battle.Units, battle.WaveIds, battle.Drops) = ([], [], []);
    }

    /// <summary>Whole units of the player's own, each once, one to four of them.</summary>
    internal static List<DeckData> RequireUnits(Player player, DeckData[]? slots)
    {
        Refusal.Unless(slots is { Length: >= 1 and <= Slots } && slots.All(slot => slot is not null));
        foreach (var slot in slots!)
        {
            player.Arvs.Require(slot.ArvUniqueId, ErrorCode.UnitNotOwned);
            player.Pilots.Require(slot.CharacterId, ErrorCode.UnitNotOwned);
        }
        Refusal.Unless(
            slots.DistinctBy(slot => slot.ArvUniqueId).DistinctBy(slot => slot.CharacterId).Count() == slots.Length,
            ErrorCode.UnitTwiceInDeck
        );
        return [.. slots.Select(slot => new DeckData(slot.ArvUniqueId, slot.CharacterId))];
    }

    /// <summary>
    /// Opens the battle: who fights, the waves in the order they are fought, and the drops of each, rolled now. Answers the
    /// boxes that the start announces.
    /// </summary>
    internal static EnemyDropContentData[] Begin(
        Player player,
        OpenBattle battle,
        int questId,
        bool autoPlay,
        List<DeckData> units,
        List<WaveMaster> waves
    )
    {
        (battle.QuestId, battle.AutoPlay, battle.Units) = (questId, autoPlay, units);
        battle.WaveIds = [.. waves.Select(wave => wave.WaveId)];
        battle.Drops = [.. waves.SelectMany(wave => RollDrops(player, wave))];
        return [.. battle.Drops.Select(drop => drop.ToBox())];
    }

    /// <summary>
    /// Each wave number has one wave, drawn by its lottery ratio among the rows of that number. A rare wave comes, after
    /// the others, with its appearance ratio.
    /// </summary>
    /// <param name="rareBonus">Added to every rare wave's appearance ratio, as an event's points raise it.</param>
    internal static List<WaveMaster> RollWaves(Player player, int waveGroupId, int rareBonus = 0)
    {
        var rows = player.Master.WaveMasterTable.FindByWaveGroupId(waveGroupId).OrderBy(wave => wave.WaveId).ToList();
        var waves = new List<WaveMaster>();
        foreach (var number in rows.Select(wave => wave.WaveNo).Distinct().Order())
        {
            var candidates = rows.Where(wave => wave.WaveNo == number).ToList();
            var normal = candidates.Where(wave => wave.RareWaveFlg == 0).ToList();
            if (normal.Count > 0)
                waves.Add(normal.Count == 1 ? normal[0] : player.Random.Draw(normal, wave => wave.WaveLotteryRatio));
            waves.AddRange(
                candidates.Where(wave =>
                    wave.RareWaveFlg != 0 && player.Random.Next(Whole) < wave.WaveAppearLotteryRatio + rareBonus
                )
            );
        }
        return [.. waves.OrderBy(wave => wave.RareWaveFlg != 0)];
    }

    /// <summary>An enemy drops at most one box: each of its draws succeeds with its ratio.</summary>
    internal static IEnumerable<OpenBattle.Drop> RollDrops(Player player, WaveMaster wave)
    {
        foreach (
            var enemy in player
                .Master.EnemyGroupMasterTable.FindByEnemyGroupId(wave.EnemyGroupId)
                .OrderBy(row => row.No)
        )
        {
            var contents = player.Master.DropContentMasterTable.FindByDropContentId(enemy.DropContentId).ToList();
            var draws = Enumerable.Range(0, Math.Max(1, enemy.LotteryCount));
            if (contents.Count == 0 || !draws.Any(_ => player.Random.Next(Whole) < enemy.Ratio))
                continue;
            var content = player.Random.Draw(contents, row => row.Ratio);
            yield return new()
            {
                WaveId = wave.WaveId,
                No = enemy.No,
                Rarity = Math.Clamp(content.Rarity, 1, 4),
                Content = new(content.ContentCategory, content.ContentId, content.ContentQuantity),
            };
        }
    }

    /// <summary>The units of the open battle with their HP as reported; a report for units that did not fight is refused.</summary>
    internal static List<StageMissions.Fighter> Fighters(
        Player player,
        OpenBattle battle,
        Dictionary<long, BattleArvData>? report
    )
    {
        Refusal.Unless(report is not null && report.Keys.All(id => battle.Units.Any(unit => unit.ArvUniqueId == id)));
        return
        [
            .. from unit in battle.Units
            let arv = player.Arvs.Require(unit.ArvUniqueId, ErrorCode.UnitNotOwned)
            let pilot = player.Pilots.Require(unit.CharacterId, ErrorCode.UnitNotOwned)
            let arvRow = player.Master.ArvParamMasterTable.FindByArvId(arv.ArvId)
            let hp = report!.GetValueOrDefault(unit.ArvUniqueId)
            select new StageMissions.Fighter(
                arvRow,
                player.Master.CharacterParamMasterTable.FindByCharacterId(pilot.CharacterId),
                Math.Min(pilot.LinkSystemLevel, arvRow.DefaultLinkSystemLevel),
                hp?.Hp ?? 0,
                hp?.MaxHp ?? 0
            ),
        ];
    }

    /// <summary>Grants the battle's drops, each with the rarity of its box.</summary>
    internal static List<(int Rarity, Receipt Receipt)> GrantDrops(Player player, IEnumerable<OpenBattle.Drop> drops) =>
        [.. drops.Select(drop => (drop.Rarity, player.Grant(drop.Content)))];

    /// <summary>The drops as the result shows them: a box a rarity, the lowest first, present box included.</summary>
    internal static DropContentData[] DropBoxes(IEnumerable<(int Rarity, Receipt Receipt)> dropped) =>
        [
            .. from drop in dropped
            group drop by drop.Rarity into boxes
            orderby boxes.Key
            select new DropContentData(boxes.Key, [.. boxes.SelectMany(box => AllOf(box.Receipt))]),
        ];

    /// <summary>Grants a stage's reward group, its last row first.</summary>
    internal static Receipt GrantRewardGroup(Player player, int rewardGroupId) =>
        player.Grant(
            player
                .Master.QuestRewardGroupMasterTable.FindByRewardGroupId(rewardGroupId)
                .OrderByDescending(reward => reward.SubId)
                .Select(reward => new Content(reward.ContentCategory, reward.ContentId, reward.ContentQuantity))
        );

    /// <summary>What a grant gave, in hand and in the present box.</summary>
    internal static Content[] AllOf(Receipt receipt) => [.. receipt.Received.Concat(receipt.SentToBox)];

    internal static PilotExpResult GivePilotExp(Player player, int characterId, int gain)
    {
        var pilot = player.Pilots.Require(characterId, ErrorCode.UnitNotOwned);
        var rarity = player.Master.CharacterParamMasterTable.FindByCharacterId(characterId).Rarity;
        var (before, beforeLevel) = (pilot.ExpTotal, pilot.Level);
        (pilot.ExpTotal, var level) = PilotLevels.Gain(
            player.Master,
            pilot.ExpTotal,
            gain,
            PilotLevels.MaxLevel(player.Master, rarity, pilot.OverlimitLevel)
        );
        pilot.Level = Math.Max(pilot.Level, level);
        return new(characterId, before, pilot.ExpTotal, beforeLevel, pilot.Level);
    }
}
