/*
 * Fixes the strings and numbers by which timelines refer to battle positions, and the rules that
 * sort track names and timeline kinds. The tests call static helpers and extension methods and
 * compare literal results, with no stage or game behind them. Tracks are matched to units by such
 * names, so a changed literal here means that timeline content has to agree with it.
 */
using Velmar.Battles;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.Timelines;

public sealed class TimelineNamesTests
{
    [Fact]
    public void Positions_name_their_slots_tracks_and_markers()
    {
        // Each line joins object name, stream segment, group stream, required-actor value and base
        // pose: Enemy2 gives the value 32 and the pose 212.
        Assert.Equal(
            ["Player_1 P_1 Allies_1 1 111", "Enemy_2 E_2 Enemies_2 32 212"],
            new[] { EUnitPosition.Player1, EUnitPosition.Enemy2 }.Select(position =>
                $"{TimelineStrings.PositionObjectName(position)} {TimelineStrings.StreamNameSegment(position)} "
                + $"{TimelineStrings.GroupStreamName(position)} {(int)position.RequiredActor()} {position.BasePose()}"
            )
        );
        Assert.Equal(
            "WeaponAnim_E_4_L2",
            TimelineStrings.WeaponAnimatorStreamName(EUnitPosition.Enemy4, EWeaponPosition.L2)
        );
        // Lettered as they stand, right to left: the fourth place stands between the second and the third.
        Assert.Equal(
            ["enemy_icon_d", "enemy_icon_c", "enemy_icon_b", "enemy_icon_a"],
            BattleScene.EnemiesLeftToRight.Select(position => position.GetPositionSpriteName())
        );
        // Support and Enemy3 come back unchanged, while Player2 is turned into the enemy of the
        // same number.
        Assert.Equal(
            (EUnitPosition.Support, EUnitPosition.Enemy3, EUnitPosition.Enemy2),
            (
                EUnitPosition.Support.EnemyPositionEquivalent(),
                EUnitPosition.Enemy3.EnemyPositionEquivalent(),
                EUnitPosition.Player2.EnemyPositionEquivalent()
            )
        );
        // Positions without a name throw instead of returning a fallback, so callers must rule
        // them out first.
        Assert.Throws<ArgumentOutOfRangeException>(() => TimelineStrings.EyeStreamName(EUnitPosition.Support));
        Assert.Throws<ArgumentOutOfRangeException>(() => EUnitPosition.Player1.GetPositionSpriteName());
        Assert.Equal(311, EUnitPosition.Support.BasePose());
    }

    /// <summary>
    /// A character name may have text around it but needs its number, so "Enemy_" fails; an eye
    /// name must begin the string, so "Left Eye_P_1" fails.
    /// </summary>
    [Theory]
    [InlineData("Player_1", true, false)]
    [InlineData("Fx Enemy_3 arm", true, false)]
    [InlineData("Enemy_", false, false)]
    [InlineData("Eye_P_1", false, true)]
    [InlineData("Left Eye_P_1", false, false)]
    public void Track_names_are_told_apart_by_pattern(string name, bool isCharacter, bool isEye) =>
        Assert.Equal(
            (isCharacter, isEye),
            (TimelineStrings.IsCharacterAnimatorStream(name), TimelineStrings.IsEyeStream(name))
        );

    [Fact]
    public void Timeline_kinds_and_paths()
    {
        Assert.True(TimelineType.QorvSkill_8.RequiresMotionSwap());
        Assert.False(TimelineType.QorvSkill_9.RequiresMotionSwap());
        Assert.False(TimelineType.SummonSkelk.IsQorvAttackFreeCamera());
        Assert.True(TimelineType.QorvSkill_2.IsQorvAttackFreeCamera());
        // A normal skill is refused with an exception, unlike SummonSkelk, which gets a plain
        // false.
        Assert.Throws<InvalidOperationException>(() => TimelineType.NormalSkill.IsQorvAttackFreeCamera());
        Assert.EndsWith("timeline_arv000_02_000_t0050", TimelineStrings.BossTimelinePath(2));
        Assert.EndsWith("turn_03", TimelineStrings.NextTurnTimelinePath(3));
        // The numbers 1 and 2 are padded to the folders 001 and 02, and the mirrored variant adds
        // a suffix to the file name.
        Assert.Equal(
            "3D/Timelines/001/02/timeline_arv001_02_012_t0012_mirror",
            TimelineStrings.UnitTimelinePath(1, 2, "timeline_arv001_02_012_t0012", isMirror: true)
        );
    }
}
