/*
 * Holds the state of the win screen: which of its two pages is current, the model of each, and the
 * dialogs for dungeon rewards. The constructor splits the win data between the page models and
 * makes a dialog model only where there are rewards. Prepare requests the assets, and Run then
 * starts the dungeon dialogs without waiting for them. Page changes go through Next, which the
 * experience page triggers by its OnNext and which views follow through CurrentViewMode.
 */
using Stowmere;
using Velmar.Database;
using Velmar.Dungeons;
using Velmar.Quests.BattlePrepares;
using Velmar.Rewards;
using Velmar.Sounds;
using ApiContent = Velmar.Apis.Contents.Content;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Battles;

/// <summary>The two pages of a win: the pilots' experience, then the rewards.</summary>
public sealed class WinResultModel
{
    const string BackgroundPath = "2D/BattleResults/pattern_win_red_2";
    static readonly TimeSpan DungeonRewardDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// Written only by Next, and only from ExpResult to RewardAcquire; there is no way back to the
    /// first page.
    /// </summary>
    readonly ReactiveProperty<ViewMode> currentViewMode = new(ViewMode.ExpResult);
    readonly IBattleRepository battleRepository;
    /// <summary>
    /// Stays null when the battle gave no reward of this kind, as does the daily one below; Prepare
    /// and ShowDungeonRewards skip a null.
    /// </summary>
    readonly ContentsRewardDialogModel? dungeonFirstClearRewardDialogModel;
    readonly ContentsRewardDialogModel? dungeonDailyRewardDialogModel;
    readonly CompositeDisposable disposable = new();
    readonly UnifiedBattleWinData winData;

    public enum ViewMode
    {
        ExpResult = 0,
        RewardAcquire = 1,
    }

    public WinResultModel(
        IBattleRepository battleRepository,
        UnifiedBattleWinData winData,
        ConsumeBattlePointModel battlePointModel,
        DeckSlot[] deckData,
        int waveGroupId
    )
    {
        this.winData = winData;
        ExpResultModel = new(winData, deckData);
        RewardAcquireModel = new(
            battleRepository,
            winData.FirstClearReward,
            winData.MissionData,
            winData.DropContents,
            battlePointModel,
            winData.NewPilots,
            winData.RewardScenecardParameters,
            winData.RewardArvParameters,
            waveGroupId
        );
        ExpResultModel.OnNext.Subscribe(_ => Next()).AddTo(disposable);
        this.battleRepository = battleRepository;
        if (winData.DungeonClearReward.Length > 0)
            dungeonFirstClearRewardDialogModel = new(
                GetText<DungeonText>("FirstClearReward"),
                winData.DungeonClearReward,
                message: "",
                shouldBackgroundClose: true
            );
        // Daily rewards are expected only from a dungeon floor battle: the cast needs that
        // repository, whose dungeon id and floor number lead to the reward group. For an empty
        // array the cast is not reached.
        if (winData.DungeonDailyReward.Length > 0)
            dungeonDailyRewardDialogModel = new(
                GetText<DungeonText>("DailyReward"),
                [.. OrderDailyRewards((DungeonFloorBattleRepository)battleRepository, winData.DungeonDailyReward)],
                GetText<DungeonText>("DailyRewardMessage"),
                shouldBackgroundClose: true
            );
    }

    /// <summary>
    /// A floor's daily rewards as its reward group lists them: the highest sub id first, then by content id. Game coins
    /// and stones share the content id 0, so where the group holds that id more than once, the row of the reward's own
    /// category places it. A reward that the group does not hold is an error.
    /// </summary>
    public static ApiContent[] OrderDailyRewards(DungeonFloorBattleRepository floor, ApiContent[] rewards)
    {
        var tables = DatabaseManager.Instance;
        var group = tables
            .DungeonFloorMasterTable.FindByDungeonIdAndFloorNo((floor.dungeonId, floor.floorNo))
            .DailyRewardGroupId;
        // A lookup, unlike a dictionary, allows several rows under one content id and gives an
        // empty sequence for an id it does not hold.
        var rows = tables.DungeonRewardGroupMasterTable.FindByRewardGroupId(group).ToLookup(row => row.ContentId);
        // Rewards with content 0 and sub id 1, content 7 and sub id 3, and content 5 and sub id 3
        // come out as 5, 7, 0. Full ties keep their incoming order, as the sort is stable.
        return [.. rewards.OrderByDescending(SubId).ThenBy(reward => reward.ContentId)];

        // The category decides first; if no row matches it, the first row with the same content id
        // is used, and only an id without rows throws. The sort runs at once, so that exception
        // leaves through the constructor of WinResultModel.
        int SubId(ApiContent reward)
        {
            var same = rows[reward.ContentId];
            var row =
                same.FirstOrDefault(row => row.ContentCategory == reward.ContentCategory)
                ?? same.FirstOrDefault()
                ?? throw new KeyNotFoundException(
                    $"The daily rewards of group {group} hold no content {reward.ContentId}."
                );
            return row.SubId;
        }
    }

    /// <summary>
    /// Null until the load requested in Prepare has called back with the sprite.
    /// </summary>
    public Sprite? Background { get; private set; }

    public ReadOnlyReactiveProperty<ViewMode> CurrentViewMode => currentViewMode;

    public ExpResultModel ExpResultModel { get; }

    public RewardAcquireModel RewardAcquireModel { get; }

    public Observable<Unit> OnRetry => RewardAcquireModel.OnRetry;

    public IBattleRepository BattleRepository => battleRepository;

    public void Prepare(IAssetManager assetManager)
    {
        ExpResultModel.Prepare(assetManager);
        RewardAcquireModel.Prepare(assetManager);
        assetManager.Load<Sprite>(BackgroundPath, sprite => Background = sprite);
        dungeonFirstClearRewardDialogModel?.Prepare(assetManager);
        dungeonDailyRewardDialogModel?.Prepare(assetManager);
        // Voices are registered only for pilots who gained a level: one going from 10 to 11 is
        // included, one staying at 10 is not. Without a sound manager or a result sound bundle the
        // step is skipped.
        if (SoundManager.IsNotNull && SoundManager.Instance.GetBattleResultSoundBundle() is { } sounds)
            sounds.RegisterVoice(
                assetManager,
                winData
                    .PilotExpResults.Where(pilot => pilot.AfterLevel > pilot.BeforeLevel)
                    .Select(pilot => pilot.CharacterId)
            );
    }

    /// <summary>
    /// Returns at once; the dialogs run on in the current scope.
    /// </summary>
    public void Run() => Scope.Current.Start(() => ShowDungeonRewards());

    public async Task ShowDungeonRewards()
    {
        await Wait.Seconds(DungeonRewardDelay.TotalSeconds);
        // The array fixes the order, first clear before daily. Each dialog is awaited until its
        // closing has ended, so the two are not open together.
        foreach (var dialog in new[] { dungeonFirstClearRewardDialogModel, dungeonDailyRewardDialogModel })
            if (dialog is not null)
            {
                await ContentsRewardDialogPresenter.Create(dialog);
                await dialog.OnCloseEnd.FirstAsync();
            }
    }

    /// <summary>
    /// The meaning of a step depends on the page: from the experience page it turns to the rewards
    /// and stops the auto-round timer, and from the reward page it calls the same ToNext as that
    /// page's own next button.
    /// </summary>
    public void Next()
    {
        switch (currentViewMode.Value)
        {
            case ViewMode.RewardAcquire:
                RewardAcquireModel.ToNext();
                break;
            case ViewMode.ExpResult:
                currentViewMode.Value = ViewMode.RewardAcquire;
                ExpResultModel.StopAutoRoundTimer();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(currentViewMode), currentViewMode.Value, null);
        }
    }
}
