using System.Globalization;
using System.Text.RegularExpressions;
using Velmar.Battles;

namespace Velmar.Timelines;

/// <summary>The game position of a unit and the timeline slot that it plays.</summary>
public readonly record struct TimelineTargetPosition(EUnitPosition Source, EUnitPosition Position);

/// <summary>The unit at <see cref="gamePosition"/> plays the timeline's <see cref="timelinePosition"/>.</summary>
public readonly record struct TimelinePositionAdjustment(EUnitPosition gamePosition, EUnitPosition timelinePosition)
{
    public static readonly TimelinePositionAdjustment[] AllPlayers =
    [
        new(EUnitPosition.Player1, EUnitPosition.Player1),
        new(EUnitPosition.Player2, EUnitPosition.Player2),
        new(EUnitPosition.Player3, EUnitPosition.Player3),
        new(EUnitPosition.Player4, EUnitPosition.Player4),
    ];

    /// <summary>The actor plays the first player slot and its target the first enemy slot.</summary>
    public static TimelinePositionAdjustment[] SourceAndTarget(EUnitPosition source, EUnitPosition target) =>
        [new(source, EUnitPosition.Player1), new(target, EUnitPosition.Enemy1)];

    public static TimelinePositionAdjustment[] SourceAndTargets(
        EUnitPosition source,
        TimelineTargetPosition[] targets
    ) =>
        [
            new(source, EUnitPosition.Player1),
            .. targets.Select(target => new TimelinePositionAdjustment(target.Source, target.Position)),
        ];
}

/// <summary>Lists the tracks of one kind in a timeline: the root tracks and their direct children.</summary>
public static class TimelineHelper
{
    public static IEnumerable<T> GetAllTracksOfType<T>(Timeline timelineAsset)
        where T : TimelineTrack
    {
        foreach (var root in timelineAsset.Tracks)
        {
            if (root is T match)
                yield return match;
            foreach (var child in root.Children)
                if (child is T childMatch)
                    yield return childMatch;
        }
    }
}

/// <summary>
/// Makes a copy of a battle timeline in which each slot's motions are those of the unit that plays the slot. Only what
/// changes is copied: the timeline, the slots' groups and animation tracks, and the swapped clips.
/// </summary>
public static partial class TimelineAnimationSwapper
{
    static readonly HashSet<string> ArvGroupTrackNames =
    [
        .. EnumHelper.AllPositions.Select(position => TimelineStrings.GroupStreamName(position)),
    ];

    static readonly Dictionary<string, EUnitPosition> ArvAnimationTrackNames = EnumHelper.AllPositions.ToDictionary(
        position => TimelineStrings.CharacterAnimatorStreamName(position)
    );

    public static async Task<Timeline> SwapAnimations(Timeline timelineAsset, BattleLocator locator)
    {
        var copy = timelineAsset.Copy();
        for (var index = 0; index < copy.Tracks.Count; index++)
        {
            if (!ArvGroupTrackNames.Contains(copy.Tracks[index].Name))
                continue;
            var group = copy.Tracks[index].Copy();
            copy.Tracks[index] = group;
            for (var child = 0; child < group.Children.Count; child++)
            {
                if (!ArvAnimationTrackNames.TryGetValue(group.Children[child].Name, out var position))
                    continue;
                var track = group.Children[child].Copy();
                await SwapAnimationsForTrack(track, position, locator);
                group.Children[child] = track;
            }
        }
        return copy;
    }

    /// <summary>A clip whose name fits no pattern keeps its own motion.</summary>
    static async Task SwapAnimationsForTrack(TimelineTrack track, EUnitPosition position, BattleLocator locator)
    {
        if (locator.CharacterManager.GetArvAtTimelinePosition(position) is not { } unit)
            return;
        var assets = locator.AssetManager ?? throw new InvalidOperationException("The battle has no asset manager.");
        for (var index = 0; index < track.Clips.Count; index++)
        {
            var clip = track.Clips[index];
            if (clip.Asset is not AnimationClipAsset { } motion || NameOf(motion) is not { } name)
                continue;
            if (SwapTarget(unit.Data, name) is not { } target || !assets.ExistsInCatalog(target))
                continue;
            var loaded = assets.ExistsInLoadedAssets(target)
                ? assets.GetLoaded<AnimationClip>(target, assets.TimelineAssetAgent)
                : await assets.LoadImmediatelyAsync<AnimationClip>(target);
            track.Clips[index] = clip with { Asset = WithMotion(motion, loaded) };
        }
    }

    /// <summary>The same motion of the unit's own: for a Qorv its own name, for an Arv its own sortie weapon.</summary>
    public static string? SwapTarget(IBattleUnit unit, string clipName)
    {
        var prefix = unit.AnimationPrefix;
        if (unit.IsQorv && QorvClipPattern().Match(clipName) is { Success: true } qorv)
            return string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix, qorv.Groups[1].Value);
        if (ArvOriginalWeaponClipPattern().Match(clipName) is { Success: true } sortie)
        {
            var weapon = (unit as BattleUnitBase)?.OriginalWeaponId ?? 0;
            return string.Format(
                CultureInfo.InvariantCulture,
                "{0}{1}_{2:D4}{3}",
                prefix,
                sortie.Groups[1].Value,
                weapon,
                sortie.Groups[2].Value
            );
        }
        if (ArvClipPattern().Match(clipName) is { Success: true } arv)
        {
            var rest = arv.Groups[1].Value;
            // A big enemy plays a machine's motion by its name alone, without the machine's variant after it.
            var cut = rest.IndexOf('_', StringComparison.Ordinal);
            return unit.IsQorv ? $"{prefix}{(cut >= 0 ? rest[..cut] : rest)}_0000_01" : prefix + rest;
        }
        return null;
    }

    static string? NameOf(AnimationClipAsset motion) =>
        motion.Embedded?.Name ?? (motion.Linked is { } link ? link.Path[(link.Path.LastIndexOf('/') + 1)..] : null);

    static AnimationClipAsset WithMotion(AnimationClipAsset motion, AnimationClip? loaded) =>
        motion is MotionClip cut
            ? new MotionClip
            {
                Embedded = loaded,
                m_StartFrame = cut.m_StartFrame,
                m_EndFrame = cut.m_EndFrame,
            }
            : new AnimationClipAsset { Embedded = loaded };

    [GeneratedRegex("arv_[0-9]{3}_[0-9]{2}_(.*)")]
    private static partial Regex ArvClipPattern();

    [GeneratedRegex("qorv_[0-9]{3}_[0-9]{2}_(.*)")]
    private static partial Regex QorvClipPattern();

    [GeneratedRegex("arv_.*_(sortie)_[0-9]{4}(.*$)")]
    private static partial Regex ArvOriginalWeaponClipPattern();
}
