using System.Globalization;
using Stowmere;
using Velmar.Database;
using Velmar.Database.Tips;
using Velmar.UnitGrowingList;

namespace Velmar.Tips;

/// <summary>The situations that have tips of their own.</summary>
public enum ConditionsType
{
    MainQuest = 1,
}

/// <summary>What to try after a battle.</summary>
public interface IBattleResultTipsRepository
{
    BattleResultTipsMaster GetRandomTipsMasters(ConditionsType type);
}

/// <inheritdoc/>
public sealed class BattleResultTipsRepository : IBattleResultTipsRepository
{
    public BattleResultTipsMaster GetRandomTipsMasters(ConditionsType type) =>
        Chance.Pick([
            .. DatabaseManager.Instance.BattleResultTipsMasterTable.All.Where(tip => tip.ConditionsId == (int)type),
        ]);
}

/// <summary>A suggestion after a battle, with a button that leads to the screen where it can be followed.</summary>
public sealed class BattleResultTipsModel(IAssetManager assetManager, IBattleResultTipsRepository repository)
{
    public enum TransitionScene
    {
        ArvEnhance = 1,
        ArvEvolve = 2,
        ArvAwakening = 3,
        UnitTop = 5,
        WeaponEnhance = 6,
        WeaponSkillImplantation = 7,
    }

    public Sprite? Sprite { get; private set; }

    public string ButtonText { get; private set; } = "";

    public string Title { get; private set; } = "";

    readonly IAssetManager assetManager = assetManager;
    readonly string imagePath = "2D/Tips/BattleResultTips/battle_result_tips_";
    readonly IBattleResultTipsRepository repository = repository;
    TransitionScene transitionScene;

    public async Task Prepare(ConditionsType type)
    {
        var tip = repository.GetRandomTipsMasters(type);
        Sprite = await assetManager.LoadImmediatelyAsync<Sprite>(
            string.Format(CultureInfo.InvariantCulture, "{0}{1:000}", imagePath, tip.Id)
        );
        (ButtonText, Title) = (
            GetText<BattleResultTipsButtonText>(tip.ButtonTextKey),
            GetText<BattleResultTipsTitleText>(tip.TitleKey)
        );
        transitionScene = (TransitionScene)tip.TransitionId;
    }

    /// <summary>
    /// Opens the screen where the tip can be followed. The weapons have no screen to open: their tips, like a
    /// destination the tips do not know, are refused.
    /// </summary>
    public void OnButtonClick()
    {
        switch (transitionScene)
        {
            case TransitionScene.ArvEnhance or TransitionScene.ArvEvolve or TransitionScene.ArvAwakening:
                Open(SceneDefine.UnitGrowingList, new UnitGrowingListSceneData(UnitGrowingListSceneData.ListType.ARV));
                break;
            case TransitionScene.UnitTop:
                Open(SceneDefine.UnitTop, sceneData: null);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(transitionScene),
                    transitionScene,
                    "The tip has no screen to lead to."
                );
        }

        static void Open(SceneDefine screen, object? sceneData) =>
            Scope.Current.Start(() => TransitionInstructor.Instance.LoadScene(screen, sceneData));
    }
}
