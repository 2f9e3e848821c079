/*
 * Checks that a director plays a timeline's markers, clips, mixers and animations at the right
 * times, and that a timeline survives being stored. The constructor spawns a director whose
 * receiver writes the value of each "mark" signal into a list. Tests load tracks, bind them to
 * their targets, play and step the clock, then compare the signals, notes or positions. NoteTrack
 * and NoteClip at the end are kinds of track and clip made for these tests: the clip notes when it
 * plays and rests, and the track's mixer can stop or move the director's time.
 */
namespace Velmar.Engine.Tests;

public sealed class DirectorTests : IDisposable
{
    readonly TestGame game = new();
    readonly List<int> signals = [];
    readonly List<string> notes = [];
    readonly Director director;

    public DirectorTests()
    {
        // Makes the track and clip kinds declared below known by name, which reading them from a
        // stored timeline needs.
        GameTypes.Include(typeof(DirectorTests).Assembly);
        director = game.Spawn(new Director());
        director.Node.Add<SignalReceiver>().Reactions["mark"] = signals.Add;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last marker sets the length, 3 s. At a speed of 500 one step passes them all, and each
    /// still fires. A start at 1 fires that marker, a start at 1.5 leaves out 0 and 1. A jump ahead
    /// to 2.5 still fires 2, and a jump back from 1.2 to 0.5 makes 1 fire again.
    /// </summary>
    [Theory]
    [InlineData(1, 0, null, "0 1 2 3")]
    [InlineData(1.6, 0, null, "0 1 2 3")]
    [InlineData(500, 0, null, "0 1 2 3")]
    [InlineData(1, 1, null, "1 2 3")]
    [InlineData(1, 1.5, null, "2 3")]
    [InlineData(1, 0, 2.5, "0 1 2 3")]
    [InlineData(1, 0, 3.0, "0 1 2 3")]
    [InlineData(1, 0, 0.5, "0 1 1 2 3")]
    public void Markers_fire_once_and_the_end_is_held_exactly(double speed, double start, double? jump, string heard)
    {
        Load(Marks(0, 1, 2, 3));
        (director.Time, director.Speed) = (start, speed);
        director.Play();
        game.StepSeconds(1.2f);
        // Without a jump the time is set to what it already is, which must change nothing.
        director.Time = jump ?? director.Time;
        game.StepSeconds(4);

        Assert.Equal(heard, string.Join(' ', signals));
        Assert.Equal(3.0, director.Time);
    }

    [Fact]
    public void A_loop_repeats_its_markers_and_a_receiver_may_end_the_timeline()
    {
        Load(Marks(0, 1));
        director.Ending = TimelineEnding.Loop;
        director.Play();
        game.StepSeconds(2.5f);
        // The loop is 1 s long, so in 2.5 s it ends twice and starts three times.
        Assert.Equal([0, 1, 0, 1, 0], signals);

        // The receiver takes the timeline away while the director is still firing its markers,
        // which must end the playing cleanly.
        director.Node.Require<SignalReceiver>().Reactions["mark"] = _ => director.Timeline = null;
        game.StepSeconds(2);
        Assert.Equal((0, false), (director.Duration, director.IsPlaying));
    }

    [Fact]
    public void Clips_are_told_of_each_change_and_never_stepped_over()
    {
        // The short clip lasts 1 ms, less than a frame of 1/60 s, so no frame need fall within it.
        // It must play and rest all the same.
        Load(new NoteTrack { Clips = [Note("short", 0.1, 0.001), Note("long", 0, 2)] });
        director.Bind(director.Timeline!.Tracks[0], notes);
        director.Play();
        game.StepSeconds(1);
        director.Pause();
        director.Play();
        game.Step();
        director.Stop();

        // Pausing and stopping each make the long clip rest, and playing on starts it again. The
        // short one is past by then and hears nothing more.
        Assert.Equal(
            ["long plays", "short plays", "short rests at its end", "long rests", "long plays", "long rests"],
            notes
        );
    }

    [Fact]
    public void A_mixer_can_hold_the_time_and_send_it_elsewhere()
    {
        var track = new NoteTrack { HoldsAt = 1, Clips = [Note("all", 0, 5)] };
        Load(track);
        director.Bind(track, notes);
        director.Play();
        game.StepSeconds(3);
        // Compared to one decimal, as the mixer stops the time on the first frame at or after 1 s.
        Assert.Equal(1, director.Time, 1);

        track.JumpsTo = 5;
        game.Step();
        Assert.Equal(5, director.Time);
        director.Timeline = null;
        // The mixer had set the speed to 0; taking the timeline away gives back the normal speed.
        Assert.Equal(1, director.Speed);
    }

    [Fact]
    public void Overlapping_animations_cross_fade_over_the_animator_until_unbound()
    {
        var track = new AnimationTrack { Clips = [Stand(10, start: 0), Stand(20, start: 1)] };
        var actor = game.Spawn(new Animator(new(new AnimatorState(At(-1)))));
        // The marker at 4 s keeps the timeline running after the last clip ends at 3 s, so the
        // last sample shows the pose being held.
        Load(new GroupTrack { Children = [track] }, Marks(4));
        director.Bind(track, actor);
        director.Play();

        // The samples fall at 0.5, 1.5, 2.5 and 3.5 s. The clips overlap from 1 to 2 s, so at 1.5
        // s each weighs half: (10 + 20) / 2 = 15.
        Assert.Equal([10, 15, 20, 20], new[] { 0.5f, 1, 1, 1 }.Select(XAfter));
        director.Bind(track, null);
        // Unbound, the actor goes back to the pose of its own animator.
        Assert.Equal(-1, XAfter(0.1f));

        float XAfter(float seconds)
        {
            game.StepSeconds(seconds);
            return MathF.Round(actor.Node.LocalPosition.X, 2);
        }
    }

    [Fact]
    public void A_stored_timeline_keeps_its_own_kinds_of_track_and_its_links()
    {
        // This clip names its animation by link, so it is found in the bundle as the timeline
        // plays, while the other carries its own.
        var linked = new TimelineClip(3, 1, new AnimationClipAsset { Linked = "Motions/far" });
        var bytes = AssetJson.Write(
            new Timeline("Intro")
            {
                Tracks =
                [
                    new NoteTrack
                    {
                        Name = "Notes",
                        HoldsAt = 9,
                        Clips = [Note("kept", 0, 1)],
                    },
                    new GroupTrack
                    {
                        Children = [new AnimationTrack { Name = "Actor", Clips = [Stand(10, 0), linked] }],
                    },
                    Marks(2),
                ],
            }
        );
        var bundle = AssetBundle.FromBytes(
            AssetBundle.Pack(
                new("Intro", AssetKinds.Timeline, bytes),
                new("Motions/far", AssetKinds.Clip, At(99).Encode())
            )
        );
        director.Timeline = bundle.Load<Timeline>("Intro")!;
        // The outputs include the animation track inside the group. All but the notes are bound to
        // the director, whose node is moved and also holds the signal receiver.
        foreach (var output in director.Timeline.Outputs)
            director.Bind(output, output.Name == "Notes" ? notes : director);
        director.Play();

        game.StepSeconds(1);
        Assert.Equal(10, director.Node.LocalPosition.X);
        game.StepSeconds(4);
        // After 5 s the timeline is past its end at 4 s and holds the linked clip's pose.
        Assert.Equal((99, "kept plays", 2), (director.Node.LocalPosition.X, notes[0], signals.Single()));
        Assert.Equal(["Motions/far"], AssetJson.LinksIn(bytes));
    }

    [Fact]
    public void A_stored_timeline_can_create_nothing_but_its_parts()
    {
        // A signal is a marker and no track, so it must be refused in a list of tracks, with an
        // error that names the asset.
        var json = """{"Name":"","Tracks":[{"$type":"Signal"}]}"""u8.ToArray();
        var error = Assert.Throws<InvalidDataException>(() =>
            AssetKinds.Decode(new("Intro", AssetKinds.Timeline, json))
        );
        Assert.Contains("'Intro'", error.Message);
    }

    /// <summary>
    /// Each time is also the value its signal carries, so the list of signals heard reads as a list
    /// of times.
    /// </summary>
    static MarkerTrack Marks(params int[] times) =>
        new() { Markers = [.. times.Select(time => new Signal(time, "mark", time))] };

    static TimelineClip Note(string text, double start, double duration) =>
        new(start, duration, new NoteClip { Text = text });

    static AnimationClip At(float x) =>
        new AnimationClip("At").Animate("", Property.Position, (0, new Vector3(x, 0, 0)));

    static TimelineClip Stand(float x, double start) => new(start, 2, new AnimationClipAsset { Embedded = At(x) });

    void Load(params TimelineTrack[] tracks) => director.Timeline = new("Test") { Tracks = [.. tracks] };

    sealed class NoteTrack : TimelineTrack
    {
        public double? HoldsAt { get; init; }

        public double? JumpsTo { get; set; }

        public override TrackMixer CreateTrackMixer(Director director) => new Mixer(this);

        sealed class Mixer(NoteTrack track) : TrackMixer
        {
            public override void ProcessFrame(object? binding)
            {
                // Without a HoldsAt the comparison with null is false, and the time runs on.
                if (Director.Time >= track.HoldsAt)
                    Director.Speed = 0;
                if (track.JumpsTo is not { } time)
                    return;
                // The jump is not used up: while JumpsTo has a value, each processed frame sets
                // the time again and evaluates the timeline there.
                Director.Time = time;
                Director.Evaluate();
            }
        }
    }

    sealed class NoteClip : ClipAsset
    {
        public string Text = "";

        /// <summary>
        /// Looks for its list on the first track of the timeline, so a NoteTrack must be loaded
        /// first. With no list bound, the notes are dropped.
        /// </summary>
        public override ClipBehaviour CreatePlayable(Director director) =>
            new Behaviour(Text, director.BindingOf(director.Timeline!.Tracks[0]) as List<string>);

        sealed class Behaviour(string text, List<string>? notes) : ClipBehaviour
        {
            public override void OnPlay() => notes?.Add($"{text} plays");

            /// <summary>
            /// Tells a clip that ran to its end from one cut short by a pause or a stop.
            /// </summary>
            public override void OnPause() =>
                notes?.Add(Time == Duration ? $"{text} rests at its end" : $"{text} rests");
        }
    }
}
