/*
 * Checks the text, value and notice flag of battle log entries, and how the context stores and
 * publishes whole logs. The static rows hold the effects and text templates, and the fixture loads
 * them into the database before each test. An entry finds its effect by id, picks a text key from
 * the effect's kind and fills the template with its value. Some values are taken when the entry is
 * made, others set later through SetValue, so the order of steps in a test matters.
 */
using Velmar.Battles;
using Velmar.Database.Battles;
using Velmar.Database.Skill;
using Velmar.Database.Texts.Battles;
using Velmar.Database.Texts.Skills;
using static Velmar.Client.Tests.Battle.BattleFixture;

namespace Velmar.Client.Tests.Battle;

public class BattleLogTests
{
    /// <summary>
    /// Ids of the three status effects in the rows; passing one as masterId ties a status made in a
    /// test to its row.
    /// </summary>
    const int Cooperation = 10,
        Beacon = 11,
        Attack = 12;

    /// <summary>
    /// Rows refer to each other by id: a status effect names its define row, which gives the kind,
    /// and skill effects 500 and 602 name the cooperation status in CustomizeValue_1. Id 600 is
    /// present for both command and enemy skills with different effects, so a lookup in the wrong
    /// table shows up in the text.
    /// </summary>
    static readonly object[] rows =
    [
        new StatusEffectMaster
        {
            // CustomizeValue_1 of this row is the 5 that cooperation texts show as their limit.
            StatusEffectId = Cooperation,
            StatusEffectDefineId = 20,
            CustomizeValue_1 = 5,
            NameTextKey = "Coop",
        },
        new StatusEffectMaster
        {
            StatusEffectId = Beacon,
            StatusEffectDefineId = 21,
            NameTextKey = "Beacon",
        },
        new StatusEffectMaster
        {
            StatusEffectId = Attack,
            StatusEffectDefineId = 22,
            NameTextKey = "AttackUp",
        },
        new StatusEffectDefineMaster { StatusEffectId = 20, EffectType = (int)ESkillType.Cooperation },
        new StatusEffectDefineMaster { StatusEffectId = 21, EffectType = (int)ESkillType.Beacon },
        new StatusEffectDefineMaster { StatusEffectId = 22, EffectType = (int)ESkillType.Attack },
        new StatusEffectNameTextMaster { Key = "AttackUp", Value = "Attack up" },
        new PassiveSkillEffectMaster
        {
            SkillEffectId = 500,
            PassiveSkillEffectType = (int)EPassiveSkillEffectType.StatusEffect,
            CustomizeValue_1 = Cooperation,
        },
        new PassiveSkillEffectMaster
        {
            SkillEffectId = 501,
            PassiveSkillEffectType = (int)EPassiveSkillEffectType.PowerUpDebuffCount,
            EffectLogKey = "Debuffs",
        },
        new PassiveSkillEffectLogTextMaster { Key = "Debuffs", Value = "Power x{0}" },
        new CommandSkillEffectMaster
        {
            SkillEffectId = 600,
            ActiveSkillEffectId = (int)EActiveSkillType.CoolTimeDecrease,
            CustomizeValue_1 = 2,
        },
        new CommandSkillEffectMaster
        {
            SkillEffectId = 601,
            ActiveSkillEffectId = (int)EActiveSkillType.DebuffRecovery,
        },
        new CommandSkillEffectMaster
        {
            SkillEffectId = 602,
            ActiveSkillEffectId = (int)EActiveSkillType.StatusEffect,
            CustomizeValue_1 = Cooperation,
        },
        new EnemyActiveSkillEffectMaster { SkillEffectId = 600, ActiveSkillEffectId = (int)EActiveSkillType.Pursuit },
        .. new (string Key, string Value)[]
        {
            ("CoopCountLog", "Cooperation {0}/{1}"),
            ("TargetCountLog", "Count {0}/{1}"),
            ("BarrierLog", "Barrier {0}"),
            // A text used without arguments is shown as it stands, braces and all.
            ("AttackBarrierLog", "Blocked {0}"),
            ("DamageLog", "{0} damage"),
            ("CounterAttackDamageLog", "Counter {0:00000}"),
            ("IncapacitatedLog", "{0} holds"),
            ("StatusRecoveryLog", "{0} ends"),
            ("FailureCoolTimeLog", "No cool time"),
            ("SuccessCoolTimeLog", "Cool time -{0}"),
            ("AllDebuffRecoveryLog", "Debuffs {all} cleared"),
            ("PursuitLog", "Pursuit {0}"),
        }.Select(text => new BattleTextMaster { Key = text.Key, Value = text.Value }),
    ];

    /// <summary>
    /// Built anew for each test case, so statuses and logs left by one case do not reach the next.
    /// </summary>
    readonly BattleFixture battle = new([TestUnit.With()], [TestUnit.With()], rows: rows);

    string Text(IBattleCommonLogData entry) => entry.GetEffectText(battle.Locator);

    /// <summary>
    /// Turn 0 is logged as 1, and later turns are kept as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void The_first_turn_is_turn_1(int turn, int logged) =>
        Assert.Equal(logged, new BattleActionLog(EBattleLogType.Skill, 1, turn, EUnitPosition.Player1, [], 0, 0).Turn);

    [Theory]
    [InlineData(EBarrierActivity.BetaBarrierAbsorbed, "Barrier 40")]
    [InlineData(EBarrierActivity.AlphaBarrierDestroyed, "Blocked {0}")]
    public void A_barrier_hit_is_a_notice(EBarrierActivity activity, string text)
    {
        // The 40 comes from the last argument in Hit, not from the 120 damage. The destroyed
        // barrier's text takes no value, so its "{0}" stays visible.
        var hit = new BattleDamageLog(Hit(DamageHitType.Barrier, activity), isCounterAttack: false);
        Assert.Equal(text, Text(hit));
        Assert.True(hit.IsNoticeLog());

        // Ordinary damage has a text but is no notice, so it does not reach the log line by
        // itself.
        var plain = new BattleDamageLog(Hit(DamageHitType.Hit, EBarrierActivity.NoBarrier), isCounterAttack: false);
        Assert.Equal("120 damage", Text(plain));
        Assert.False(plain.IsNoticeLog());
        // A hit type outside the enum is rejected instead of being treated as ordinary damage.
        Assert.Throws<ArgumentException>(() => new BattleDamageLog(Hit((DamageHitType)9, 0), false).IsNoticeLog());
    }

    /// <summary>
    /// The counter template pads to five digits, which works only when the argument is a number;
    /// passed as a string, 1234 would come out without the leading zero.
    /// </summary>
    [Theory]
    [InlineData(false, 12345, "12345 damage")]
    [InlineData(true, 1234, "Counter 01234")]
    public void A_figure_reaches_its_text_as_the_number_it_is(bool isCounterAttack, int amount, string text) =>
        Assert.Equal(
            text,
            Text(new BattleDamageLog(Hit(DamageHitType.Hit, EBarrierActivity.NoBarrier, amount), isCounterAttack))
        );

    static BattleDamage Hit(DamageHitType type, EBarrierActivity activity, int amount = 120) =>
        new(
            EUnitPosition.Enemy1,
            amount,
            false,
            type,
            null,
            0,
            ECompatibilityType.Normal,
            ECompatibilityType.Normal,
            activity,
            [],
            "n",
            40
        );

    /// <summary>
    /// For a sleeping unit, value 0 says the effect holds and 1 that it ended. Attack has no text
    /// of this sort and gets the fixed fallback.
    /// </summary>
    [Theory]
    [InlineData(ESkillType.Attack, 0, "Effect log not supported")]
    [InlineData(ESkillType.Sleep, 0, "Sleep holds")]
    [InlineData(ESkillType.Sleep, 1, "Sleep ends")]
    public void Status_entries_speak_by_their_kind(ESkillType type, int value, string text) =>
        Assert.Equal(text, Text(new BattleStatusEffectSkillLog(EUnitPosition.Player1, Status(type), value, null)));

    [Fact]
    public void Active_skill_entries_speak_by_their_effect()
    {
        // Value 0 stands for failure here, so a new entry reads as failed until SetValue is
        // called.
        var failed = new BattleSkillActiveSkillLog(
            battle.Locator,
            EUnitPosition.Player1,
            EUnitPosition.Enemy1,
            600,
            0,
            ""
        );
        Assert.Equal("No cool time", Text(failed));
        // A nonzero value only marks success; the 2 in the text is the effect's CustomizeValue_1,
        // not the 1 set here.
        failed.SetValue(1);
        Assert.Equal("Cool time -2", Text(failed));
        Assert.Equal(EUnitPosition.Enemy1, failed.DisplayUnit);

        // Same id 600, but the acting unit is an enemy, so the enemy table is read and the effect
        // is a pursuit with its value shown.
        var enemyPursuit = new BattleSkillActiveSkillLog(
            battle.Locator,
            EUnitPosition.Enemy1,
            EUnitPosition.Player1,
            600,
            75,
            ""
        );
        Assert.Equal("Pursuit 75", Text(enemyPursuit));
        Assert.False(enemyPursuit.IsNoticeLog());

        // "{all}" is not a valid format item and string.Format would throw on it, so a text
        // without arguments must bypass formatting.
        Assert.Equal(
            "Debuffs {all} cleared",
            Text(
                new BattleSkillActiveSkillLog(battle.Locator, EUnitPosition.Support, EUnitPosition.Player1, 601, 0, "")
            )
        );
    }

    /// <summary>
    /// Ratios are stored as whole hundredths: 250 / 100 gives 2.5.
    /// </summary>
    [Fact]
    public void A_passive_ratio_is_shown_in_hundredths()
    {
        var entry = new BattleSkillPassiveSkillLog(
            battle.Locator,
            EUnitPosition.Player1,
            EUnitPosition.Player1,
            501,
            250
        );
        Assert.Equal("Power x2.5", Text(entry));
        Assert.Equal(EUnitPosition.Player1, entry.DisplayUnit);
    }

    [Fact]
    public void A_cooperation_entry_still_reads_once_the_status_has_gone()
    {
        var target = battle[EUnitPosition.Enemy1].State;
        var cooperation = Status(
            ESkillType.Cooperation,
            100,
            customize1: 5,
            target: EUnitPosition.Enemy1,
            masterId: Cooperation
        );
        // The number of stacks is kept in SaveValue_1; the amount of 100 plays no part in the
        // text.
        cooperation.SaveValue_1.Value = 3;
        target.AddStatus(cooperation);
        // Passed 0, yet the entry ends up with 3: it reads the stack count from the target as it
        // is made, so the status must already be there.
        var passive = new BattleSkillPassiveSkillLog(
            battle.Locator,
            EUnitPosition.Player1,
            EUnitPosition.Enemy1,
            500,
            0
        );

        // Once the status is gone the text can rely only on what the entry kept and on the
        // database rows.
        target.RemoveAllStatuses();

        Assert.Equal(3, passive.Value);
        Assert.Equal("Cooperation 3/5", Text(passive));
    }

    /// <summary>A skill's entries are made while its results are worked out, before the first stack lands.</summary>
    [Fact]
    public void A_first_cooperation_reads_against_the_limit_of_the_status_it_gives()
    {
        // The target has no cooperation yet, so the limit of 5 has to come from the status
        // effect's row. The count is the 1 given to each entry, through SetValue for the active
        // skill and in the constructor for the passive.
        var active = new BattleSkillActiveSkillLog(
            battle.Locator,
            EUnitPosition.Player1,
            EUnitPosition.Enemy1,
            602,
            0,
            ""
        );
        active.SetValue(1);
        var passive = new BattleSkillPassiveSkillLog(
            battle.Locator,
            EUnitPosition.Player1,
            EUnitPosition.Enemy1,
            500,
            1
        );

        Assert.Equal(["Cooperation 1/5", "Cooperation 1/5"], [Text(active), Text(passive)]);
    }

    [Fact]
    public void A_beacon_count_shows_against_its_cap()
    {
        // For a beacon the amount is the count itself, so 4 is what the log value returns.
        battle[EUnitPosition.Enemy1].State.AddStatus(Status(ESkillType.Beacon, 4, masterId: Beacon));
        Assert.Equal(4, BattleLogHelper.GetStatusEffectLogValue(Beacon, battle[EUnitPosition.Enemy1]));
        // The 16 is the beacon limit the fixture puts in the database by default.
        Assert.Equal(
            "Count 4/16",
            BattleLogHelper.GetApplyStatusEffectLogText(Beacon, battle[EUnitPosition.Enemy1], 4)
        );
        // An effect that is not counted shows just its name and ignores the 4; its log value is
        // -1, which keeps it apart from a real count of zero.
        Assert.Equal("Attack up", BattleLogHelper.GetApplyStatusEffectLogText(Attack, battle[EUnitPosition.Enemy1], 4));
        Assert.Equal(-1, BattleLogHelper.GetStatusEffectLogValue(Attack, battle[EUnitPosition.Enemy1]));
    }

    [Fact]
    public void Notices_reach_the_log_line_and_everything_the_log()
    {
        var notices = new List<IBattleCommonLog>();
        // Subscribed before any log is added, so both additions are observed.
        battle.Context.NoticeBattleLog.Subscribe(notices.Add);
        // A death entry is no notice, so this log is stored without being published.
        IBattleCommonLog quiet = new BattleActionLog(
            EBattleLogType.Die,
            1,
            1,
            EUnitPosition.Enemy1,
            [new BattleDieLog(EUnitPosition.Enemy1)],
            0,
            0
        );
        // One notice among its entries, the guts status, is enough to publish the whole log, death
        // entry included.
        IBattleCommonLog loud = new BattleActionLog(
            EBattleLogType.Skill,
            1,
            1,
            EUnitPosition.Enemy1,
            [
                new BattleDieLog(EUnitPosition.Enemy1),
                new BattleStatusEffectSkillLog(EUnitPosition.Player1, Status(ESkillType.HpGuts), 0, null),
            ],
            0,
            0
        );

        battle.Context.AddBattleLog(battle.Locator, quiet);
        battle.Context.AddBattleLog(battle.Locator, loud);

        // The log is published once as a whole, not once for each entry, while the stored list
        // holds both logs in the order they were added.
        Assert.Equal([loud], notices);
        Assert.Equal([quiet, loud], battle.Context.GetBattleLogs());
        battle.Context.ClearBattleLog();
        Assert.Empty(battle.Context.GetBattleLogs());
    }
}
