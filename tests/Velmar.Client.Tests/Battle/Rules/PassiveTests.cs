/*
 * Checks the battle's passive-skill rules: bonus lookups, pursuits, repeated actions, statuses,
 * gauge gains and how effects are spent. Most tests follow one path: RulesBench.Passive makes
 * master rows, the RulesBench constructor loads them, Place puts units on the field, Give attaches
 * effects by row id, and a rule method is called and its result, unit state, logs or draws are
 * compared. That order matters, since Give builds effects from loaded rows and writes to a placed
 * unit. The master database and the random draw counter are static, so two benches alive at once
 * would share them. The tests of the low-HP curve, of naming and of spending build effect objects
 * directly and need no bench.
 */
using Velmar.Battles;
using static Velmar.Battles.EPassiveSkillEffectType;
using static Velmar.Battles.EPassiveSkillTargetType;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Rules;

/// <summary>
/// The cv values mean different things for different effect kinds: cv2 is a number of hits for
/// AddStatusConsecutiveHits, of turns for PassiveStatus and a threshold in percent for
/// ParameterUpWhenLowHp. Damage and agility ratios are in ten-thousandths, so 1500 is 0.15 and
/// 12000 is 1.2, while barrier bonuses and HP thresholds are whole percents.
/// </summary>
public sealed class PassiveTests
{
    /// <summary>
    /// Picks the one change made to the second effect or to its holder; the damage bonus of the
    /// first effect stays the same in every case.
    /// </summary>
    public enum Other
    {
        /// <summary>
        /// The player holds the random-target effect with no trigger and no condition, so nothing
        /// stops the draw.
        /// </summary>
        Passes,
        /// <summary>
        /// The effect waits for StartTurn, which a damage lookup does not satisfy, so it is dropped
        /// before its target is drawn.
        /// </summary>
        TriggerFails,
        /// <summary>
        /// The Frame condition asks for 99, which no unit here meets, so no draw is expected.
        /// </summary>
        ConditionFails,
        /// <summary>
        /// The effect has CanUse false, which rules it out before its target is drawn.
        /// </summary>
        Spent,
        /// <summary>
        /// The enemy holds the effect in a normal battle, where its passives are not expected to
        /// take part in the lookup.
        /// </summary>
        OnEnemy,
        /// <summary>
        /// The same holder as OnEnemy, but in a PvP scene, where the enemy's effect does cost a
        /// draw.
        /// </summary>
        OnEnemyInPvp,
    }

    /// <summary>
    /// The unit at Player1 has a damage bonus against any target; a second effect of another kind reaches a random
    /// player. Every lookup draws for that random target whenever its triggers and conditions pass, whatever is asked.
    /// </summary>
    [Theory]
    [InlineData(Other.Passes, 1)]
    [InlineData(Other.TriggerFails, 0)]
    [InlineData(Other.ConditionFails, 0)]
    [InlineData(Other.Spent, 0)]
    [InlineData(Other.OnEnemy, 0)]
    [InlineData(Other.OnEnemyInPvp, 1)]
    public void ALookupDrawsForEveryRandomTargetThatPassesItsTests(Other other, int draws)
    {
        // The rows must be complete here, because the constructor writes them to the master
        // database before any unit exists. The two choices on the second row turn TriggerFails and
        // ConditionFails into data; the other cases leave it with no trigger and no condition.
        using var bench = new RulesBench(
            [
                RulesBench.Passive(1, DamageUpToType, SelfArv, cv1: 1500, cv2: 7),
                RulesBench.Passive(
                    2,
                    CoolTimeDecrease,
                    RandomPlayer,
                    cv1: 1,
                    trigger: other == Other.TriggerFails ? ESkillTriggerType.StartTurn : ESkillTriggerType.None,
                    condition: other == Other.ConditionFails ? ETargetConditionsType.Frame : ETargetConditionsType.None,
                    conditionValue: 99
                ),
            ],
            other == Other.OnEnemyInPvp ? EBattleSceneType.Pvp : EBattleSceneType.Normal
        );
        var player = bench.Place(Player1, RulesBench.Unit());
        bench.Place(Player2, RulesBench.Unit());
        var enemy = bench.Place(Enemy1, RulesBench.Unit());
        if (other is Other.OnEnemy or Other.OnEnemyInPvp)
        {
            // Give replaces the unit's whole passive list, so the ids a unit needs must go in one
            // call; a second call on the same unit would drop the first ids.
            RulesBench.Give(player, 1);
            RulesBench.Give(enemy, 2);
        }
        else
            RulesBench.Give(player, 1, 2);
        // Give keeps the order of the ids, so element 1 is the random-target effect, and its skill
        // holds it in the first slot.
        if (other == Other.Spent)
            player.Data.PassiveSkills.ElementAt(1).Effect_1!.CanUse = false;

        var bonus = PassiveSkillCalculator.GetDamageUpToType(bench.Locator, Player1, Enemy1);

        // 1500 / 10000 = 0.15 in every case: the state of the second effect must not change the
        // answer, whatever it does to the draws.
        Assert.Equal(0.15f, bonus, 5);
        // The counter is static and covers the whole bench, so the expected number also requires
        // that the setup draws nothing.
        Assert.Equal(draws, RulesBench.Draws);
    }

    /// <summary>
    /// A damage of 1 keeps each pursuit below one point, so the place where rounding happens
    /// changes the total.
    /// </summary>
    [Theory]
    // Each pursuit is 0.4 of a point, and its log line shows it rounded up; the high-HP ones round up one by one, the
    // low-HP ones once, at the end.
    [InlineData(PursuitWhenLowHp, 1)]
    [InlineData(PursuitWhenHighHp, 2)]
    public void ChancePursuitsRoundUpOneByOneAtHighHpAndOnceAtLowHp(EPassiveSkillEffectType kind, int pursuit)
    {
        // At full HP the low-HP curve of threshold 100 gives 1 x 10000 / 100 percent, the high-HP curve of threshold 0
        // gives 101 x 100 / 101: both certain.
        var (threshold, scale) = kind == PursuitWhenLowHp ? (100, 10000) : (0, 100);
        // Two equal effects are needed: with a single one, rounding each and rounding the sum
        // would both give 1.
        using var bench = new RulesBench([
            RulesBench.Passive(1, kind, SelfArv, cv1: 4000, cv2: threshold, cv3: scale),
            RulesBench.Passive(2, kind, SelfArv, cv1: 4000, cv2: threshold, cv3: scale),
        ]);
        var player = bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        RulesBench.Give(player, 1, 2);
        // PursuitValue is told the target but not the attacker, so the acting unit has to be set
        // in the context first.
        bench.Command(Player1, Enemy1);
        List<IBattleCommonLog> logs = [];

        // Each effect gives 1 x 4000 / 10000 = 0.4. At low HP 0.4 + 0.4 = 0.8 rounds up to 1; at
        // high HP each 0.4 becomes 1, and 1 + 1 = 2.
        Assert.Equal(pursuit, PassiveSkillCalculator.PursuitValue(bench.Locator, Enemy1, false, damage: 1, logs));
        // There is one log line and one draw for each effect, even though the chance is 100
        // percent and even when the two add up to a single point. Skipping the draw for a certain
        // chance would shift all later random results.
        Assert.Equal((2, 2), (logs.Count, RulesBench.Draws));
    }

    /// <summary>
    /// The value is (threshold + 1 - HP percent) x cv3 / threshold. At 30 percent it is 21 x 1 / 50
    /// = 0.42. The added 1 keeps the bonus alive at the threshold itself, 1 / 50 = 0.02, and one
    /// percent above it the result is 0.
    /// </summary>
    [Theory]
    [InlineData(50, 30, 0.42f)]
    [InlineData(50, 50, 0.02f)]
    [InlineData(50, 51, 0f)]
    public void TheLowHpCurveGrowsFromItsThresholdDown(int threshold, int hpPercent, float value)
    {
        // The HP percent is passed in rather than read from a unit, so a lone effect made from a
        // row is enough.
        var effect = new PassiveSkillEffectData(
            0,
            RulesBench.Passive(1, ParameterUpWhenLowHp, SelfArv, cv2: threshold, cv3: 1),
            EPassiveSkillType.Arv_1,
            0
        );
        Assert.Equal(value, PassiveSkillCalculator.GetValueWhenLowHp(effect, hpPercent), 5);
    }

    [Fact]
    public void BarrierBonusesAddPercentsOfTheBaseAndPoints()
    {
        // cv2 selects how cv1 is read: 1 makes it a percent of the base value, 0 makes it plain
        // points.
        using var bench = new RulesBench([
            RulesBench.Passive(1, UpDamageBarrierDurable, SelfArv, cv1: 10, cv2: 1),
            RulesBench.Passive(2, UpDamageBarrierDurable, SelfArv, cv1: 50, cv2: 0),
        ]);
        RulesBench.Give(bench.Place(Player1, RulesBench.Unit()), 1, 2);

        // 1000 + 1000 x 10 / 100 + 50 = 1150. Adding the points before the percent would give
        // 1155, so the percent applies to the base alone.
        Assert.Equal(1150, PassiveSkillCalculator.GetBarrierUpValue(bench.Locator, Player1, 1000));
    }

    /// <summary>
    /// Whether a combo may grant a status is asked before an action plays, to have the icons ready; unlike the lookup,
    /// which draws for a random target, it leaves the battle's draws alone.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void WhetherAComboMayGrantAStatusIsAnsweredWithoutADraw(bool usable, bool may)
    {
        // The random-target effect is unrelated to combos and is there to reveal draws. Status 31
        // needs no rows of its own because this test never grants it.
        using var bench = new RulesBench([
            RulesBench.Passive(1, AddStatusConsecutiveHits, SelfArv, cv1: 31, cv2: 3, cv3: 2),
            RulesBench.Passive(2, CoolTimeDecrease, RandomPlayer, cv1: 1),
        ]);
        var player = bench.Place(Player1, RulesBench.Unit());
        bench.Place(Player2, RulesBench.Unit());
        RulesBench.Give(player, 1, 2);
        // The first skill is the combo effect; the random-target effect stays usable in both
        // cases.
        player.Data.PassiveSkills.First().Effect_1!.CanUse = usable;

        // Tuple elements are evaluated from left to right, so the draw count is read after the
        // question has been answered.
        Assert.Equal((may, 0), (PassiveSkillCalculator.MayGrantConsecutiveHits(bench.Locator), RulesBench.Draws));
        // The result is ignored; the call shows that the ordinary lookup does draw with the same
        // setup, so the zero above is not just an effect that was never reached.
        PassiveSkillCalculator.HaveConsecutiveHits(bench.Locator, Player1);
        Assert.Equal(1, RulesBench.Draws);
    }

    [Fact]
    public void EverySoManyHitsGrantAStatusUpToItsLimit()
    {
        // Status 31 is granted for every 3 hits, at most 2 times.
        using var bench = new RulesBench([
            RulesBench.Passive(1, AddStatusConsecutiveHits, SelfArv, cv1: 31, cv2: 3, cv3: 2),
            .. RulesBench.PassiveStatusRows(31, ESkillType.Attack, 500),
        ]);
        var player = bench.Place(Player1, RulesBench.Unit());
        RulesBench.Give(player, 1);
        List<(int Statuses, bool Next)> steps = [];
        // The steps cover a count below 3, a count that passes 3 with a remainder, and a count
        // that would pay for two statuses when one is left.
        foreach (var hits in new[] { 2, 2, 5 })
        {
            PassiveSkillCalculator.AddStatusConsecutiveHits(bench.Locator, Player1, hits);
            // The second value asks whether one more hit would grant a status: 2 + 1 reaches 3, so
            // true; 1 + 1 does not, so false; at the end 3 hits are saved but the limit is used
            // up, so false.
            steps.Add(
                (
                    player.State.CurrentPassiveStatuses.Count,
                    PassiveSkillCalculator.IsNextConsecutiveHits(bench.Locator, Player1, 1)
                )
            );
        }

        // Counts 2; 4, granting one and keeping 1; 6, granting the last and keeping 3.
        Assert.Equal([(0, true), (1, false), (2, false)], steps);
        // Once the limit is reached the effect no longer counts as a combo passive for this unit,
        // although enough hits are saved.
        Assert.False(PassiveSkillCalculator.HaveConsecutiveHits(bench.Locator, Player1));
        // SaveValue is indexed by unit position and here holds the hits carried over: 1 + 5 = 6,
        // less 3 for the last status, leaves 3.
        Assert.Equal(3, player.Data.PassiveSkills.Single().Effect_1!.SaveValue[(int)Player1]);
    }

    [Fact]
    public void AFastEnoughUnitActsAgainOnceForEachTargetInATurn()
    {
        using var bench = new RulesBench([
            RulesBench.Passive(
                1,
                ReActionByAgility,
                SelfArv,
                cv1: 0,
                cv2: 12000,
                trigger: ESkillTriggerType.AttackDamage
            ),
        ]);
        // Exactly 120 against the enemy's default 100 sits on the boundary, so this also shows
        // that equality is fast enough.
        var player = bench.Place(Player1, RulesBench.Unit(stats => stats.With(s => s.agility = 120)));
        bench.Place(Enemy1, RulesBench.Unit());
        RulesBench.Give(player, 1);
        bench.Command(Player1, Enemy1);

        // 120 is at least 100 x 12000 / 10000. A confirmation for display records nothing.
        Assert.NotNull(PassiveSkillCalculator.GetReActionLog(bench.Locator, isConfirmation: true));
        // Display code may ask with isConfirmation set as often as it likes; a record made here
        // would use up the real repeat.
        Assert.Empty(player.State.DidReActionTargets);
        // This is read while no repeat has been recorded against Enemy1, so it must stay ahead of
        // the IsReAction calls below.
        Assert.Equal(
            [
                [Enemy1],
                [Enemy1],
                [Enemy1],
                [Enemy1],
                [],
            ],
            PassiveSkillCalculator.CanReAction(bench.Locator).Values
        );
        // The same call is made twice on purpose: the first uses up the repeat against Enemy1, and
        // that makes the second answer false.
        Assert.True(PassiveSkillCalculator.IsReAction(bench.Locator, isConfirmation: false));
        Assert.False(PassiveSkillCalculator.IsReAction(bench.Locator, isConfirmation: false));
    }

    [Fact]
    public void AStatusPassiveLandsOnEachPositionAsOftenAsItsLimitAllows()
    {
        // Both the passive row and the rows of status 21 are needed, since cv1 refers to the
        // status by its id.
        using var bench = new RulesBench([
            RulesBench.Passive(
                1,
                EPassiveSkillEffectType.StatusEffect,
                AllPlayers,
                cv1: 21,
                cv2: 1,
                cv3: 2,
                cv4: 10000,
                trigger: ESkillTriggerType.StartTurn
            ),
            .. RulesBench.StatusRows(21, ESkillType.Attack, 300, isBuff: true),
        ]);
        var first = bench.Place(Player1, RulesBench.Unit());
        var second = bench.Place(Player2, RulesBench.Unit());
        RulesBench.Give(first, 1);

        // The first turn uses up the limit for both positions; the other two turns must change
        // nothing.
        for (var turn = 0; turn < 3; turn++)
            PassiveSkillCalculator.ApplyMomentaryPassive(
                bench.Locator,
                [Player1, Player2],
                ESkillTriggerType.StartTurn,
                false
            );

        // One draw for each of the two players in the first turn; then the counters stop it before any draw.
        Assert.Equal(
            (1, 1, 2),
            (first.State.CurrentStatuses.Count, second.State.CurrentStatuses.Count, RulesBench.Draws)
        );
        // The counters live on the giver's effect, one slot for each position, with Player1 and
        // Player2 in the first two. Each received the status once, although the trigger came three
        // times.
        Assert.Equal([1, 1, 0, 0, 0, 0, 0, 0], first.Data.PassiveSkills.Single().Effect_1!.SaveValue);
        // Both targets of the one successful turn share a log entry, and the turns stopped by the
        // counters add none.
        Assert.Single(bench.Locator.BattleContext!.GetBattleLogs());
    }

    /// <summary>
    /// A once-a-battle gauge passive reaches both players, but only a red one. It is spent when it reaches any of them,
    /// whichever comes last, and stays for later when it reaches none.
    /// </summary>
    [Theory]
    [InlineData(AttributeType.Red, AttributeType.Blue, 10, 0, false)]
    [InlineData(AttributeType.Blue, AttributeType.Red, 0, 10, false)]
    [InlineData(AttributeType.Red, AttributeType.Red, 10, 10, false)]
    [InlineData(AttributeType.Blue, AttributeType.Blue, 0, 0, true)]
    public void AOnceOnlyPassiveIsSpentWhenItReachesAnyOfItsTargets(
        AttributeType first,
        AttributeType second,
        int firstGauge,
        int secondGauge,
        bool canUse
    )
    {
        // An owner at full HP already meets the trigger value of 10000, so the trigger passes on
        // the first call and the colour condition alone decides who is reached.
        using var bench = new RulesBench([
            RulesBench.Passive(
                1,
                Rage,
                AllPlayers,
                cv1: 10,
                trigger: ESkillTriggerType.OnceLessThanSelfHp,
                triggerValue: 10000,
                condition: ETargetConditionsType.Attribute,
                conditionValue: (int)AttributeType.Red
            ),
        ]);
        var owner = bench.Place(Player1, RulesBench.Unit(attribute: first));
        var ally = bench.Place(Player2, RulesBench.Unit(attribute: second));
        RulesBench.Give(owner, 1);

        // Three calls tell spent from unspent: an effect that stayed usable would bring a red unit
        // to 30 rather than 10, and with no red unit it must still be usable after three misses.
        for (var turn = 0; turn < 3; turn++)
            PassiveSkillCalculator.ApplyMomentaryPassive(bench.Locator, [Player1], ESkillTriggerType.StartTurn, false);

        Assert.Equal(
            (firstGauge, secondGauge, canUse),
            (
                owner.RageState.CurrentRage.CurrentValue,
                ally.RageState.CurrentRage.CurrentValue,
                owner.Data.PassiveSkills.Single().Effect_1!.CanUse
            )
        );
    }

    [Fact]
    public void APassiveStatusLastsItsTurnsAndTheGiversExtraTurns()
    {
        // Row 1 gives status 31 for 3 turns; rows 2 and 3 each add one turn to statuses their
        // holder gives, and they are separate rows to show that the extra turns add up.
        using var bench = new RulesBench([
            RulesBench.Passive(1, PassiveStatus, SelfArv, cv1: 31, cv2: 3),
            RulesBench.Passive(2, AddTurnStatusEffect, SelfArv, cv1: 1),
            RulesBench.Passive(3, AddTurnStatusEffect, SelfArv, cv1: 1),
            .. RulesBench.PassiveStatusRows(31, ESkillType.Defense, 500),
        ]);
        var player = bench.Place(Player1, RulesBench.Unit());
        RulesBench.Give(player, 1, 2, 3);

        PassiveSkillCalculator.ApplyMomentaryPassive(bench.Locator, [Player1], ESkillTriggerType.StartTurn, false);
        PassiveSkillCalculator.ApplyMomentaryPassive(bench.Locator, [Player1], ESkillTriggerType.StartTurn, false);

        // The same key from the same giver is not given twice.
        var status = Assert.Single(player.State.CurrentPassiveStatuses).Status;
        // 3 + 1 + 1 = 5; the second call neither adds a copy nor lengthens the first.
        Assert.Equal(5, status.Turn);
    }

    [Fact]
    public void ALowHpBonusFollowsTheOwnersHpAndLeavesAboveItsThreshold()
    {
        using var bench = new RulesBench([
            RulesBench.Passive(1, ParameterUpWhenLowHp, AllPlayers, cv1: 0, cv2: 50, cv3: 10),
        ]);
        // A maximum of 1000 HP makes every 10 HP one percent. The ally stays at full HP, so the
        // bonus it receives can come only from the owner's HP.
        var owner = bench.Place(Player1, RulesBench.Unit(stats => stats.With(s => s.hp = 1000)));
        var ally = bench.Place(Player2, RulesBench.Unit());
        RulesBench.Give(owner, 1);

        // No passive method is called in this test: AffectHp itself brings the HP-based bonuses up
        // to date.
        owner.State.AffectHp(-700, bench.Locator, false);
        // 300 / 1000 is a little above 0.3 in single precision, so the HP rounds up to 31 percent:
        // (50 + 1 - 31) x 10 / 50 = 4 percent, given as 400 ten-thousandths of attack.
        var bonus = Assert.Single(ally.State.CurrentPassiveStatuses).Status;
        Assert.Equal((ESkillType.Attack, 400, true), (bonus.SkillType, bonus.Amount, bonus.IsMultiplier));
        // At 40 percent: 11 x 0.2 = 2.2 percent.
        owner.State.AffectHp(100, bench.Locator, false);
        // 2.2 percent is 220 ten-thousandths. A single status remains, so the new amount replaces
        // the 400 instead of stacking on it.
        Assert.Equal(220, Assert.Single(ally.State.CurrentPassiveStatuses).Status.Amount);
        // 400 + 300 = 700 HP is 70 percent, above the threshold of 50, so the status is removed
        // rather than kept with amount 0.
        owner.State.AffectHp(300, bench.Locator, false);
        Assert.Empty(ally.State.CurrentPassiveStatuses);
    }

    [Fact]
    public void AUnitReachedByTwoFirstActionsIsAddedAndLoggedOnce()
    {
        using var bench = new RulesBench([
            RulesBench.Passive(1, FirstAction, SelfArv, trigger: ESkillTriggerType.StartBattle),
            RulesBench.Passive(2, FirstAction, SelfArv, trigger: ESkillTriggerType.StartWave),
        ]);
        var player = bench.Place(Player1, RulesBench.Unit());
        bench.Place(Player2, RulesBench.Unit());
        RulesBench.Give(player, 1, 2);
        // With wave 1 already set by the bench, turn 0 satisfies both the start of the battle and
        // the start of the wave, so both effects reach Player1 in the same call.
        bench.Context.TurnInWave = 0;

        Assert.Equal([Player1], PassiveSkillCalculator.FirstAction(bench.Locator));
        Assert.Single(bench.Locator.BattleContext!.GetBattleLogs());
        // After turn 0 neither trigger holds, so the same effects give nobody a first action.
        bench.Context.TurnInWave = 1;
        Assert.Empty(PassiveSkillCalculator.FirstAction(bench.Locator));
    }

    [Fact]
    public void AStatusGivenToAnEnemyFiresTheGiversPassiveForEachEffectThatTakesHold()
    {
        using var bench = new RulesBench([
            RulesBench.Passive(1, Rage, SelfArv, cv1: 10, trigger: ESkillTriggerType.EnemyTargetGiveStatus),
        ]);
        var player = bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        var dead = bench.Place(Enemy2, RulesBench.Unit());
        // This takes the full 10000 HP, so the unit is dead but still stands at its position.
        dead.State.AffectHp(-10000, bench.Locator, false);
        RulesBench.Give(player, 1);
        // The giver is left at the bench's default, Player1, which is the unit holding the
        // passive. The id separates the attack debuff from the stacking one.
        StatusEffect Debuff(EUnitPosition target, ESkillType kind = ESkillType.Attack, int id = 1) =>
            RulesBench.Status(kind, -100, isBuff: false, target: target, cv1: 3, masterId: id);

        // The first two calls each put a new effect on a living enemy and should bring 10 gauge
        // each.
        BattleStatusApplier.IsApplyStatuses(bench.Locator, Enemy1, Debuff(Enemy1));
        BattleStatusApplier.IsApplyStatuses(bench.Locator, Enemy1, Debuff(Enemy1, ESkillType.Cooperation, 2));
        // Neither a raised stack nor a dead target fires it.
        BattleStatusApplier.IsApplyStatuses(bench.Locator, Enemy1, Debuff(Enemy1, ESkillType.Cooperation, 2));
        BattleStatusApplier.IsApplyStatuses(bench.Locator, Enemy2, Debuff(Enemy2));

        // 10 + 10 + 0 + 0 over the four calls.
        Assert.Equal(20, player.RageState.CurrentRage.CurrentValue);
    }

    [Fact]
    public void AGaugePassiveOnASealedGaugeTakesEffectWithoutALog()
    {
        using var bench = new RulesBench([
            RulesBench.Passive(1, Rage, SelfArv, cv1: 30, trigger: ESkillTriggerType.StartTurn),
        ]);
        var player = bench.Place(Player1, RulesBench.Unit());
        RulesBench.Give(player, 1);
        // The seal must be set before the passive runs, otherwise the gauge would rise to 30.
        player.RageState.SetSealed(
            RulesBench.Status(ESkillType.RageSeal, 0, isBuff: false, target: Player1),
            bench.Locator
        );

        PassiveSkillCalculator.ApplyMomentaryPassive(bench.Locator, [Player1], ESkillTriggerType.StartTurn, false);

        Assert.Equal(0, player.RageState.CurrentRage.CurrentValue);
        // The seal logs itself; the passive adds no log of its own.
        Assert.Single(bench.Locator.BattleContext!.GetBattleLogs());
    }

    [Fact]
    public void APartyBonusStacksOncePerMatchingAllyAndStaysWhenNoneMatches()
    {
        // cv3 names the attribute that is counted, and the bench's units are red unless told
        // otherwise, so all four units match it.
        using var bench = new RulesBench([
            RulesBench.Passive(
                1,
                PlayerTypeStatusEffect,
                SelfArv,
                cv1: 31,
                cv2: 1,
                cv3: (int)AttributeType.Red,
                trigger: ESkillTriggerType.StartTurn
            ),
            .. RulesBench.PassiveStatusRows(31, ESkillType.Attack, 100),
        ]);
        var owner = bench.Place(Player1, RulesBench.Unit());
        foreach (var ally in new[] { Player2, Player3, Player4 })
            bench.Place(ally, RulesBench.Unit());
        RulesBench.Give(owner, 1);

        PassiveSkillCalculator.ApplyMomentaryPassive(bench.Locator, [Player1], ESkillTriggerType.StartTurn, false);
        // The repeated call must not add three more statuses for allies already counted.
        PassiveSkillCalculator.ApplyMomentaryPassive(bench.Locator, [Player1], ESkillTriggerType.StartTurn, false);
        // Three statuses for four red units: the owner does not count itself.
        Assert.Equal(3, owner.State.CurrentPassiveStatuses.Count);

        // Emptying the three positions leaves no matching ally, yet the next call must not take
        // back what was granted.
        foreach (var ally in new[] { Player2, Player3, Player4 })
            bench.Locator.CharacterManager.CleanupPosition(ally);
        PassiveSkillCalculator.ApplyMomentaryPassive(bench.Locator, [Player1], ESkillTriggerType.StartTurn, false);
        Assert.Equal(3, owner.State.CurrentPassiveStatuses.Count);
    }

    /// <summary>
    /// An effect's name among passive statuses is its slot in its skill, its skill's slot type and that type's value; an
    /// empty first slot leaves the others their numbers, so equal skills of two units give equal names.
    /// </summary>
    [Fact]
    public void AnEffectIsNamedBySlotTypeAndValueWhateverItsOwner()
    {
        // Each call makes a new object, because the skill that takes an effect writes the name
        // into it.
        PassiveSkillEffectData Effect() => new(7, RulesBench.Passive(1, Rage, SelfArv), EPassiveSkillType.Pilot_1, 0);
        var (first, second) = (Effect(), Effect());

        var skill = new PassiveSkillData(null, first, null, 1, 7, EPassiveSkillType.Pilot_1, null);
        // The skill object is dropped; it is built because its constructor gives the second effect
        // its name.
        new PassiveSkillData(null, second, null, 1, 7, EPassiveSkillType.Pilot_1, null);

        Assert.Null(skill.Effect_1);
        Assert.Same(first, skill.Effect_2);
        // The name reads as slot 2, type Pilot_1, value 0. The empty first slot does not move the
        // effect to number 1.
        Assert.Equal(("2Pilot_10", "2Pilot_10"), (first.PositionUniqueString, second.PositionUniqueString));
        // A set effect follows the same pattern: slot 1, type SetEffect, value 4012.
        Assert.Equal(
            "1SetEffect4012",
            new SetEffectData(
                new(0, RulesBench.Passive(2, Rage, SelfArv), EPassiveSkillType.SetEffect, 4012),
                null,
                null,
                EPassiveSkillType.SetEffect,
                new() { PassiveSkillId = 5, Level = 2 },
                4012
            )
                .Effect_1!
                .PositionUniqueString
        );
    }

    [Theory]
    [InlineData(ESkillTriggerType.StartTurn, ESkillTriggerType.None, true)]
    [InlineData(ESkillTriggerType.OnceLessThanSelfHp, ESkillTriggerType.None, false)]
    [InlineData(ESkillTriggerType.StartTurn, ESkillTriggerType.OnceLessThanSelfHp, false)]
    public void OnlyAOnceOnlyTriggerSpendsAnEffect(ESkillTriggerType first, ESkillTriggerType second, bool usable)
    {
        // The row is written out because RulesBench.Passive fills in the first trigger only, and
        // the last case needs a second one.
        var row = new Velmar.Database.Skill.PassiveSkillEffectMaster
        {
            SkillEffectId = 1,
            PassiveSkillEffectType = (int)Rage,
            TargetSelectType = (int)SelfArv,
            TriggerType_1 = (int)first,
            TriggerType_2 = (int)second,
        };
        var effect = new PassiveSkillEffectData(0, row, EPassiveSkillType.Arv_1, 0);

        // UseSelf looks at both triggers: StartTurn alone leaves the effect usable, while
        // OnceLessThanSelfHp in either place spends it.
        effect.UseSelf();

        Assert.Equal(usable, effect.CanUse);
        Assert.Empty(effect.SaveValue);
    }

    /// <summary>
    /// A recovery sets off its target's command-skill recovery passives as a self or another's recovery by who gave
    /// it and who took it, whatever units the log that records it names.
    /// </summary>
    [Theory]
    [InlineData(Player1, ESkillTriggerType.OtherCommandSkillRecovery, 10)]
    [InlineData(Player1, ESkillTriggerType.SelfCommandSkillRecovery, 0)]
    [InlineData(Player2, ESkillTriggerType.SelfCommandSkillRecovery, 10)]
    public void ARecoverySetsOffTheTargetsPassivesByItsGiverAndTarget(
        EUnitPosition giver,
        ESkillTriggerType trigger,
        int gauge
    )
    {
        using var bench = new RulesBench([RulesBench.Passive(1, Rage, SelfArv, cv1: 10, trigger: trigger)]);
        bench.Place(Player1, RulesBench.Unit());
        var target = bench.Place(Player2, RulesBench.Unit());
        RulesBench.Give(target, 1);
        // The wound makes room for the 100 points of recovery: 10000 - 500 + 100 = 9600, below the
        // maximum.
        target.State.AffectHp(-500, bench.Locator, isAlreadyApplyDamageHp: false);
        // The log names Player2 as both actor and target in every case, so a rule that read the
        // giver from it would treat Player1's recovery as a self recovery.
        var log = new BattleActionLog(
            EBattleLogType.Skill,
            1,
            1,
            Player2,
            [new BattleSkillActiveSkillLog(bench.Locator, Player2, Player2, RulesBench.DamageRow, 0, "")],
            0,
            0
        );

        bench.Run(
            BattleSequence.ApplyRecovery(
                new BattleRecovery([new HpRecoveryData(giver, Player2, 100, log, false)], [], []),
                bench.Locator
            )
        );

        // With Player1 as giver, the Other trigger brings 10 and the Self trigger 0; with Player2
        // healing itself, the Self trigger brings 10.
        Assert.Equal(gauge, target.RageState.CurrentRage.CurrentValue);
    }
}
