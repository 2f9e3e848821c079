using Velmar.Apis.Quest.Battle;

namespace Velmar.Quests;

/// <summary>The figures of a won battle, as the battle counts them, before they are put in a mode's win request.</summary>
public sealed class BattleWinFigures : IBattleWinRequest
{
    public Dictionary<long, BattleArvData> ArvData { get; set; } = [];
    public int MaxDamage { get; set; }
    public int TurnCount { get; set; }
    public QorvResultData? QorvData { get; set; }
    public int ExtraSkillCount { get; set; }
    public bool ExtraSkillFinishFlg { get; set; }
    public int CommandSkillCount { get; set; }
    public bool CommandSkillFinishFlg { get; set; }
    public int SupportSkillCount { get; set; }
    public int SeriesSkillCount { get; set; }
    public int EnemyTurnCount { get; set; }
    public DozuzAruzaRodoz? QuestCheckData { get; set; }

    /// <summary>Fills a mode's win request with the figures, and answers it.</summary>
    /// <param name="withSupportSkills">False for a mode none of whose missions judges support skills: it sends 0.</param>
    public static T Copy<T>(IBattleWinRequest figures, T request, bool withSupportSkills = true)
        where T : IBattleWinRequest
    {
        request.ArvData = figures.ArvData;
        request.MaxDamage = figures.MaxDamage;
        request.TurnCount = figures.TurnCount;
        request.QorvData = figures.QorvData;
        request.ExtraSkillCount = figures.ExtraSkillCount;
        request.ExtraSkillFinishFlg = figures.ExtraSkillFinishFlg;
        request.CommandSkillCount = figures.CommandSkillCount;
        request.CommandSkillFinishFlg = figures.CommandSkillFinishFlg;
        request.SupportSkillCount = withSupportSkills ? figures.SupportSkillCount : 0;
        request.SeriesSkillCount = figures.SeriesSkillCount;
        request.EnemyTurnCount = figures.EnemyTurnCount;
        request.QuestCheckData = figures.QuestCheckData;
        return request;
    }
}
