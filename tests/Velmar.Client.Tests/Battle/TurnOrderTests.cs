/*
 * Pins down the order in which units act: the random loss on turn agility, the tie draw inside the
 * sort, and the queue that BattleTurnManager builds, draws from, saves and restores. The agility
 * and sorting tests call its static methods directly, while the queue tests go through a
 * BattleFixture and often read the queue back from its serialized form. The random stream is
 * shared static state: seeding restarts both its values and its usage count, so a test that
 * predicts a draw must seed just before the call it checks.
 */
using Velmar.Battles;
using static Velmar.Client.Tests.Battle.BattleFixture;

namespace Velmar.Client.Tests.Battle;

public class TurnOrderTests
{
    static TestUnit Enemy(int agility, int count = 1, bool continuously = false) =>
        new()
        {
            parameters = new() { Hp = 1000, Agility = agility },
            TestAi = FixedCountAi.Of(count, continuously),
        };

    /// <summary>The draws the battle stream gives from a seed, to work cases by hand.</summary>
    static float[] Floats(int seed, int count)
    {
        BattleRandom.SetSeed(seed);
        // ToArray makes the draws happen here; a lazy sequence would draw after the second seeding
        // and use up the values meant for the battle.
        var floats = Enumerable.Range(0, count).Select(_ => BattleRandom.NextFloat(false)).ToArray();
        // Seeding again rewinds the stream, so the code under test meets the same first value and
        // the usage count starts over.
        BattleRandom.SetSeed(seed);
        return floats;
    }

    /// <summary>
    /// The bounds are 90% of the total and one below the total. A ratio counts in ten-thousandths:
    /// 2000 on 1000 adds 200, so 1200 gives 1080 to 1199. A flat -150 leaves 850, which gives 765
    /// to 849.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, false, 900, 999)]
    [InlineData(1000, 2000, true, 1080, 1199)]
    [InlineData(1000, -150, false, 765, 849)]
    public void Turn_agility_loses_up_to_a_tenth_at_random(int agility, int amount, bool ratio, int low, int high)
    {
        var battle = new BattleFixture([TestUnit.With(agility: agility)], []);
        // An amount of zero means that the unit gets no status, so the bare agility is tested.
        if (amount != 0)
            battle[EUnitPosition.Player1].State.AddStatus(Status(ESkillType.Agility, amount, isMultiplier: ratio));
        for (var seed = 0; seed < 50; seed++)
        {
            var r = Floats(seed, 1)[0];
            var total = (float)(agility + (ratio ? MathF.Floor(amount / 10000f * agility) : amount));
            // The sum stays in single precision and in this order, since a rounding difference
            // near a whole number could move the floor by one.
            var expected = (int)MathF.Floor(total * 0.9f + r * total * 0.1f);
            var turn = BattleTurnManager.CalculateTurnAgility(battle[EUnitPosition.Player1]);
            Assert.Equal(expected, turn);
            Assert.InRange(turn, low, high);
            Assert.Equal(1, BattleRandom.RandomUsageCount);
        }
    }

    /// <summary>Worked by hand: seed 1 draws 0.24866858 first, seed 42 draws 0.66810644; each case is one draw.</summary>
    [Theory]
    [InlineData(1, 1000, 0, false, 924)]
    [InlineData(42, 1000, 0, false, 966)]
    [InlineData(1, 1000, 2000, true, 1109)]
    [InlineData(42, 1000, 2000, true, 1160)]
    [InlineData(1, 1000, -150, false, 786)]
    public void Turn_agility_by_hand(int seed, int agility, int amount, bool ratio, int expected)
    {
        var battle = new BattleFixture([TestUnit.With(agility: agility)], []);
        if (amount != 0)
            battle[EUnitPosition.Player1].State.AddStatus(Status(ESkillType.Agility, amount, isMultiplier: ratio));
        // Seeded after the fixture and the status are made, so that nothing drawn during setup can
        // shift the stream.
        BattleRandom.SetSeed(seed);

        // For seed 1 and agility 1000, 900 + 0.24866858 * 100 = 924.87, floored to 924; with the
        // ratio, 1080 + 0.24866858 * 120 = 1109.84, floored to 1109.
        Assert.Equal(expected, BattleTurnManager.CalculateTurnAgility(battle[EUnitPosition.Player1]));
        Assert.Equal(1, BattleRandom.RandomUsageCount);
    }

    /// <summary>Seed 1 draws 2486 from 0 to 10001, which keeps the order; seed 42 draws 6681, which swaps it.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(42, true)]
    public void A_tie_by_hand(int seed, bool swapped)
    {
        TurnAgilityData a = new(EUnitPosition.Player1, 950),
            b = new(EUnitPosition.Enemy1, 950);
        var entries = new List<TurnAgilityData> { a, b };
        BattleRandom.SetSeed(seed);
        // The empty list names no unit that goes first, so with equal agilities the draw alone
        // decides.
        BattleTurnManager.Sort(entries, (x, y) => BattleTurnManager.SortTurnAgilityData(x, y, []));
        Assert.Equal(swapped ? [b, a] : [a, b], entries);
    }

    [Fact]
    public void Equal_agilities_draw_inside_the_comparison()
    {
        TurnAgilityData a = new(EUnitPosition.Player1, 950),
            b = new(EUnitPosition.Player2, 950);
        for (var seed = 0; seed < 30; seed++)
        {
            BattleRandom.SetSeed(seed);
            // Looks ahead at the value that the comparison will draw; the seeding after it puts
            // the stream back.
            var draw = BattleRandom.Next(0, 10001);
            BattleRandom.SetSeed(seed);
            var entries = new List<TurnAgilityData> { a, b };

            BattleTurnManager.Sort(entries, (x, y) => BattleTurnManager.SortTurnAgilityData(x, y, []));

            // A draw below 5000 keeps the order and one from 5000 up swaps it. Two entries take
            // one comparison, hence the single draw checked next.
            Assert.Equal(draw < 5000 ? [a, b] : [b, a], entries);
            Assert.Equal(1, BattleRandom.RandomUsageCount);
        }
    }

    [Fact]
    public void First_actions_go_first_and_sort_by_agility_among_themselves()
    {
        BattleRandom.SetSeed(0);
        var entries = new List<TurnAgilityData>
        {
            new(EUnitPosition.Player1, 900),
            new(EUnitPosition.Player2, 100),
            new(EUnitPosition.Enemy1, 500),
            new(EUnitPosition.Enemy2, 200),
        };
        // Enemy2 with 200 and Player2 with 100 must pass Player1 with 900, and 200 still goes
        // before 100 between the two, whatever order this array has.
        EUnitPosition[] first = [EUnitPosition.Player2, EUnitPosition.Enemy2];

        BattleTurnManager.Sort(entries, (x, y) => BattleTurnManager.SortTurnAgilityData(x, y, first));

        Assert.Equal(
            [EUnitPosition.Enemy2, EUnitPosition.Player2, EUnitPosition.Player1, EUnitPosition.Enemy1],
            entries.Select(entry => entry.position)
        );
        // No two agilities are equal, so a comparison has no tie to break and must leave the
        // stream untouched.
        Assert.Equal(0, BattleRandom.RandomUsageCount);
    }

    /// <summary>The sort's comparisons, as the library makes them: the order of the draws depends on it.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(40)]
    [InlineData(300)]
    public void The_sort_compares_as_the_library_sort_does(int count)
    {
        // Seeding with the count repeats the same keys on each run, and keys from 0 to 9 bring
        // duplicates into the longer lists. The counts 16 and 17 lie on either side of the size at
        // which the .NET sort goes from plain insertion to partitioning.
        var random = new Random(count);
        var keys = Enumerable.Range(0, count).Select(_ => random.Next(0, 10)).ToArray();
        var expected = new List<(int, int)>();
        var library = keys.ToArray();
        Array.Sort(
            library,
            Comparer<int>.Create(
                (x, y) =>
                {
                    expected.Add((x, y));
                    return x.CompareTo(y);
                }
            )
        );
        var made = new List<(int, int)>();
        // A copy of its own, because both sorts work in place and must start from the same order.
        var ours = keys.ToList();

        BattleTurnManager.Sort(
            ours,
            (x, y) =>
            {
                made.Add((x, y));
                return x.CompareTo(y);
            }
        );

        Assert.Equal(library, ours);
        // Sorted keys would agree for any correct sort; the recorded pairs must also match in
        // order and in which key comes first.
        Assert.Equal(expected, made);
    }

    /// <summary>
    /// With three continuous actions the entries share one agility draw, and their three tied
    /// comparisons draw once each: 1 + 3 = 4. A count of zero still enters the unit once.
    /// </summary>
    [Theory]
    [InlineData(3, false, 3, 4)]
    [InlineData(3, true, 1, 1 + 3)]
    [InlineData(1, false, 1, 1)]
    [InlineData(0, true, 1, 1)]
    public async Task Enemies_that_act_several_times_enter_several_times(
        int count,
        bool continuously,
        int agilities,
        int draws
    )
    {
        // A high agility keeps separately drawn entries apart, so only equal entries draw to break ties: three
        // entries take three comparisons.
        var battle = new BattleFixture([], [Enemy(1_000_000, count, continuously)]);

        await battle.Turns.AdvanceTurn(battle.Locator);

        var queue = Saved(battle.Turns);
        Assert.Equal(Math.Max(count, 1), queue.currentTurnOrder.Length);
        Assert.Equal(agilities, queue.turnAgility.Select(entry => entry.agility).Distinct().Count());
        Assert.Equal(draws, BattleRandom.RandomUsageCount);
    }

    [Fact]
    public async Task Dead_units_and_parts_stay_out_of_a_new_turn_and_the_queue_skips_the_fallen()
    {
        var battle = new BattleFixture([TestUnit.With(agility: 100), TestUnit.With(agility: 5000)], [Enemy(2000)]);
        // Player1 falls before the turn is built, so it gets no entry and the queue holds Player2
        // and Enemy1.
        battle[EUnitPosition.Player1].State.AffectHp(-20000, battle.Locator, false);

        var first = (await battle.Turns.AnimateToNext(battle.Locator, true));

        Assert.Equal(new NextTurnResult(EUnitPosition.Player2, false, true), first);
        // Player2 has left the queue on being drawn, which leaves Enemy1.
        Assert.Equal([(int)EUnitPosition.Enemy1], Saved(battle.Turns).currentTurnOrder);
        Assert.Equal(1, battle.Turns.ProgressTurn.CurrentValue);

        // Enemy1 falls while it is still queued. The next draw passes over its entry, finds the
        // turn used up and builds a second one, in which Player2 with 5000 leads again.
        battle[EUnitPosition.Enemy1].State.AffectHp(-20000, battle.Locator, false);
        battle[EUnitPosition.Player1].State.AffectHp(20000, battle.Locator, false);
        var next = (await battle.Turns.AnimateToNext(battle.Locator, true));

        Assert.Equal(new NextTurnResult(EUnitPosition.Player2, false, true), next);
        Assert.Equal(2, battle.Turns.ProgressTurn.CurrentValue);
    }

    [Fact]
    public async Task A_one_more_turn_draws_the_same_unit_again_within_the_turn()
    {
        var battle = new BattleFixture([TestUnit.With(agility: 5000), TestUnit.With(agility: 100)], []);
        var first = (await battle.Turns.AnimateToNext(battle.Locator, true));

        battle.Turns.GetOneMoreTurn(first.NextUnitPosition, battle.Locator);

        Assert.Equal(EUnitPosition.Player1, battle.Turns.PeekNextPosition(battle.Locator));
        // The extra action of Player1 and the waiting entry of Player2 make two.
        Assert.Equal(2, battle.Turns.RemainingArvInTurn(battle.Locator));
        // The result marks an extra action and no new turn, so the extra action belongs to the
        // turn already running.
        Assert.Equal(
            new NextTurnResult(EUnitPosition.Player1, true, false),
            (await battle.Turns.AnimateToNext(battle.Locator, true))
        );
        Assert.True(battle.Turns.PreviousTurnIsOneMoreTurn());
        Assert.Equal(EUnitPosition.Player1, battle.Turns.PreviousUnitPosition());
    }

    [Fact]
    public async Task A_saved_queue_reads_back_and_replays_its_acting_unit_once()
    {
        var battle = new BattleFixture(
            [TestUnit.With(agility: 5000), TestUnit.With(agility: 3000), TestUnit.With(agility: 100)],
            []
        );
        await battle.Turns.AnimateToNext(battle.Locator, true);
        var saved = battle.Turns.SerializeState();
        // After Player1 was drawn the second position reads 0, where a save made before anyone
        // acted has -1 in both.
        Assert.StartsWith(
            "{\"isOneMoreTurn\":false,\"isPreviousOneMoreTurn\":false,\"previousUnitPosition\":-1,\"twoPreviousUnitPosition\":0,\"progressTurn\":1,",
            saved
        );

        // The saved state goes into the battle data before the manager is created, because the
        // manager is given just the locator to find it by.
        battle.Data.RestoredTurnState = saved;
        var restored = new BattleTurnManager(battle.Locator);

        Assert.Equal(
            new NextTurnResult(EUnitPosition.Player1, false, true),
            (await restored.AnimateToNext(battle.Locator, true))
        );
        // The replay of Player1 took no entry from the queue, so the two others still wait; the
        // next draw then moves on to Player2 instead of repeating Player1.
        Assert.Equal([(int)EUnitPosition.Player2, (int)EUnitPosition.Player3], Saved(restored).currentTurnOrder);
        Assert.Equal(
            new NextTurnResult(EUnitPosition.Player2, false, false),
            (await restored.AnimateToNext(battle.Locator, true))
        );
    }

    [Fact]
    public async Task A_queue_saved_before_anyone_acted_does_not_replay_later()
    {
        var battle = new BattleFixture([TestUnit.With(agility: 5000), TestUnit.With(agility: 100)], []);
        var saved = battle.Turns.SerializeState();
        Assert.Contains("\"previousUnitPosition\":-1,\"twoPreviousUnitPosition\":-1", saved);
        battle.Data.RestoredTurnState = saved;
        var restored = new BattleTurnManager(battle.Locator);

        var first = (await restored.AnimateToNext(battle.Locator, true));
        // The second draw is the real check: a replay wrongly left pending by the restore would
        // give Player1 again here.
        var second = (await restored.AnimateToNext(battle.Locator, true));

        Assert.Equal(
            [EUnitPosition.Player1, EUnitPosition.Player2],
            new[] { first.NextUnitPosition, second.NextUnitPosition }
        );
    }

    [Fact]
    public async Task A_new_wave_empties_the_queue_and_keeps_the_count()
    {
        // Two units leave one entry waiting after the first draw, so the wave has something to
        // clear.
        var battle = new BattleFixture([TestUnit.With(), TestUnit.With()], []);
        await battle.Turns.AnimateToNext(battle.Locator, true);
        await battle.Turns.OnNextWave(battle.Locator);
        Assert.Equal(0, battle.Turns.TurnQueueCount);
        Assert.Null(battle.Turns.PreviousUnitPosition());
        Assert.Equal(1, battle.Turns.ProgressTurn.CurrentValue);
        // With the queue empty, the next draw has to start a new turn.
        Assert.True((await battle.Turns.AnimateToNext(battle.Locator, true)).IsNewTurn);
    }

    /// <summary>The queue as it would be saved: its turn's entries and the positions still to act.</summary>
    static BattleTurnManager.SerializedTurnState Saved(BattleTurnManager turns) =>
        FieldJson.Read<BattleTurnManager.SerializedTurnState>(turns.SerializeState())!;
}
