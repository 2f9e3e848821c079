using Velmar.Timelines;

namespace Velmar.ContentBuilder;

/// <summary>
/// The timelines of battle, each built from the template of its kind: the sortie, the move between waves, the
/// entrances of bosses, the turn change, and each unit's attacks, command skills, extra skill, falls and summons. The
/// sequences wait on their markers: hits (one marker kind per target slot), the free camera's advance and retreat, the
/// break of a command skill and the point from which an extra skill may be skipped.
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

    public IEnumerable<Step> Plan(Sources sources) =>
        [
            Step.Of("Shared battle timelines", BattleTimelineDemand.Shared().ToArray(), Build),
            .. from machine in Machine.All(sources)
            select Step.Of(
                $"Battle timelines of {machine.AssetName}",
                BattleTimelineDemand.Of(machine).ToArray(),
                Build
            ),
        ];

    static IEnumerable<Asset> Build(DemandedTimeline[] timelines) =>
        timelines.Select(demand => Asset.Timeline(demand.Path, Make(demand)));

    /// <summary>The template of the kind.</summary>
    public static Timeline Make(DemandedTimeline demand) =>
        demand.Kind switch
        {
            TimelineType.BattleStart when demand.Actor is null => Sortie(demand),
            TimelineType.BattleStart => AppearanceTimelines.QorvEntrance(demand),
            TimelineType.WaveMove => WaveMove(demand),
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

    static Timeline Sortie(DemandedTimeline demand) =>
        Named(demand, 3.2, [.. Slots("Player", 4, 0, 3.2)], [Notify(0.4, NotificationType.BattleStartFirstCutIn)]);

    static Timeline WaveMove(DemandedTimeline demand) => Named(demand, 1.6, [.. Slots("Player", 4, 0, 1.6)], []);

    static Timeline TurnChange(DemandedTimeline demand) =>
        Named(demand, 0.9, [.. Slots("Player", demand.Targets, 0, 0.9)], []);

    /// <summary>The free camera carries the attacker in and back; the timeline says when, and when each target is struck.</summary>
    static Timeline FreeCameraAttack(DemandedTimeline demand)
    {
        const double Length = 1.9;
        return Named(
            demand,
            Length,
            [Actor(demand, "attack", 0, Length), .. Slots("Enemy", demand.Targets, 0, Length)],
            [
                Notify(0.15, NotificationType.FreeCameraAttackForwardStart),
                Notify(0.55, NotificationType.FreeCameraAttackForwardStop),
                .. Hits(demand.Targets, 0.75),
                Notify(1.15, NotificationType.FreeCameraAttackRetreatStart),
                Notify(Length - 0.1, NotificationType.FreeCameraAttackRetreatStop),
            ]
        );
    }

    /// <summary>The attacker takes its stance for the skill; the free camera's attack goes on from the break.</summary>
    static Timeline CommandSkill(DemandedTimeline demand) =>
        Named(demand, 1.4, [Actor(demand, "skill", 0, 1.4)], [Notify(1.1, NotificationType.CommandSkillBreakPoint)]);

    /// <summary>A long blow on every side: skippable from the first beat, with two hits on each slot.</summary>
    static Timeline ExtraSkill(DemandedTimeline demand)
    {
        const double Length = 3.6;
        return Named(
            demand,
            Length,
            [Actor(demand, "extra", 0, Length), .. Slots("Enemy", demand.Targets, 0, Length)],
            [
                Notify(0.3, NotificationType.ExSkillSkipStart),
                Notify(0.5, NotificationType.SkillExtraCutIn),
                .. Hits(demand.Targets, 2.1),
                .. Hits(demand.Targets, 2.6),
            ]
        );
    }

    static Timeline PartBreak(DemandedTimeline demand) => Named(demand, 1.2, [Actor(demand, "damage", 0, 1.2)], []);

    static Timeline Fall(DemandedTimeline demand) => Named(demand, 2.0, [Actor(demand, "down", 0, 2.0)], []);

    static Timeline Summon(DemandedTimeline demand) => Named(demand, 1.8, [Actor(demand, "skill", 0, 1.8)], []);

    static Timeline QorvSkill(DemandedTimeline demand)
    {
        return demand.Kind <= TimelineType.QorvSkill_4
            ? FreeCameraAttack(demand)
            : Named(
                demand,
                2.6,
                [Actor(demand, "skill", 0, 2.6), .. Slots("Enemy", demand.Targets, 0, 2.6)],
                [.. Hits(demand.Targets, 1.3), .. Hits(demand.Targets, 1.8)]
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
        var folder = $"3D/Motions/{machine.Kind}/{machine.Category:D3}/{machine.Number:D2}/{machine.AssetName}";
        // An Arv swings whatever weapon the skill calls for; its own motions know every type.
        var name = motion == "attack" && !machine.IsQorv ? $"attack_{demand.Weapon:D2}" : motion;
        return new AnimationTrack
        {
            Name = Slot,
            Clips = [new(start, length, new AnimationClipAsset { Linked = $"{folder}_{name}" })],
        };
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

    internal static IEnumerable<Marker> Hits(int targets, double time) =>
        hitMarkers.Take(Math.Max(targets, 1)).Select(kind => Notify(time, kind));

    static Marker Notify(double time, NotificationType kind) => new NotificationMarker(time, kind);
}
