using Velmar.Battles;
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
    public static Timeline BossEntrance(DemandedTimeline demand)
    {
        var staging = new BattleStaging(mirror: false);
        foreach (var slot in EnumHelper.AllEnemyPositions.Take(Math.Max(demand.Targets, 1)))
            staging.Stand(slot, slot);
        // Close and from below while the lock-on runs, then further back as the frames name them.
        var (boss, heading) = BattleStaging.Home(EUnitPosition.Enemy1);
        var front = BattleStaging.Facing(heading);
        staging
            .Shot(0, boss + front * 30 + new Vector3(0, 3, 0), boss + new Vector3(0, 18, 0))
            .Shot(BossBanners * 0.45, boss + front * 38 + new Vector3(0, 5, 0), boss + new Vector3(0, 15, 0))
            .Shot(BossBanners, boss + front * 52 + new Vector3(0, 8, 0), boss + new Vector3(0, 13, 0), Ease.OutCubic);
        return Named(
            demand,
            BossBanners,
            [staging.Track(BossBanners), .. Slots("Enemy", demand.Targets, 0, BossBanners)],
            []
        );
    }

    /// <summary>
    /// A Qorv rises out of the ground and then stands ready until its name has passed; an Arv's entrance is the
    /// sortie's. The Qorv has the field to itself.
    /// </summary>
    public static Timeline QorvEntrance(DemandedTimeline demand)
    {
        if (demand.Actor is not { IsQorv: true })
            return Named(demand, 2.8, [Actor(demand, "appear", 0, 2.8)], []);
        const double Length = QorvBanners + 0.4;
        var rise = Actor(demand, "appear", 0, QorvRise);
        rise.Clips.AddRange(Actor(demand, "ready", QorvRise, Length - QorvRise).Clips);
        // Seen from low among the players as it breaks out, then from further back while its name passes.
        var staging = new BattleStaging(mirror: false)
            .Place(EUnitPosition.Player1, 0, QorvPlace, 250)
            .Shot(0, new(-30, 6, -60), new(18, 16, 10))
            .Shot(QorvRise, new(-24, 14, -86), new(18, 30, 10))
            .Shot(Length, new(-28, 16, -96), new(18, 28, 10));
        // The ground shakes while it breaks out, hardest as it stands.
        return Named(demand, Length, [staging.Track(Length), rise, Shake((0.2, 1.9, 0.003f), (1.9, 0.9, 0.006f))], []);
    }

    /// <summary>
    /// The Qorv gathers itself and lets go: its special skill, which its drones answer. Marked with hits as well, for
    /// the ninth attack skill that plays the same timeline.
    /// </summary>
    public static Timeline QorvSpecialSkill(DemandedTimeline demand)
    {
        const double Length = 3.0;
        // It towers over the players it strikes, who stand in for the enemy slots of its stage.
        var staging = new BattleStaging(mirror: false).Place(EUnitPosition.Player1, 0, QorvPlace, 250);
        foreach (var (slot, home) in EnumHelper.AllEnemyPositions.Zip(EnumHelper.AllPlayerPositions))
            staging.Stand(slot, home);
        staging
            .Shot(0, new(-40, 8, -40), new(18, 24, 10))
            .Shot(1.5, new(-44, 16, -60), new(-2, 18, 10))
            .Shot(Length, new(-8, 22, -74), new(-14, 12, 10));
        return Named(
            demand,
            Length,
            [
                staging.Track(Length),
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
                        template =
                        {
                            strength = shake.Strength,
                            vibrato = 18,
                            fadeOut = true,
                        },
                    }
                )),
            ],
        };
}
