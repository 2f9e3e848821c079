using System.Text.Json.Serialization;

namespace Velmar.Timelines;

/// <summary>Shakes the bound camera by moving its picture within the view.</summary>
public sealed class CameraShakeTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new CameraShakeMixerBehaviour();
}

public sealed class CameraShakeClip : ClipAsset
{
    public CameraShakeBehaviour template = new();

    public override bool Blends => true;

    public override ClipBehaviour CreatePlayable(Director director)
    {
        var playable = (CameraShakeBehaviour)template.Copy();
        // A shake on a hit that missed stays still.
        if (
            playable is { targetNumber: > 0, hitNumber: > 0 }
            && TimelineContext.Instance.IsMiss(playable.targetNumber, playable.hitNumber)
        )
            playable.Enabled = false;
        return playable;
    }
}

public sealed class CameraShakeBehaviour : ClipBehaviour
{
    public ERequiredActor requiredActors;
    public float strength = 0.002f;

    /// <summary>Noise coordinates per second.</summary>
    public float vibrato = 20;
    public Vector2 axialMultiplier = Vector2.One;

    /// <summary>The amplitude falls to nothing over the clip.</summary>
    public bool fadeOut;
    public Vector2 noiseOffset = new(10, 20);
    public int targetNumber;
    public int hitNumber;

    [JsonIgnore]
    public bool Enabled { get; set; } = true;

    /// <param name="time">The clip's own time in seconds.</param>
    /// <param name="normalized">That time as a share of the clip.</param>
    public Vector2 LensShift(float time, float normalized)
    {
        if (!Enabled)
            return Vector2.Zero;
        var (x, y) = ((noiseOffset.X + time) * vibrato, (noiseOffset.Y + time) * vibrato);
        var noise = new Vector2(Noise.Perlin(x, y), Noise.Perlin(y, x));
        var amplitude = fadeOut ? strength * (1 - normalized) : strength;
        return (2 * noise - Vector2.One) * axialMultiplier * amplitude;
    }
}

/// <summary>Adds the weighted shifts of the playing clips; they are not averaged.</summary>
public sealed class CameraShakeMixerBehaviour : TrackMixer<Camera, CameraShakeBehaviour>
{
    protected override void Mix(Camera target)
    {
        var (sum, total) = (Vector2.Zero, 0f);
        foreach (var input in Inputs)
        {
            if (TrackWeights.IsNearZero(input.Weight) || !TimelineContext.Instance.HasActors(input.requiredActors))
                continue;
            sum += input.Weight * input.LensShift((float)input.Time, TrackWeights.Normalized(input));
            total += input.Weight;
        }
        target.LensShift = TrackWeights.IsNearZero(total) ? Vector2.Zero : sum;
    }
}
