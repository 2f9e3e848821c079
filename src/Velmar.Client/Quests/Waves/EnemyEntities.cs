/*
 * Turns an enemy's master-data rows into the values a quest screen shows, in two forms of
 * IEnemyEntity: one for an enemy in an Arv, one for an enemy in a QORV. Each constructor looks up
 * the names in the database's text tables and works out its picture paths once, so those tables
 * must be loaded first. The other properties read the kept rows when asked. Screens can treat both
 * forms alike through the interface and tell them apart by IsArv.
 */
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
        // The name is looked up while building, so a broken key shows up here and not when a
        // screen first reads MachineName.
        MachineName = tables.ArvNameTextMasterTable.FindByKey(enemy.EnemyNameKey).Value;
        PilotName = tables
            .CharacterNameTextMasterTable.FindByKey(
                tables.CharacterParamMasterTable.FindByCharacterId(enemy.PilotId).NameKey
            )
            .Value;
        SmallImagePath = ResourcePath.GetArvIconPath(arvAssetId);
        MediumImagePath = ResourcePath.GetArvUnitImagePath(arvAssetId);
        PilotImagePath = ResourcePath.GetPilotListThumbnailPath(enemy.PilotId);
    }

    public bool IsArv => true;

    public int MachineId => arvAssetId;

    public string MachineName { get; }

    public string? PilotName { get; }

    /// <summary>
    /// Type 0 is an ordinary enemy, and a type of 1 or more counts as a boss.
    /// </summary>
    public bool IsBoss => enemy.EnemyType > 0;

    public string SmallImagePath { get; }

    public string MediumImagePath { get; }

    public string HomeImagePath => ResourcePath.GetArvBattleDetailImagePath(arvAssetId);

    /// <summary>
    /// The cast checks nothing: a number without a named AttributeType member passes through as it
    /// is.
    /// </summary>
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
        // Without a parameter row for the pilot, the name and the picture both stay null. Once the
        // row is found, its name text is looked up as strictly as an Arv pilot's.
        if (tables.CharacterParamMasterTable.TryFindByCharacterId(enemy.PilotId, out var pilot))
        {
            PilotName = tables.CharacterNameTextMasterTable.FindByKey(pilot.NameKey).Value;
            PilotImagePath = ResourcePath.GetPilotListThumbnailPath(enemy.PilotId);
        }
        SmallImagePath = ResourcePath.GetQorvIconPath(qorv.QorvId);
        MediumImagePath = ResourcePath.GetQorvUnitImagePath(qorv.QorvId);
    }

    public QorvParamMaster QorvParamMaster { get; }

    public EnemyMaster EnemyMaster { get; }

    EnemyParamMaster Parameter { get; }

    public bool IsArv => false;

    /// <summary>
    /// Read from the enemy's row, while the icon and unit image use the QORV row's own id. The
    /// caller must pass the row that belongs to this enemy, or the pictures would disagree.
    /// </summary>
    public int MachineId => EnemyMaster.QorvId;

    public string MachineName { get; }

    public string? PilotName { get; }

    public bool IsBoss => EnemyMaster.EnemyType > 0;

    public string SmallImagePath { get; }

    public string MediumImagePath { get; }

    /// <summary>
    /// For machine 12 this gives "2D/QORV/12/home_qorv_12".
    /// </summary>
    public string HomeImagePath => $"2D/QORV/{MachineId}/home_qorv_{MachineId}";

    public AttributeType Attribute => (AttributeType)EnemyMaster.AttributeOverride;

    public int FrameType => Parameter.FrameId;

    public string? PilotImagePath { get; }

    public int EnemyId => EnemyMaster.EnemyId;

    public int PilotId => EnemyMaster.PilotId;

    public bool IsViewProfile { get; }
}
