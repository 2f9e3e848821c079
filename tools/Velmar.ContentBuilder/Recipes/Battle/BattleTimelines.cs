using Velmar.Battles;
using Velmar.Timelines;

namespace Velmar.ContentBuilder;

/// <summary>
/// The timelines of battle, each built from the template of its kind: the sortie, the move between waves, the
/// entrances of bosses, the turn change, and each unit's attacks, command skills, extra skill, falls and summons. The
/// sequences wait on their markers: hits (one marker kind per target slot), the free camera's advance and retreat, the
/// break of a command skill and the point from which an extra skill may be skipped. A timeline that the timeline
/// camera shows carries its staging (<see cref="BattleStaging"/>): the camera's shots and the places of the units on
/// the stage. Its hits flash on the struck unit, shake the camera and make it reel. A template of another kind goes
/// in a file of its own, and its kind into <see cref="Make"/>.
/// </summary>
sealed class BattleTimelines : IRecipe
{
    static readonly NotificationType[] hitMarkers =
    [
        NotificationType.HitDamage,
        NotificationType.HitDamage2,
        NotificationType.HitDamage3,
        NotificationType.HitDamage4,
    ];

    public IEnumerable<Step> Plan(Sources sources)
    {
        var reference = Reference(sources);
        return
        [
            Step.Of(
                "Shared battle timelines",
                (BattleTimelineDemand.Shared().ToArray(), reference?.Id),
                input => Build(input.Item1, reference)
            ),
            .. from machine in Machine.All(sources)
            select Step.Of(
                $"Battle timelines of {machine.AssetName}",
                BattleTimelineDemand.Of(machine).ToArray(),
                timelines => Build(timelines, reference)
            ),
        ];
    }

    /// <summary>
    /// The Arv whose motions a shared timeline names: the battle swaps them for each unit's own where it can, and the
    /// machines share one rig where it cannot.
    /// </summary>
    static Machine Reference(Sources sources) =>
        Machine.All(sources).Where(machine => !machine.IsQorv).MinBy(m => m.Id)!;

    static IEnumerable<Asset> Build(DemandedTimeline[] timelines, Machine? reference) =>
        timelines.Select(demand => Asset.Timeline(demand.Path, Make(demand, reference)));

    /// <summary>The template of the kind.</summary>
    public static Timeline Make(DemandedTimeline demand, Machine? reference) =>
        demand.Kind switch
        {
            TimelineType.BattleStart when demand.Actor is null => Sortie(demand, reference),
            TimelineType.BattleStart => AppearanceTimelines.QorvEntrance(demand),
            TimelineType.WaveMove => WaveMove(demand, reference),
            TimelineType.BossAppearance => AppearanceTimelines.BossEntrance(demand),
            TimelineType.NormalSkill => TurnChange(demand),
            TimelineType.FreeCameraNormal or TimelineType.FreeCameraCommand => FreeCameraAttack(demand),
            TimelineType.CommandSkill or TimelineType.CommandSkillRanged => CommandSkill(demand),
            TimelineType.ExtraSkill => ExtraSkill(demand),
            TimelineType.Damage => PartBreak(demand),
            TimelineType.Down => Fall(demand),
            TimelineType.SummonSkelk => Summon(demand),
            TimelineType.QorvSkill_9 => AppearanceTimelines.QorvSpecialSkill(demand),
            >= TimelineType.QorvSkill_1 and <= TimelineType.QorvSkill_8 => QorvSkill(demand),
            _ => throw new InvalidOperationException($"No template makes a timeline of the kind {demand.Kind}."),
        };

    /// <summary>
    /// The players drop onto the field one after another, the leader first, under a camera that looks up at it and
    /// swings out to take in all four. Its first moments play in slow motion.
    /// </summary>
    static Timeline Sortie(DemandedTimeline demand, Machine? reference)
    {
        const double Length = 3.2;
        var staging = new BattleStaging(mirror: false);
        var landing = reference is null ? null : Motion(reference, $"sortie_{reference.Weapon!.Type:D4}_03");
        List<TimelineTrack> slots = [];
        foreach (var (slot, index) in EnumHelper.AllPlayerPositions.Select((slot, index) => (slot, index)))
        {
            var (at, heading) = BattleStaging.Home(slot);
            var (start, lands) = (0.1 * index, 0.62 + 0.14 * index);
            var aloft = at - BattleStaging.Facing(heading) * 18 + new Vector3(0, 36, 0);
            staging.Place(slot, 0, aloft, heading).Place(slot, start, aloft, heading);
            staging.Place(slot, lands, at, heading, Ease.OutCubic);
            slots.Add(Group(slot, new TimelineClip(lands - 0.4, 1.3, Playing(landing))));
        }
        var (leader, facing) = BattleStaging.Home(EUnitPosition.Player1);
        var front = BattleStaging.Facing(facing);
        staging
            .Shot(0, leader + front * 50 + new Vector3(0, 4, 0), leader + new Vector3(0, 46, 0))
            .Shot(0.75, leader + front * 46 + new Vector3(0, 6, 0), leader + new Vector3(0, 13, 0), Ease.OutCubic)
            .Shot(1.7, new(28, 12, -34), new(-18, 11, 6))
            .Shot(Length, new(22, 20, -58), new(-24, 11, 12));
        return Named(
            demand,
            Length,
            [staging.Track(Length), .. slots],
            [Notify(0.4, NotificationType.BattleStartFirstCutIn)]
        );
    }

    /// <summary>
    /// The players fly in from behind onto the next field, and the camera swings round to stand far behind their line
    /// and look along it at the foes: from there the four stand side by side rather than one behind another, whole at
    /// every screen shape, and low enough in the picture that the wave's banner passes over their heads.
    /// </summary>
    static Timeline WaveMove(DemandedTimeline demand, Machine? reference)
    {
        const double Length = 1.6;
        var staging = new BattleStaging(mirror: false);
        List<TimelineTrack> slots = [];
        foreach (var (slot, index) in EnumHelper.AllPlayerPositions.Select((slot, index) => (slot, index)))
        {
            var (at, heading) = BattleStaging.Home(slot);
            var behind = at - BattleStaging.Facing(heading) * 55 + new Vector3(0, 16, 0);
            staging.Place(slot, 0, behind, heading).Place(slot, 1.2 + 0.06 * index, at, heading, Ease.OutCubic);
            slots.Add(
                Group(slot, new TimelineClip(0, 1.2, Playing(reference is null ? null : Motion(reference, "dash"))))
            );
        }
        staging
            .Shot(0, new(-60, 24, -100), new(-50, 12, -10))
            .Shot(Length, new(-146, 100, 10), new(-32, 30, 10), Ease.OutCubic);
        return Named(demand, Length, [staging.Track(Length), .. slots], []);
    }

    /// <summary>The players' line from before it, the camera easing back as a turn begins.</summary>
    static Timeline TurnChange(DemandedTimeline demand)
    {
        const double Length = 0.9;
        var staging = new BattleStaging(mirror: false);
        foreach (var slot in EnumHelper.AllPlayerPositions)
            staging.Stand(slot, slot);
        staging.Shot(0, new(30, 16, -58), new(-24, 10, 10)).Shot(Length, new(24, 18, -68), new(-28, 10, 12));
        return Named(demand, Length, [staging.Track(Length), .. Slots("Player", demand.Targets, 0, Length)], []);
    }

    /// <summary>
    /// The free camera carries the attacker in and back; the timeline says when, and when each target is struck, and
    /// flashes there. A single target is struck at the hit point that the attack sets, each of all targets at its own.
    /// </summary>
    static Timeline FreeCameraAttack(DemandedTimeline demand)
    {
        const double Length = 1.9;
        const double Hit = 0.75;
        var flashes =
            demand.Targets <= 1
                ? HitFlashes(BattleEffectManager.HIT_EFFECT_LOCATION_NAME, "", 1, 1, Hit)
                : EnumHelper
                    .AllEnemyPositions.Take(demand.Targets)
                    .SelectMany(slot => HitFlashes(slot, $"E{slot.PositionNumber()}_HitEffect", "", 1, Hit));
        return Named(
            demand,
            Length,
            [Actor(demand, "attack", 0, Length), .. Slots("Enemy", demand.Targets, 0, Length), .. flashes],
            [
                Notify(0.15, NotificationType.FreeCameraAttackForwardStart),
                Notify(0.55, NotificationType.FreeCameraAttackForwardStop),
                .. Hits(demand.Targets, Hit),
                Notify(1.15, NotificationType.FreeCameraAttackRetreatStart),
                Notify(Length - 0.1, NotificationType.FreeCameraAttackRetreatStop),
            ]
        );
    }

    /// <summary>
    /// The attacker alone on the stage takes its stance for the skill, seen from before it as the camera closes in;
    /// the free camera's attack goes on from the break.
    /// </summary>
    static Timeline CommandSkill(DemandedTimeline demand)
    {
        const double Length = 1.4;
        var staging = new BattleStaging(demand.Mirror)
            .Place(EUnitPosition.Player1, 0, Vector3.Zero, 90)
            .Shot(0, new(34, 5, -40), new(0, 11, 0))
            .Shot(0.6, new(24, 10, -28), new(0, 12, 0), Ease.OutCubic)
            .Shot(Length, new(20, 13, -30), new(-1, 12, 0));
        return Named(
            demand,
            Length,
            [
                staging.Track(Length),
                Actor(demand, "skill", 0, Length),
                Flashes((0.5, 0.5, 1.6)),
                Blurs(Burst(0.45, 0.55, EUnitPosition.Player1, hit: 0, degree: 0.55f)),
            ],
            [Notify(1.1, NotificationType.CommandSkillBreakPoint)]
        );
    }

    /// <summary>
    /// A long blow: the attacker gathers itself before the camera, leaps, and crosses the field to strike its target
    /// twice, each blow with a flash, a shake and the target reeling. It may be skipped from its first beat.
    /// </summary>
    static Timeline ExtraSkill(DemandedTimeline demand)
    {
        const double Length = 3.6;
        const double Strike = 2.13;
        const double Second = 2.63;
        var staging = new BattleStaging(demand.Mirror);
        var start = new Vector3(-22, 0, 0);
        staging
            .Place(EUnitPosition.Player1, 0, start, 90)
            .Place(EUnitPosition.Player1, 1.3, start, 90)
            .Place(EUnitPosition.Player1, 2.0, new(-3, 0, 0), 90, Ease.InOutCubic)
            .Place(EUnitPosition.Player1, 3.0, new(-3, 0, 0), 90)
            .Place(EUnitPosition.Player1, Length, new(-8, 0, 0), 90, Ease.OutCubic);
        foreach (var (slot, at) in EnumHelper.AllEnemyPositions.Zip(targetPlaces))
            staging.Place(slot, 0, at, 270);
        staging
            .Shot(0, new(6, 7, -30), new(-22, 13, 0))
            .Shot(0.8, new(0, 11, -26), new(-22, 15, 0))
            .Shot(1.35, new(-14, 16, -56), new(-12, 13, 0), Ease.OutCubic)
            .Shot(2.0, new(10, 13, -64), new(12, 12, 2))
            .Shot(2.9, new(6, 15, -68), new(12, 11, 4))
            .Shot(Length, new(0, 18, -76), new(10, 10, 6));
        List<TimelineTrack> tracks =
        [
            staging.Track(Length),
            Group(
                EUnitPosition.Player1,
                new(0, 0.8, new AnimationClipAsset { Linked = Motion(demand.Actor!, "ready") }),
                new(0.8, 2.8, new AnimationClipAsset { Linked = Motion(demand.Actor!, "extra") })
            ),
            Shakes((Strike, 0.35, 0.014), (Second, 0.5, 0.022)),
            Flashes((Strike, 0.3, 3), (Second, 0.35, 3.5)),
            Blurs(
                new(1.35, 0.6, new BlurClip { template = { type = EBlurType.Motion, motionShutterAngle = 300 } })
                {
                    EaseIn = 0.15,
                    EaseOut = 0.25,
                },
                Burst(Strike, 0.35, EUnitPosition.Enemy1, hit: 1),
                Burst(Second, 0.45, EUnitPosition.Enemy1, hit: 2)
            ),
        ];
        foreach (var slot in EnumHelper.AllEnemyPositions)
        {
            tracks.Add(
                Group(
                    slot,
                    new(Strike, 0.5, new AnimationClipAsset { Linked = Motion(demand.Actor!, "damage") }),
                    new(Second, 0.65, new AnimationClipAsset { Linked = Motion(demand.Actor!, "damage") })
                )
            );
            var name = TimelineStrings.PositionObjectName(slot);
            tracks.AddRange(HitFlashes(slot, name, "HitEffect", 1, Strike));
            tracks.AddRange(HitFlashes(slot, name, "HitEffect", 2, Second));
        }
        return Named(
            demand,
            Length,
            [.. tracks],
            [
                Notify(0.3, NotificationType.ExSkillSkipStart),
                Notify(0.5, NotificationType.SkillExtraCutIn),
                .. Hits(demand.Targets, Strike),
                .. Hits(demand.Targets, Second),
            ]
        );
    }

    /// <summary>
    /// Where the targets of an extra skill stand: three abreast before the attacker, apart enough in the blows' shots
    /// that each one's sparks and numbers are seen, and a fourth further back, where it shows between the first two.
    /// </summary>
    static readonly Vector3[] targetPlaces = [new(12, 0, -5), new(23, 0, -6), new(35, 0, -4), new(28, 0, 24)];

    static Timeline PartBreak(DemandedTimeline demand) =>
        QorvAlone(
            demand,
            1.2,
            "damage",
            [(0, new(-20, 20, -70), new(18, 26, 10)), (1.2, new(-14, 18, -62), new(18, 24, 10))],
            shakeAt: 0.1
        );

    static Timeline Fall(DemandedTimeline demand) =>
        QorvAlone(
            demand,
            2.0,
            "down",
            [(0, new(-28, 18, -74), new(18, 28, 10)), (2.0, new(-36, 10, -96), new(18, 12, 10))],
            shakeAt: 0.95
        );

    /// <summary>The Qorv calls, and its drones drop in around it; the camera pulls back to take them in.</summary>
    static Timeline Summon(DemandedTimeline demand)
    {
        const double Length = 1.8;
        const double Arrival = 0.8;
        var staging = new BattleStaging(mirror: false).Place(EUnitPosition.Player1, 0, QorvPlace, 250);
        foreach (var (slot, at) in dronePlaces)
            staging
                .Place(slot, 0, at + new Vector3(0, 40, 0), 250)
                .Place(slot, Arrival, at + new Vector3(0, 40, 0), 250)
                .Place(slot, Arrival + 0.4, at, 250, Ease.OutCubic);
        staging.Shot(0, new(-22, 10, -66), new(18, 24, 10)).Shot(Length, new(-34, 16, -90), new(14, 20, 14));
        return Named(
            demand,
            Length,
            [
                staging.Track(Length),
                Actor(demand, "skill", 0, Length),
                .. dronePlaces.Select(drone => new ActivationTrack
                {
                    Name = TimelineStrings.PositionObjectName(drone.Slot),
                    Clips = [new(Arrival, Length - Arrival, new ActivationClip())],
                }),
                Shakes((Arrival + 0.4, 0.4, 0.012)),
            ],
            []
        );
    }

    /// <summary>Where a Qorv's drones land around it, in the slots after its own.</summary>
    static readonly (EUnitPosition Slot, Vector3 At)[] dronePlaces =
    [
        (EUnitPosition.Player2, new(2, 0, -10)),
        (EUnitPosition.Player3, new(6, 0, 28)),
        (EUnitPosition.Player4, new(36, 0, -8)),
    ];

    /// <summary>
    /// The first four skills of a Qorv are attacks that the free camera follows; the others it plays on the stage,
    /// towering over the players it strikes.
    /// </summary>
    static Timeline QorvSkill(DemandedTimeline demand)
    {
        if (demand.Kind <= TimelineType.QorvSkill_4)
            return FreeCameraAttack(demand);
        const double Length = 2.6;
        var staging = new BattleStaging(mirror: false).Place(EUnitPosition.Player1, 0, QorvPlace, 250);
        foreach (var (slot, home) in EnumHelper.AllEnemyPositions.Zip(EnumHelper.AllPlayerPositions))
            staging.Stand(slot, home);
        staging
            .Shot(0, new(-46, 12, -30), new(18, 26, 10))
            .Shot(1.3, new(-40, 16, -52), new(-4, 18, 10))
            .Shot(Length, new(-6, 22, -70), new(-14, 12, 10));
        List<TimelineTrack> tracks =
        [
            staging.Track(Length),
            Actor(demand, "skill", 0, Length),
            Shakes((1.3, 0.4, 0.016), (1.8, 0.5, 0.02)),
            .. Slots("Enemy", 4, 0, Length),
        ];
        foreach (var slot in EnumHelper.AllEnemyPositions)
        {
            var name = TimelineStrings.PositionObjectName(slot);
            tracks.AddRange(HitFlashes(slot, name, "HitEffect", 1, 1.3));
            tracks.AddRange(HitFlashes(slot, name, "HitEffect", 2, 1.8));
        }
        return Named(demand, Length, [.. tracks], [.. Hits(demand.Targets, 1.3), .. Hits(demand.Targets, 1.8)]);
    }

    /// <summary>Where a Qorv stands when it has the stage to itself.</summary>
    internal static readonly Vector3 QorvPlace = new(18, 0, 10);

    static Timeline QorvAlone(
        DemandedTimeline demand,
        double length,
        string motion,
        (double Time, Vector3 Eye, Vector3 Target)[] shots,
        double? shakeAt = null
    )
    {
        var staging = new BattleStaging(mirror: false).Place(EUnitPosition.Player1, 0, QorvPlace, 250);
        foreach (var (time, eye, target) in shots)
            staging.Shot(time, eye, target);
        return Named(
            demand,
            length,
            [
                staging.Track(length),
                Actor(demand, motion, 0, length),
                .. shakeAt is { } at ? [Shakes((at, 0.6, 0.02))] : Array.Empty<TimelineTrack>(),
            ],
            []
        );
    }

    internal static Timeline Named(DemandedTimeline demand, double length, TimelineTrack[] tracks, Marker[] markers) =>
        new(System.IO.Path.GetFileName(demand.Path))
        {
            FixedDuration = length,
            Tracks =
            [
                .. tracks,
                new NotificationTrack { Name = TimelineStrings.NotificationStreamName, Markers = [.. markers] },
            ],
        };

    /// <summary>The acting unit's slot, playing its own motion where it has one.</summary>
    internal static TimelineTrack Actor(DemandedTimeline demand, string motion, double start, double length)
    {
        const string Slot = "Player_1";
        if (demand.Actor is not { } machine)
            return new ActivationTrack { Name = Slot, Clips = [new(start, length, new ActivationClip())] };
        // An Arv swings whatever weapon the skill calls for; its own motions know every type.
        var name = motion == "attack" && !machine.IsQorv ? $"attack_{demand.Weapon:D2}" : motion;
        return new AnimationTrack
        {
            Name = Slot,
            Clips = [new(start, length, new AnimationClipAsset { Linked = Motion(machine, name) })],
        };
    }

    /// <summary>A motion, or with none the unit's own animator, while the slot is shown.</summary>
    static ClipAsset Playing(string? motion) =>
        motion is null ? new ActivationClip() : new AnimationClipAsset { Linked = motion };

    static string Motion(Machine machine, string name) =>
        $"3D/Motions/{machine.Kind}/{machine.Category:D3}/{machine.Number:D2}/{machine.AssetName}_{name}";

    /// <summary>A slot's motions in the group of its position, where the battle swaps them for its unit's own.</summary>
    static GroupTrack Group(EUnitPosition slot, params TimelineClip[] clips)
    {
        var name = TimelineStrings.CharacterAnimatorStreamName(slot);
        TimelineTrack track = clips.All(clip => clip.Asset is AnimationClipAsset)
            ? new AnimationTrack { Name = name, Clips = [.. clips] }
            : new ActivationTrack { Name = name, Clips = [.. clips] };
        return new() { Name = TimelineStrings.GroupStreamName(slot), Children = [track] };
    }

    /// <summary>Slots that only need their unit shown while the timeline runs.</summary>
    internal static IEnumerable<TimelineTrack> Slots(string side, int count, double start, double length) =>
        Enumerable
            .Range(1, count)
            .Select(number => new ActivationTrack
            {
                Name = $"{side}_{number}",
                Clips = [new(start, length, new ActivationClip())],
            });

    /// <summary>The flash of a hit at the point that the attack sets, and a bigger one when the hit is critical.</summary>
    static IEnumerable<TimelineTrack> HitFlashes(string position, string parent, int target, int hit, double time) =>
        HitFlashes(position, parent, target, hit, time, ERequiredActor.None);

    /// <summary>
    /// The flashes of a hit on a target slot, shown only while a unit plays the slot: an action on fewer targets than
    /// the timeline has slots for would otherwise flash where nobody stands.
    /// </summary>
    static IEnumerable<TimelineTrack> HitFlashes(
        EUnitPosition slot,
        string position,
        string parent,
        int hit,
        double time
    ) => HitFlashes(position, parent, slot.PositionNumber(), hit, time, slot.RequiredActor());

    /// <summary>Neither flash shows on a miss.</summary>
    static IEnumerable<TimelineTrack> HitFlashes(
        string position,
        string parent,
        int target,
        int hit,
        double time,
        ERequiredActor actors
    )
    {
        // Named for the hit alone: a name with a slot's in it would be taken for that slot's motion track.
        var name = $"{target}_{hit}_{position.Replace("Enemy_", "E", StringComparison.Ordinal)}";
        return
        [
            HitFlash($"ef_hit_{name}", position, parent, target, hit, time, actors),
            HitFlash($"ef_critical_{name}", position, parent, target, hit, time, actors, critical: true),
        ];
    }

    static EffectTrack HitFlash(
        string name,
        string position,
        string parent,
        int target,
        int hit,
        double time,
        ERequiredActor actors,
        bool critical = false
    ) =>
        new()
        {
            Name = name,
            Clips =
            [
                new(
                    time,
                    0.45,
                    new EffectClip
                    {
                        sourceEffect = critical ? BattleEffects.CriticalHit : BattleEffects.Hit,
                        positionName = position,
                        parentName = parent,
                        requiredActors = actors,
                        targetNumber = target,
                        hitNumber = hit,
                        isCriticalEffect = critical,
                        continueAfterEnd = true,
                    }
                ),
            ],
        };

    /// <summary>The camera jolts at each blow and settles. A name binds one track, so the blows share it.</summary>
    static CameraShakeTrack Shakes(params (double Time, double Length, double Strength)[] blows) =>
        new()
        {
            Name = TimelineStrings.CameraShakeStreamName,
            Clips =
            [
                .. blows.Select(blow => new TimelineClip(
                    blow.Time,
                    blow.Length,
                    new CameraShakeClip
                    {
                        template =
                        {
                            strength = (float)blow.Strength,
                            vibrato = 26,
                            fadeOut = true,
                        },
                    }
                )),
            ],
        };

    /// <summary>The picture's blurs: one track, so that its clips take turns.</summary>
    static BlurTrack Blurs(params TimelineClip[] clips) =>
        new() { Name = TimelineStrings.BlurTrackStreamName, Clips = [.. clips] };

    /// <summary>
    /// The picture bursts outwards from a unit: from the first target as a blow lands, as hard as that blow's variation
    /// says and not at all when it misses; with no blow, from the actor as it gathers its power.
    /// </summary>
    static TimelineClip Burst(double time, double length, EUnitPosition from, int hit, float degree = 0.8f) =>
        new(
            time,
            length,
            new BlurClip
            {
                template =
                {
                    type = EBlurType.Radial,
                    referenceTransformName = $"^{TimelineStrings.PositionObjectName(from)}$/HitEffect",
                    radialDegree = degree,
                    radialRange = 0.7f,
                    targetNumber = hit > 0 ? 1 : 0,
                    hitNumber = hit,
                },
            }
        )
        {
            EaseOut = length * 0.8,
        };

    /// <summary>The picture blooms for a moment at each flash.</summary>
    static BloomTrack Flashes(params (double Time, double Length, double Intensity)[] flashes) =>
        new()
        {
            Name = TimelineStrings.BloomStreamName,
            Clips =
            [
                .. flashes.Select(flash => new TimelineClip(
                    flash.Time,
                    flash.Length,
                    new BloomClip
                    {
                        template =
                        {
                            overrideIntensity = true,
                            intensity = (float)flash.Intensity,
                            overrideThreshold = true,
                            threshold = 0.7f,
                        },
                    }
                )
                {
                    EaseOut = flash.Length * 0.8,
                }),
            ],
        };

    internal static IEnumerable<Marker> Hits(int targets, double time) =>
        hitMarkers.Take(Math.Max(targets, 1)).Select(kind => Notify(time, kind));

    static Marker Notify(double time, NotificationType kind) => new NotificationMarker(time, kind);
}
