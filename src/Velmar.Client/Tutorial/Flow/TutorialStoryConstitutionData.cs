using Stowmere;
using Velmar.Battles;
using Velmar.Networks;
using Velmar.Scenarios;
using Velmar.Sounds;
using Velmar.Stories;

namespace Velmar.Tutorials;

/// <summary>
/// The opening tutorial told as a story. Unlike a story of the story screens it reports nothing, gives nothing and goes
/// nowhere when an item ends: the tutorial's driver decides what follows each item.
/// </summary>
public sealed class TutorialStoryConstitutionData : StoryConstitutionDataBase, IStoryConstitutionData
{
    public TutorialStoryConstitutionData() => AfterStoryScene = SceneDefine.StoryDetail;

    /// <summary>A fresh one each time: it holds only the retire flag of one battle.</summary>
    public IBattleRepository? GetBattleRepository() => new TutorialBattleRepository(RequestFactory.Instance);

    public LoadingType LoadingType => LoadingType.Transition;

    /// <summary>
    /// Fetches the scripts' assets, and starts fetching the battles' without waiting for them: a battle that is not
    /// ready yet loads what it lacks when it opens.
    /// </summary>
    public async Task PreDownload(IAssetManager assetManager)
    {
        LoadingManager.Instance.Show(LoadingTipsType.TextTips, LoadingType.Transition);
        try
        {
            SoundManager.Instance.GetAdvSoundBundle();
            foreach (var part in GetAllStoryInfo())
            foreach (var item in part.StoryInfos)
                if (item.StoryConstitutionType == StoryConstitutionType.Battle && item.StoryBattleInfo.BattleId > 0)
                    Scope.Current.Start(() =>
                        BattleAssetDownloader.PreDownload(
                            assetManager,
                            StoryConstitutionData.CreatePreDownloadBattleData(item)
                        )
                    );
            await new ScriptDownloadCommandManager().LoadScriptFile(assetManager, this);
        }
        finally
        {
            LoadingManager.Instance.Hide(LoadingType.Transition);
        }
    }

    /// <summary>Asked for after a lost battle: the tutorial fights it again, since it has no way on from a defeat.</summary>
    public Task Play()
    {
        RetryBattle();
        return Task.CompletedTask;
    }

    public Task BeforeFirstStoryRead() => Task.CompletedTask;

    public Task BeforeStoryRead() => Task.CompletedTask;

    public Task AfterStoryRead() => Task.CompletedTask;

    public Task AfterFinalStoryRead(IAssetManager? assetManager) => Task.CompletedTask;

    public Task BeforeBattle() => Task.CompletedTask;

    public Task AfterBattle(FixedBattleResultData result) => AfterBattle(result, null);

    /// <summary>
    /// A battle whose result screen is left out reports its win straight away. A defeat that the player would not fight
    /// again is fought again all the same.
    /// </summary>
    public Task AfterBattle(FixedBattleResultData result, BattleLocator? locator)
    {
        if (!result.IsWin)
            RetryBattle();
        else if (locator?.Manipulator?.ShouldSkipResult() == true)
            return TutorialManager.Instance.ExecuteCommand(TutorialCommandKey.BattleResult);
        return Task.CompletedTask;
    }

    static void RetryBattle()
    {
        if (TutorialManager.IsNotNull)
            TutorialManager.Instance.RetryBattle();
    }

    public Task ToAfterStoryScene(IAssetManager? assetManager) => Task.CompletedTask;

    public Task ToStoryDetail(IAssetManager assetManager) => Task.CompletedTask;
}
