using System.Security.Cryptography;

namespace Velmar.Battles;

/// <summary>
/// The battle's chance. Every draw that decides anything comes from the counted battle stream, so that a battle replays
/// from its seed and a resumed one continues by replaying the count; nonces and presentation offsets come from a second,
/// uncounted stream that cannot disturb it. One battle runs at a time, on the main thread.
/// </summary>
public static class BattleRandom
{
    // A seeded Random is the subtractive generator, one raw sample per draw below a range of 2^31; replay relies on it.
    static Random deterministicRandom = new(RandomNumberGenerator.GetInt32(int.MaxValue));

    public static int RandomUsageCount { get; set; }

    public static readonly Random NondeterministicRandom = new(RandomNumberGenerator.GetInt32(int.MaxValue));

    public static void SetSeed(int seed)
    {
        deterministicRandom = new Random(seed);
        RandomUsageCount = 0;
    }

    /// <summary>From min up to, but not including, max; min when they are equal. Counted.</summary>
    public static int Next(int min, int max)
    {
        RandomUsageCount++;
        return deterministicRandom.Next(min, max);
    }

    /// <summary>From 0 up to 1; the double rounds to single precision, so it can be exactly 1.</summary>
    public static float NextFloat(bool nondeterministic)
    {
        if (nondeterministic)
            return (float)NondeterministicRandom.NextDouble();
        RandomUsageCount++;
        return (float)deterministicRandom.NextDouble();
    }

    /// <summary>Replays that many counted draws, bringing a new stream to where a saved battle left it.</summary>
    public static void FastForward(int iterations)
    {
        for (var i = 0; i < iterations; i++)
            Next(0, 1);
    }

    /// <summary>The seed of a new battle, from 0 to 10,000,000; it leaves both streams alone.</summary>
    public static int GetRandomSeed() => (int)(Chance.Outcomes.NextSingle() * 10000000.0f);

    public static string CreateNonce()
    {
        var bytes = new byte[20];
        NondeterministicRandom.NextBytes(bytes);
        return Convert.ToBase64String(bytes);
    }

    public static Vector2 RandomUiAnimationOffset(float scale, bool allowNegativeValues)
    {
        var offset = Normalised(
            new Vector2((float)NondeterministicRandom.NextDouble(), (float)NondeterministicRandom.NextDouble())
        );
        offset *= scale;
        return allowNegativeValues ? offset * 2 - Vector2.One : offset;
    }

    public static Vector3 Random3dOffset(float scale, bool allowNegativeValues, bool ignoreZAxis)
    {
        var x = (float)NondeterministicRandom.NextDouble();
        var y = (float)NondeterministicRandom.NextDouble();
        var z = ignoreZAxis ? 0 : (float)NondeterministicRandom.NextDouble();
        var offset = Normalised(new Vector3(x, y, z)) * scale;
        return allowNegativeValues ? offset * 2 - Vector3.One : offset;
    }

    static Vector2 Normalised(Vector2 value) => value.Length() > 1e-5f ? Vector2.Normalize(value) : Vector2.Zero;

    static Vector3 Normalised(Vector3 value) => value.Length() > 1e-5f ? Vector3.Normalize(value) : Vector3.Zero;
}
