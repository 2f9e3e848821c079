using Velmar.Database.ARV;
using Velmar.Homes;
using Velmar.Timelines;

namespace Velmar.ContentBuilder;

/// <summary>
/// A battle that asks for a timeline the pack lacks plays a stand-in and looks finished, so every timeline that a unit
/// of the tables may ask for must be there, finite, and carry the markers that its sequence waits on. One that the
/// timeline camera shows must also move that camera and place each unit it shows, or the units would stand on one
/// spot, where the stage begins.
/// </summary>
sealed class BattleTimelineCheck : IPackCheck
{
    /// <summary>Past this a timeline is taken for one that never ends.</summary>
    const double LongestSeconds = 60;

    static readonly NotificationType[] hitMarkers =
    [
        NotificationType.HitDamage,
        NotificationType.HitDamage2,
        NotificationType.HitDamage3,
        NotificationType.HitDamage4,
    ];

    static readonly NotificationType[] movementMarkers =
    [
        NotificationType.FreeCameraAttackForwardStart,
        NotificationType.FreeCameraAttackForwardStop,
        NotificationType.FreeCameraAttackRetreatStart,
        NotificationType.FreeCameraAttackRetreatStop,
    ];

    public IEnumerable<ContentFault> Check(PackDraft pack)
    {
        var all = Machine.All(pack.Sources).ToArray();
        var machines = all.ToDictionary(machine => (machine.Category, machine.Number));
        foreach (var demand in BattleTimelineDemand.Shared())
        foreach (var problem in Problems(pack, demand))
            yield return new("the shared battle timelines", problem);

        var units = pack
            .Master.ArvParamMasterTable.All.Select(row => (Row: (object)row, Key: (row.ArvCategory, row.ArvNo)))
            .Concat(pack.Master.EnemyParamMasterTable.All.Select(row => ((object)row, (row.UnitCategory, row.UnitNo))))
            // Qorvs and Skelks have no parameter rows of their own: their machine is the one of their id.
            .Concat(
                pack.Master.QorvParamMasterTable.All.Select(row =>
                    (
                        (object)row,
                        all.FirstOrDefault(machine => machine.IsQorv && machine.Id == row.QorvId) is { } qorv
                            ? (qorv.Category, qorv.Number)
                            : (row.QorvId / 100, row.QorvId % 100)
                    )
                )
            )
            .DistinctBy(unit => unit.Item2);
        foreach (var (row, key) in units)
        {
            if (!machines.TryGetValue(key, out var machine))
            {
                yield return pack.Fault(
                    row,
                    $"The unit {key.Item1:D3}/{key.Item2:D2} has no machine, so no timelines."
                );
                continue;
            }
            foreach (var demand in BattleTimelineDemand.Of(machine))
            foreach (var problem in Problems(pack, demand))
                yield return pack.Fault(row, problem);
        }
        var homes = pack.Load<HomeArvParameterBundle>(HomeModel.BundlePath);
        foreach (var arv in pack.Master.ArvParamMasterTable.All)
        {
            var win = SingleTimelineManager.PathOf(arv.ArvCategory, arv.ArvNo, arv.OriginalWeapon, TimelineType.Win);
            if (pack.Load<Timeline>(win) is null)
                yield return pack.Fault(arv, $"The victory timeline '{win}' is missing.");
            if (homes?.GetBundleData(arv.ArvId) is { } home && HomeProblem(pack, arv, home) is { } problem)
                yield return pack.Fault(arv, problem);
        }
    }

    /// <summary>
    /// The home stage's lens stands under a rig at the machine's feet, so a home timeline that does not move it frames
    /// the machine from wherever the rig happens to put it.
    /// </summary>
    static string? HomeProblem(PackDraft pack, ArvParamMaster arv, HomeArvParameterBundleData home)
    {
        var path = HomeModel.TimelinePathOf(arv.ArvCategory, arv.ArvNo, arv.OriginalWeapon, home.timelineType);
        return pack.Load<Timeline>(path) switch
        {
            null => $"The home timeline '{path}' is missing.",
            var timeline when !timeline.Outputs.Any(track => track.Name == TimelineStrings.CameraStreamName) =>
                $"The home timeline '{path}' does not move the camera.",
            _ => null,
        };
    }

    static IEnumerable<string> Problems(PackDraft pack, DemandedTimeline demand)
    {
        if (pack.Load<Timeline>(demand.Path) is not { } timeline)
        {
            yield return $"The timeline '{demand.Path}' is missing.";
            yield break;
        }
        if (timeline.Duration is not (> 0 and <= LongestSeconds))
            yield return $"The timeline '{demand.Path}' lasts {timeline.Duration} s.";
        var markers = timeline
            .Outputs.OfType<NotificationTrack>()
            .SelectMany(track => track.Markers.OfType<NotificationMarker>())
            .Where(marker => marker.Time <= timeline.Duration)
            .Select(marker => marker.notificationType)
            .ToHashSet();
        foreach (var needed in Needs(demand).Where(needed => !markers.Contains(needed)))
            yield return $"The timeline '{demand.Path}' lacks its marker {needed} within its length.";
        foreach (var problem in BindingProblems(demand.Path, timeline))
            yield return problem;
        if (IsShownByTimelineCamera(demand.Kind))
            foreach (var problem in StagingProblems(demand.Path, timeline))
                yield return problem;
    }

    /// <summary>
    /// A name binds the first track that carries it, so a second track of that name plays unbound; each effect track
    /// is given its own instance, whatever its name.
    /// </summary>
    public static IEnumerable<string> BindingProblems(string path, Timeline timeline) =>
        timeline
            .Outputs.Where(track => track is not EffectTrack)
            .GroupBy(track => track.Name)
            .Where(named => named.Count() > 1)
            .Select(named =>
                $"The timeline '{path}' has {named.Count()} tracks named {named.Key}; only the first plays."
            );

    /// <summary>The free camera shows the attacks that it follows; the timeline's own camera all others.</summary>
    static bool IsShownByTimelineCamera(TimelineType kind) =>
        kind
            is not (TimelineType.FreeCameraNormal or TimelineType.FreeCameraCommand)
                and not (>= TimelineType.QorvSkill_1 and <= TimelineType.QorvSkill_4);

    /// <summary>What the camera track leaves alone, tried on a stage with the camera and a node for each slot.</summary>
    public static IEnumerable<string> StagingProblems(string path, Timeline timeline)
    {
        string[] slots =
        [
            .. timeline.Outputs.Select(track => track.Name).Where(TimelineStrings.IsCharacterAnimatorStream).Distinct(),
        ];
        var stage = new Node("TimelineView");
        foreach (var name in slots.Prepend(TimelineStrings.TimelineCameraObjectName))
            stage.AddChild(new Node(name));
        var placed = timeline
            .Outputs.OfType<AnimationTrack>()
            .Where(track => track.Name == TimelineStrings.CameraStreamName)
            .SelectMany(track => track.Clips)
            .Select(clip => (clip.Asset as AnimationClipAsset)?.Animation)
            .OfType<AnimationClip>()
            .SelectMany(clip => clip.Bind(stage))
            .OfType<Node>()
            .Select(node => node.Name)
            .ToHashSet();
        if (!placed.Contains(TimelineStrings.TimelineCameraObjectName))
            yield return $"The timeline '{path}' has no camera shots.";
        foreach (var slot in slots.Where(slot => !placed.Contains(slot)))
            yield return $"The timeline '{path}' never places its slot {slot} on the stage.";
    }

    /// <summary>What the sequence that plays the kind waits for.</summary>
    static IEnumerable<NotificationType> Needs(DemandedTimeline demand)
    {
        var hits = hitMarkers.Take(demand.Targets);
        return demand.Kind switch
        {
            TimelineType.FreeCameraNormal or TimelineType.FreeCameraCommand => [.. movementMarkers, .. hits],
            >= TimelineType.QorvSkill_1 and <= TimelineType.QorvSkill_4 => [.. movementMarkers, .. hits],
            >= TimelineType.QorvSkill_5 and <= TimelineType.QorvSkill_9 => hits,
            TimelineType.CommandSkill or TimelineType.CommandSkillRanged => [NotificationType.CommandSkillBreakPoint],
            TimelineType.ExtraSkill => [NotificationType.ExSkillSkipStart, .. hits],
            _ => [],
        };
    }
}
