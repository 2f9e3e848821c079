namespace Velmar.Engine;

/// <summary>Where a movie player is.</summary>
public enum MovieStatus
{
    Stop,
    Prep,
    Ready,
    Playing,
    PlayEnd,
    Error,
}

/// <summary>The frame that shows.</summary>
/// <param name="FrameNo">Counts on through a chain of files, and goes back when the movie loops.</param>
/// <param name="FileIndex">How many files of the chain have ended.</param>
public readonly record struct MovieFrame(int FrameNo, int FrameNoPerFile, int TotalFramesPerFile, int FileIndex);

/// <summary>Plays a movie, or a chain of them, on unscaled time. A <see cref="MovieImage"/> shows its frames.</summary>
public sealed class MoviePlayer : Component
{
    readonly List<(string Name, ReadOnlyMemory<byte> Bytes, IDisposable? Share)> sources = [];
    (string Name, Movie Movie)[] chain = [];

    /// <summary>What the chain's frames lie in, held while they may be shown.</summary>
    IDisposable?[] chainShares = [];
    Playback? sound;
    bool startsWhenReady;
    int file;
    int frame;
    int framesBefore;
    double intoFrame;

    /// <summary>The name of each cue point, as its frame is reached.</summary>
    public event Action<string>? CuePointReached;

    public MovieStatus Status { get; private set; }

    /// <summary>Counts the preparations, so that a caller can tell its own movie from a later one.</summary>
    public int Session { get; private set; }

    /// <summary>Whether the chain's last file repeats.</summary>
    public bool Loops { get; set; }

    /// <summary>
    /// The largest encoded frame, in bytes, that a start takes; 0 takes any. A chain with a larger frame does not start:
    /// it is an error, as a damaged file is, so that a movie never needs more memory for a frame than was set aside.
    /// </summary>
    public uint MaxPictureDataSize { get; set; }

    /// <summary>The frame of the first file that the next start begins at. A stop puts it back to 0.</summary>
    public int SeekPosition { get; set; }

    public int SubtitleChannel { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            sound?.Volume = value;
        }
    } = 1;

    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            sound?.IsPaused = value;
        }
    }

    /// <summary>Null until the movie starts, and after a stop.</summary>
    public MovieFrame? Frame =>
        Status is MovieStatus.Playing or MovieStatus.PlayEnd
            ? new(framesBefore + frame, frame, Current.Frames.Count, file)
            : null;

    /// <summary>Empty while none shows.</summary>
    public string Subtitle
    {
        get
        {
            for (var index = 0; Status == MovieStatus.Playing && index < Current.Subtitles.Count; index++)
            {
                if (
                    Current.Subtitles[index] is var line
                    && line.Channel == SubtitleChannel
                    && line.From <= frame
                    && frame < line.Until
                )
                    return line.Text;
            }
            return "";
        }
    }

    internal (string Name, ReadOnlyMemory<byte> Bytes)? EncodedFrame =>
        Frame is null ? null : (chain[file].Name, Current.Frames[frame]);

    /// <summary>The frame that plays after this one, if the movie goes on: the next of its file, the next file's first, or its own first again.</summary>
    internal (string Name, ReadOnlyMemory<byte> Bytes)? NextEncodedFrame =>
        Status != MovieStatus.Playing ? null
        : frame + 1 < Current.Frames.Count ? (chain[file].Name, Current.Frames[frame + 1])
        : file + 1 < chain.Length ? (chain[file + 1].Name, chain[file + 1].Movie.Frames[0])
        : Loops ? (chain[file].Name, Current.Frames[0])
        : null;

    Movie Current => chain[file].Movie;

    /// <summary>
    /// Gives the next preparation its movie, or adds one to its chain. What plays now is not touched. Bytes that lie in
    /// a mapped file are shared until the player lets go of them.
    /// </summary>
    /// <exception cref="ObjectDisposedException">The bytes lie in a mapped file that has been closed.</exception>
    public void SetData(ReadOnlyMemory<byte> bytes, bool append = false, string? name = null)
    {
        var share = MappedFile.ShareOf(bytes);
        if (!append)
            ClearSources();
        sources.Add((name ?? Node.Path, bytes, share));
    }

    /// <summary>A relative path lies among the packaged files. False, and no change, when there is no such file.</summary>
    public bool SetFile(string path, bool append = false)
    {
        var fullPath = Path.Combine(AppPaths.Streaming, path);
        if (!File.Exists(fullPath))
            return false;
        var length = new FileInfo(fullPath).Length;
        if (length == 0)
        {
            SetData(ReadOnlyMemory<byte>.Empty, append, path);
            return true;
        }
        using var mapped = MappedFile.Open(fullPath, length);
        SetData(mapped.Memory, append, path);
        return true;
    }

    /// <summary>The player is ready from its next update, unless a file is damaged: that is logged, and an error.</summary>
    public void Prepare()
    {
        Silence();
        Session++;
        try
        {
            (string, Movie)[] decoded =
            [
                .. sources.Select(source => (source.Name, Movie.Decode(source.Name, source.Bytes))),
            ];
            ReleaseChain();
            (chain, chainShares) = (decoded, [.. sources.Select(source => MappedFile.ShareOf(source.Bytes))]);
            Status = chain.Length > 0 ? MovieStatus.Prep : MovieStatus.Error;
        }
        catch (InvalidDataException error)
        {
            Fail(error);
        }
    }

    /// <summary>Starts at once if it is ready, else as soon as it is.</summary>
    public void Start()
    {
        if (Status is MovieStatus.Stop or MovieStatus.PlayEnd)
            Prepare();
        startsWhenReady = Status == MovieStatus.Prep;
        if (Status != MovieStatus.Ready)
            return;
        if (OversizedFrame() is { } error)
        {
            Fail(error);
            return;
        }
        (Status, file, framesBefore, intoFrame) = (MovieStatus.Playing, 0, 0, 0);
        BeginFile(Math.Clamp(SeekPosition, 0, Current.Frames.Count - 1));
    }

    InvalidDataException? OversizedFrame()
    {
        if (MaxPictureDataSize == 0)
            return null;
        foreach (var (name, movie) in chain)
        {
            for (var index = 0; index < movie.Frames.Count; index++)
            {
                if (movie.Frames[index].Length > MaxPictureDataSize)
                    return new(
                        $"Frame {index} of the movie '{name}' takes {movie.Frames[index].Length} bytes, more than the {MaxPictureDataSize} set aside."
                    );
            }
        }
        return null;
    }

    public void Stop()
    {
        Silence();
        (Status, SeekPosition, startsWhenReady) = (MovieStatus.Stop, 0, false);
    }

    /// <summary>Finishes a preparation without waiting for the next frame.</summary>
    public void UpdateManually()
    {
        if (Status != MovieStatus.Prep)
            return;
        Status = MovieStatus.Ready;
        if (startsWhenReady)
            Start();
    }

    internal void Fail(InvalidDataException error)
    {
        Silence();
        Status = MovieStatus.Error;
        Log.Failure(error);
    }

    protected override void OnUpdate()
    {
        if (Status == MovieStatus.Playing && !IsPaused)
            Advance(Time.UnscaledDelta);
        UpdateManually();
    }

    protected override void OnEnable() => sound?.IsPaused = IsPaused;

    protected override void OnDisable() => sound?.IsPaused = true;

    protected override void OnDestroy()
    {
        Stop();
        ClearSources();
        ReleaseChain();
        chain = [];
    }

    void ClearSources()
    {
        foreach (var (_, _, share) in sources)
            share?.Dispose();
        sources.Clear();
    }

    void ReleaseChain()
    {
        foreach (var share in chainShares)
            share?.Dispose();
        chainShares = [];
    }

    /// <summary>Goes frame by frame, so that a long step misses no cue point; any of which may stop or pause.</summary>
    void Advance(double seconds)
    {
        intoFrame += seconds;
        while (Status == MovieStatus.Playing && !IsPaused && Time.HasReached(intoFrame, 1.0 / Current.FramesPerSecond))
        {
            intoFrame -= 1.0 / Current.FramesPerSecond;
            if (frame + 1 < Current.Frames.Count)
                Reach(frame + 1);
            else
                EndFile();
        }
    }

    void EndFile()
    {
        if (file + 1 < chain.Length)
        {
            framesBefore += chain[file++].Movie.Frames.Count;
        }
        else if (!Loops)
        {
            Status = MovieStatus.PlayEnd;
            return;
        }
        BeginFile(0);
    }

    void BeginFile(int firstFrame)
    {
        Silence();
        var settings = new PlaySettings(Offset: (double)firstFrame / Current.FramesPerSecond);
        if (Current.Sound is { } clip)
            sound = Mixer.Start(new(clip, settings) { Volume = Volume, IsPaused = IsPaused });
        Reach(firstFrame);
    }

    void Reach(int next)
    {
        frame = next;
        var points = Current.CuePoints;
        for (var index = 0; index < points.Count; index++)
        {
            if (points[index].Frame == next)
                CuePointReached?.Invoke(points[index].Name);
        }
    }

    void Silence()
    {
        sound?.FadeOut(0);
        sound = null;
    }
}
