/*
 * Checks the battle's seeded random stream draw for draw against a second implementation, the
 * nested Subtractive class, and checks the usage count from which a saved stream is replayed.
 * BattleRandom is static, with one stream and one count, so each test that compares draws calls
 * SetSeed first, which also takes the count back to 0. One call is one sample whatever its kind or
 * range, so the reference must be advanced once for each call.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle;

public class BattleRandomTests
{
    /// <summary>The published subtractive generator, written out from its description, to check the stream against.</summary>
    sealed class Subtractive
    {
        const int Big = int.MaxValue;
        /// <summary>
        /// Slots 1 to 55 are in use; slot 0 is left alone so that the indices can run from 1.
        /// </summary>
        readonly int[] table = new int[56];
        int next;
        /// <summary>
        /// Starts 21 slots ahead of next, and both wrap after 55, so the distance holds: the first
        /// draw takes slot 1 minus slot 22.
        /// </summary>
        int nextp = 21;

        public Subtractive(int seed)
        {
            // Math.Abs throws on int.MinValue, which has no positive counterpart, so that seed is
            // mapped by hand.
            var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
            var mj = 161803398 - subtraction;
            table[55] = mj;
            var mk = 1;
            for (var i = 1; i < 55; i++)
            {
                // As 21 and 55 share no factor, i from 1 to 54 reaches each of the slots 1 to 54
                // once: 21, 42, 8 and so on.
                var ii = 21 * i % 55;
                table[ii] = mk;
                mk = mj - mk;
                if (mk < 0)
                    mk += Big;
                mj = table[ii];
            }
            for (var k = 0; k < 4; k++)
            for (var i = 1; i < 56; i++)
            {
                // The partner slot lies 31 ahead, wrapping within 1 to 55: slot 1 takes slot 32,
                // and slot 25 takes slot 1.
                table[i] -= table[1 + (i + 30) % 55];
                if (table[i] < 0)
                    table[i] += Big;
            }
        }

        public int Raw()
        {
            if (++next >= 56)
                next = 1;
            if (++nextp >= 56)
                nextp = 1;
            // The difference is brought into 0 to Big - 1, so that Unit stays below 1, and is
            // written back as input for later draws.
            var r = table[next] - table[nextp];
            if (r == Big)
                r--;
            if (r < 0)
                r += Big;
            return table[next] = r;
        }

        public double Unit() => Raw() * (1.0 / Big);
    }

    /// <summary>
    /// The seeds cover zero, both signs, the value that Math.Abs cannot take and the upper bound of
    /// GetRandomSeed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12345)]
    [InlineData(-12345)]
    [InlineData(int.MinValue)]
    [InlineData(10_000_000)]
    public void The_battle_stream_is_the_subtractive_generator_and_counts_every_draw(int seed)
    {
        var reference = new Subtractive(seed);
        BattleRandom.SetSeed(seed);

        for (var i = 0; i < 200; i++)
        {
            Assert.Equal((int)(reference.Unit() * 10001), BattleRandom.Next(0, 10001));
            Assert.Equal((float)reference.Unit(), BattleRandom.NextFloat(false));
            // The range is half open: a unit of 0.5 gives (int)(0.5 * 4) + 3 = 5, and 7 is never
            // reached.
            Assert.Equal((int)(reference.Unit() * 4) + 3, BattleRandom.Next(3, 7));
        }
        // 200 passes of three draws each.
        Assert.Equal(600, BattleRandom.RandomUsageCount);
    }

    [Fact]
    public void A_seed_and_its_negation_give_one_stream()
    {
        BattleRandom.SetSeed(777);
        var positive = Enumerable.Range(0, 20).Select(_ => BattleRandom.Next(0, 10001)).ToArray();
        BattleRandom.SetSeed(-777);
        Assert.Equal(positive, Enumerable.Range(0, 20).Select(_ => BattleRandom.Next(0, 10001)));
    }

    [Fact]
    public void Empty_ranges_still_take_a_sample_and_count()
    {
        BattleRandom.SetSeed(5);
        Assert.Equal(0, BattleRandom.Next(0, 1));
        Assert.Equal(5, BattleRandom.Next(5, 5));
        var third = BattleRandom.Next(0, 10001);

        var reference = new Subtractive(5);
        // Skips the two samples that the ranges with a single possible result used up.
        reference.Raw();
        reference.Raw();
        Assert.Equal((int)(reference.Unit() * 10001), third);
        Assert.Equal(3, BattleRandom.RandomUsageCount);
    }

    [Fact]
    public void Fast_forward_replays_a_stream_to_where_it_was_saved()
    {
        BattleRandom.SetSeed(42);
        BattleRandom.Next(0, 10001);
        BattleRandom.NextFloat(false);
        BattleRandom.Next(0, 4);
        var saved = BattleRandom.RandomUsageCount;
        var after = Enumerable.Range(0, 10).Select(_ => BattleRandom.Next(0, 10001)).ToArray();

        BattleRandom.SetSeed(42);
        // The three draws before the save were of different kinds and ranges, yet a bare count is
        // enough to replay them.
        BattleRandom.FastForward(saved);

        Assert.Equal(3, BattleRandom.RandomUsageCount);
        Assert.Equal(after, Enumerable.Range(0, 10).Select(_ => BattleRandom.Next(0, 10001)));
    }

    [Fact]
    public void The_nondeterministic_stream_leaves_the_battle_stream_alone()
    {
        BattleRandom.SetSeed(9);
        var expected = new Subtractive(9).Unit();

        BattleRandom.NextFloat(true);
        var nonce = BattleRandom.CreateNonce();
        BattleRandom.RandomUiAnimationOffset(2, allowNegativeValues: true);
        BattleRandom.Random3dOffset(1, allowNegativeValues: false, ignoreZAxis: true);

        Assert.Equal(28, nonce.Length);
        // Twenty bytes make seven base64 groups of four characters, hence the length of 28.
        Assert.Equal(20, Convert.FromBase64String(nonce).Length);
        Assert.Equal(0, BattleRandom.RandomUsageCount);
        Assert.Equal((float)expected, BattleRandom.NextFloat(false));
    }

    [Fact]
    public void Min_above_max_is_refused_after_counting()
    {
        BattleRandom.SetSeed(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => BattleRandom.Next(2, 1));
        // The count goes up before the arguments are checked, so a refused call still counts as a
        // draw.
        Assert.Equal(1, BattleRandom.RandomUsageCount);
    }

    [Fact]
    public void A_new_battle_seed_lies_between_0_and_ten_million()
    {
        for (var i = 0; i < 100; i++)
            Assert.InRange(BattleRandom.GetRandomSeed(), 0, 10_000_000);
    }
}
