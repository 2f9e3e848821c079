using ShaderLib.Cameras;
using Velmar.Timelines;

namespace Velmar.Debugging;

/// <summary>
/// The battle's custom tracks on the test stage: the first machine's visor flares, and its blow lands on the enemy
/// across the field with sparks, a flash of bloom and a shake of the picture, in a loop.
/// </summary>
static class TimelineTrackSample
{
    const double Length = 2.4;

    /// <summary>Early enough that the gallery's picture, taken two seconds in, catches the flash.</summary>
    const double Impact = 1.45;

    static readonly ParticleEffect burst = new(
        0.3f,
        new Emitter
        {
            Shape = ParticleShape.Spark,
            Area = EmitterArea.Ball,
            Bursts = [new(60)],
            Lifetime = (0.3f, 0.8f),
            Speed = (30, 90),
            Drag = 3,
            Size = 1.2f,
            Stretch = 0.1f,
            Colors = Theme.Amber,
        },
        new Emitter
        {
            Shape = ParticleShape.Star,
            Bursts = [new(1)],
            Lifetime = 0.35f,
            Size = 40,
            Colors = Theme.Plate,
        }
    )
    {
        PlaysOnEnable = false,
    };

    public static Task<RectNode> Stage(StageSample stage)
    {
        var (actor, target) = (stage.Machines[0], stage.Machines[4]);
        var camera = stage.Root.Find("Camera")!;
        var spark = stage.Root.AddChild(new EffectTemplate("Impact", burst).Build());
        spark.Position = target.DeepFind("Head")!.Position;

        var (shake, bloom, effect, eye, signals) = (
            new CameraShakeTrack { Name = TimelineStrings.CameraShakeStreamName },
            new BloomTrack { Name = TimelineStrings.BloomStreamName },
            new EffectTrack { Name = "ef_impact" },
            new EyeTrack { Name = TimelineStrings.EyeStreamName(Battles.EUnitPosition.Player1) },
            new NotificationTrack { Name = TimelineStrings.NotificationStreamName }
        );
        eye.Clips =
        [
            new(0.2, Impact - 0.1, new EyeClip { doIntensity = true, intensityCurve = Curve.Smooth(0.7f, 3f) })
            {
                EaseOut = 0.3,
            },
        ];
        effect.Clips = [new(Impact - 0.05, 0.5, new EffectClip { scale = Vector3.One })];
        bloom.Clips =
        [
            new(
                Impact - 0.05,
                0.45,
                new BloomClip
                {
                    overrideIntensity = true,
                    intensity = 1.2f,
                    overrideThreshold = true,
                    threshold = 0.9f,
                }
            )
            {
                EaseOut = 0.35,
            },
        ];
        shake.Clips =
        [
            new(
                Impact,
                0.4,
                new CameraShakeClip
                {
                    strength = 0.012f,
                    vibrato = 13,
                    fadeOut = true,
                }
            ),
        ];
        signals.Markers = [new NotificationMarker(Impact, NotificationType.HitDamage)];

        var director = stage.Root.Add(
            new Director
            {
                Timeline = new Timeline("TimelineTrackSample")
                {
                    Tracks = [eye, effect, bloom, shake, signals],
                    FixedDuration = Length,
                },
                Ending = TimelineEnding.Loop,
            }
        );
        director.Bind(shake, camera.Get<Camera>());
        director.Bind(bloom, camera.Get<BloomController>());
        director.Bind(effect, spark);
        director.Bind(eye, actor.DeepFind(TimelineStrings.EyeModelName)?.Get<Renderer>());
        // The blow lands on the hit marker, as a battle's sequences wait for it.
        stage
            .Root.Add<NotificationReceiver>()
            .Notification.Where(NotificationType.HitDamage, static (type, hit) => type == hit)
            .Subscribe(_ => target.FindInChildren<Animator>()?.Play("Attack"));
        actor.FindInChildren<Animator>()?.Play("Ready");
        TimelineContext.Instance.AvailableActors = ERequiredActor.Player1 | ERequiredActor.Enemy1;
        director.Play();
        return Task.FromResult(Box());
    }
}
