using Velmar.Battles;

namespace Velmar.Timelines;

/// <summary>The tests of a battle position that timelines, rules and views share.</summary>
public static partial class EnumExtensions
{
    public static bool IsPlayer(this EUnitPosition position) =>
        position is >= EUnitPosition.Player1 and <= EUnitPosition.Player4;

    public static bool IsEnemy(this EUnitPosition position) =>
        position is >= EUnitPosition.Enemy1 and <= EUnitPosition.Enemy4;

    /// <summary>The support unit fights on the player's side.</summary>
    public static bool IsPlayerAndSupport(this EUnitPosition position) =>
        position.IsPlayer() || position == EUnitPosition.Support;

    public static bool IsSupport(this EUnitPosition position) => position == EUnitPosition.Support;

    /// <summary>1 to 4 within the side; the support position has none.</summary>
    public static int PositionNumber(this EUnitPosition position) =>
        position switch
        {
            >= EUnitPosition.Player1 and <= EUnitPosition.Player4 => position - EUnitPosition.Player1 + 1,
            >= EUnitPosition.Enemy1 and <= EUnitPosition.Enemy4 => position - EUnitPosition.Enemy1 + 1,
            _ => throw new ArgumentOutOfRangeException(nameof(position), position, null),
        };

    public static bool IsMirrorableType(this TimelineType type) =>
        type
            is TimelineType.NormalSkill
                or TimelineType.ExtraSkill
                or TimelineType.CommandSkill
                or TimelineType.CommandSkillRanged
                or TimelineType.Damage;
}
