/*
 * Steps an enemy AI through its action sets and checks which set comes next, which counters move
 * and what the saved state holds. The helpers build sets told apart by name, so a returned name
 * shows which turn was chosen. SetUp comes before the first step of a position, whose counter is
 * then kept by wave, position and trigger index, as in 1_Enemy1Trigger0. Tests whose conditions
 * read HP or targets build a BattleFixture or a RulesBench; the others pass a null battle.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Database.Tables;

namespace Velmar.Client.Tests.Battle;

/// <summary>The enemy AI's cycles, counters and saved state. Triggers without conditions never consult the battle.</summary>
public sealed class BattleAiTests
{
    /// <summary>
    /// Null, so a path that does read the battle throws, and a test that passes this also shows
    /// that its path needs no battle.
    /// </summary>
    static readonly BattleLocator NoBattle = null!;

    static BattleAiActionSet Set(string name, bool strong = false) => new() { name = name, IsStrongAction = strong };

    /// <summary>
    /// Gives the AI a single trigger with one turn for each name and no conditions, which is why
    /// the counter keys in these tests end in Trigger0.
    /// </summary>
    static BattleAi Cycling(params string[] names) =>
        new() { name = "BattleAi_0099", aiTriggers = [new() { Turns = [.. names.Select(name => Set(name))] }] };

    /// <summary>
    /// Takes the next set for real: nextCommand true moves the counter of this wave and position.
    /// Wave 1 and Enemy1 make the id 1_Enemy1, so another wave counts separately.
    /// </summary>
    static string Next(BattleAi ai, EUnitPosition position, int wave = 1) =>
        ai.PeekNextCommandInput(NoBattle, BattleAi.AiUniqueId(wave, position), position, nextCommand: true)!.Name;

    [Fact]
    public void A_trigger_goes_through_its_turns_in_order_and_starts_again()
    {
        var ai = Cycling("a", "b", "c");
        ai.aiTriggers[0].onlyOnce = true;
        ai.SetUp(EUnitPosition.Enemy1);

        // The elements are evaluated from left to right, so the three calls take turns 0, 1 and 2
        // in that order.
        Assert.Equal(
            ["a", "b", "c"],
            [Next(ai, EUnitPosition.Enemy1), Next(ai, EUnitPosition.Enemy1), Next(ai, EUnitPosition.Enemy1)]
        );
        // Taking the last of the three sets is what marks the cycle as ended.
        Assert.True(ai.aiTriggers[0].endCycle);
        // Without conditions the trigger applies even once its only cycle has ended.
        Assert.Equal(
            ["a", "b", "c"],
            [Next(ai, EUnitPosition.Enemy1), Next(ai, EUnitPosition.Enemy1), Next(ai, EUnitPosition.Enemy1)]
        );
    }

    [Fact]
    public void Units_of_one_ai_keep_their_own_counters_and_a_prediction_moves_none()
    {
        var ai = Cycling("a", "b");
        ai.SetUp(EUnitPosition.Enemy1);
        ai.SetUp(EUnitPosition.Enemy2);

        Assert.Equal("a", Next(ai, EUnitPosition.Enemy1));
        // With nextCommand false the same call only looks ahead. Enemy1 has taken a, so each of
        // the three looks finds b and leaves the counter at 1.
        for (var i = 0; i < 3; i++)
            Assert.Equal(
                "b",
                ai.PeekNextCommandInput(NoBattle, "1_Enemy1", EUnitPosition.Enemy1, nextCommand: false)!.Name
            );
        // Enemy2 still starts at a, although Enemy1 has moved on in the same AI object.
        Assert.Equal("a", Next(ai, EUnitPosition.Enemy2));
        Assert.Equal(1, ai.GetAiEntitiesValue("1_Enemy1Trigger0"));
        Assert.Equal(1, ai.GetAiEntitiesValue("1_Enemy2Trigger0"));
    }

    [Fact]
    public void A_restored_position_keeps_its_counters_at_its_next_set_up_only()
    {
        var ai = Cycling("a", "b", "c");
        ai.SetUp(EUnitPosition.Enemy1);
        // Two real steps, a and b, leave the counter at 2, so the saved state points at c.
        Next(ai, EUnitPosition.Enemy1);
        Next(ai, EUnitPosition.Enemy1);
        var saved = ai.SerializeState();

        var resumed = Cycling("a", "b", "c");
        // Restoring comes before SetUp, as it does when a battle resumes: the first SetUp after it
        // must leave the restored counter of 2 alone, or the next set would be a instead of c.
        resumed.RestoreSerializedState(saved);
        resumed.SetUp(EUnitPosition.Enemy1);
        Assert.Equal("c", Next(resumed, EUnitPosition.Enemy1));
        resumed.SetUp(EUnitPosition.Enemy1);
        Assert.Equal("a", Next(resumed, EUnitPosition.Enemy1));
    }

    [Fact]
    public void The_saved_state_lists_counters_pairwise_with_positions_as_numbers()
    {
        var ai = Cycling("a", "b");
        ai.SetUp(EUnitPosition.Enemy3);
        Next(ai, EUnitPosition.Enemy3, wave: 2);

        // Compared as exact text, so field names and their order count too. Entries at the same
        // index belong together: the key 2_Enemy3Trigger0 has the value 1 after one step, and
        // Enemy3 is written as 6 in the position lists. The next-turn set is an empty name because
        // no strong set is being kept.
        Assert.Equal(
            """{"entitiesKeys":["2_Enemy3Trigger0"],"entitiesValues":[1],"actionCountPositions":[6],"actionCounts":[1],"nextTurnActionSetPositions":[6],"nextTurnActionSets":[""],"actionCountTriggerPositions":[6],"actionCountTriggers":[-1]}""",
            ai.SerializeState()
        );
    }

    /// <summary>
    /// The answer is one action, not continuous, and it must come without a SetUp and without
    /// reading the battle.
    /// </summary>
    [Fact]
    public void An_ai_without_triggers_acts_once_a_turn() =>
        Assert.Equal((1, false), new BattleAi().GetActionCountAndContinuously(NoBattle, EUnitPosition.Enemy1));

    /// <summary>
    /// A unit is low at most at the given ten-thousandths of its parameter HP, also when its HP times the value passes
    /// the range of a whole number.
    /// </summary>
    [Theory]
    [InlineData(10000, 5000, 5000, true)]
    [InlineData(10000, 5001, 5000, false)]
    [InlineData(500000, 200000, 5000, true)]
    [InlineData(500000, 250001, 5000, false)]
    public void An_hp_trigger_holds_at_or_below_its_share_of_the_parameter_hp(
        int hp,
        int current,
        int value,
        bool isLow
    )
    {
        var battle = new BattleFixture([TestUnit.With()], [TestUnit.With(hp: hp)]);
        // AffectHp takes a signed change, so current - hp brings the unit to the wanted HP: 5001 -
        // 10000 is a loss of 4999. In the large rows 500000 * 5000 is 2,500,000,000, above the int
        // limit of 2,147,483,647; the share is 250000, which 200000 meets and 250001 misses.
        battle[EUnitPosition.Enemy1].State.AffectHp(current - hp, battle.Locator, false);

        Assert.Equal(
            isLow,
            BattleAiTrigger.CheckHpTrigger(
                battle.Locator,
                EUnitPosition.Enemy1,
                BattleAiTrigger.TriggerTarget.Self,
                value
            )
        );
    }

    [Fact]
    public void A_forced_action_fires_once_per_unit_and_an_empty_or_group_is_due_at_once()
    {
        // The group has no conditions. An Or over nothing would usually be false, but here it
        // counts as fulfilled, so the action is due on the first call.
        var forced = new BattleAiForceAction
        {
            name = "Rally",
            trigger = new()
            {
                isGroup = true,
                logicalOperatorType = BattleAiForceActionTriggerGroup.LogicalOperatorType.Or,
            },
        };
        var ai = new BattleAi { forceActions = [forced] };
        // The caller owns this list of fired names. The first call adds Rally to it, and the
        // second finds the name there and returns null, so a unit needs its own list to get its
        // own use of the action.
        var used = new List<string>();

        Assert.Same(forced, ai.GetActivatedForceAction(NoBattle, used, isWaveStart: false));
        Assert.Null(ai.GetActivatedForceAction(NoBattle, used, isWaveStart: false));
        Assert.Equal(["Rally"], used);
    }

    /// <summary>
    /// The first two slots map to SkillFirst and SkillSecond; the later ones shown map to the
    /// command with their own number, as slot 10 to Skill10.
    /// </summary>
    [Theory]
    [InlineData(BattleAiAction.EnemySkillType.EnemySkill1, ECommandSkillType.SkillFirst)]
    [InlineData(BattleAiAction.EnemySkillType.EnemySkill2, ECommandSkillType.SkillSecond)]
    [InlineData(BattleAiAction.EnemySkillType.EnemySkill3, ECommandSkillType.Skill3)]
    [InlineData(BattleAiAction.EnemySkillType.EnemySkill10, ECommandSkillType.Skill10)]
    public void An_enemy_skill_slot_names_a_command(BattleAiAction.EnemySkillType slot, ECommandSkillType command) =>
        Assert.Equal(command, BattleAiAction.GetCommandSkillType(slot));

    /// <summary>A once-only situation with a condition gives way after its last set until a unit of the AI is set up.</summary>
    [Fact]
    public void A_once_only_situation_gives_way_to_a_lower_one_until_the_next_set_up()
    {
        var battle = new BattleFixture([TestUnit.With()], [TestUnit.With()]);
        // 10000 ten-thousandths is the whole parameter HP, so this condition holds even for an
        // unhurt unit and only the end of the cycle can stop the trigger.
        var low = new BattleAiTrigger.Trigger
        {
            triggerType = BattleAiTrigger.TriggerType.Hp,
            triggerValue = 10000,
            triggerTarget = BattleAiTrigger.TriggerTarget.Self,
        };
        // Both triggers apply at the start and the later one wins, so x comes before base although
        // base is listed first.
        var ai = new BattleAi
        {
            aiTriggers =
            [
                new() { Turns = [Set("base")] },
                new()
                {
                    Turns = [Set("x"), Set("y")],
                    onlyOnce = true,
                    triggers = [low],
                },
            ],
        };
        ai.SetUp(EUnitPosition.Enemy1);
        // Passes the real battle, unlike the helper of the same name, because the HP condition
        // reads the unit.
        string Next() =>
            ai.PeekNextCommandInput(battle.Locator, "1_Enemy1", EUnitPosition.Enemy1, nextCommand: true)!.Name;

        Assert.Equal(["x", "y", "base", "base"], [Next(), Next(), Next(), Next()]);
        // The end of the cycle is marked on the trigger, which units of one AI share, so setting
        // up Enemy2 lets Enemy1 run x again.
        ai.SetUp(EUnitPosition.Enemy2);
        Assert.Equal("x", Next());
    }

    /// <summary>
    /// The period is the trigger value plus one. With the value 2, a count holds when count + 1
    /// divides by 3: 2, 5 and 8 give 3, 6 and 9.
    /// </summary>
    [Fact]
    public void An_action_count_condition_holds_on_every_count_one_short_of_a_multiple() =>
        Assert.Equal(
            [2, 5, 8],
            Enumerable
                .Range(0, 10)
                .Where(count =>
                    new BattleAiTrigger().CheckTrigger(
                        new() { triggerType = BattleAiTrigger.TriggerType.ActionCount, triggerValue = 2 },
                        NoBattle,
                        EUnitPosition.Enemy1,
                        count
                    )
                )
        );

    /// <summary>A forced action on HP is due at its share of the current maximum, and never for an empty place.</summary>
    [Theory]
    [InlineData(EUnitPosition.Enemy1, 5000, true)]
    [InlineData(EUnitPosition.Enemy1, 4999, false)]
    [InlineData(EUnitPosition.Enemy2, 10000, false)]
    public void A_forced_action_on_hp_is_due_at_its_share(EUnitPosition target, int loss, bool isDue)
    {
        var battle = new BattleFixture([TestUnit.With()], [TestUnit.With()]);
        // Only Enemy1 stands and takes the loss. Of 10000 HP, losing 5000 leaves exactly half and
        // is due, while losing 4999 leaves 5001 and is not. The last row asks about Enemy2, where
        // nobody stands.
        battle[EUnitPosition.Enemy1].State.AffectHp(-loss, battle.Locator, false);
        var trigger = new BattleAiForceActionTrigger(
            new()
            {
                triggerType = BattleAiForceActionTrigger.TriggerType.LessThanHp,
                triggerValue = 5000,
                triggerTarget = target,
            }
        );

        Assert.Equal(isDue, trigger.IsFulfill(battle.Locator, isWaveStart: false));
    }

    /// <summary>A strong set announced for the next turn is kept, read once for its text, and then let go.</summary>
    [Fact]
    public void A_strong_set_kept_for_the_next_turn_is_taken_by_its_text()
    {
        var battle = new BattleFixture([TestUnit.With()], [TestUnit.With()]);
        var strong = new BattleAiActionSet
        {
            name = "Strong",
            IsStrongAction = true,
            strongActionText = "Big hit",
        };
        var ai = new BattleAi { aiTriggers = [new() { Turns = [strong, Set("plain")] }] };
        ai.SetUp(EUnitPosition.Enemy1);

        // Finds the strong set at the head of the cycle and, with setNextCommand true, keeps it
        // for the next turn without moving the counter.
        Assert.True(ai.IsStrongActionTurn(battle.Locator, EUnitPosition.Enemy1, setNextCommand: true));
        // Reading the text also lets the kept set go, so the saved name below is empty. The
        // counter is still 0 after both calls.
        Assert.Equal("Big hit", ai.GetTryStrongActionText(battle.Locator, EUnitPosition.Enemy1));
        Assert.Contains("\"nextTurnActionSets\":[\"\"]", ai.SerializeState());
        Assert.Equal(0, ai.GetAiEntitiesValue("1_Enemy1Trigger0"));
    }

    /// <summary>In auto mode the auto target is the target as it stands; no scoring overrides it.</summary>
    [Fact]
    public void The_automatic_player_aims_at_the_auto_target_as_it_stands()
    {
        using var bench = new RulesBench(
            rows:
            [
                RulesBench.Define(BattleDefineMasterTableKey.PlayerAiBaseEvaluationValue, 100),
                RulesBench.Define(BattleDefineMasterTableKey.PlayerAiNormalEvaluationValue, 0),
            ]
        );
        var player = bench.Place(EUnitPosition.Player1, RulesBench.Unit());
        // Using both command skills leaves the unit its normal attack, which aims at a single
        // enemy.
        player.State.UseFirstActiveSkill(3);
        player.State.UseSecondActiveSkill(3);
        bench.Place(EUnitPosition.Enemy1, RulesBench.Unit());
        // Enemy2 is made invalid while Enemy1 stands, so a choice by score would not land on
        // Enemy2.
        bench.Place(EUnitPosition.Enemy2, RulesBench.Unit()).State.Invalidate();
        var input = bench.Locator.PlayerInput = bench.Locator.Node.Add<BattlePlayerInput>();
        input.locator = bench.Locator;
        bench.Context.ActingArv = EUnitPosition.Player1;
        // Auto mode is switched on in both the context and the input before the target is set, so
        // that the target counts as the automatic one.
        bench.Context.SetAutoMode(true);
        input.SetAutoMode(true);
        bench.Context.SetPlayerAutoTargetEnemy(bench.Locator, EUnitPosition.Player1, EUnitPosition.Enemy2);
        using var ai = new AutoPlayerAi(bench.Locator);

        Assert.Equal([EUnitPosition.Enemy2], ai.ChooseAction(EUnitPosition.Player1, bench.Locator).TargetPositions);
    }
}
