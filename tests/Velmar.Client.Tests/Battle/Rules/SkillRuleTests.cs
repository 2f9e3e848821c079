/*
 * Pins down the rules that decide whether a skill or command may act and what it then does:
 * triggers, target conditions, compatibility, HP cost, recovery and gauge. The simplest tests need
 * no battle and pass hand-built data or plain values. The others build a RulesBench, whose
 * constructor takes the effect rows, then place units on it, then give a command where the
 * calculator must know who acts, and only then call the calculator. Some state is static, such as
 * DatabaseManager.Instance and the record of once-only triggers, so a test may need a bench it
 * never passes on.
 */
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Skill;
using static Velmar.Battles.ESkillTriggerType;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Rules;

public sealed class SkillRuleTests
{
    /// <summary>
    /// Shared by the tests that pass a null locator, so no test may change it. Its one frame, 3,
    /// and its one belonging, 8, are what the PlayerFrame and PlayerBelongs rows are compared with:
    /// 3 and 8 hold, 4 does not.
    /// </summary>
    static readonly TriggerData OutsideBattle = new(
        [new ArvParamMaster { FrameId = 3 }],
        [new CharacterParamMaster { BelongId = 8 }]
    );

    /// <summary>
    /// The last trigger type is the moment being processed. StartTurn holds only when that moment
    /// is StartTurn too, but the recovery triggers do not work by equality: AllRecovery answers to
    /// StatusEffectRecovery and not to itself, and CommandSkillRecovery answers to
    /// OtherCommandSkillRecovery and not to itself. Triggers that need a wave, a target or a
    /// previous player give false here instead of failing on the null locator.
    /// </summary>
    [Theory]
    [InlineData(None, 0, None, true)]
    // Outside battle every HP is 0 of 0, so both HP tests hold.
    [InlineData(MoreThanSelfHp, 5000, None, true)]
    [InlineData(LessThanSelfHp, 5000, None, true)]
    [InlineData(PlayerFrame, 3, None, true)]
    [InlineData(PlayerFrame, 4, None, false)]
    [InlineData(PlayerBelongs, 8, None, true)]
    [InlineData(StartTurn, 0, StartTurn, true)]
    [InlineData(StartTurn, 0, EndTurn, false)]
    [InlineData(WaveInFirstTurn, 0, None, false)]
    [InlineData(TargetStatusEffect, 1, NormalSkill, false)]
    [InlineData(PreviousPlayer, 0, None, false)]
    [InlineData(AllRecovery, 0, StatusEffectRecovery, true)]
    [InlineData(AllRecovery, 0, AllRecovery, false)]
    [InlineData(CommandSkillRecovery, 0, OtherCommandSkillRecovery, true)]
    [InlineData(CommandSkillRecovery, 0, CommandSkillRecovery, false)]
    [InlineData(Impossible, 0, None, false)]
    public void TriggersOutsideBattle(ESkillTriggerType trigger, int value, ESkillTriggerType now, bool holds) =>
        Assert.Equal(holds, SkillTriggerCalculator.IsActivateTrigger(null, OutsideBattle, trigger, value, now));

    /// <summary>
    /// The cast makes a trigger the calculator has no case for. It must throw, unlike Impossible,
    /// which is a known trigger that merely gives false, so a wrong number in a row is not mistaken
    /// for a condition that is not met.
    /// </summary>
    [Fact]
    public void AnUnknownTriggerIsAnError() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            SkillTriggerCalculator.IsActivateTrigger(null, OutsideBattle, (ESkillTriggerType)5, 0, None)
        );

    [Fact]
    public void ASnapshotWithoutAUnitMeetsNoCondition()
    {
        // A position without a unit record fails even ETargetConditionsType.None, so the missing
        // unit is checked before the kind of condition.
        var nobody = new TargetConditionsData(null, Player1);
        Assert.False(SkillTargetConditionsChecker.CheckConditions(nobody, ETargetConditionsType.None, 0));
        // The reverse case: a record without a second argument. Attribute 2 matches from the
        // record alone, while Belongs fails even for the value 0, so a missing belonging does not
        // count as a belonging of 0.
        var deckUnit = new TargetConditionsData(new ArvParamMaster { FrameId = 3, AttributeType = 2 }, null);
        Assert.True(SkillTargetConditionsChecker.CheckConditions(deckUnit, ETargetConditionsType.Attribute, 2));
        Assert.False(SkillTargetConditionsChecker.CheckConditions(deckUnit, ETargetConditionsType.Belongs, 0));
    }

    /// <summary>
    /// The trigger is tested, and spent, before the target condition. Changing that order would let
    /// a once-only row wait for a fitting target instead of being used up on the first try.
    /// </summary>
    [Fact]
    public void AOnceOnlyRowFiresOnceForAPositionEvenWhenItsTargetFails()
    {
        // The HP trigger is met by a freshly placed unit, as the last assertion shows, so two
        // things alone can stop this row: the target's frame not being 5, or the trigger having
        // been spent.
        using var bench = new RulesBench(
            damage: new CommandSkillEffectMaster
            {
                SkillEffectId = RulesBench.DamageRow,
                TargetSelectType = (int)ESkillTargetType.SingleEnemy,
                ActiveSkillEffectId = (int)EActiveSkillType.Damage,
                CustomizeValue_1 = 100,
                TriggerType_1 = (int)OnceLessThanSelfHp,
                TriggerValue_1 = 10000,
                TargetConditionsType_1 = (int)ETargetConditionsType.Frame,
                TargetConditionsValue_1 = 5,
            }
        );
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Place(Enemy2, RulesBench.Unit(stats => stats.With(s => s.frameId = 5)));
        var row = DatabaseManager.Instance.CommandSkillEffectMasterTable.FindBySkillEffectId(RulesBench.DamageRow);

        // Enemy1 is not of frame 5, so the call fails on its target, but it has already spent the
        // trigger for Player1.
        Assert.False(ActiveSkillCalculator.CanActiveSkill(bench.Locator, Player1, Enemy1, row, None));
        // Enemy2 is of frame 5 and would be a valid target, so this refusal can only come from the
        // spent trigger.
        Assert.False(ActiveSkillCalculator.CanActiveSkill(bench.Locator, Player1, Enemy2, row, None));
        // The record is kept by position and effect id together: the same row is still unspent for
        // Player2.
        Assert.True(SkillTriggerCalculator.CanActiveSkill(Player2, row.SkillEffectId));
        // Initialize clears the static record. The call that was refused a moment ago now
        // succeeds, which proves that the record was the cause.
        SkillTriggerCalculator.Initialize();
        Assert.True(ActiveSkillCalculator.CanActiveSkill(bench.Locator, Player1, Enemy2, row, None));
    }

    [Theory]
    // Seen from a player position the opposite side is the enemies; from any other position, or none, the players.
    [InlineData(Player1, 2, true)]
    [InlineData(Player1, 1, false)]
    [InlineData(Enemy1, 1, true)]
    [InlineData(null, 1, true)]
    [InlineData(null, 2, false)]
    public void AValidUnitOfTheOppositeSideIsFoundByItsPicture(EUnitPosition? position, int picture, bool holds)
    {
        using var bench = new RulesBench();
        // The two sides get different pictures, 1 for the player and 2 for the enemy, so the
        // picture that is found tells which side was searched.
        var player = RulesBench.Unit();
        player.resource2dAssetId = 1;
        var enemy = RulesBench.Unit();
        enemy.resource2dAssetId = 2;
        bench.Place(Player1, player);
        bench.Place(Enemy1, enemy);
        // The lists are left empty and only the position varies, so the answer rests on the
        // position and on the units standing on the bench.
        var data = new TriggerData
        {
            Position = position,
            PlayerFrames = [],
            PlayerBelongs = [],
            CurrentStatuses = [],
        };

        Assert.Equal(
            holds,
            SkillTriggerCalculator.IsActivateTrigger(bench.Locator, data, EnemyTargetValid, picture, None)
        );
    }

    [Fact]
    public void APursuitRowTriggeredByCriticalsAddsItsShareRoundedDownOnlyOnACriticalHit()
    {
        // The row takes the id after the damage row, as the second effect of the same command. Its
        // value is in ten-thousandths: 2500 is a quarter of the damage.
        using var bench = new RulesBench(
            second: new CommandSkillEffectMaster
            {
                SkillEffectId = RulesBench.DamageRow + 1,
                TargetSelectType = (int)ESkillTargetType.SingleEnemy,
                ActiveSkillEffectId = (int)EActiveSkillType.Pursuit,
                CustomizeValue_1 = 2500,
                TriggerType_1 = (int)Critical,
            }
        );
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        // The pursuit call names the target and the kind of command but not who acts, so the
        // command must be given before it.
        bench.Command(Player1, Enemy1);
        int Pursuit(int damage, bool isCritical, List<IBattleCommonLog> logs) =>
            ActiveSkillCalculator.GetSkillPursuitValueDamage(
                bench.Locator,
                Enemy1,
                ECommandSkillType.SkillNormal,
                damage,
                isCritical,
                logs
            );

        List<IBattleCommonLog> logs = [];
        // Without a critical hit the trigger does not hold, so there is neither damage nor a log
        // entry.
        Assert.Equal(0, Pursuit(400, isCritical: false, logs));
        Assert.Empty(logs);
        // A quarter of 3 rounds down to nothing and is logged all the same.
        Assert.Equal(0, Pursuit(3, isCritical: true, logs));
        // 400 x 2500 / 10000 = 100.
        Assert.Equal(100, Pursuit(400, isCritical: true, logs));
        // The three calls share one list. The two critical ones wrote an entry each, including the
        // one worth 0, and the other wrote none.
        Assert.Equal(2, logs.Count);
        Assert.All(logs, log => Assert.Equal(EBattleLogType.Skill, log.LogType));
    }

    /// <summary>
    /// The target is purple in each row. A yellow attacker finds it weak, but the result turns to
    /// Resist when the attacker is an enemy in a normal battle. Changing either the scene to Pvp or
    /// the acting side to a player brings Weak back, and the red row shows that a neutral pair is
    /// not turned.
    /// </summary>
    [Theory]
    [InlineData(AttributeType.Yellow, EBattleSceneType.Normal, Enemy1, Player1, ECompatibilityType.Resist)]
    [InlineData(AttributeType.Yellow, EBattleSceneType.Pvp, Enemy1, Player1, ECompatibilityType.Weak)]
    [InlineData(AttributeType.Yellow, EBattleSceneType.Normal, Player1, Enemy1, ECompatibilityType.Weak)]
    [InlineData(AttributeType.Red, EBattleSceneType.Normal, Enemy1, Player1, ECompatibilityType.Normal)]
    public void AYellowEnemyIsResistedByTheAttributeItIsStrongAgainst(
        AttributeType attacker,
        EBattleSceneType scene,
        EUnitPosition acting,
        EUnitPosition target,
        ECompatibilityType compatibility
    )
    {
        using var bench = new RulesBench(scene: scene);
        bench.Place(acting, RulesBench.Unit(attribute: attacker));
        bench.Place(target, RulesBench.Unit(attribute: AttributeType.Purple));
        Assert.Equal(compatibility, BattleCompatibility.GetAttributeCompatibility(bench.Locator, acting, target));
    }

    /// <summary>
    /// The attribute picks the family of the marker and the weapon its number: a weak attribute
    /// gives 1 with a weak weapon and 2 with a normal one. With a normal attribute the weapon's
    /// weakness is not shown, and the plain marker stays.
    /// </summary>
    [Theory]
    [InlineData(ECompatibilityType.Weak, ECompatibilityType.Weak, "target_tap_weak_1")]
    [InlineData(ECompatibilityType.Weak, ECompatibilityType.Normal, "target_tap_weak_2")]
    [InlineData(ECompatibilityType.Resist, ECompatibilityType.Weak, "target_tap_resist_1")]
    [InlineData(ECompatibilityType.Normal, ECompatibilityType.Weak, "target_tap")]
    public void TheTargetMarkerShowsHowWeakTheTargetIs(
        ECompatibilityType attribute,
        ECompatibilityType weapon,
        string marker
    ) => Assert.Equal(marker, BattleCompatibility.GetCompatibilityColorAndResourceName(attribute, weapon).Name);

    [Theory]
    // 500 / sqrt(100 x 100) / 100 x 1000; 700 x 999 / 10000 = 69.93 truncates.
    [InlineData(1000, 1, ECommandSkillType.SkillNormal, 50)]
    [InlineData(999, 2, ECommandSkillType.SkillFirst, 69)]
    [InlineData(1000, 0, ECommandSkillType.SkillExtra, 0)]
    public void TheHpCostOfARaisedLinkSystemTruncates(int hpBase, int link, ECommandSkillType skill, int cost)
    {
        // The calculator takes no locator. The bench is created for the master data it loads,
        // which the calculator reads from the shared database.
        using var bench = new RulesBench();
        Assert.Equal(cost, BattleConsumeCostCalculator.Calculate(hpBase, link, skill));
    }

    /// <summary>
    /// These commands have no constant to work the cost out from. At link 0 the answer is 0 before
    /// a constant is looked for, so the gap shows only from link 1 on, as an exception and not as a
    /// free command.
    /// </summary>
    [Theory]
    [InlineData(ECommandSkillType.SkillQorv)]
    [InlineData(ECommandSkillType.Skill3)]
    [InlineData(ECommandSkillType.None)]
    public void ACommandWithoutACostConstantFailsOnceTheLinkSystemIsRaised(ECommandSkillType skill)
    {
        using var bench = new RulesBench();
        Assert.Equal(0, BattleConsumeCostCalculator.Calculate(1000, 0, skill));
        Assert.Throws<InvalidOperationException>(() => BattleConsumeCostCalculator.Calculate(1000, 1, skill));
    }

    [Fact]
    public void ADebuffRecoveryOfAQuantityTakesTheNewestDebuffsAndNeverTheBeacon()
    {
        using var bench = new RulesBench();
        bench.Place(Player1, RulesBench.Unit());
        var ally = bench.Place(Player2, RulesBench.Unit());
        // The debuffs are alike but for their master ids and are added oldest first, so the order
        // of the result shows which were taken.
        var debuffs = Enumerable
            .Range(1, 3)
            .Select(id => RulesBench.Status(ESkillType.Attack, -100, isBuff: false, target: Player2, masterId: id))
            .ToArray();
        foreach (var debuff in debuffs)
            ally.State.AddStatus(debuff);
        // A buff on the same unit, which neither recovery may pick up.
        ally.State.AddStatus(RulesBench.Status(ESkillType.Defense, 100, target: Player2, masterId: 9));
        // The beacon is held in a property of its own, outside the list of statuses, so a recovery
        // has to reach for it separately.
        ally.State.Beacon = RulesBench.Status(ESkillType.Beacon, 1, isBuff: false, target: Player2, masterId: 7);
        bench.Command(Player1, Player2);
        List<StatusEffectRecoveryData> quantity = [];
        List<StatusEffectRecoveryData> all = [];

        BattleRecoveryCalculator.DebuffRecovery(
            bench.Locator,
            0,
            RulesBench.DamageRow,
            1,
            2,
            Player1,
            Player2,
            quantity
        );
        // With 0 for both values there is no limit, and everything that counts as a debuff is
        // taken.
        BattleRecoveryCalculator.DebuffRecovery(bench.Locator, 0, RulesBench.DamageRow, 0, 0, Player1, Player2, all);

        // A quantity of 2 out of three walks back from the newest, giving the third and then the
        // second. Without a quantity the debuffs come in the order they were added, with the
        // beacon after them.
        Assert.Equal([debuffs[2], debuffs[1]], quantity.Select(entry => entry.StatusEffect));
        Assert.Equal([.. debuffs, ally.State.Beacon], all.Select(entry => entry.StatusEffect));
    }

    [Fact]
    public void ASkillGivesGaugeAndHealsOnlyTheTargetsItsRowsReach()
    {
        // A rage row and a heal row for all players; the heal reaches only frame 5.
        using var bench = new RulesBench(
            damage: new CommandSkillEffectMaster
            {
                SkillEffectId = RulesBench.DamageRow,
                TargetSelectType = (int)ESkillTargetType.AllPlayers,
                ActiveSkillEffectId = (int)EActiveSkillType.UpRage,
                CustomizeValue_1 = 20,
            },
            second: new CommandSkillEffectMaster
            {
                SkillEffectId = RulesBench.DamageRow + 1,
                TargetSelectType = (int)ESkillTargetType.AllPlayers,
                ActiveSkillEffectId = (int)EActiveSkillType.HpRecovery,
                CustomizeValue_1 = 5,
                CustomizeValue_2 = 3000,
                TargetConditionsType_1 = (int)ETargetConditionsType.Frame,
                TargetConditionsValue_1 = 5,
            }
        );
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Player2, RulesBench.Unit(stats => stats.With(s => s.frameId = 5)));
        // The command is aimed at Player1 itself, yet both rows select all players, so the targets
        // come from the rows and not from the command.
        bench.Command(Player1, Player1);

        // Target conditions are applied row by row. The rage row has none and gives 20 to both
        // players, while the heal row drops Player1 and keeps Player2, the only one of frame 5.
        var rage = BattleSkillRageCalculator.Calculate(bench.Locator, Player1, ECommandSkillType.SkillNormal);
        var recovery = BattleRecoveryCalculator.Calculate(bench.Locator, Player1, ECommandSkillType.SkillNormal);

        Assert.Equal([(Player1, 20), (Player2, 20)], rage.Values.Select(entry => (entry.TargetPosition, entry.Rage)));
        // Any first value but 0 makes a ratio.
        var heal = Assert.Single(recovery.MultiplierHpRecovery);
        Assert.Equal((Player1, Player2, 3000), (heal.ActivePosition, heal.TargetPosition, heal.Recovery));
        Assert.True(recovery.HasData);
        Assert.Empty(recovery.PlusHpRecovery);
    }

    /// <summary>
    /// RageCost is met by exactly the value, 50 of 50, while RageAbove needs more than it, so 50
    /// fails and 51 passes. Turn 2 fails because the bench's battle has not come that far.
    /// </summary>
    [Theory]
    [InlineData(EActiveSkillTriggerType.RageCost, 50, 50, true)]
    [InlineData(EActiveSkillTriggerType.RageAbove, 50, 50, false)]
    [InlineData(EActiveSkillTriggerType.RageAbove, 50, 51, true)]
    [InlineData(EActiveSkillTriggerType.Turn, 2, 0, false)]
    public void ACommandMayBeUsedOnlyWhenItsConditionHolds(
        EActiveSkillTriggerType trigger,
        int value,
        int rage,
        bool usable
    )
    {
        using var bench = new RulesBench([
            new CommandSkillMaster
            {
                // This id is the link between the master row and the unit, which is pointed at it
                // through NormalSkillId. Without that the unit would use another command and the
                // trigger under test would not be read.
                SkillId = 20,
                SkillNameKey = "",
                SkillIdLinkLevel_0 = RulesBench.NormalSkill,
                TriggerType = (int)trigger,
                TriggerValue = value,
            },
        ]);
        var unit = RulesBench.Unit();
        unit.NormalSkillId = 20;
        var player = bench.Place(Player1, unit);
        player.RageState.AffectDirectRageValue(rage, bench.Locator);

        // Only the player's answer depends on the trigger. No unit was placed at Enemy1, so the
        // second answer can only come from the side.
        Assert.Equal(
            usable,
            BattleContextHelper.CanUseSkillAppliedTrigger(bench.Locator, Player1, ECommandSkillType.SkillNormal)
        );
        // An enemy's command is always usable.
        Assert.True(
            BattleContextHelper.CanUseSkillAppliedTrigger(bench.Locator, Enemy1, ECommandSkillType.SkillNormal)
        );
    }
}
