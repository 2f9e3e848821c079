using System.Runtime.InteropServices;
using Concentus;
using Concentus.Enums;

namespace Velmar.Engine;

/// <summary>A sound, kept as Opus packets of 20 ms and decoded only while it is heard.</summary>
/// <remarks>
/// The packets lie one after another in a block of the C heap, which the clip frees when it is collected. A battle
/// reads its units' voices as it loads: some twenty thousand packets of a few hundred bytes, which as arrays of their
/// own were megabytes of young objects for the collector to count and copy in the change into the battle.
/// </remarks>
public sealed unsafe class AudioClip
{
    public const int SampleRate = 48_000;
    internal const int PacketFrames = SampleRate / 50;

    const int LongestPacket = 1275;

    /// <summary>What a packet of a stored sound takes on average, for the block's first size as it is read.</summary>
    const int UsualPacket = 200;

    /// <summary>The RMS of each packet's channels, so that metering needs no decoding and is the same in every run.</summary>
    readonly Half[] levels;

    /// <summary>Where each packet begins in <see cref="packets"/>, and at the end where the last one ends.</summary>
    readonly int[] starts;

    readonly byte* packets;

    // A native library that happens to be installed would encode to other bytes.
    static AudioClip() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    AudioClip(int channels, int frames, int leadIn, byte* packets, int[] starts, Half[] levels)
    {
        (Channels, Frames, LeadIn, this.starts, this.levels) = (channels, frames, leadIn, starts, levels);
        this.packets = packets;
    }

    ~AudioClip() => NativeMemory.Free(packets);

    public int Channels { get; }
    public int Frames { get; }
    public double Seconds => (double)Frames / SampleRate;

    /// <summary>The frames of the encoder's delay, which precede the sound.</summary>
    internal int LeadIn { get; }

    internal int PacketCount => starts.Length - 1;

    /// <summary>
    /// A packet's bytes, valid while the clip is reachable: a caller that holds the clip only in a local keeps it alive
    /// past its last use of them (<see cref="GC.KeepAlive"/>).
    /// </summary>
    internal ReadOnlySpan<byte> Packet(int index) => new(packets + starts[index], starts[index + 1] - starts[index]);

    /// <param name="samples">At <see cref="SampleRate"/>, from -1 to 1, with two channels interleaved.</param>
    public static AudioClip Encode(ReadOnlySpan<float> samples, int channels, int bitsPerSecond = 64_000)
    {
        using var encoder = OpusCodecFactory.CreateEncoder(
            SampleRate,
            channels,
            OpusApplication.OPUS_APPLICATION_RESTRICTED_LOWDELAY
        );
        (encoder.Bitrate, encoder.Complexity) = (bitsPerSecond, 3);
        var frames = samples.Length / channels;
        var packets = new byte[(frames + encoder.Lookahead) / PacketFrames + 1][];
        var levels = new Half[packets.Length * channels];
        var samplesOfPacket = new float[PacketFrames * channels];
        var encoded = new byte[LongestPacket];
        for (var packet = 0; packet < packets.Length; packet++)
        {
            var rest = samples[Math.Min(samples.Length, packet * samplesOfPacket.Length)..];
            Array.Clear(samplesOfPacket);
            rest[..Math.Min(rest.Length, samplesOfPacket.Length)].CopyTo(samplesOfPacket);
            packets[packet] = encoded[..encoder.Encode(samplesOfPacket, PacketFrames, encoded, encoded.Length)];
            for (var channel = 0; channel < channels; channel++)
                levels[packet * channels + channel] = (Half)RootMeanSquare(samplesOfPacket, channel, channels);
        }
        var starts = new int[packets.Length + 1];
        for (var packet = 0; packet < packets.Length; packet++)
            starts[packet + 1] = starts[packet] + packets[packet].Length;
        var block = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, starts[^1]));
        for (var packet = 0; packet < packets.Length; packet++)
            packets[packet].CopyTo(new Span<byte>(block + starts[packet], packets[packet].Length));
        return new(channels, frames, encoder.Lookahead, block, starts, levels);
    }

    /// <summary>The RMS around a moment. A mono sound has the same in both channels.</summary>
    public float LevelAt(double seconds, int channel)
    {
        var packet = Math.Clamp((int)(seconds * SampleRate / PacketFrames), 0, PacketCount - 1);
        return (float)levels[packet * Channels + Math.Clamp(channel, 0, Channels - 1)];
    }

    internal static AudioClip Read(BinaryReader reader)
    {
        var (channels, frames, leadIn) = (reader.ReadByte(), reader.ReadInt32(), reader.ReadUInt16());
        var block = ReadPackets(reader, out var starts);
        try
        {
            var levels = reader.ReadList(reader.ReadHalf);
            var count = starts.Length - 1;
            var isWhole = frames > 0 && (long)frames + leadIn <= (long)count * PacketFrames;
            return isWhole && channels is 1 or 2 && levels.Length == count * channels
                ? new(channels, frames, leadIn, block, starts, levels)
                : throw new InvalidDataException("A sound's length does not match its data.");
        }
        catch
        {
            NativeMemory.Free(block);
            throw;
        }
    }

    /// <summary>The packets into one block, grown as they come and cut to their size at the end.</summary>
    static byte* ReadPackets(BinaryReader reader, out int[] starts)
    {
        starts = new int[reader.ReadCount() + 1];
        var capacity = Math.Max(1, (starts.Length - 1) * UsualPacket);
        var block = (byte*)NativeMemory.Alloc((nuint)capacity);
        try
        {
            for (var packet = 0; packet < starts.Length - 1; packet++)
            {
                var length = reader.ReadCount();
                var end = starts[packet] + length;
                if (end > capacity)
                {
                    capacity = Math.Max(end, capacity * 2);
                    block = (byte*)NativeMemory.Realloc(block, (nuint)capacity);
                }
                reader.ReadExactly(new Span<byte>(block + starts[packet], length));
                starts[packet + 1] = end;
            }
            return (byte*)NativeMemory.Realloc(block, (nuint)Math.Max(1, starts[^1]));
        }
        catch
        {
            NativeMemory.Free(block);
            throw;
        }
    }

    internal void Write(BinaryWriter writer)
    {
        writer.Write((byte)Channels);
        writer.Write(Frames);
        writer.Write((ushort)LeadIn);
        writer.Write(PacketCount);
        for (var packet = 0; packet < PacketCount; packet++)
            writer.WriteBlock(Packet(packet));
        writer.WriteList(levels, writer.Write);
        GC.KeepAlive(this);
    }

    static float RootMeanSquare(float[] block, int channel, int channels)
    {
        var sum = 0f;
        for (var index = channel; index < block.Length; index += channels)
            sum += block[index] * block[index];
        return MathF.Sqrt(sum / PacketFrames);
    }
}
