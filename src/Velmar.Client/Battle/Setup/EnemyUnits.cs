using Velmar.Database;
using Velmar.Database.Battles;

namespace Velmar.Battles;

/// <summary>An enemy of the tables as a wave brings it onto the field.</summary>
static class EnemyUnits
{
    /// <summary>A regular unit takes its own parameters; a Qorv those of its encounter.</summary>
    public static IBattleUnit Of(EnemyMaster enemy)
    {
        var tables = DatabaseManager.Instance;
        var parameters = tables.EnemyParamMasterTable.FindByParamId(
            enemy.ArvAssetId != 0
                ? enemy.ParamId
                : tables.QorvVariableParamMasterTable.FindByParamId(enemy.QorvVariableParamId).EnemyParamId
        );
        return BattleSceneDataFactory.GetEnemyBattleUnit(enemy, parameters);
    }
}
