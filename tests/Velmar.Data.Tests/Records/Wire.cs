using System.Text;
using MessagePack;

namespace Velmar.Data.Tests.Records;

/// <summary>Hand-written and damaged bytes.</summary>
static class Wire
{
    /// <summary>Reads hex, in which <c>'text'</c> stands for a short MessagePack string.</summary>
    public static byte[] Bytes(string notation) =>
        [
            .. notation
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .SelectMany(word =>
                    word is ['\'', .. var text, '\'']
                        ?
                        [
                            .. text.Length > 31 ? [0xd9, (byte)text.Length] : new[] { (byte)(0xa0 + text.Length) },
                            .. Encoding.ASCII.GetBytes(text),
                        ]
                        : Convert.FromHexString(word)
                ),
        ];

    /// <summary>Whatever is changed in the bytes or cut off them, reading fails in the one expected way, or not at all.</summary>
    public static void ReadOrRefuseMutations(byte[] original, Action<byte[]> read)
    {
        const int rounds = 800;
        var random = new Random(3);
        var refused = 0;
        read(original);
        for (var round = 0; round < rounds; round++)
        {
            var bytes = original[..(round % 4 == 0 ? random.Next(1, original.Length) : original.Length)];
            for (var change = random.Next(4); change >= 0; change--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                read(bytes);
            }
            catch (MessagePackSerializationException)
            {
                refused++;
            }
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000_000);
        }
        Assert.InRange(refused, rounds / 5, rounds - 1);
    }
}
