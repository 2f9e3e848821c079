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

    public static string ImagePathOf(LoadingTipsMaster tip) => $"2D/Tips/LoadingTips/loading_tips_{tip.Id:000}";

    public LoadingTipsMaster[] GetAllTipsMasters() => [.. DatabaseManager.Instance.LoadingTipsMasterTable.All];

    public LoadingTipsMaster[] GetTextOnlyTipsMasters() => OfType(TipsMasterType.OnlyText);

    public LoadingTipsMaster[] GetImageAndTextTipsMasters() => OfType(TipsMasterType.ImageAndText);

    public LoadingTipsMaster[] GetTipsMasters()
    {
        var current = GetSceneType();
        var isQuest = current is SceneType.MainQuest or SceneType.EnhanceQuest;
        var unlocked = UserDataCache.Instance.UserData.UserFeatureUnlockIds ?? [];
        var byScene = GetAllTipsMasters()
            .Where(tip => tip.UnlockId < 1 || unlocked.Contains(tip.UnlockId))
            .ToLookup(tip => (SceneType)tip.SceneType);
        var own = byScene
            .Where(tips =>
                tips.Key != SceneType.All && (tips.Key == current || (isQuest && tips.Key == SceneType.QuestAll))
            )
            .SelectMany(tips => tips);
        return [.. own.Shuffle().Concat(byScene[SceneType.All].Shuffle()).Take(TipsCount).Shuffle()];
    }

    /// <summary>What the active screen declares; a scene that is no screen shows the common tips.</summary>
    static SceneType GetSceneType() =>
        Enum.TryParse<SceneDefine>(Scenes.Active.Name, out var screen)
            ? SceneDeclaration.Find(screen)?.Tips ?? SceneType.All
            : SceneType.All;

    LoadingTipsMaster[] OfType(TipsMasterType type) => Array.FindAll(GetAllTipsMasters(), tip => tip.Type == (int)type);
}
