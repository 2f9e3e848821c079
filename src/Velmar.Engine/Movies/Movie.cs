/*
 * Reads and writes a movie as one binary block: signature, frame rate, frames, optional sound, cue
 * points, subtitles. Decode and Encode must name the fields in the same order, since nothing in
 * the data marks which comes next. Frames are only cut out of the input here, not decoded as
 * images, so a damaged picture goes unnoticed until something draws it.
 */
namespace Velmar.Engine;

/// <summary>A named moment of a movie.</summary>
public sealed record CuePoint(int Frame, string Name);

/// <summary>A text that shows from one frame until just before another.</summary>
public sealed record MovieSubtitle(int Channel, int From, int Until, string Text);

/// <summary>A movie file: JPEG or WebP frames that each stand alone, with a sound, cue points and subtitles.</summary>
public sealed record Movie(int FramesPerSecond, IReadOnlyList<ReadOnlyMemory<byte>> Frames)
{
    const uint Signature = 0x49_56_4f_4d;

    public AudioClip? Sound { get; init; }
    public IReadOnlyList<CuePoint> CuePoints { get; init; } = [];
    public IReadOnlyList<MovieSubtitle> Subtitles { get; init; } = [];

    /// <summary>The frames stay in the given bytes, which may be a file's mapped view (<see cref="MappedFile"/>).</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static Movie Decode(string name, ReadOnlyMemory<byte> bytes)
    {
        try
        {
            // The pin is needed only while the reader runs. The frames outlive it as slices of the
            // same memory, so that memory must stay valid as long as the movie is used.
            using var pinned = bytes.Pin();
            using var reader = new BinaryReader(BinaryBlocks.OpenPinned(bytes, pinned));
            if (reader.ReadUInt32() != Signature)
                throw new InvalidDataException("Unknown codec");
            // The arguments and then the initialisers run in written order, and each read moves
            // the stream on, so reordering them would misread the file.
            var movie = new Movie(reader.ReadByte(), reader.ReadList(() => SliceBlock(reader, bytes)))
            {
                Sound = reader.ReadBoolean() ? AudioClip.Read(reader) : null,
                CuePoints = reader.ReadList(() => new CuePoint(reader.ReadInt32(), reader.ReadString())),
                Subtitles = reader.ReadList(() =>
                    new MovieSubtitle(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadString())
                ),
            };
            // A rate of zero is refused as well as an empty frame list. Being inside the try, this
            // error reaches the caller wrapped in the one that names the movie.
            return movie is { FramesPerSecond: > 0, Frames.Count: > 0 }
                ? movie
                : throw new InvalidDataException("It has no frames.");
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or FormatException or ArgumentException)
        {
            // A truncated file arrives here as an IOException, and a frame length that is negative
            // or runs past the end as the ArgumentException from Slice.
            throw new InvalidDataException($"The movie '{name}' is damaged.", error);
        }
    }

    public byte[] Encode() =>
        BinaryBlocks.Collect(writer =>
        {
            writer.Write(Signature);
            // The rate has one byte, so 256 throws an OverflowException instead of wrapping to 0,
            // which Decode would refuse.
            writer.Write(checked((byte)FramesPerSecond));
            writer.WriteList(Frames, frame => writer.WriteBlock(frame.Span));
            writer.Write(Sound is not null);
            Sound?.Write(writer);
            writer.WriteList(
                CuePoints,
                point =>
                {
                    writer.Write(point.Frame);
                    writer.Write(point.Name);
                }
            );
            writer.WriteList(
                Subtitles,
                subtitle =>
                {
                    writer.Write(subtitle.Channel);
                    writer.Write(subtitle.From);
                    writer.Write(subtitle.Until);
                    writer.Write(subtitle.Text);
                }
            );
        });

    /// <summary>
    /// Reads a length, then takes that many bytes as a slice instead of copying them. The reader
    /// does not see those bytes, so the position is moved past them by hand to reach the next
    /// block.
    /// </summary>
    static ReadOnlyMemory<byte> SliceBlock(BinaryReader reader, ReadOnlyMemory<byte> bytes)
    {
        var length = reader.ReadInt32();
        var block = bytes.Slice((int)reader.BaseStream.Position, length);
        reader.BaseStream.Position += length;
        return block;
    }
}
