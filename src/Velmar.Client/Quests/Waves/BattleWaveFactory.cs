/*
 * Turns a wave group's master rows into the entities that describe its waves and their enemies.
 * CreateWaveEntities joins each wave to its enemy group in row order, and CreateEnemy picks the
 * entity type and gathers the parameters for each row. The query is lazy, so reading the result
 * twice looks up the tables twice and yields new objects.
 */
using Velmar.Database;
using Velmar.Database.Battles;

namespace Velmar.Quests;

public interface IBattleWaveFactory
{
    /// <summary>In wave-number order, evaluated as it is read.</summary>
    IEnumerable<WaveEntity> CreateWaveEntities(int waveGroupId);
}

/// <summary>Builds the waves of a wave group, for display, from the master data.</summary>
public sealed class BattleWaveFactory : IBattleWaveFactory
{
    static DatabaseManager Tables => DatabaseManager.Instance;

    public IEnumerable<WaveEntity> CreateWaveEntities(int waveGroupId) =>
        from wave in Tables.WaveMasterTable.FindByWaveGroupId(waveGroupId).OrderBy(wave => wave.WaveNo)
        let enemies = Tables
            .EnemyGroupMasterTable.FindByEnemyGroupId(wave.EnemyGroupId)
            .OrderBy(row => row.No)
            .Select(CreateEnemy)
            .ToArray()
        select new WaveEntity
        {
            // The enemies are already an array here, so the boss check looks at the same objects
            // the wave keeps; a wave with no enemies has no boss.
            Enemies = enemies,
            IsAppearanceBoss = enemies.Any(enemy => enemy.IsBoss),
            IsRare = wave.RareWaveFlg > 0,
            WaveId = wave.WaveId,
            WaveNo = wave.WaveNo,
        };

    /// <summary>An enemy without an Arv is a Qorv, whatever else its row says.</summary>
    static IEnemyEntity CreateEnemy(EnemyGroupMaster row)
    {
        var enemy = Tables.EnemyMasterTable.FindByEnemyId(row.EnemyId);
        // The flag is inverted: 0 gives true, and any other value, such as 1, gives false.
        var isViewProfile = row.EnemyProfileViewFlg == 0;
        if (enemy.ArvAssetId != 0)
            return new EnemyArvEntity(
                enemy,
                Tables.EnemyParamMasterTable.All.FirstOrDefault(parameter => parameter.ParamId == enemy.ParamId),
                isViewProfile
            );
        // A Qorv reaches its parameters in two steps, from its variable row to the EnemyParamId
        // named there, where an Arv uses its own ParamId directly.
        var variable = Tables.QorvVariableParamMasterTable.FindByParamId(enemy.QorvVariableParamId);
        return new EnemyQorvEntity(
            enemy,
            Tables.EnemyParamMasterTable.FindByParamId(variable.EnemyParamId),
            Tables.QorvParamMasterTable.FindByQorvId(enemy.QorvId),
            isViewProfile
        );
    }
}
