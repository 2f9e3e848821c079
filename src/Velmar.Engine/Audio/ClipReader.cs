using Concentus;

namespace Velmar.Engine;

/// <summary>Decodes a clip frame by frame, a packet at a time.</summary>
sealed class ClipReader(AudioClip clip)
{
    /// <summary>The packets that a decoder must hear after a jump before its output is right.</summary>
    const int RunUp = 8;

    readonly IOpusDecoder decoder = OpusCodecFactory.CreateDecoder(AudioClip.SampleRate, clip.Channels);
    readonly float[] block = new float[AudioClip.PacketFrames * clip.Channels];
    int decoded = -1;

    /// <summary>The left and right sample of a frame. Asking in order is cheap; a jump is not.</summary>
    public Vector2 Read(int frame)
    {
        var (packet, offset) = Math.DivRem(frame + clip.LeadIn, AudioClip.PacketFrames);
        if (packet < decoded || packet > decoded + RunUp)
        {
            decoder.ResetState();
            decoded = Math.Max(-1, packet - RunUp - 1);
        }
        while (decoded < packet)
            Decode(clip.Packet(++decoded));
        // The packets are the clip's own memory, freed when it is collected.
        GC.KeepAlive(clip);
        var first = offset * clip.Channels;
        return new(block[first], block[first + clip.Channels - 1]);
    }

    void Decode(ReadOnlySpan<byte> packet)
    {
        try
        {
            decoder.Decode(packet, block, AudioClip.PacketFrames);
        }
        catch (Exception error) when (error is OpusException or ArgumentException or IndexOutOfRangeException)
        {
            // This is the device's thread: a damaged packet is a moment of silence, and must not end the program.
            Array.Clear(block);
        }
    }
}
