using Concentus;
using Concentus.Enums;

namespace Velmar.Engine;

/// <summary>A sound, kept as Opus packets of 20 ms and decoded only while it is heard.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 48_000;
    internal const int PacketFrames = SampleRate / 50;

    const int LongestPacket = 1275;

    /// <summary>The RMS of each packet's channels, so that metering needs no decoding and is the same in every run.</summary>
    readonly Half[] levels;

    // A native library that happens to be installed would encode to other bytes.
    static AudioClip() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    AudioClip(int channels, int frames, int leadIn, byte[][] packets, Half[] levels) =>
        (Channels, Frames, LeadIn, Packets, this.levels) = (channels, frames, leadIn, packets, levels);

    public int Channels { get; }
    public int Frames { get; }
    public double Seconds => (double)Frames / SampleRate;

    /// <summary>The frames of the encoder's delay, which precede the sound.</summary>
    internal int LeadIn { get; }
    internal byte[][] Packets { get; }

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
        var block = new float[PacketFrames * channels];
        var encoded = new byte[LongestPacket];
        for (var packet = 0; packet < packets.Length; packet++)
        {
            var rest = samples[Math.Min(samples.Length, packet * block.Length)..];
            Array.Clear(block);
            rest[..Math.Min(rest.Length, block.Length)].CopyTo(block);
            packets[packet] = encoded[..encoder.Encode(block, PacketFrames, encoded, encoded.Length)];
            for (var channel = 0; channel < channels; channel++)
                levels[packet * channels + channel] = (Half)RootMeanSquare(block, channel, channels);
        }
        return new(channels, frames, encoder.Lookahead, packets, levels);
    }

    /// <summary>The RMS around a moment. A mono sound has the same in both channels.</summary>
    public float LevelAt(double seconds, int channel)
    {
        var packet = Math.Clamp((int)(seconds * SampleRate / PacketFrames), 0, Packets.Length - 1);
        return (float)levels[packet * Channels + Math.Clamp(channel, 0, Channels - 1)];
    }

    internal static AudioClip Read(BinaryReader reader)
    {
        var (channels, frames, leadIn) = (reader.ReadByte(), reader.ReadInt32(), reader.ReadUInt16());
        var (packets, levels) = (reader.ReadList(reader.ReadBlock), reader.ReadList(reader.ReadHalf));
        var isWhole = frames > 0 && (long)frames + leadIn <= (long)packets.Length * PacketFrames;
        return isWhole && channels is 1 or 2 && levels.Length == packets.Length * channels
            ? new(channels, frames, leadIn, packets, levels)
            : throw new InvalidDataException("A sound's length does not match its data.");
    }

    internal void Write(BinaryWriter writer)
    {
        writer.Write((byte)Channels);
        writer.Write(Frames);
        writer.Write((ushort)LeadIn);
        writer.WriteList(Packets, packet => writer.WriteBlock(packet));
        writer.WriteList(levels, writer.Write);
    }

    static float RootMeanSquare(float[] block, int channel, int channels)
    {
        var sum = 0f;
        for (var index = channel; index < block.Length; index += channels)
            sum += block[index] * block[index];
        return MathF.Sqrt(sum / PacketFrames);
    }
}
