/*
 * Checks which motion asset a timeline clip is swapped for when a given unit plays it, and two
 * lookups that timelines rely on: finding tracks by type and pairing a source with its targets.
 */
using Velmar.Battles;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.Timelines;

public sealed class AnimationSwapTests
{
    /// <summary>
    /// An ARV takes its own category and number, and a sortie clip also its weapon: 0003 becomes
    /// 0007. A QORV keeps a clip already named for it, while an ARV clip gets the ending _0000_01.
    /// A clip without a unit name gives null and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(false, "arv_001_01_sortie_0003_a", "3D/Motions/ARV/001/02/arv_001_02_sortie_0007_a")]
    [InlineData(false, "arv_005_03_idle", "3D/Motions/ARV/001/02/arv_001_02_idle")]
    [InlineData(true, "qorv_002_01_attack", "3D/Motions/QORV/002/01/qorv_002_01_attack")]
    [InlineData(true, "arv_001_01_attack_02", "3D/Motions/QORV/002/01/qorv_002_01_attack_0000_01")]
    [InlineData(true, "arv_001_01_idle", "3D/Motions/QORV/002/01/qorv_002_01_idle_0000_01")]
    [InlineData(false, "camera_swing", null)]
    [InlineData(true, "camera_swing", null)]
    public void Each_clip_takes_the_same_motion_of_the_unit_that_plays_it_or_keeps_its_own(
        bool isQorv,
        string clip,
        string? target
    )
    {
        IBattleUnit unit = isQorv
            ? new QorvBattleUnit { category = 2, no = 1 }
            : new ArvBattleUnit
            {
                category = 1,
                no = 2,
                OriginalWeaponId = 7,
            };
        Assert.Equal(target, TimelineAnimationSwapper.SwapTarget(unit, clip));
    }

    [Fact]
    public void Tracks_of_a_kind_are_found_at_the_root_and_one_level_down()
    {
        var (first, second) = (new NotificationTrack(), new NotificationTrack());
        var timeline = new Timeline("t") { Tracks = [new GroupTrack { Children = [first, new SoundTrack(), second] }] };
        Assert.Equal([first, second], TimelineHelper.GetAllTracksOfType<NotificationTrack>(timeline));
        // With no targets given, Player3 is still paired with one position, Player1.
        Assert.Equal(
            [new(EUnitPosition.Player3, EUnitPosition.Player1)],
            TimelinePositionAdjustment.SourceAndTargets(EUnitPosition.Player3, [])
        );
    }
}
