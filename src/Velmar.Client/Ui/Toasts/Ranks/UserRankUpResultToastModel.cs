using System.Globalization;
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
    public string BeforeUserRankSpriteName { get; } = SpriteNameOf(beforeRank);

    public string AfterUserRankSpriteName { get; } = SpriteNameOf(afterRank);

    public string BeforeRankName { get; } = GetText<UserProfileText>($"UserRank_{beforeRank}");

    public string AfterRankName { get; } = GetText<UserProfileText>($"UserRank_{afterRank}");

    /// <summary>
    /// Which ranks the rewards are of: a rise may pass more than one rank, each giving its own reward, and the badges
    /// alone show only where it began and ended.
    /// </summary>
    public string RewardsOf { get; } = RewardsOfRanks(beforeRank, afterRank);

    public static string RewardsOfRanks(int beforeRank, int afterRank)
    {
        var names = Enumerable
            .Range(beforeRank + 1, Math.Max(afterRank - beforeRank, 0))
            .Select(rank => GetText<UserProfileText>($"UserRank_{rank}"))
            .ToArray();
        return names.Length switch
        {
            0 => "",
            1 => string.Format(CultureInfo.InvariantCulture, GetText<PvpText>("RankUpRewardsOf"), names[0]),
            _ => string.Format(
                CultureInfo.InvariantCulture,
                GetText<PvpText>("RankUpRewardsOfMany"),
                string.Join(", ", names[..^1]),
                names[^1]
            ),
        };
    }

    public bool EnableRewardListButton { get; } = TutorialManager.Instance is not { IsPlaying: true };

    public bool EnableRewardIconLongTap => EnableRewardListButton;

    public IReadOnlyList<RewardIconModel> RewardScrollItemModels { get; private set; } = [];

    public async Task ReOpen()
    {
        var again = new UserRankUpResultToastModel(beforeRank, Rank, NextRankTotalCombatPower, rewardContents);
        await again.Prepare(assetManager);
        await UserRankUpResultToastPresenter.Create(again);
    }

    protected override void InitializeRewardContent() =>
        RewardScrollItemModels = [
            .. rewardContents.Select(reward => new RewardIconModel(
                CreateContentModel(ContentFactory.GetContent(reward), !EnableRewardIconLongTap)
            )),
        ];

    protected override void ComeBack() => Scope.Current.Start(() => ReOpen());
}
