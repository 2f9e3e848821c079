/*
 * Checks BattleHistory, which keeps each battle event as a string and works out its damage and
 * skill figures from those strings. Most tests add entries straight to a history and compare the
 * figures; the series test instead sends battle logs through a RulesBench context, which records
 * them in the battle's own history. Because the strings are the whole record, a new BattleHistory
 * built from Entries must give the same figures, and that is how a saved battle resumes.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Database.Skill;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle;

public class BattleHistoryTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this starts empty every time.
    /// </summary>
    readonly BattleHistory history = new();

    /// <summary>
    /// Hits sharing a nonce belong to one attack, so the nonce decides which amounts are added
    /// together.
    /// </summary>
    void Damage(
        string nonce,
        int damage,
        EUnitPosition to = EUnitPosition.Enemy1,
        EUnitPosition from = EUnitPosition.Player1
    ) =>
        history.AddEntry(
            new DamageHistory
            {
                nonce = nonce,
                damage = damage,
                damagedUnit = to,
                attackingUnit = from,
            }
        );

    void Skill(ECommandSkillType type, EUnitPosition source) =>
        history.AddEntry(
            new SkillHistory
            {
                skillType = type,
                source = source,
                target = [EUnitPosition.Enemy1],
            }
        );

    [Fact]
    public void Entries_are_a_letter_and_their_fields_as_json()
    {
        history.AddEntry(
            new SkillHistory
            {
                skillType = ECommandSkillType.SkillFirst,
                source = EUnitPosition.Player1,
                target = [EUnitPosition.Enemy1],
            }
        );
        history.AddEntry(new DeathHistory { unit = EUnitPosition.Enemy2 });
        history.AddEntry(
            new DamageHistory
            {
                damage = 5,
                nonce = "n",
                damagedUnit = EUnitPosition.Enemy1,
            }
        );
        history.AddEntry(new StatusHistory { target = EUnitPosition.Player2, status = EUnitStatus.Sleep });

        // Enums are written as numbers and unset fields with their defaults, such as attackingUnit
        // 0. The same strings are read back from a saved battle, so changing a letter or field
        // name changes what can be read from earlier saves.
        Assert.Equal(
            [
                "S{\"skillType\":3,\"source\":0,\"target\":[4]}",
                "X{\"unit\":5}",
                "D{\"damage\":5,\"nonce\":\"n\",\"critical\":false,\"overkill\":false,\"isGuts\":false,\"damagedUnit\":4,\"attackingUnit\":0}",
                "T{\"target\":1,\"status\":92,\"isStartStatus\":false}",
            ],
            history.Entries
        );
        // Filtering by type picks the one death out of four mixed entries.
        Assert.Equal(EUnitPosition.Enemy2, Assert.Single(history.HistoryOfType<DeathHistory>()).unit);
    }

    [Fact]
    public void An_empty_history_counts_nothing()
    {
        Assert.Equal(0, history.MostDamageDealtToEnemy());
        // One sum covers three counts, since none of them can be negative.
        Assert.Equal(0, history.PlayerCommandSkillCount() + history.EnemyTurnCount() + history.PlayerExtraSkillCount());
        // With no damage recorded the answer falls back to Player1 instead of failing, so callers
        // cannot tell "nobody yet" from Player1.
        Assert.Equal(EUnitPosition.Player1, history.MostRecentDamageInflictingARV());
    }

    [Fact]
    public void The_largest_damage_sums_the_hits_of_one_attack_and_ignores_damage_to_players()
    {
        Damage("A", 100);
        Damage("A", 50);
        Damage("B", 300);
        Damage("A", 10);
        // A's hits come to 160 even with the late 10 included, so B's single 300 is the largest.
        Assert.Equal(300, history.MostDamageDealtToEnemy());

        Damage("C", 200);
        Damage("C", 999, to: EUnitPosition.Player2, from: EUnitPosition.Enemy1);
        Damage("C", 150, from: EUnitPosition.Player3);
        // C reaches 200 + 150 = 350 across two attackers; the 999 against Player2 sits between
        // them and is left out.
        Assert.Equal(350, history.MostDamageDealtToEnemy());
        // Per attacker the sums are split: Player1 has 300 from B against 200 from C, and Player3
        // has just its 150 of C.
        Assert.Equal(300, history.ARVMostDamageDealtToEnemy(EUnitPosition.Player1));
        Assert.Equal(150, history.ARVMostDamageDealtToEnemy(EUnitPosition.Player3));
        Assert.Equal(EUnitPosition.Player3, history.MostRecentDamageInflictingARV());
    }

    /// <summary>
    /// Extra and support skills have counts of their own, so the command count is the normal skill
    /// and Skill4 of Player1. On the enemy side both skills count as turns, whatever their kind.
    /// </summary>
    [Fact]
    public void Skills_count_by_kind_and_side()
    {
        Skill(ECommandSkillType.SkillSupport, EUnitPosition.Support);
        Skill(ECommandSkillType.SkillExtra, EUnitPosition.Player2);
        Skill(ECommandSkillType.SkillNormal, EUnitPosition.Player1);
        Skill(ECommandSkillType.Skill4, EUnitPosition.Player1);
        Skill(ECommandSkillType.SkillFirst, EUnitPosition.Enemy1);
        Skill(ECommandSkillType.SkillNormal, EUnitPosition.Enemy2);

        Assert.Equal(
            (1, 2, 1, 2),
            (
                history.PlayerExtraSkillCount(),
                history.PlayerCommandSkillCount(),
                history.PlayerSupportSkillCount(),
                history.EnemyTurnCount()
            )
        );
    }

    /// <summary>
    /// A set bonus of a scene-card series counts each time a log shows it taking effect, once however many it reached;
    /// the unit's other passives, and the enemy's set bonuses, do not count. The count is kept with the battle.
    /// </summary>
    [Fact]
    public void Series_skills_count_once_a_log_for_the_players_set_bonuses_and_are_kept_with_the_battle()
    {
        // Both effects raise rage by 5, so what tells them apart is the passive each belongs to,
        // not what they do.
        const int SetEffect = 1;
        const int OwnEffect = 2;
        using var bench = new RulesBench([
            RulesBench.Passive(SetEffect, EPassiveSkillEffectType.Rage, EPassiveSkillTargetType.AllPlayers, cv1: 5),
            RulesBench.Passive(OwnEffect, EPassiveSkillEffectType.Rage, EPassiveSkillTargetType.SelfArv, cv1: 5),
        ]);
        var player = bench.Place(Player1, RulesBench.Unit());
        bench.Place(Player2, RulesBench.Unit());
        var enemy = bench.Place(Enemy1, RulesBench.Unit());
        var factory = new PassiveSkillFactory();
        var series = new PassiveSkillMaster(900, 1, 1, "", "", SetEffect, 0, 0, false);
        // Player and enemy get the same two passives, so a difference in the count can come only
        // from the side that owns the log.
        foreach (var unit in new[] { player, enemy })
            ((ArvBattleUnit)unit.Data).PassiveSkills =
            [
                factory.ScenecardCreate(7, series, EPassiveSkillType.SetEffect, 7),
                factory.Create(OwnEffect, EPassiveSkillType.PilotOption_1, 0),
            ];
        // Writes one action log holding an entry for each unit reached, as a passive that touches
        // several units does.
        void Log(EUnitPosition owner, int effect, params EUnitPosition[] reached) =>
            bench.Context.AddBattleLog(
                bench.Locator,
                ActionLogs.Action(
                    bench.Locator,
                    EBattleLogType.Passive,
                    owner,
                    [
                        .. reached.Select(target => new BattleSkillPassiveSkillLog(
                            bench.Locator,
                            owner,
                            target,
                            effect,
                            5
                        )),
                    ]
                )
            );

        // Expected count: 1 for the set bonus although it reached two units, 0 for the unit's own
        // passive, 0 for the enemy, and 1 for the second set bonus log, so 2.
        Log(Player1, SetEffect, Player1, Player2);
        Log(Player1, OwnEffect, Player1);
        Log(Enemy1, SetEffect, Enemy1);
        Log(Player1, SetEffect, Player2);

        var history = bench.Data.History;
        Assert.Equal(2, history.PlayerSeriesSkillCount());
        // Rebuilding from the strings gives 2 again, so the count rests on the entries and not on
        // the units or passives of the running battle.
        Assert.Equal(2, new BattleHistory(history.Entries).PlayerSeriesSkillCount());
        Assert.Equal(2, BattleResultSceneData.From(history).SeriesSkillCount);
    }

    [Fact]
    public void A_saved_history_reads_back_and_grows()
    {
        Damage("A", 70);
        var resumed = new BattleHistory(history.Entries);
        // Adding after a resume appends to the entries read back: one damage and one death make
        // two.
        resumed.AddEntry(new DeathHistory { unit = EUnitPosition.Enemy1 });
        Assert.Equal(70, resumed.MostDamageDealtToEnemy());
        Assert.Equal(2, resumed.Entries.Count);

        // An unknown letter is accepted on construction and fails at the first figure that has to
        // read the entries.
        var broken = new BattleHistory(["Q{}"]);
        Assert.Equal(
            "No type implemented for first char: Q",
            Assert.Throws<InvalidOperationException>(() => broken.EnemyTurnCount()).Message
        );
    }
}
