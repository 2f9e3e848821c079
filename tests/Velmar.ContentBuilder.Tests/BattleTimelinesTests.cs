/*
 * Makes timelines that carry hit flashes for four target slots and checks that only the slot of a
 * present unit plays. The generated timeline keeps the clips for all four; each clip decides when
 * its playable is created, by the actors that the shared TimelineContext lists at that moment.
 */
using Velmar.Battles;
using Velmar.Defines;
using Velmar.Timelines;

namespace Velmar.ContentBuilder.Tests;

public sealed class BattleTimelinesTests : IDisposable
{
    /// <summary>
    /// TimelineContext is shared by the whole process, so the actors set by one case are cleared
    /// before they can reach another test.
    /// </summary>
    public void Dispose() => TimelineContext.Instance.AvailableActors = ERequiredActor.None;

    /// <summary>Timelines that flash a hit on each of four target slots, played against a single target.</summary>
    public static TheoryData<TimelineType, string> FourSlotTimelines =>
        new()
        {
            {
                TimelineType.FreeCameraCommand,
                ArvBattleUnit.TimelineAssetName(
                    0,
                    0,
                    (int)WeaponType.Bazooka,
                    TimelineType.FreeCameraCommand,
                    false,
                    ESkillMotionType.RangedAllTargetAttack
                )
            },
            { TimelineType.QorvSkill_5, "qorv_skill_5" },
        };

    [Theory]
    [MemberData(nameof(FourSlotTimelines))]
    public void A_hit_flashes_only_on_the_target_slots_that_a_unit_plays(TimelineType kind, string path)
    {
        var timeline = BattleTimelines.Make(new DemandedTimeline(path, kind, null, Targets: 4), reference: null);
        // This must be set before CreatePlayable is called below, which settles whether a clip is
        // disabled.
        TimelineContext.Instance.AvailableActors = ERequiredActor.Player1 | ERequiredActor.Enemy1;

        var flashes = timeline
            .Outputs.OfType<EffectTrack>()
            .SelectMany(track => track.Clips)
            .Select(clip => (EffectClip)clip.Asset!)
            .Where(clip => !clip.isCriticalEffect)
            .ToList();
        var shown = flashes
            .Where(clip => !((EffectBehaviour)clip.CreatePlayable(new Director())).disabled)
            .Select(clip => clip.TargetNumber)
            .Distinct();

        // The first assertion guards the second: without flashes for slots 2 to 4, showing only
        // slot 1 would prove nothing.
        Assert.Equal([1, 2, 3, 4], flashes.Select(clip => clip.TargetNumber).Distinct().Order());
        Assert.Equal([1], shown);
    }
}
