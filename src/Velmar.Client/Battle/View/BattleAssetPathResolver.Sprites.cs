using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>The kinds of 2D art that the battle shows.</summary>
public enum EBattleSprite
{
    TimelineIconPlayer = 4,
    TimelineIconEnemy = 5,
    SingleCombatPlayerPilotThumbnail = 7,
    BossAppearAnimationPilot = 8,
    EnemyAttackPilot = 9,
    SingleCombatEnemyPilotThumbnail = 13,
    BattleStartPilot = 15,
    UnitStatusArvThumbnail = 16,
    DetailArvThumbnail = 17,
    UnitStatusQorvThumbnail = 18,
    DetailQorvThumbnail = 19,
    ExSkillPilot = 20,
    UnitStatusPilotThumbnail = 31,
    DetailPilotThumbnail = 33,
    CutInCharacter = 41,
    CutInCharacterMouth = 42,
}

public static partial class BattleAssetPathResolver
{
    /// <summary>A pilot's art is by its character id, a unit's by its 2D asset id; both places of a path take the id.</summary>
    public static string GetSpritePath(this EBattleSprite self, int id) =>
        self switch
        {
            EBattleSprite.DetailArvThumbnail => ResourcePath.GetArvBattleDetailImagePath(id),
            EBattleSprite.DetailQorvThumbnail => ResourcePath.GetQorvBattleDetailImagePath(id),
            _ => Format(
                self switch
                {
                    EBattleSprite.SingleCombatPlayerPilotThumbnail => "2D/Characters/{0}/character_boss_s_{1}",
                    EBattleSprite.BossAppearAnimationPilot => "2D/Characters/{0}/character_boss_{1}",
                    EBattleSprite.EnemyAttackPilot => "2D/Characters/{0}/character_enemy_attack_{1}",
                    EBattleSprite.SingleCombatEnemyPilotThumbnail => "2D/Characters/{0}/character_enemy_s_{1}",
                    EBattleSprite.BattleStartPilot => "2D/Characters/{0}/character_start_{1}",
                    EBattleSprite.UnitStatusArvThumbnail => "2D/ARV/{0}/arv_{1}_battle_thumbnail",
                    EBattleSprite.UnitStatusQorvThumbnail => "2D/QORV/{0:D6}/qorv_{1:D6}_battle_thumbnail",
                    EBattleSprite.ExSkillPilot => "2D/Characters/{0}/character_exskill_{1}",
                    EBattleSprite.UnitStatusPilotThumbnail => "2D/Characters/{0}/character_{1}_thumbnail",
                    EBattleSprite.DetailPilotThumbnail => "2D/Characters/{0}/character_{1}_m",
                    EBattleSprite.CutInCharacter => "2D/Characters/{0}/character_{1}_cutin",
                    EBattleSprite.CutInCharacterMouth => "2D/Characters/{0}/character_{1}_cutin_mouth",
                    _ => throw new ArgumentOutOfRangeException(nameof(self), self, null),
                },
                id,
                id
            ),
        };

    /// <summary>The art of one part of a Qorv; only its two kinds of thumbnail have one.</summary>
    public static string GetSpritePath(this EBattleSprite self, int id, int partsId) =>
        Format(
            self switch
            {
                EBattleSprite.UnitStatusQorvThumbnail => "2D/QORV/{0:D6}/{1:D2}/qorv_{2:D6}_{3:D2}_battle_thumbnail",
                EBattleSprite.DetailQorvThumbnail => "2D/QORV/{0:D6}/{1:D2}/qorv_{2:D6}_{3:D2}_battle_detail",
                _ => throw new ArgumentOutOfRangeException(nameof(self), self, null),
            },
            id,
            partsId,
            id,
            partsId
        );

    /// <summary>Every timeline that the unit may play on that side, kind by kind; repeats stay.</summary>
    public static IEnumerable<string> GetTimelinePaths(IBattleUnit unitData, bool isEnemy) =>
        Enum.GetValues<TimelineType>().Order().SelectMany(type => unitData.GetTimelinePaths(isEnemy, type));

    /// <summary>
    /// The clips that the timeline needs for the unit once its motions are the unit's own: those of the character
    /// tracks under the unit group tracks, in order; a clip without an animation gives the empty name.
    /// </summary>
    public static IEnumerable<string> GetSwapAnimationPaths(Timeline timelineAsset, IBattleUnit unitData) =>
        from root in timelineAsset.Tracks
        where UnitGroupTrackNames.Contains(root.Name)
        from child in root.Children
        where CharacterTrackNames.Contains(child.Name)
        from path in child is AnimationTrack track ? unitData.GetSwapAnimationPaths(track) : []
        select path;

    static readonly HashSet<string> UnitGroupTrackNames =
    [
        .. EnumHelper.AllPlayerPositions.Concat(EnumHelper.AllEnemyPositions).Select(TimelineStrings.GroupStreamName),
    ];

    static readonly HashSet<string> CharacterTrackNames =
    [
        .. EnumHelper
            .AllPlayerPositions.Concat(EnumHelper.AllEnemyPositions)
            .Select(TimelineStrings.CharacterAnimatorStreamName),
    ];

    static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
