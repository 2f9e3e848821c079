namespace Velmar.Engine;

/// <summary>A named sound, and the mixer category whose volume applies to it.</summary>
/// <param name="LoopsFrom">The frame that it goes back to at its end, asked to loop or not; null for most.</param>
public sealed record Cue(string Name, string Category, AudioClip Clip, int? LoopsFrom = null)
{
    /// <summary>In milliseconds.</summary>
    public long Length => (long)(Clip.Seconds * 1000);
}

/// <summary>Cues that are loaded together: a header that lists them, with their sounds in it or in a wave bank.</summary>
public sealed class CueSheet(IReadOnlyList<Cue> cues)
{
    const uint Signature = 0x53_45_55_43;

    readonly Dictionary<string, Cue> byName = cues.DistinctBy(cue => cue.Name).ToDictionary(cue => cue.Name);

    public IReadOnlyList<Cue> Cues => cues;

    /// <exception cref="InvalidDataException">A file is damaged, or the wave bank is missing.</exception>
    public static CueSheet Decode(string name, ReadOnlyMemory<byte> header, ReadOnlyMemory<byte>? waveBank = null)
    {
        var bank = waveBank ?? ReadOnlyMemory<byte>.Empty;
        using var pinnedHeader = header.Pin();
        using var pinnedBank = bank.Pin();
        return Decode(name, BinaryBlocks.OpenPinned(header, pinnedHeader), BinaryBlocks.OpenPinned(bank, pinnedBank));
    }

    /// <summary>
    /// Read as the streams go: the sounds are copied out packet by packet, and a sheet of megabytes need not be read
    /// whole into memory first, only to be let go of.
    /// </summary>
    /// <param name="waveBank">Read only if the header says that its sounds are there.</param>
    /// <inheritdoc cref="Decode(string, ReadOnlyMemory{byte}, ReadOnlyMemory{byte}?)"/>
    public static CueSheet Decode(string name, Stream header, Stream? waveBank)
    {
        try
        {
            using var reader = new BinaryReader(header);
            using var sounds = reader.ReadBoolean() ? new BinaryReader(waveBank ?? Stream.Null) : reader;
            if (sounds.ReadUInt32() != Signature)
                throw new InvalidDataException("It holds no sounds.");
            return new(reader.ReadList(() => ReadCue(reader, sounds)));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or FormatException)
        {
            throw new InvalidDataException($"The cue sheet '{name}' is damaged.", error);
        }
    }

    public Cue? Find(string cueName) => byName.GetValueOrDefault(cueName);

    /// <summary>The two files. Without a wave bank, the sounds are in the header and the second is empty.</summary>
    public (byte[] Header, byte[] WaveBank) Encode(bool withWaveBank)
    {
        byte[] header = [];
        var waveBank = BinaryBlocks.Collect(bank =>
            header = BinaryBlocks.Collect(writer => Write(writer, withWaveBank ? bank : writer))
        );
        return (header, waveBank);
    }

    static Cue ReadCue(BinaryReader reader, BinaryReader sounds)
    {
        var (name, category, loopsFrom) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
        var clip = AudioClip.Read(sounds);
        return new(name, category, clip, loopsFrom >= 0 && loopsFrom < clip.Frames ? loopsFrom : null);
    }

    void Write(BinaryWriter writer, BinaryWriter sounds)
    {
        writer.Write(sounds != writer);
        sounds.Write(Signature);
        writer.WriteList(
            cues,
            cue =>
            {
                writer.Write(cue.Name);
                writer.Write(cue.Category);
                writer.Write(cue.LoopsFrom ?? -1);
                cue.Clip.Write(sounds);
            }
        );
    }
}
