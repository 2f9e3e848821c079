using Velmar.Timelines;
using static Velmar.ContentBuilder.BattleTimelines;

namespace Velmar.ContentBuilder;

/// <summary>
/// The timelines of strong enemies: the bosses' entrance, a Qorv's entrance and a Qorv's special skill. The entrances
/// run under the banners that introduce the enemy, so they last as long as those.
/// </summary>
static class AppearanceTimelines
{
    /// <summary>The intro's lock-on and the bosses' frames, one after the other.</summary>
    const double BossBanners = 6.0;

    /// <summary>The Qorv's own rise out of the ground.</summary>
    const double QorvRise = 3.6;

    /// <summary>The warning and the Qorv's name.</summary>
    const double QorvBanners = 5.2;

    /// <summary>
    /// The bosses hold the field alone while the banners run, so that nothing stands between them and the camera; the
    /// sequence ends it.
    /// </summary>
    public static Timeline BossEntrance(DemandedTimeline demand) =>
        Named(demand, BossBanners, [.. Slots("Enemy", demand.Targets, 0, BossBanners)], []);

    /// <summary>
    /// A Qorv rises out of the ground and then stands ready until its name has passed; an Arv's entrance is the
    /// sortie's. The Qorv has the field to itself.
    /// </summary>
    public static Timeline QorvEntrance(DemandedTimeline demand)
    {
        if (demand.Actor is not { IsQorv: true })
            return Named(demand, 2.8, [Actor(demand, "appear", 0, 2.8)], []);
        var rise = Actor(demand, "appear", 0, QorvRise);
        rise.Clips.AddRange(Actor(demand, "ready", QorvRise, QorvBanners - QorvRise + 0.4).Clips);
        // The ground shakes while it breaks out, hardest as it stands.
        return Named(demand, QorvBanners + 0.4, [rise, Shake((0.2, 1.9, 0.003f), (1.9, 0.9, 0.006f))], []);
    }

    /// <summary>
    /// The Qorv gathers itself and lets go: its special skill, which its drones answer. Marked with hits as well, for
    /// the ninth attack skill that plays the same timeline.
    /// </summary>
    public static Timeline QorvSpecialSkill(DemandedTimeline demand)
    {
        const double Length = 3.0;
        return Named(
            demand,
            Length,
            [
                Actor(demand, "extra", 0, Length),
                .. Slots("Enemy", demand.Targets, 0, Length),
                // A tremor as it gathers itself, a jolt as it lets go.
                Shake((0.4, 1.0, 0.0015f), (1.5, 0.6, 0.007f)),
            ],
            [.. Hits(demand.Targets, 1.5), .. Hits(demand.Targets, 1.62)]
        );
    }

    /// <summary>The timeline camera shakes for each (start, length, strength), fading out.</summary>
    static CameraShakeTrack Shake(params (double Start, double Length, float Strength)[] shakes) =>
        new()
        {
            Name = "CameraShake",
            Clips =
            [
                .. shakes.Select(shake => new TimelineClip(
                    shake.Start,
                    shake.Length,
                    new CameraShakeClip
                    {
                        strength = shake.Strength,
                        vibrato = 18,
                        fadeOut = true,
                    }
                )),
            ],
        };
}
