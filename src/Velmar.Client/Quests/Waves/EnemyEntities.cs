using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.QORV;

namespace Velmar.Quests;

/// <summary>An enemy Arv with its pilot. Its names must exist: a missing row or text fails the quest's build.</summary>
public sealed class EnemyArvEntity : IEnemyEntity
{
    readonly EnemyMaster enemy;
    readonly EnemyParamMaster? parameter;
    readonly int arvAssetId;

    public EnemyArvEntity(EnemyMaster enemy, EnemyParamMaster? parameter, bool isViewProfile)
    {
        var tables = DatabaseManager.Instance;
        (this.enemy, this.parameter, arvAssetId, IsViewProfile) = (enemy, parameter, enemy.ArvAssetId, isViewProfile);
        MachineName = tables.ArvNameTextMasterTable.FindByKey(enemy.EnemyNameKey).Value;
        PilotName = tables
            .CharacterNameTextMasterTable.FindByKey(
                tables.CharacterParamMasterTable.FindByCharacterId(enemy.PilotId).NameKey
            )
            .Value;
        SmallImagePath = ResourcePath.GetArvIconPath(arvAssetId);
        MediumImagePath = ResourcePath.GetArvUnitImagePath(arvAssetId);
        PilotImagePath = EnemyPaths.PilotThumbnail(enemy.PilotId);
    }

    public bool IsArv => true;

    public int MachineId => arvAssetId;

    public string MachineName { get; }

    public string? PilotName { get; }

    public bool IsBoss => enemy.EnemyType > 0;

    public string SmallImagePath { get; }

    public string MediumImagePath { get; }

    public string HomeImagePath => EnemyPaths.ArvDetail(arvAssetId);

    public AttributeType Attribute => (AttributeType)enemy.AttributeOverride;

    /// <summary>0 for an enemy without parameters, which the master data never has.</summary>
    public int FrameType => parameter?.FrameId ?? 0;

    public string? PilotImagePath { get; }

    public int EnemyId => enemy.EnemyId;

    public int PilotId => enemy.PilotId;

    public bool IsViewProfile { get; }
}

/// <summary>A big enemy. Its pilot is optional.</summary>
public sealed class EnemyQorvEntity : IEnemyEntity
{
    public EnemyQorvEntity(EnemyMaster enemy, EnemyParamMaster parameter, QorvParamMaster qorv, bool isViewProfile)
    {
        var tables = DatabaseManager.Instance;
        (EnemyMaster, this.Parameter, QorvParamMaster, IsViewProfile) = (enemy, parameter, qorv, isViewProfile);
        MachineName = tables.QorvNameTextMasterTable.FindByKey(qorv.NameKey).Value;
        if (tables.CharacterParamMasterTable.TryFindByCharacterId(enemy.PilotId, out var pilot))
        {
            PilotName = tables.CharacterNameTextMasterTable.FindByKey(pilot.NameKey).Value;
            PilotImagePath = EnemyPaths.PilotThumbnail(enemy.PilotId);
        }
        SmallImagePath = EnemyPaths.QorvSmall(qorv.QorvId);
        MediumImagePath = EnemyPaths.QorvUnit(qorv.QorvId);
    }

    public QorvParamMaster QorvParamMaster { get; }

    public EnemyMaster EnemyMaster { get; }

    EnemyParamMaster Parameter { get; }

    public bool IsArv => false;

    public int MachineId => EnemyMaster.QorvId;

    public string MachineName { get; }

    public string? PilotName { get; }

    public bool IsBoss => EnemyMaster.EnemyType > 0;

    public string SmallImagePath { get; }

    public string MediumImagePath { get; }

    public string HomeImagePath => EnemyPaths.QorvHomeImage(MachineId);

    public AttributeType Attribute => (AttributeType)EnemyMaster.AttributeOverride;

    public int FrameType => Parameter.FrameId;

    public string? PilotImagePath { get; }

    public int EnemyId => EnemyMaster.EnemyId;

    public int PilotId => EnemyMaster.PilotId;

    public bool IsViewProfile { get; }
}

/// <summary>Where an enemy's pictures lie. Both blanks take the same id.</summary>
static class EnemyPaths
{
    const string ArvBattleDetail = "2D/ARV/{0}/arv_{1}_battle_detail";
    const string PilotListThumbnail = "2D/Characters/{0}/character_{1}_list_thumbnail";
    const string QorvIcon = "2D/QORV/{0}/qorv_{1}_s";
    const string QorvMedium = "2D/QORV/{0}/qorv_{1}_m";
    const string QorvHome = "2D/QORV/{0}/home_qorv_{1}";

    public static string PilotThumbnail(int characterId) => Of(PilotListThumbnail, characterId);

    public static string ArvDetail(int arvAssetId) => Of(ArvBattleDetail, arvAssetId);

    public static string QorvSmall(int qorvId) => Of(QorvIcon, qorvId);

    public static string QorvUnit(int qorvId) => Of(QorvMedium, qorvId);

    public static string QorvHomeImage(int qorvId) => Of(QorvHome, qorvId);

    static string Of(string format, int id) => string.Format(format, id, id);
}
