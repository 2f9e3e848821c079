namespace Velmar.Defines;

/// <summary>Ties enhance quests to their feature locks.</summary>
public static class EnhanceQuestDefine
{
    public static int GetQuestTypeUnlockId(int questTypeId) => questTypeId + 200;
}
