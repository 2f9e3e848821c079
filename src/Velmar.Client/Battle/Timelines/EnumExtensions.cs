using Velmar.Battles;

namespace Velmar.Timelines;

public static partial class EnumExtensions
{
    public static ERequiredActor RequiredActor(this EUnitPosition position) =>
        position is >= EUnitPosition.Player1 and <= EUnitPosition.Enemy4
            ? (ERequiredActor)(1 << (int)position)
            : throw new ArgumentOutOfRangeException(nameof(position), position, null);

    /// <summary>The pose that a unit goes back to when a timeline view ends.</summary>
    public static int BasePose(this EUnitPosition position) =>
        position switch
        {
            >= EUnitPosition.Player1 and <= EUnitPosition.Player4 => 111 + (int)position,
            >= EUnitPosition.Enemy1 and <= EUnitPosition.Enemy4 => 211 + (position - EUnitPosition.Enemy1),
            EUnitPosition.Support => 311,
            _ => throw new ArgumentOutOfRangeException(nameof(position), position, null),
        };

    /// <summary>
    /// The marker that tells enemies apart on the HUD, in the turn order and in the log. The letters run as the enemies
    /// stand, from A on the right, the front one, to D on the left, so that the plates read D, C, B, A across the top:
    /// the fourth place stands between the second and the third.
    /// </summary>
    public static string GetPositionSpriteName(this EUnitPosition position) =>
        position switch
        {
            EUnitPosition.Enemy1 => "enemy_icon_a",
            EUnitPosition.Enemy2 => "enemy_icon_b",
            EUnitPosition.Enemy4 => "enemy_icon_c",
            EUnitPosition.Enemy3 => "enemy_icon_d",
            _ => throw new ArgumentOutOfRangeException(nameof(position), position, null),
        };

    /// <summary>The enemy slot of the same number; enemies and the support stay as they are.</summary>
    public static EUnitPosition EnemyPositionEquivalent(this EUnitPosition position) =>
        position.IsPlayer() ? position + (EUnitPosition.Enemy1 - EUnitPosition.Player1) : position;

    /// <summary>Whether the timeline's motions are swapped for the unit's own before it plays.</summary>
    public static bool RequiresMotionSwap(this TimelineType type) =>
        type is TimelineType.BattleStart or TimelineType.ExtraSkill
        || type is >= TimelineType.QorvSkill_1 and <= TimelineType.QorvSkill_8;

    /// <summary>Whether a big enemy's skill is shown with the free camera rather than by its own cinematic.</summary>
    public static bool IsQorvAttackFreeCamera(this TimelineType type) =>
        type is >= TimelineType.SummonSkelk and <= TimelineType.QorvSkill_9
            ? type is >= TimelineType.QorvSkill_1 and <= TimelineType.QorvSkill_4
            : throw new InvalidOperationException($"{type} is not a skill of a big enemy.");
}
