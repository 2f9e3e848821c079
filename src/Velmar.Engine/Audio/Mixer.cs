namespace Velmar.Engine;

/// <summary>A group of cues that share a volume.</summary>
public sealed class AudioCategory
{
    public float Volume { get; set; } = 1;
}

/// <summary>The cue sheets that are registered, the volumes of their categories, and the sum of all that plays.</summary>
public static class Mixer
{
    /// <summary>Up to this level the sum is left as it is; above, it is bent so that it never clips.</summary>
    const float Knee = 0.8f;

    /// <summary>Held while the device's thread mixes.</summary>
    internal static readonly Lock Gate = new();

    static readonly OrderedDictionary<string, CueSheet> sheets = [];
    static readonly Dictionary<string, AudioCategory> categories = [];
    static readonly List<Playback> running = [];
    static readonly List<Playback> audible = [];

    static Mixer()
    {
        GameLoop.Register(FramePhase.Input, Advance);
        GameLoop.Resetting += Reset;
    }

    /// <summary>The sheet's name, which may be empty, and the cue's, when a cue is asked for that is not there.</summary>
    public static event Action<string, string>? CueMissing;

    /// <summary>Whether someone calls <see cref="Render"/>. If not, nothing is decoded.</summary>
    public static bool HasListener { get; set; }

    public static AudioCategory Category(string name) =>
        categories.TryGetValue(name, out var category) ? category : categories[name] = new();

    public static void AddSheet(string name, CueSheet sheet) => sheets[name] = sheet;

    /// <summary>What is playing from the sheet plays on.</summary>
    public static void RemoveSheet(string name) => sheets.Remove(name);

    public static CueSheet? FindSheet(string name) => sheets.GetValueOrDefault(name);

    /// <summary>An empty sheet name searches all sheets, the oldest first.</summary>
    public static Cue? FindCue(string sheetName, string cueName) =>
        sheetName == ""
            ? sheets.Values.Select(sheet => sheet.Find(cueName)).FirstOrDefault(cue => cue is not null)
            : FindSheet(sheetName)?.Find(cueName);

    /// <summary>Fills the buffer with the next stereo frames. It may be called from any one thread.</summary>
    public static void Render(Span<Vector2> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (var playback in audible)
                playback.MixInto(output);
            audible.RemoveAll(static playback => playback.HasFallenSilent);
        }
        foreach (ref var frame in output)
            frame = new(Limit(frame.X), Limit(frame.Y));
    }

    internal static Playback Start(Playback playback)
    {
        running.Add(playback);
        if (HasListener)
        {
            lock (Gate)
                audible.Add(playback);
        }
        return playback;
    }

    internal static void ReportMissing(string sheetName, string cueName) => CueMissing?.Invoke(sheetName, cueName);

    static float Limit(float sample) =>
        MathF.Abs(sample) <= Knee
            ? sample
            : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);

    static void Advance()
    {
        foreach (var playback in running)
            playback.Advance(Time.UnscaledDelta);
        running.RemoveAll(static playback => playback.HasEnded);
    }

    static void Reset()
    {
        sheets.Clear();
        categories.Clear();
        running.Clear();
        lock (Gate)
            audible.Clear();
    }
}
