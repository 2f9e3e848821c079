/*
 * Checks that camera tracks turn overlapping clips into one camera value by weight, and what
 * remains when no clip applies. Each test binds a track to a component, moves the TrackStage to a
 * chosen time with At and reads the component. An ease of one second gives a weight of 0.5 at 0.5
 * s, which the expected numbers build on.
 */
using ShaderLib.Cameras;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.Timelines;

public sealed class CameraTrackTests
{
    [Fact]
    public void Shakes_add_up_by_weight_fade_out_and_wait_for_their_actors()
    {
        var clip = new CameraShakeClip { template = { strength = 1, vibrato = 7.3f } };
        var track = new CameraShakeTrack { Clips = [TrackStage.Clip(0, 2, clip)] };
        using var stage = new TrackStage(track);
        var camera = stage.Game.Spawn(new Camera());
        stage.Bind(track, camera);

        stage.At(0.5);
        // The shift of a single clip at full weight; the later cases are measured against it at
        // the same time, so they need no knowledge of the shake's formula.
        var full = camera.LensShift;
        Assert.NotEqual(Vector2.Zero, full);

        // Shifts are weighed, and summed rather than averaged.
        track.Clips = [TrackStage.Clip(0, 2, clip, easeIn: 1)];
        // The clips were replaced on a track already in use, so the graph must be rebuilt before
        // the next sample.
        stage.Director.RebuildGraph();
        stage.At(0.5);
        Assert.Equal(full.X / 2, camera.LensShift.X, 5);
        track.Clips = [TrackStage.Clip(0, 2, clip), TrackStage.Clip(0, 2, clip)];
        stage.Director.RebuildGraph();
        stage.At(0.5);
        // Two clips at full weight give twice the shift; an average would give the same shift as
        // one.
        Assert.Equal(full.X * 2, camera.LensShift.X, 5);

        track.Clips = [TrackStage.Clip(0, 2, new CameraShakeClip { template = { strength = 1, fadeOut = true } })];
        stage.Director.RebuildGraph();
        // At the clip's end, 2 s, the fade has reached zero.
        stage.At(2);
        Assert.Equal(Vector2.Zero, camera.LensShift);

        track.Clips =
        [
            TrackStage.Clip(0, 2, new CameraShakeClip { template = { requiredActors = ERequiredActor.Enemy2 } }),
        ];
        // Enemy2 is not among the available actors, so a clip that requires it adds no shift.
        TimelineContext.Instance.AvailableActors = ERequiredActor.Player1 | ERequiredActor.Enemy1;
        stage.Director.RebuildGraph();
        stage.At(0.5);
        Assert.Equal(Vector2.Zero, camera.LensShift);
    }

    [Fact]
    public void Bloom_moves_only_its_overridden_values_and_gives_the_base_back()
    {
        var bloom = new BloomController
        {
            Intensity = 2,
            Threshold = 1,
            SoftThreshold = 0.5f,
        };
        // Only the threshold is marked as overridden, so the clip's other values must not reach
        // the controller.
        var clip = new BloomClip { template = { overrideThreshold = true, threshold = 3 } };
        var track = new BloomTrack { Clips = [TrackStage.Clip(0, 2, clip, easeIn: 1)] };
        using var stage = new TrackStage(track);
        stage.Bind(track, stage.OnCamera(bloom));

        stage.At(0.5);
        // The threshold is halfway between its base and the clip: 1 + (3 - 1) * 0.5 = 2. Intensity
        // and soft threshold keep their base values.
        Assert.Equal((2f, 2f, 0.5f), (bloom.Intensity, bloom.Threshold, bloom.SoftThreshold));
        stage.Director.Pause();
        // Pausing is enough to put the base threshold of 1 back.
        Assert.Equal(1, bloom.Threshold);
    }

    [Fact]
    public void Depth_of_field_is_the_weighted_mean_and_stays_when_no_clip_enables_it()
    {
        var dof = new DofColorGradingController();
        var track = new DofTrack
        {
            Clips =
            [
                TrackStage.Clip(0, 2, new DofClip { template = { focusDistance = 4 } }, easeIn: 1),
                TrackStage.Clip(0, 2, new DofClip { template = { focusDistance = 8 } }),
                TrackStage.Clip(3, 1, new DofClip { template = { enableDof = false, focusDistance = 1 } }),
            ],
        };
        using var stage = new TrackStage(track);
        stage.Bind(track, stage.OnCamera(dof));

        stage.At(0.5);
        // The weights are 0.5 and 1, and the sum is divided by their total: (2 + 8) / 1.5, about
        // 6.667.
        Assert.Equal((4 * 0.5f + 8) / 1.5f, dof.FindSettings<DepthOfFieldSettings>()!.FocusDistance!.Value, 3);
        stage.At(3.5);
        // Only the disabled clip plays at 3.5 s. Its distance of 1 is ignored and the last value
        // stays.
        Assert.Equal((4 * 0.5f + 8) / 1.5f, dof.FindSettings<DepthOfFieldSettings>()!.FocusDistance!.Value, 3);
    }

    /// <summary>An ease of one second reaches a weight of 0.01 after 0.058 s.</summary>
    [Theory]
    [InlineData(0.057, false)]
    [InlineData(0.059, true)]
    [InlineData(3.5, false)]
    public void Fog_shows_only_above_the_least_weight(double time, bool shown)
    {
        var fog = new FogController();
        fog.OverrideFogParams(new ShaderLib.Graphic.FogParameter());
        var track = new FogTrack { Clips = [TrackStage.Clip(0, 3, new FogClip(), easeIn: 1)] };
        // The marker at 4 s makes the timeline longer than the clip, so that 3.5 s is a time
        // within it where no fog clip plays.
        using var stage = new TrackStage(track, new MarkerTrack { Markers = [new Signal(4, "end")] });
        stage.Bind(track, stage.OnCamera(fog));
        stage.At(time);
        Assert.Equal(shown, fog.Enabled);
    }
}
