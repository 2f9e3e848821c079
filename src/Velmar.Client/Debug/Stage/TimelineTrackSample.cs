using ShaderLib.Cameras;
using Velmar.Timelines;

namespace Velmar.Debugging;

/// <summary>
/// The battle's custom tracks on the test stage: the first machine's visor flares, and its blow lands on the enemy
/// across the field with sparks, a flash of bloom and a shake of the picture, while another enemy blows up; in a loop.
/// </summary>
static class TimelineTrackSample
{
    const double Length = 2.4;

    /// <summary>Early enough that the gallery's picture, taken two seconds in, catches the flash.</summary>
    const double Impact = 1.45;

    public static async Task<RectNode> Stage(StageSample stage)
    {
        var (actor, target, fallen) = (stage.Machines[0], stage.Machines[4], stage.Machines[7]);
        var camera = stage.Root.Find("Camera")!;
        var spark = (await stage.Load<Template>("3D/Effects/Battle/eff_hit_critical")).Instantiate(stage.Root);
        spark.Position = target.DeepFind("Head")!.Position;
        var blast = (await stage.Load<Template>("3D/Effects/Battle/eff_explosion")).Instantiate(stage.Root);
        blast.Position = fallen.Position + new Vector3(0, 12, 0);

        var (shake, bloom, eye) = (Shake(), Bloom(), Eye());
        var effect = new EffectTrack
        {
            Name = "ef_impact",
            Clips = [new(Impact - 0.05, 0.5, new EffectClip { scale = Vector3.One })],
        };
        var explosion = new EffectTrack
        {
            Name = "ef_explosion",
            Clips = [new(Impact + 0.1, Length - Impact - 0.15, new EffectClip { scale = Vector3.One })],
        };
        var signals = new NotificationTrack
        {
            Name = TimelineStrings.NotificationStreamName,
            Markers = [new NotificationMarker(Impact, NotificationType.HitDamage)],
        };

        var director = stage.Root.Add(
            new Director
            {
                Timeline = new Timeline("TimelineTrackSample")
                {
                    Tracks = [eye, effect, explosion, bloom, shake, signals],
                    FixedDuration = Length,
                },
                Ending = TimelineEnding.Loop,
            }
        );
        director.Bind(shake, camera.Get<Camera>());
        director.Bind(bloom, camera.Get<BloomController>());
        director.Bind(effect, spark);
        director.Bind(explosion, blast);
        director.Bind(eye, actor.DeepFind(TimelineStrings.EyeModelName)?.Get<Renderer>());
        // The blow lands on the hit marker, as a battle's sequences wait for it.
        stage
            .Root.Add<NotificationReceiver>()
            .Notification.Where(NotificationType.HitDamage, static (type, hit) => type == hit)
            .Subscribe(_ => target.FindInChildren<Animator>()?.Play("Attack"));
        actor.FindInChildren<Animator>()?.Play("Ready");
        TimelineContext.Instance.AvailableActors = ERequiredActor.Player1 | ERequiredActor.Enemy1;
        director.Play();
        return new TimelineStrip(
            director,
            [
                ("Visor", eye),
                ("Sparks", effect),
                ("Blast", explosion),
                ("Bloom", bloom),
                ("Shake", shake),
                ("Hit", signals),
            ]
        ).Node;
    }

    /// <summary>The first machine's visor, brightening up to the blow and easing off after it.</summary>
    static EyeTrack Eye() =>
        new()
        {
            Name = TimelineStrings.EyeStreamName(Battles.EUnitPosition.Player1),
            Clips =
            [
                new(
                    0.2,
                    Impact - 0.1,
                    new EyeClip { template = { doIntensity = true, intensityCurve = Curve.Smooth(0.7f, 3f) } }
                )
                {
                    EaseOut = 0.3,
                },
            ],
        };

    /// <summary>A flash of bloom on the blow.</summary>
    static BloomTrack Bloom() =>
        new()
        {
            Name = TimelineStrings.BloomStreamName,
            Clips =
            [
                new(
                    Impact - 0.05,
                    0.45,
                    new BloomClip
                    {
                        template =
                        {
                            overrideIntensity = true,
                            intensity = 1.2f,
                            overrideThreshold = true,
                            threshold = 0.9f,
                        },
                    }
                )
                {
                    EaseOut = 0.35,
                },
            ],
        };

    /// <summary>A short shake of the picture as the blow lands, fading out.</summary>
    static CameraShakeTrack Shake() =>
        new()
        {
            Name = TimelineStrings.CameraShakeStreamName,
            Clips =
            [
                new(
                    Impact,
                    0.4,
                    new CameraShakeClip
                    {
                        template =
                        {
                            strength = 0.012f,
                            vibrato = 13,
                            fadeOut = true,
                        },
                    }
                ),
            ],
        };
}
