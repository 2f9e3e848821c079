/*
 * Holds what a rise in rank shows: both badges, the rewards of the ranks passed, and whether the
 * full reward list may be opened. Prepare builds the reward icons through InitializeRewardContent
 * and then waits for the assets. When a reward's details or the list close, ComeBack shows a new
 * model with the same values, since this one has already closed.
 */
using Velmar.Contents;
using Velmar.Quests.Rewards;
using Velmar.Tutorials;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Toast;

/// <summary>A rise in rank, with the reward of every rank that was passed. Prepare it before showing it.</summary>
public sealed class UserRankUpResultToastModel(
    int beforeRank,
    int afterRank,
    int nextRankTotalCombatPower,
    IReadOnlyList<ServerContent> rewardContents
) : RankToastModel(afterRank, nextRankTotalCombatPower)
{
    readonly ContentFactory contentFactory = new();

    public string BeforeUserRankSpriteName { get; } = SpriteNameOf(beforeRank);

    public string AfterUserRankSpriteName { get; } = SpriteNameOf(afterRank);

    /// <summary>
    /// False only while a tutorial plays; a missing tutorial manager counts as none playing.
    /// </summary>
    public bool EnableRewardListButton { get; } = TutorialManager.Instance is not { IsPlaying: true };

    public bool EnableRewardIconLongTap => EnableRewardListButton;

    public IReadOnlyList<RewardIconModel> RewardScrollItemModels { get; private set; } = [];

    public async Task ReOpen()
    {
        // Rank is the afterRank that the constructor gave the base, so the copy tells the same
        // rise.
        var again = new UserRankUpResultToastModel(beforeRank, Rank, NextRankTotalCombatPower, rewardContents);
        await again.Prepare(assetManager);
        await UserRankUpResultToastPresenter.Create(again);
    }

    protected override void InitializeRewardContent() =>
        RewardScrollItemModels = [
            .. rewardContents.Select(reward => new RewardIconModel(
                CreateContentModel(contentFactory.GetContent(reward), !EnableRewardIconLongTap),
                0
            )),
        ];

    protected override void ComeBack() => Scope.Current.Start(() => ReOpen());
}
