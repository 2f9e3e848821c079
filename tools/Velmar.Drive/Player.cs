using Velmar.Dialogs;
using Velmar.LocalServer;

namespace Velmar.Drive;

/// <summary>Plays the game as a person does, with the pointer and the keyboard, and watches it for faults meanwhile.</summary>
/// <param name="runFrame">Runs one frame of the game.</param>
/// <param name="kill">Ends the process.</param>
public sealed class Player(Action runFrame, Action kill, TextWriter output, int seed)
{
    const float LongestWait = 600;
    const float LongestStall = 60;
    const float HoldSeconds = 1;
    const float RestSeconds = 0.5f;
    const int DragFrames = 12;

    static readonly string[] MonkeyNames = ["Rook", "Vesna 7", "Kit"];

    /// <summary>The game is idle once nothing has changed for this many frames.</summary>
    const int QuietFrames = 10;

    /// <summary>The seconds that a gallery's shot waits for a sliding list to rest.</summary>
    const float LongestSlide = 3;

    /// <summary>Long enough for the longest of a pilot's lines to be typed out.</summary>
    const float LongestLine = 15;

    /// <summary>The letters of other scripts that the player typed, which the game may show back.</summary>
    static readonly HashSet<int> typedLetters = [];

    Random monkeyChance = new(seed);
    LogEntry? firstError;

    /// <summary>What the game has logged, and how far <c>wait log</c> has read it.</summary>
    readonly List<string> logged = [];
    int loggedRead;
    (int Fingerprint, double Since) standstill;
    readonly WaitClock waitClock = new(TimeProvider.System);

    public GameServer? EmbeddedServer { get; init; }

    /// <summary>
    /// Set by <c>answer faults</c>: from then on, a dialog that offers to send a failed request again is answered so
    /// at once, as a patient player would, and the steps go on as if the fault had not been.
    /// </summary>
    internal bool AnswersFaults { get; set; }

    /// <summary>Set by <c>expect error</c>: error lines that begin so are the game's to log and fail nothing.</summary>
    internal List<string> ExpectedErrors { get; } = [];

    /// <summary>How many of those dialogs were answered.</summary>
    internal int FaultsAnswered { get; private set; }

    bool isAnswering;
    StallWatch? watch;
    volatile string? stuckReason;

    /// <summary>How long one frame may take by the wall clock before the run fails.</summary>
    public TimeSpan FrameLimit { get; init; } = TimeSpan.FromSeconds(LongestStall);

    /// <summary>
    /// Told, on the watch's own thread, of a frame that did not end within <see cref="FrameLimit"/>: the step and the
    /// reason. Without it, the reason fails the step if the frame ends after all.
    /// </summary>
    public Action<string>? OnStuck { get; init; }

    public Photographer? Photographer { get; init; }

    /// <summary>Keeps frames through the run, if it is set.</summary>
    public FrameStrip? Strip { get; init; }

    /// <summary>The step that runs now.</summary>
    Step? current;

    internal GameServer Server => EmbeddedServer ?? throw new PlayFailure("This step needs the embedded server.");

    internal TextWriter Output => output;

    /// <summary>Starts the game, unless the first step says how to begin, and runs the steps.</summary>
    /// <exception cref="PlayFailure">With the line and the reason.</exception>
    public void Play(Action startGame, IReadOnlyList<Step> steps)
    {
        Log.Written += Note;
        using var stallWatch = watch = new StallWatch(
            FrameLimit,
            reason =>
            {
                stuckReason = reason[(reason.IndexOf('\n') + 1)..];
                OnStuck?.Invoke(reason);
            }
        );
        try
        {
            var settings = steps.TakeWhile(step => step.IsSetting).Count();
            foreach (var setting in steps.Take(settings))
                Run(setting);
            if (steps.Skip(settings).FirstOrDefault() is not { IsBeginning: true })
                Run(new(0, "(start)", _ => Begin(startGame)));
            foreach (var step in steps.Skip(settings))
                Run(step);
        }
        finally
        {
            Log.Written -= Note;
            watch = null;
        }
    }

    internal void Begin(Action start)
    {
        Log.Guard(start);
        Frame();
    }

    internal void Wait(float seconds)
    {
        var end = Time.UnscaledNow + seconds;
        while (Time.UnscaledNow < end)
            Frame();
    }

    internal void WaitUntil(Func<bool> condition, string what)
    {
        for (var end = waitClock.Now + LongestWait; !condition(); Frame())
            if (waitClock.Now > end)
                throw new PlayFailure($"Waited {LongestWait} s for {what}.");
    }

    /// <summary>Until a line that holds the text is logged after the last line that such a wait found.</summary>
    internal void WaitForLog(string text) =>
        WaitUntil(
            () =>
            {
                lock (logged)
                {
                    var found = logged.FindIndex(loggedRead, line => line.Contains(text, StringComparison.Ordinal));
                    if (found >= 0)
                        loggedRead = found + 1;
                    return found >= 0;
                }
            },
            $"the log line {text}"
        );

    internal void WaitIdle()
    {
        var (version, quiet) = (Node.TreeVersion, 0);
        WaitUntil(
            () =>
            {
                // A dialog that has just unfolded stands still while it still refuses touches; a step taken then, such
                // as the back key, would reach it before the player could have read it.
                var isBusy =
                    Background.IsBusy
                    || Stowmere.SimpleLocalRepositoryDownloader.IsAnyUnderWay
                    || Tween.IsAnyUnderWay
                    || Animator.IsAnyUnderWay
                    || version != Node.TreeVersion
                    || DialogManager.IsNotNull && DialogManager.Instance.BlocksTouches;
                (version, quiet) = (Node.TreeVersion, isBusy ? 0 : quiet + 1);
                return quiet > QuietFrames;
            },
            "the game to come to rest"
        );
        Photographer?.Look();
    }

    /// <summary>
    /// At rest with no loading screen over the game: a screen that prepares itself behind one comes to rest while it
    /// is still covered, and only then goes on to show itself.
    /// </summary>
    internal void WaitLoaded()
    {
        WaitIdle();
        WaitUntil(() => !LoadingManager.IsNotNull || !LoadingManager.Instance.IsLoading, "the loading screen to go");
        WaitIdle();
    }

    internal void Tap(Target target) => Touch(Reach<IPressHandler>(target));

    internal void TapNow(Target target)
    {
        if (target.FindPoint<IPressHandler>() is { } point)
            Touch(point);
        else
            Frame();
    }

    internal void Hold(Target target) => Touch(Reach<IPressHandler>(target), seconds: HoldSeconds);

    internal void Drag(Target target, Vector2 by)
    {
        var point = Reach<IDragHandler>(target);
        Touch(point, InPixels(point, by));
    }

    /// <summary>A drag held still at its end for a moment, so that what it moved loses its speed before the release.</summary>
    internal void Scroll(Target target, Vector2 by)
    {
        var point = Reach<IDragHandler>(target);
        Touch(point, InPixels(point, by), seconds: RestSeconds);
    }

    /// <summary>
    /// A drag goes so far in the units of the canvas that it starts on, which are pixels at 1334 x 750: a finger moves
    /// a list as far on a screen of any shape or size.
    /// </summary>
    static Vector2 InPixels(Vector2 point, Vector2 by) =>
        by * (Canvas.HitTest(point)?.Node.FindInParents<Canvas>()?.ScaleFactor ?? 1);

    /// <summary>Turns the wheel where the pointer is, a notch a frame, and lets what it started settle.</summary>
    internal void Wheel(float notches)
    {
        for (var notch = 0; notch < MathF.Abs(notches); notch++)
        {
            Input.TurnWheel(MathF.Sign(notches));
            Frame();
        }
        for (var frame = 0; frame < DragFrames; frame++)
            Frame();
    }

    internal void Type(string text)
    {
        WaitUntil(() => Input.Focus is not null, "a text field to have the focus");
        typedLetters.UnionWith(text.EnumerateRunes().Select(letter => letter.Value));
        Input.EnterText(text);
        Frame();
    }

    internal void Back() => Press(Key.Back);

    internal void Press(Key key)
    {
        Input.PressKey(key);
        Frame();
    }

    internal void Shoot(string path)
    {
        // A gallery shows each view at rest: a carousel behind it turns for half a second every few, and its picture
        // waits for the turn to end rather than catch the pages half-way. A list that never rests is taken as it is.
        for (var end = Time.UnscaledNow + LongestSlide; Photographer is not null && Sight.IsAnyListSliding; Frame())
            if (Time.UnscaledNow > end)
                break;
        // So does a pilot's line that is still being typed out.
        for (
            var end = Time.UnscaledNow + LongestLine;
            Photographer is not null && Photographer.IsAnyLineTyping;
            Frame()
        )
            if (Time.UnscaledNow > end)
                break;
        Photographer?.Look();
        Sight.SavePicture(path);
    }

    /// <summary>Shots of a moving scene, some game seconds apart, numbered after the file's name: a-00.png, a-01.png.</summary>
    internal void ShootStrip(string path, int count, float seconds)
    {
        var (folder, name) = (Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path));
        for (var index = 0; index < count; index++)
        {
            if (index > 0)
                Wait(seconds);
            Sight.SavePicture(Path.Combine(folder, $"{name}-{index:D2}{Path.GetExtension(path)}"));
        }
    }

    internal void Kill() => kill();

    /// <summary>Ends early if the monkey quits the game, as a player may, and says after how many actions.</summary>
    /// <param name="seed">In place of the run's seed, so that one script can hold several monkeys.</param>
    internal void Monkey(int actions, int? seed = null)
    {
        if (seed is { } own)
            monkeyChance = new(own);
        var action = 0;
        try
        {
            MonkeyActs(actions, ref action);
        }
        catch (PlayFailure failure)
        {
            // The count lets a shorter monkey with the same seed stop just before the fault, to look at it.
            throw new PlayFailure($"{failure.Message} (in action {action + 1} of {actions})");
        }
        if (action < actions)
            output.WriteLine($"The game was quit after {action} of {actions} actions.");
    }

    void MonkeyActs(int actions, ref int action)
    {
        for (; action < actions && !Application.IsQuitting; action++)
        {
            Vector2[] points = [];
            WaitUntil(
                () => (points = [.. Sight.LiveTargets.Select(target => target.Point)]) is not [],
                "something to tap"
            );
            var point = points[monkeyChance.Next(points.Length)];
            Action act = monkeyChance.Next(100) switch
            {
                < 8 => Back,
                < 13 => () => Touch(point, seconds: HoldSeconds),
                < 25 => () => Touch(point, new(monkeyChance.Next(-400, 400), monkeyChance.Next(-300, 300))),
                < 60 when Input.Focus is not null => Edit,
                _ => () => Touch(point),
            };
            act();
            Wait(monkeyChance.NextSingle() / 2);
            // As after a step: what the end of the last frame showed is laid out before the next frame draws it.
            Canvas.UpdateLayout();
            CheckLabels();
        }
    }

    /// <summary>
    /// Writes in the focused field as a player may: a plain name, markup and a letter outside the font's first script,
    /// or nothing at all after erasing it. Only markup, ever, would keep a form that refuses it from being sent.
    /// </summary>
    void Edit()
    {
        switch (monkeyChance.Next(4))
        {
            case 0:
                Press(Key.SelectAll);
                Press(Key.Backspace);
                break;
            case 1:
                Type("<b>ヴ 7");
                break;
            default:
                Type(MonkeyNames[monkeyChance.Next(MonkeyNames.Length)]);
                break;
        }
    }

    static void CheckLabels()
    {
        if (Sight.Labels.FirstOrDefault(label => label.Overflows) is { } label)
            throw new PlayFailure($"\"{Sight.WordsOf(label)}\" overflows its box, {label.Node.Path}.");
        // The developer tools are no player's; what a player typed is theirs to show in any script.
        if (Settings.Current.Debug)
            return;
        foreach (var shown in Sight.Labels.Where(shown => shown.HasMarkup))
            if (
                EnglishText.IndexOfForeign(shown.ShownText) is >= 0 and var foreign
                && !typedLetters.Contains(char.ConvertToUtf32(shown.ShownText, foreign))
            )
                throw new PlayFailure(
                    $"A text is not English: {EnglishText.Describe(shown.ShownText, foreign)}, {shown.Node.Path}."
                );
    }

    void Run(Step step)
    {
        watch?.Step = current = step;
        try
        {
            step.Run(this);
            Canvas.UpdateLayout();
            if (!step.IsSetting)
                Strip?.Take(step);
            CheckLabels();
            CheckLog();
        }
        catch (Exception error) when (error is PlayFailure or IOException or UnauthorizedAccessException)
        {
            throw new PlayFailure($"{step}\n{error.Message}");
        }
    }

    Vector2 Reach<THandler>(Target target)
        where THandler : class
    {
        Vector2? point = null;
        WaitUntil(() => (point = target.FindPoint<THandler>()) is not null, $"{target} to take a touch");
        if (!Tween.IsAnyUnderWay && !Animator.IsAnyUnderWay)
            Photographer?.Look();
        return point!.Value;
    }

    void Touch(Vector2 point, Vector2 dragBy = default, float seconds = 0)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        Frame();
        for (var frame = 1; frame <= DragFrames && dragBy != default; frame++)
        {
            Input.MovePointer(point + dragBy * frame / DragFrames);
            Frame();
        }
        Wait(seconds);
        Input.ReleasePointer();
        Frame();
    }

    void Frame()
    {
        waitClock.Advance();
        watch?.Beat();
        runFrame();
        watch?.Beat();
        if (stuckReason is { } reason)
            throw new PlayFailure(reason);
        CheckLog();
        Photographer?.Follow();
        Strip?.Follow(current);
        if (Time.FrameCount % 60 == 0)
            CheckProgress();
        if (AnswersFaults && !isAnswering && Sight.RetryOffer() is { } retry)
            AnswerFault(retry);
    }

    void AnswerFault(Vector2 retry)
    {
        isAnswering = true;
        try
        {
            output.WriteLine($"Answered a fault with a retry at {Time.UnscaledNow:0.0} s.");
            FaultsAnswered++;
            Touch(retry);
        }
        finally
        {
            isAnswering = false;
        }
    }

    /// <summary>
    /// Errors that the game logs and then handles in front of the player, who is asked what to do: they fail no run.
    /// </summary>
    static readonly string[] toldErrors = ["Download Error "];

    void Note(LogEntry entry)
    {
        lock (logged)
            logged.Add(entry.Message);
        if (
            entry.Level == LogLevel.Error
            && !toldErrors.Any(told => entry.Message.StartsWith(told, StringComparison.Ordinal))
            && !ExpectedErrors.Any(entry.Message.StartsWith)
        )
            Interlocked.CompareExchange(ref firstError, entry, null);
    }

    void CheckLog()
    {
        if (firstError is not null)
            throw new PlayFailure($"The game logged an error: {firstError}");
    }

    void CheckProgress()
    {
        var fingerprint = HashCode.Combine(Node.TreeVersion, string.Concat(Sight.Labels.Select(label => label.Text)));
        if (fingerprint != standstill.Fingerprint || Sight.LiveTargets.Any(target => !Sight.IsInHeader(target.Node)))
            standstill = (fingerprint, waitClock.Now);
        else if (waitClock.Now - standstill.Since >= LongestStall)
            throw new PlayFailure(
                Sight.LiveTargets.Any()
                    ? $"For {LongestStall} s nothing but the header and the back key could be tapped and nothing changed."
                    : $"For {LongestStall} s nothing could be tapped and nothing changed. {Sight.WhatTakesTouches()}"
            );
    }
}
