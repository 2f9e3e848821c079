using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>What the result screen shows of a battle besides its rewards: figures from the battle's history.</summary>
public sealed class BattleResultSceneData
{
    public int MaxDamage;
    public int ExtraSkillCount;
    public int CommandSkillCount;
    public int SupportSkillCount;
    public int EnemyTurnCount;

    public static BattleResultSceneData From(BattleHistory history) =>
        new()
        {
            MaxDamage = history.MostDamageDealtToEnemy(),
            ExtraSkillCount = history.PlayerExtraSkillCount(),
            CommandSkillCount = history.PlayerCommandSkillCount(),
            SupportSkillCount = history.PlayerSupportSkillCount(),
            EnemyTurnCount = history.EnemyTurnCount(),
        };
}
