using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// A story battle's script has a unit play one of its timelines against up to four targets, with the line that goes
/// with it. Nothing is applied: the script has decided what follows.
/// </summary>
public sealed class StoryTimelineSequence(EUnitPosition source, EUnitPosition[] targets, TimelineType timelineType)
    : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        if (locator.CharacterManager.GetArvAtPosition(source) is not { } unit)
            return;
        var director = await SetupDirector(locator, source, timelineType, ESkillMotionType.Default);
        var isRanged = Voice(locator, unit);
        List<TimelinePositionAdjustment> adjustments = [new(source, EUnitPosition.Player1)];
        if (!isRanged)
            adjustments.AddRange(
                targets.Zip(
                    EnumHelper.AllEnemyPositions,
                    (target, slot) => new TimelinePositionAdjustment(target, slot)
                )
            );
        if (locator.Presenter3d?.Layout is not { } layout)
            return;
        var binder = CreateBinder(locator, isFreeCamera: false);
        PrepareArvForTimelineAtPosition(adjustments, binder, locator, allowRepose: true);
        binder.BindAll(layout.Director);
        await BeginTimelineView(locator, clearFreeCameraState: true);
        if (director is not null)
        {
            director.RebuildGraph();
            director.Time = 0;
            director.Play();
            await WaitUntilStop(director);
        }
        EndTimelineView(locator);
    }

    /// <summary>The unit says the line of the kind, if it has one; and whether its skill strikes from afar.</summary>
    bool Voice(BattleLocator locator, ArvInstanceData unit)
    {
        bool IsRanged(ECommandSkillType skill) => unit.Data.GetSkillData(locator, skill).WeaponType.IsRangedType();
        switch (timelineType)
        {
            case TimelineType.NormalSkill:
                unit.PlayVoice(source, locator, EBattleVoice.NormalSkill, 0);
                return IsRanged(ECommandSkillType.SkillNormal);
            case TimelineType.CommandSkill:
                var voice = targets[0].IsPlayer()
                    ? EBattleVoice.CommandSkillThePlayer
                    : EBattleVoice.CommandSkillTheEnemy;
                unit.PlayVoice(source, locator, voice, 0);
                return IsRanged(ECommandSkillType.SkillFirst);
            case TimelineType.BattleStart
            or TimelineType.WaveMove
            or TimelineType.ExtraSkill
            or TimelineType.Damage
            or TimelineType.Down
            or TimelineType.Win
            or TimelineType.Lose
            or TimelineType.Annihilation1
            or TimelineType.Annihilation2
            or TimelineType.Annihilation3
            or TimelineType.BossAppearance
            or TimelineType.SingleCombat:
                return false;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(timelineType),
                    timelineType,
                    "No story timeline of that kind."
                );
        }
    }
}
