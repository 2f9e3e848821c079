/*
 * Turns a script's order into one timeline playback. Without a unit at the source position, or
 * without a director for its timeline, the step ends before any voice or view starts. Otherwise
 * the timeline kind decides the voice line and whether targets take part, the units are assigned
 * to the timeline's slots and bound, and only then does the view open, the director run and the
 * view close.
 */
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Plays one battle timeline of a unit on a battle script's order. It shows, and changes nothing: no damage, no
/// status, no turn.
/// </summary>
public sealed class StoryTimelineSequence(EUnitPosition source, EUnitPosition[] targets, TimelineType timelineType)
    : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        if (locator.CharacterManager.GetArvAtPosition(source) is not { } unit)
            return;
        var director = await SetupDirector(locator, source, timelineType, ESkillMotionType.Default);
        // Runs before the director is checked, so a kind that the switch rejects throws even when
        // there is no director to play.
        var (voice, isRanged) = VoiceAndRange(locator, unit);
        if (director is null)
            return;
        if (voice is { } line)
            unit.PlayVoice(source, locator, line, 0);
        var binder = CreateBinder(locator, isFreeCamera: false);
        // The source takes the Player1 slot even when it stands on the enemy side.
        List<TimelinePositionAdjustment> adjustments = [new(source, EUnitPosition.Player1)];
        // A ranged skill keeps the source alone. Otherwise at most four targets get slots, in
        // array order: of six, targets[0] to targets[3] are placed and the last two are left out.
        if (!isRanged)
            for (var index = 0; index < 4 && index < targets.Length; index++)
                adjustments.Add(new(targets[index], EnumHelper.AllEnemyPositions[index]));
        PrepareArvForTimelineAtPosition(adjustments, binder, locator, allowRepose: true);
        binder.BindAll();
        await BeginTimelineView(locator, clearFreeCameraState: true);
        await PlayThrough(director);
        EndTimelineView(locator);
    }

    /// <exception cref="ArgumentOutOfRangeException">A timeline kind that a script cannot play on its own.</exception>
    (EBattleVoice? Voice, bool IsRanged) VoiceAndRange(BattleLocator locator, ArvInstanceData unit) =>
        timelineType switch
        {
            TimelineType.NormalSkill => (
                EBattleVoice.NormalSkill,
                IsRanged(locator, unit, ECommandSkillType.SkillNormal)
            ),
            TimelineType.CommandSkill => (
                targets.Length > 0 && targets[0].IsPlayer()
                    ? EBattleVoice.CommandSkillThePlayer
                    : EBattleVoice.CommandSkillTheEnemy,
                IsRanged(locator, unit, ECommandSkillType.SkillFirst)
            ),
            TimelineType.BattleStart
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
            or TimelineType.SingleCombat => (null, false),
            _ => throw new ArgumentOutOfRangeException(nameof(timelineType), timelineType, null),
        };

    /// <summary>
    /// Depends on the weapon of this unit's own skill, so the same timeline kind can include
    /// targets for one unit and not for another.
    /// </summary>
    static bool IsRanged(BattleLocator locator, ArvInstanceData unit, ECommandSkillType skill) =>
        unit.Data.GetSkillData(locator, skill).WeaponType.IsRangedType();
}
