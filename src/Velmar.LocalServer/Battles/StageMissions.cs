/*
 * Works out which missions a won battle has met and pays for the newly met ones. Judge reads the
 * stage's mission rows, sets aside those achieved earlier, tests the rest with IsMet against the
 * fighters and the reported figures, and returns an Outcome without changing the player.
 * GrantRewards then takes that Outcome and pays for its Now list alone. The achieved ids must be
 * those from before this win is recorded, or a newly met mission would land in Before and earn
 * nothing.
 */
using Velmar.Apis.Quest.Battle;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Quest;
using Velmar.Quests;

namespace Velmar.LocalServer;

/// <summary>
/// Judges a stage's missions from the figures that the game reports for a won battle and from the units that fought.
/// </summary>
static class StageMissions
{
    /// <summary>A unit that fought, with how it ended.</summary>
    public sealed record Fighter(ArvParamMaster Arv, CharacterParamMaster Pilot, int LinkSystemLevel, int Hp, int MaxHp)
    {
        /// <summary>
        /// Zero already counts as down; a unit left with 1 is alive for the missions that count
        /// losses.
        /// </summary>
        public bool IsDown => Hp <= 0;
    }

    /// <summary>A stage's missions after a win: all of them, those cleared before it, and those that it cleared.</summary>
    public sealed record Outcome(
        int MissionGroupId,
        List<QuestMissionMaster> All,
        List<QuestMissionMaster> Before,
        List<QuestMissionMaster> Now
    )
    {
        /// <summary>The group as the result names it: none for a stage without missions.</summary>
        public int ShownGroupId => All.Count > 0 ? MissionGroupId : 0;

        public int[] NowIds => [.. Now.Select(mission => mission.MissionId)];

        public int[] BeforeIds => [.. Before.Select(mission => mission.MissionId)];
    }

    /// <param name="achieved">The missions of the stage that the player had cleared before.</param>
    public static Outcome Judge(
        Player player,
        int missionGroupId,
        IEnumerable<int> achieved,
        IReadOnlyList<Fighter> fighters,
        IBattleWinRequest report
    )
    {
        // An empty group gives three empty lists, which ShownGroupId then turns into group 0.
        var missions = player.Master.QuestMissionMasterTable.FindByMissionGroupId(missionGroupId).ToList();
        // Starting from the stage's own rows drops achieved ids that belong to other groups.
        var before = missions.Where(mission => achieved.Contains(mission.MissionId)).ToList();
        // Achieved missions are left out before IsMet runs, so meeting one again does not pay
        // again. With missions 1, 2 and 3, 1 achieved and 1 and 2 met, Before is [1], Now is [2],
        // and 3 is in neither.
        var now = missions.Except(before).Where(mission => IsMet(player.Master, mission, fighters, report)).ToList();
        return new(missionGroupId, missions, before, now);
    }

    /// <summary>Grants the rewards of the missions that the win cleared, each in its rows' order.</summary>
    public static void GrantRewards(Player player, Outcome outcome)
    {
        // Nothing in the outcome marks it as paid, so call this once for each win.
        foreach (var mission in outcome.Now)
            player.Grant(
                player
                    .Master.QuestMissionRewardMasterTable.FindByRewardGroupId(mission.RewardGroupId)
                    .OrderBy(reward => reward.SubId)
                    .Select(reward => new Content(reward.ContentCategory, reward.ItemId, reward.ItemQuantity))
            );
    }

    /// <summary>
    /// Thresholds are inclusive. Pass at least one fighter: Max throws on an empty list, and the
    /// All tests would hold with nobody there.
    /// </summary>
    public static bool IsMet(
        MemoryDatabase master,
        QuestMissionMaster mission,
        IReadOnlyList<Fighter> fighters,
        IBattleWinRequest report
    )
    {
        // The value is the threshold to reach or stay within; the detail is the id or attribute
        // that a unit must match.
        var (value, detail) = (mission.MissionClearValue, mission.MissionDetailValue);
        // A part reported twice counts once, so [7, 7, 9] gives 2; a missing report or list gives
        // 0.
        var broken = report.QorvData?.BreakPartsIds?.Distinct().Count() ?? 0;
        // A type with no case here is never met. Where Math.Max(1, value) stands, a row with value
        // 0 still needs one match. The health test multiplies instead of dividing, so nothing is
        // rounded: at 50 percent of 1001, 501 passes (50100 against 50050) and 500 fails. The long
        // arithmetic keeps large health figures from overflowing. Breaking all parts also asks for
        // at least one broken part, since a count of 0 parts would otherwise be met by breaking
        // none.
        return (QuestMissionType)mission.MissionType switch
        {
            QuestMissionType.BattleWin => true,
            QuestMissionType.DeadArvCountUnder => fighters.Count(unit => unit.IsDown) <= value,
            QuestMissionType.ArvAttributeCountOver => fighters.Count(unit => unit.Arv.AttributeType == detail) >= value,
            QuestMissionType.ByTurn => report.TurnCount <= value,
            QuestMissionType.OverDamage => report.MaxDamage >= value,
            QuestMissionType.AllAlive => fighters.All(unit => !unit.IsDown),
            QuestMissionType.QorvPartsDestroy => broken >= value,
            QuestMissionType.QorvAllPartsDestroy => report.QorvData is { } qorv
                && broken > 0
                && broken >= PartsOf(master, qorv.QorvParamId),
            QuestMissionType.ExtraSkillCount => report.ExtraSkillCount >= value,
            QuestMissionType.ExtraSkillFinish => report.ExtraSkillFinishFlg,
            QuestMissionType.ExtraSkillNotUse => report.ExtraSkillCount == 0,
            QuestMissionType.CommandSkillCount => report.CommandSkillCount >= value,
            QuestMissionType.CommandSkillFinish => report.CommandSkillFinishFlg,
            QuestMissionType.CommandSkillNotUse => report.CommandSkillCount == 0,
            QuestMissionType.ArvAttributeOnly => fighters.All(unit => unit.Arv.AttributeType == detail),
            QuestMissionType.ArvFrameCountType => fighters.Count(unit => unit.Arv.FrameId == detail)
                >= Math.Max(1, value),
            QuestMissionType.ArvFrameOnly => fighters.All(unit => unit.Arv.FrameId == detail),
            QuestMissionType.SpecificPilot => fighters.Any(unit => unit.Pilot.CharacterId == detail),
            QuestMissionType.SpecificArv => fighters.Any(unit => unit.Arv.ArvId == detail),
            QuestMissionType.PilotBelongCount => fighters.Count(unit => unit.Pilot.BelongId == detail)
                >= Math.Max(1, value),
            QuestMissionType.PilotBelongOnly => fighters.All(unit => unit.Pilot.BelongId == detail),
            QuestMissionType.UnitHpPercentage => fighters.All(unit =>
                unit.MaxHp > 0 && unit.Hp * 100L >= (long)value * unit.MaxHp
            ),
            QuestMissionType.UnitNoDamage => fighters.All(unit => unit.Hp >= unit.MaxHp),
            QuestMissionType.BattleUnitSolo => fighters.Count == 1,
            QuestMissionType.MaxLinkSystemLevel => fighters.Max(unit => unit.LinkSystemLevel) >= value,
            QuestMissionType.SupportSkillCount => report.SupportSkillCount >= Math.Max(1, value),
            QuestMissionType.SeriesSkillCount => report.SeriesSkillCount >= value,
            QuestMissionType.NotEnemyTurn => report.EnemyTurnCount <= value,
            _ => false,
        };
    }

    /// <summary>
    /// A part id of 0 marks an unused slot, so ids 11, 12, 0, 0 make 2 parts to break.
    /// </summary>
    static int PartsOf(MemoryDatabase master, int variableParamId) =>
        master.QorvVariableParamMasterTable.FindByParamId(variableParamId) is var row
            ? new[] { row.Part_1ParamId, row.Part_2ParamId, row.Part_3ParamId, row.Part_4ParamId }.Count(id => id != 0)
            : 0;
}
