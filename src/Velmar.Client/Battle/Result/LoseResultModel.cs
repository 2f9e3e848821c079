using Stowmere;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;

namespace Velmar.Battles;

/// <summary>The page of a lost battle: a tip, the cost of another try, and the ways on.</summary>
public sealed class LoseResultModel(IBattleRepository battleRepository, ConsumeBattlePointModel battlePointModel)
{
    internal const string TipsPath = "2D/BattleResults/lose_tips_01";

    readonly Subject<Unit> onExitAutoRound = new();
    readonly Subject<Unit> onRetry = new();

    public Observable<Unit> OnExitAutoRound => onExitAutoRound;

    public Observable<Unit> OnRetry => onRetry;

    public bool IsAutoRoundEnabled { get; } = new AutoRoundSetting(SaveData.Instance).Data.AutoRound;

    public ConsumeBattlePointModel BattlePointModel => battlePointModel;

    public Sprite? TipsSprite { get; set; }

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(TipsPath, sprite => TipsSprite = sprite);

    public void Run() { }

    public Task ToNext() => battleRepository.LoadAfterResultScene();

    public void ExitAutoRound() => onExitAutoRound.OnNext(Unit.Default);

    public void Retry() => onRetry.OnNext(Unit.Default);

    /// <summary>To the units, to make them stronger; an automatic run ends there, with its summary.</summary>
    public async Task GoToButtonClicked()
    {
        if (IsAutoRoundEnabled)
            await AutoRoundResultDialogModel.ShowDialog(isClearData: true);
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.UnitTop,
            null,
            isHistoryReset: true,
            LoadingTipsType.All,
            isSceneLoading: true,
            loadingType: LoadingType.ToUnit
        );
    }
}
