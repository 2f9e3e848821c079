using Velmar.Database;
using Velmar.Database.Tips;

namespace Velmar.Tips;

/// <summary>The groups of screens that a tip can belong to.</summary>
public enum SceneType
{
    All = 0,
    QuestAll = 1,
    MainQuest = 2,
    EnhanceQuest = 4,
    CsProgramQuest = 6,
    BattleArena = 8,
    Edit = 9,
    Arv = 10,
    Weapon = 11,
    Chara = 12,
    CsProgram = 13,
    Sell = 14,
    Exchange = 15,
    Shop = 16,
    Settings = 17,
    Takeover = 18,
    Mission = 19,
    Story = 20,
}

public enum TipsMasterType
{
    OnlyText = 1,
    OnlyImage = 2,
    ImageAndText = 3,
}

/// <summary>The hints that can be shown while the player waits.</summary>
public interface ILoadingTipsRepository
{
    LoadingTipsMaster[] GetAllTipsMasters();

    LoadingTipsMaster[] GetTextOnlyTipsMasters();

    LoadingTipsMaster[] GetImageAndTextTipsMasters();

    /// <summary>A few unlocked tips in random order: the current screen's, topped up with common ones.</summary>
    LoadingTipsMaster[] GetTipsMasters();
}

/// <inheritdoc/>
public sealed class LoadingTipsRepository : ILoadingTipsRepository
{
    public const int TipsCount = 5;

    /// <summary>The current screen is a quest screen, whose tips include those of every quest.</summary>
    bool isQuest;

    public LoadingTipsMaster[] GetAllTipsMasters() => [.. DatabaseManager.Instance.LoadingTipsMasterTable.All];

    public LoadingTipsMaster[] GetTextOnlyTipsMasters() => OfType(TipsMasterType.OnlyText);

    public LoadingTipsMaster[] GetImageAndTextTipsMasters() => OfType(TipsMasterType.ImageAndText);

    public LoadingTipsMaster[] GetTipsMasters()
    {
        isQuest = false;
        List<LoadingTipsMaster> sceneTips = [];
        List<LoadingTipsMaster> commonTips = [];
        var current = GetSceneType();
        var unlocked = UserDataCache.Instance.UserData.UserFeatureUnlockIds ?? [];
        foreach (var tip in GetAllTipsMasters())
        {
            if (tip.UnlockId >= 1 && !unlocked.Contains(tip.UnlockId))
                continue;
            if (tip.SceneType == (int)SceneType.All)
                commonTips.Add(tip);
            else if (tip.SceneType == (int)current || (tip.SceneType == (int)SceneType.QuestAll && isQuest))
                sceneTips.Add(tip);
        }
        if (sceneTips.Count < TipsCount && commonTips.Count > 0)
            sceneTips.AddRange(commonTips.Shuffle().Take(TipsCount - sceneTips.Count));
        return [.. sceneTips.Shuffle().Take(TipsCount)];
    }

    /// <summary>
    /// What the active screen declares; a scene that is no screen shows the common tips. The screens of the quests, of
    /// every quest or of one kind, are quest screens.
    /// </summary>
    SceneType GetSceneType()
    {
        if (!Enum.TryParse<SceneDefine>(Scenes.Active.Name, out var screen))
            return SceneType.All;
        var sceneType = SceneDeclaration.Find(screen)?.Tips ?? SceneType.All;
        isQuest = sceneType is SceneType.QuestAll or SceneType.MainQuest or SceneType.EnhanceQuest;
        return sceneType;
    }

    LoadingTipsMaster[] OfType(TipsMasterType type) => Array.FindAll(GetAllTipsMasters(), tip => tip.Type == (int)type);
}
