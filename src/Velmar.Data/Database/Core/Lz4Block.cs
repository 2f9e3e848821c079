using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Velmar.Database;

/// <summary>Decompresses the LZ4 block format, trusting nothing in the block.</summary>
static class Lz4Block
{
    /// <summary>No byte of a block can stand for more output than this.</summary>
    public const int GreatestRatio = 255;

    const int ShortestMatch = 4;

    /// <summary>The block must fill the output exactly, and be used up by it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Decompress(ReadOnlySpan<byte> block, Span<byte> output)
    {
        var (read, written) = (0, 0);
        while (true)
        {
            Require(read < block.Length);
            var token = block[read++];
            var literals = ReadLength(block, ref read, token >> 4);
            Require(literals <= block.Length - read && literals <= output.Length - written);
            block.Slice(read, (int)literals).CopyTo(output[written..]);
            read += (int)literals;
            written += (int)literals;
            if (read == block.Length)
                break;

            Require(BinaryPrimitives.TryReadUInt16LittleEndian(block[read..], out var distance));
            read += sizeof(ushort);
            var length = ReadLength(block, ref read, token & 15) + ShortestMatch;
            Require(distance > 0 && distance <= written && length <= output.Length - written);
            // A match may overlap its own output; each copy doubles what the next can take.
            for (var (source, end) = (written - distance, written + (int)length); written < end; )
            {
                var piece = Math.Min(written - source, end - written);
                output.Slice(source, piece).CopyTo(output[written..]);
                written += piece;
            }
        }
        Require(written == output.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static long ReadLength(ReadOnlySpan<byte> block, ref int read, long length)
    {
        for (var continues = length == 15; continues; continues = block[read++] == byte.MaxValue)
        {
            Require(read < block.Length);
            length += block[read];
        }
        return length;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Require(bool condition)
    {
        if (!condition)
            throw new InvalidDataException("An LZ4 block is corrupted.");
    }
}
