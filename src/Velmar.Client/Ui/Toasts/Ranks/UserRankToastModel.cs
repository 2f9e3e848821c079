using Velmar.Contents;
using Velmar.Database;
using Velmar.Quests.Dialogs;
using Velmar.Tutorials;

namespace Velmar.Toast;

/// <summary>The player's rank, and what the next one asks and gives. Prepare it before showing it.</summary>
public sealed class UserRankToastModel(int rank, int maxTotalCombatPower, int nextRankTotalCombatPower)
    : RankToastModel(rank, nextRankTotalCombatPower)
{
    readonly ContentFactory contentFactory = new();

    readonly Subject<Unit> reOpen = new();

    public string UserRankSpriteName { get; } = SpriteNameOf(rank);

    public int MaxTotalCombatPower => maxTotalCombatPower;

    public bool EnableEditButton { get; } =
        TransitionInstructor.Instance.CurrentSceneDefine != SceneDefine.PvpPartyEdit
        && UserDataCache.Instance.UserData.GetUnlockStatus(MainContentsUnlockIds.PvPBattle) != UnlockStatus.Lock;

    /// <summary>Empty when there is no next rank.</summary>
    public IReadOnlyList<AcquiredRewardIconModel> RewardScrollItemModels { get; private set; } = [];

    /// <summary>Asks the opener to show the toast again, with a new model.</summary>
    public Observable<Unit> ReOpen => reOpen;

    /// <summary>Leads to the party editor, or through the arena's lesson first while that is due.</summary>
    public async Task GoToPartyEdit()
    {
        Close();
        OnCloseAnimationEnd();
        if (!await TutorialManager.Instance.PlayPvPSubTutorialADV(isTransitionScene: true))
            await TransitionInstructor.Instance.LoadScene(SceneDefine.PvpPartyEdit);
    }

    protected override void InitializeRewardContent()
    {
        if (
            Ranks.TryFindByRank(Rank + 1, out var next)
            && DatabaseManager.Instance.UserRankRewardMasterTable.TryFindByRewardId(next.RewardId, out var reward)
        )
            RewardScrollItemModels =
            [
                new(
                    CreateContentModel(
                        contentFactory.GetContent(reward.ContentCategory, reward.ContentId, reward.Quantity)
                    ),
                    isAcquired: false
                ),
            ];
    }

    protected override void ComeBack() => reOpen.OnNext(Unit.Default);
}
