/*
 * Exercises the state of a single battle unit: HP and its maximum, status effects, passives, cool
 * times, sleep, death and restoring from a save. Most tests share a fixture with one player of
 * 10000 HP and one enemy of 5000, change the state through its methods, then read its reactive
 * values and the battle logs in the fixture's context. Ratios and chances are given in
 * ten-thousandths, so 1000 means 10%. Two HP values matter throughout: the current one, and the
 * one used for damage calculation, which can run ahead of it.
 */
using Velmar.Battles;
using Velmar.Battles.Serialization;
using static Velmar.Client.Tests.Battle.BattleFixture;

namespace Velmar.Client.Tests.Battle;

public class BattleUnitStateTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so damage, statuses and logs
    /// start afresh and the expected log counts cover one test only.
    /// </summary>
    readonly BattleFixture battle = new([TestUnit.With(hp: 10000)], [TestUnit.With(hp: 5000)]);

    BattleUnitState Player => battle[EUnitPosition.Player1].State;

    [Theory]
    [InlineData(10000, 300, false, 10000, 10000)]
    [InlineData(10000, -12000, false, 0, 0)]
    [InlineData(6000, 1500, false, 7500, 7500)]
    [InlineData(6000, -1000, true, 5000, 6000)]
    public void Hp_moves_within_its_bounds(int start, int amount, bool alreadyCalculated, int hp, int calculationHp)
    {
        // AffectHp takes a change, not a target: start 6000 is reached by applying -4000 to the
        // full 10000. Passing false moves both HP values. In the last row the second call passes
        // true, so current HP falls to 5000 while the calculation HP stays at 6000, its share
        // counting as already taken.
        Player.AffectHp(start - 10000, battle.Locator, false);
        Player.AffectHp(amount, battle.Locator, alreadyCalculated);
        Assert.Equal(hp, Player.CurrentHp.CurrentValue);
        Assert.Equal(calculationHp, Player.DamageCalculationHp.Value);
    }

    [Fact]
    public void Maximum_hp_follows_flat_and_ratio_effects_rounded_up_in_decimals()
    {
        var flat = Status(ESkillType.MaxHp, 500);
        var ratio = Status(ESkillType.MaxHp, 1000, isMultiplier: true, masterId: 2);
        Player.AffectHp(-2000, battle.Locator, false);

        // The flat part goes in before the ratio: (10000 + 500) × 1.1 = 11550. Current HP gains
        // the same 1550 as the maximum, going from 8000 to 9550, and gives it back on removal.
        // Decimals matter because a binary 1.1 can put the product just above 11550, which
        // rounding up would turn into 11551.
        Player.AddStatus(flat);
        Player.AddStatus(ratio);
        Assert.Equal((11550, 9550), (Player.CurrentMaxHp.CurrentValue, Player.CurrentHp.CurrentValue));

        Player.RemoveStatusesOfType(battle.Locator, flat, isShowLog: false);
        Player.RemoveStatusesOfType(battle.Locator, ratio, isShowLog: false);
        Assert.Equal((10000, 8000), (Player.CurrentMaxHp.CurrentValue, Player.CurrentHp.CurrentValue));
        Assert.Equal(8000, Player.DamageCalculationHp.Value);
    }

    [Fact]
    public void A_negative_ratio_rounds_toward_zero()
    {
        // The loss is exactly 3333 of 10000, leaving 6667; a stray fraction from inexact
        // arithmetic could shift the result by one.
        Player.AddStatus(Status(ESkillType.MaxHp, -3333, isMultiplier: true, isBuff: false));
        Assert.Equal(10000 - 3333, Player.CurrentMaxHp.CurrentValue);
    }

    /// <summary>The HP moves with the maximum, so a unit whose HP lies within the buff falls when it ends, at 0 HP.</summary>
    [Fact]
    public void An_expiring_maximum_hp_buff_takes_its_share_of_hp_with_it()
    {
        Player.AddStatus(Status(ESkillType.MaxHp, 5000, turn: 1));
        // The buff has raised both HP and maximum to 15000, so this leaves 1000, less than the
        // 5000 the buff brought.
        Player.AffectHp(-14000, battle.Locator, false);
        Assert.Equal(1000, Player.CurrentHp.CurrentValue);

        // Ending the turn removes the one-turn buff: 1000 - 5000 stops at 0 instead of going
        // negative, and the unit must then be reported as dead by the usual check.
        Player.AllTurnEnd(battle.Locator);

        Assert.Equal(10000, Player.CurrentMaxHp.CurrentValue);
        Assert.Equal(0, Player.CurrentHp.CurrentValue);
        Assert.Equal(0, Player.DamageCalculationHp.Value);
        Assert.True(Player.CheckDidDie());
    }

    [Fact]
    public void A_dead_unit_losing_its_buff_stays_dead()
    {
        Player.AddStatus(Status(ESkillType.MaxHp, 5000, turn: 1));
        // Takes the whole raised HP of 15000, so the unit is at 0 before the buff ends. The
        // removal must neither lift it above 0 nor swallow the death report.
        Player.AffectHp(-15000, battle.Locator, false);
        Player.AllTurnEnd(battle.Locator);
        Assert.True(Player.CurrentHp.CurrentValue <= 0);
        Assert.True(Player.CheckDidDie());
    }

    [Fact]
    public void Beacons_count_up_to_the_cap()
    {
        // Needs its own fixture because the cap is read from the battle defines; here it is set to
        // 5.
        var fixture = new BattleFixture(
            [TestUnit.With()],
            [],
            defines: ((int)Velmar.Database.Tables.BattleDefineMasterTableKey.BeaconMaxCount, 5)
        );
        var state = fixture[EUnitPosition.Player1].State;
        var beacons = Enumerable.Range(1, 3).Select(id => Status(ESkillType.Beacon, 2, masterId: id)).ToArray();
        var counts = new List<int>();
        foreach (var beacon in beacons)
        {
            state.AddStatus(beacon);
            counts.Add(state.BeaconCount.CurrentValue);
        }
        // Each beacon adds 2, so the third would make 6 and is cut to 5. The state goes on holding
        // the second beacon, the last whose full amount fitted, and keeps beacons out of the
        // ordinary status list. Removing it clears the whole count, not just its own 2.
        Assert.Equal([2, 4, 5], counts);
        Assert.Same(beacons[1], state.Beacon);
        Assert.Empty(state.CurrentStatuses);

        state.RemoveStatusesOfType(fixture.Locator, beacons[1], isShowLog: false);
        Assert.Equal(0, state.BeaconCount.CurrentValue);
        Assert.Null(state.Beacon);
    }

    [Fact]
    public void A_passive_status_is_kept_once_per_giver_unless_forced()
    {
        // A local function, so that each call hands over a new object: a repeat has to be
        // recognised by key and giver, not by reference.
        PassiveStatusEffect Passive() =>
            new(
                1,
                1,
                ESkillType.Attack,
                1,
                100,
                false,
                true,
                5,
                EStatusEffectDuplicate.CanDuplicated,
                "",
                "",
                false,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
                EUnitPosition.Player1,
                EUnitPosition.Player1,
                EPassiveSkillEffectType.PassiveStatus,
                false,
                "key"
            );

        Player.AddPassiveStatus(Passive(), EUnitPosition.Player1, "key", isForced: false);
        Player.AddPassiveStatus(Passive(), EUnitPosition.Player1, "key", isForced: false);
        Player.AddPassiveStatus(Passive(), EUnitPosition.Player2, "key", isForced: false);
        Player.AddPassiveStatus(Passive(), EUnitPosition.Player1, "key", isForced: true);

        // The second call repeats key and giver and is dropped. A different giver gets in, and so
        // does the forced repeat, which makes 3. Removal goes by key alone and clears them
        // together, whoever gave them.
        Assert.Equal(3, Player.CurrentPassiveStatuses.Count);
        Assert.Equal(3, Player.ActiveStatusEffects.Count);
        Player.RemovePassiveStatus("key");
        Assert.Empty(Player.CurrentPassiveStatuses);
    }

    [Fact]
    public void A_passive_ratio_condition_follows_the_calculation_hp()
    {
        var passive = new PassiveStatusEffect(
            1,
            1,
            ESkillType.MaxHp,
            1,
            1000,
            true,
            true,
            5,
            EStatusEffectDuplicate.CanDuplicated,
            "",
            "",
            false,
            1,
            5000,
            0,
            0,
            0,
            0,
            0,
            EUnitPosition.Player1,
            EUnitPosition.Player1,
            EPassiveSkillEffectType.PassiveStatus,
            false,
            "low"
        );
        var enemy = battle[EUnitPosition.Enemy1].State;
        // The enemy stands at 1000 of 5000, or 20%, when the passive is added, and the passive
        // starts inactive.
        enemy.AffectHp(-4000, battle.Locator, false);
        enemy.AddPassiveStatus(passive, EUnitPosition.Enemy1, "low", isForced: false);
        Assert.False(passive.IsActive.CurrentValue);

        // At 3000 of 5000, or 60%, the condition holds. The HP change itself triggers the new
        // evaluation, and the 10% ratio then lifts the maximum from 5000 to 5500.
        enemy.AffectHp(2000, battle.Locator, false);
        Assert.True(passive.IsActive.CurrentValue);
        Assert.Equal(5500, enemy.CurrentMaxHp.CurrentValue);
    }

    [Fact]
    public void A_death_is_reported_once()
    {
        Player.AffectHp(-20000, battle.Locator, false);
        // The check consumes the report: the first call answers true, the second false, so a
        // caller that asks twice handles the death once. Later healing does not make the unit
        // valid again.
        Assert.Equal([true, false], new[] { Player.CheckDidDie(), Player.CheckDidDie() });
        Assert.False(Player.IsValid);
        Player.AffectHp(500, battle.Locator, false);
        Assert.False(Player.IsValid);
    }

    [Fact]
    public void Cool_times_count_down_unless_sealed()
    {
        Player.UseFirstActiveSkill(2);
        Player.UseSecondActiveSkill(-4);
        // Neither cool time ends below zero: 2 less 3 stops at 0, and the one set from -4 also
        // reads 0.
        Player.DecreaseCoolTime(battle.Locator, 3);
        Assert.Equal((0, 0), (Player.FirstActiveSkillCoolTime.CurrentValue, Player.SecondSkillCoolTime.CurrentValue));

        Player.UseFirstActiveSkill(2);
        Player.AddStatus(Status(ESkillType.CoolTimeSealed));
        // The seal leaves the cool time at 2 and writes a log entry. It is the only entry in the
        // battle, so the unsealed decrease above wrote none.
        Player.DecreaseCoolTime(battle.Locator, 1);
        Assert.Equal(2, Player.FirstActiveSkillCoolTime.CurrentValue);
        Assert.Single(battle.Context.GetBattleLogs());
    }

    [Fact]
    public void Effects_end_when_their_turns_are_spent_and_say_so()
    {
        var oneTurn = Status(ESkillType.Attack, 100, turn: 1);
        var twoTurns = Status(ESkillType.Defense, 100, turn: 2);
        Player.AddStatus(oneTurn);
        Player.AddStatus(twoTurns);
        Player.DidReActionTargets.Add(EUnitPosition.Enemy1);

        // Spends one turn of both effects: the first runs out, the second has one left. The same
        // call clears the record of units already reacted to, so reactions are possible again next
        // turn.
        Player.AllTurnEnd(battle.Locator);

        Assert.Equal([twoTurns], Player.CurrentStatuses);
        Assert.Empty(Player.DidReActionTargets);
        var log = Assert.IsType<BattleActionLog>(Assert.Single(battle.Context.GetBattleLogs()));
        Assert.Equal(EBattleLogType.StatusEffect, log.LogType);
        Assert.Same(oneTurn, Assert.IsType<BattleStatusEffectRemoveLog>(Assert.Single(log.LogData)).StatusEffect);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Sleep_wakes_by_a_draw_against_a_chance_that_grows(int turns)
    {
        var sleep = Status(ESkillType.Sleep, customize1: 3000, customize2: 1000);
        sleep.ProgressTurn.Value = turns;
        Player.AddStatus(sleep);
        // Seeding, drawing and seeding again reveals the number that the check is about to draw.
        // Reseeding also restarts the usage count, which is why a single use is expected below
        // although two draws were made.
        BattleRandom.SetSeed(3);
        var draw = BattleRandom.Next(0, 10001);
        BattleRandom.SetSeed(3);

        Player.CheckIncapacitated(battle.Locator, sleep);

        Assert.Equal(1, BattleRandom.RandomUsageCount);
        // The stored base chance stays 3000 after two turns as well: the growth is worked out from
        // the turn count at each check and not added to the saved value.
        Assert.Equal(3000, sleep.SaveValue_1.Value);
        Assert.Equal(draw < 3000 + 1000 * turns, !Player.CurrentStatuses.Contains(sleep));
    }

    /// <summary>Worked by hand: seed 1 draws 2486 and seed 42 draws 6681 against 3000 + 1000 per turn slept.</summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(42, 2, false)]
    [InlineData(42, 4, true)]
    public void Sleep_by_hand(int seed, int turns, bool wakes)
    {
        var sleep = Status(ESkillType.Sleep, customize1: 3000, customize2: 1000);
        sleep.ProgressTurn.Value = turns;
        Player.AddStatus(sleep);
        // Fixed seeds pin the generator's actual output, which the test above cannot do since it
        // draws from the same generator. 2486 is below 3000 and wakes; 6681 is not below 5000
        // after two turns, but is below 7000 after four. Only waking writes a log.
        BattleRandom.SetSeed(seed);

        Player.CheckIncapacitated(battle.Locator, sleep);

        Assert.Equal(wakes, !Player.CurrentStatuses.Contains(sleep));
        Assert.Equal(wakes ? 1 : 0, battle.Context.GetBattleLogs().Length);
    }

    [Fact]
    public void A_sleep_this_action_gave_gets_no_wake_roll()
    {
        // A chance of 10001 is above the highest draw, so any sleep that gets a roll is sure to
        // wake. The different master id lets the two sleeps stand side by side.
        var given = Status(ESkillType.Sleep, customize1: 10001);
        var older = Status(ESkillType.Sleep, customize1: 10001, masterId: 2);
        Player.AddStatus(older);
        Player.AddStatus(given);
        var log = new BattleActionLog(EBattleLogType.Skill, 1, 1, EUnitPosition.Enemy1, [], 0, 0);

        // The status argument lists what the current action gave. Being hit rolls for the older
        // sleep only: it goes, the new one remains, and a single random number is used.
        Player.BeAttacked(battle.Locator, new BattleStatus([([given], log)], [], []));

        Assert.Equal([given], Player.CurrentStatuses);
        Assert.Equal(1, BattleRandom.RandomUsageCount);
    }

    [Fact]
    public void Action_start_moves_the_gauge_and_wakes_the_sleeping()
    {
        var value = battle[EUnitPosition.Player1];
        Player.AddStatus(Status(ESkillType.ActionStartRage, 30));
        Player.AddStatus(Status(ESkillType.Fainted, customize1: 10001, masterId: 2));

        // One call does both jobs and logs both: rage rises from 0 to 30, and the faint, whose
        // chance of 10001 cannot fail, is lifted so that the unit can act.
        Player.ActionStart(value, battle.Locator);

        Assert.Equal(30, value.RageState.CurrentRage.CurrentValue);
        Assert.True(Player.CanAction());
        Assert.Equal(2, battle.Context.GetBattleLogs().Length);
    }

    [Fact]
    public void A_restored_unit_takes_its_saved_state()
    {
        var unit = TestUnit.With();
        unit.RestoreData = new BattleUnitRestoreData
        {
            CurrentHp = 0,
            MaxHp = 12000,
            CurrentRage = 40,
            Skill1Cooldown = 2,
            BeaconCount = 3,
            DidReActionTargets = [EUnitPosition.Enemy2],
        };
        var restored = new BattleFixture([unit], [])[EUnitPosition.Player1];

        Assert.Equal((0, 12000), (restored.State.CurrentHp.CurrentValue, restored.State.CurrentMaxHp.CurrentValue));
        Assert.False(restored.State.IsValid);
        // A unit saved at 0 HP died before the save, so it comes back invalid and its death must
        // not be reported a second time.
        Assert.False(restored.State.CheckDidDie());
        Assert.Equal(40, restored.RageState.CurrentRage.CurrentValue);
        Assert.Equal(3, restored.State.BeaconCount.CurrentValue);
        Assert.Equal([EUnitPosition.Enemy2], restored.State.DidReActionTargets);
    }

    /// <summary>
    /// An opponent's unit, rebuilt from its deck when the battle resumes, takes back what its passives had spent; a save
    /// written before that was kept leaves them fresh, as it always did.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resumed_enemy_keeps_what_its_passives_used(bool isUsageSaved)
    {
        object[] rows = [Rules.RulesBench.Passive(1, EPassiveSkillEffectType.Rage, EPassiveSkillTargetType.SelfArv)];
        var opponent = TestUnit.With();
        var battle = new BattleFixture([TestUnit.With()], [opponent], rows: rows);
        PassiveSkillData Passive() => new PassiveSkillFactory().Create(1, EPassiveSkillType.PilotOption_1, 0);
        // Both units get their own passive from the factory, so whatever the resumed one shows as
        // used can only have come through the save.
        opponent.PassiveSkills = [Passive()];
        var spent = opponent.PassiveSkills.Single().Effect_1!;
        (spent.CanUse, spent.SaveValue) = (false, [0, 0, 0, 0, 2, 0, 0, 0]);
        var saved = EnemyStateSerializer.SerializeEnemyStates(battle.Locator);
        if (!isUsageSaved)
        {
            // Imitates the older format by taking the passive states out of each saved enemy. The
            // assertion on the removal makes sure that the key was there, or the case would prove
            // nothing.
            var older = System.Text.Json.Nodes.JsonNode.Parse(saved)!;
            foreach (var enemy in older["enemyStates"]!.AsArray())
                Assert.True(enemy!.AsObject().Remove("passiveSkillStates"));
            saved = older.ToJsonString();
        }

        var resumed = TestUnit.With();
        resumed.PassiveSkills = [Passive()];
        var data = new Velmar.Debugging.HandMadeBattleData { EnemyWaves = [new TestWave(1, 101, resumed)] };
        // Restoring takes three steps in this order: the saved text is read into the battle data
        // by position, the entry is handed to the unit, and constructing the state applies it to
        // the unit's passives. The constructed object itself is not needed.
        EnemyStateSerializer.DeserializeEnemyStates(1, data, saved);
        resumed.RestoreData = data.RestoredEnemyStates![EUnitPosition.Enemy1];
        _ = new BattleUnitState(resumed);

        var effect = resumed.PassiveSkills.Single().Effect_1!;
        Assert.Equal(!isUsageSaved, effect.CanUse);
        Assert.Equal(isUsageSaved ? [0, 0, 0, 0, 2, 0, 0, 0] : [], effect.SaveValue);
    }

    [Fact]
    public void A_power_up_whose_threshold_holds_is_logged_once()
    {
        var powerUp = Status(ESkillType.LowHpPowerUp, 2000, customize1: 3000);
        Player.AddStatus(powerUp);

        // HP runs 2000, 1900, 6900, 1900. The condition comes to hold at the first and last step,
        // giving two logs; the second step changes nothing, and the third only ends it so that it
        // can be met again.
        Player.AffectHp(-8000, battle.Locator, false);
        Player.AffectHp(-100, battle.Locator, false);
        Player.AffectHp(5000, battle.Locator, false);
        Player.AffectHp(-5000, battle.Locator, false);

        Assert.Equal(2, battle.Context.GetBattleLogs().Length);
    }
}
