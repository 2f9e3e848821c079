using System.Globalization;

namespace Velmar.Drive;

/// <summary>
/// Keeps frames of a run, to read its flow by where a shot of each view at rest misses what passes between them: one
/// every so many seconds of the game's clock, so that a run keeps the same frames on a busy machine, and one after each
/// step. A frame that shows just what the last one kept did is not kept again. The frames are half size and numbered
/// (<c>0001.png</c>), and an index beside them names each with its time, its screen and its step; a folder that holds
/// frames already is carried on, as the scripts of one play follow each other.
/// </summary>
public sealed class FrameStrip
{
    public const string IndexFile = "index.txt";

    /// <summary>The most frames that one run keeps, for a strip that can still be looked through.</summary>
    public const int MostFrames = 300;

    const float Scale = 0.5f;

    readonly string folder;
    readonly double every;
    readonly double startedAt = Time.UnscaledNow;
    double nextAt = Time.UnscaledNow;
    byte[]? last;
    int number;
    int kept;

    /// <param name="every">The game's seconds from one frame to the next, above zero.</param>
    /// <param name="script">What the run plays, which heads its part of the index.</param>
    public FrameStrip(string folder, double every, string script)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(every);
        (this.folder, this.every) = (Directory.CreateDirectory(folder).FullName, every);
        number = Directory
            .EnumerateFiles(this.folder, "*.png")
            .Select(Path.GetFileNameWithoutExtension)
            .Select(name => int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0)
            .DefaultIfEmpty()
            .Max();
        Note($"# {script}");
    }

    /// <summary>How many frames the run has kept so far.</summary>
    public int Kept => kept;

    /// <summary>Call it after each frame, with the step under way: it keeps one when the time for it has come.</summary>
    internal void Follow(Step? step)
    {
        if (Time.UnscaledNow >= nextAt)
            Take(step);
    }

    /// <summary>Call it after each step that has run, with what it left laid out.</summary>
    internal void Take(Step? step)
    {
        nextAt = Time.UnscaledNow + every;
        if (kept == MostFrames)
            return;
        using var picture = Screen.Capture();
        var frame = picture.ToPng(Scale);
        if (last is not null && frame.AsSpan().SequenceEqual(last))
            return;
        (last, kept, number) = (frame, kept + 1, number + 1);
        var name = $"{number:D4}.png";
        AtomicFile.Write(Path.Combine(folder, name), frame);
        Note(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{name}\t{Time.UnscaledNow - startedAt, 7:0.00} s\t{Sight.ScreenId}\t{step?.ToString() ?? "(start)"}"
            )
        );
        if (kept == MostFrames)
            Note($"# no more frames: a run keeps at most {MostFrames}");
    }

    /// <summary>A line of the index, written at once, so that a run that is killed keeps its index whole.</summary>
    void Note(string line) => File.AppendAllLines(Path.Combine(folder, IndexFile), [line]);
}
