using Velmar.Database;
using Velmar.Database.ARV;

namespace Velmar.Pulvo;

/// <summary>What the result screen looks up beyond the draw's own answer. Nothing here asks the server.</summary>
public interface IPulvoResultRepository
{
    /// <summary>Whether a content is featured in the lottery of the drawn step. Only ids are compared.</summary>
    bool IsPickUp(int pulvoId, int packageId, int step, int targetId);

    ArvParamMaster GetArvPram(int arvId);

    /// <summary>
    /// The opening movies of a draw, chosen by chance among those of its best rarity and its having a featured unit,
    /// with the frames before their end at which the presentation takes over, and the largest picture they hold.
    /// </summary>
    (string[] Paths, bool IsHighRarityTransition, int TransitionFrame, uint MaximumChunkSize) GetMovieData(
        int pulvoId,
        int rarity,
        bool isPickUp
    );

    int GetMaxRarity(ContentCategory[] contentCategory, int[] contentId);

    bool GetIsPickUp(int pulvoId, int packageId, int step, int[] contentId);

    /// <summary>The result takes its points from the draw's answer; these say nothing of them.</summary>
    bool GetIsDisplayPoints(int pulvoId);

    int GetCurrentPoints(int pulvoId);

    int GetHavePaidStoreQuantity();

    int GetHaveFreeStoreQuantity();

    /// <summary>What the player holds of the item that the gacha's first step is priced in; 0 where it is not an item.</summary>
    int GetHaveTicketQuantity(int pulvoId);

    /// <summary>
    /// The bonuses of each step of the first of these packages that has any: bonus lotteries, or else fixed bonus
    /// packages (<c>IsNormal</c>).
    /// </summary>
    (int[] Ids, bool IsNormal) GetBonusDrawingData(int pulvoId, int[] packages);

    /// <summary>One step's bonuses, each as its name and quantity, and a lottery's with its chance.</summary>
    (string Text, string Rate)[] GetBonusDrawingData(int id, bool isNormal);

    bool GetIsDisplayBonus(int pulvoId);
}

/// <summary>The result screen's look-ups in the tables and the player's records.</summary>
public class PulvoResultRepository : IPulvoResultRepository
{
    public const string VideoPathFormat = "Movies/Pulvo/pulvo_video_{0}";

    static DatabaseManager Tables => DatabaseManager.Instance;

    public bool IsPickUp(int pulvoId, int packageId, int step, int targetId) =>
        GetIsPickUp(pulvoId, packageId, step, [targetId]);

    public ArvParamMaster GetArvPram(int arvId) => Tables.ArvParamMasterTable.FindByArvId(arvId);

    public (string[] Paths, bool IsHighRarityTransition, int TransitionFrame, uint MaximumChunkSize) GetMovieData(
        int pulvoId,
        int rarity,
        bool isPickUp
    )
    {
        var set = Tables.PulvoMasterTable.FindByPulvoId(pulvoId).LotteryVideoId;
        var choices = Tables
            .PulvoLotteryVideoMasterTable.FindRangeByLotteryVideoIdAndRarityAndSequenceNumber(
                (set, rarity, int.MinValue),
                (set, rarity, int.MaxValue)
            )
            .Where(choice => choice.LotteryVideoId == set && choice.Rarity == rarity && choice.IsPickup == isPickUp)
            .ToList();
        var total = choices.Sum(choice => choice.Ratio);
        var mark = total > 0 ? Chance.Source.Next(total) : 0;
        var chosen = choices.FirstOrDefault(choice => (mark -= choice.Ratio) < 0);
        if (chosen is null)
            return ([], false, 0, 0);
        var paths = Tables
            .PulvoVideoGroupMasterTable.FindRangeByVideoGroupIdAndOrder(
                (chosen.VideoGroupId, int.MinValue),
                (chosen.VideoGroupId, int.MaxValue)
            )
            .Where(movie => movie.VideoGroupId == chosen.VideoGroupId)
            .Select(movie => string.Format(VideoPathFormat, movie.VideoId))
            .ToArray();
        return (paths, chosen.IsHighRarityTransition, chosen.TransitionFrame, chosen.MaximumChunkSize);
    }

    public int GetMaxRarity(ContentCategory[] contentCategory, int[] contentId) =>
        contentCategory
            .Zip(contentId)
            .Select(content =>
                content.First switch
                {
                    ContentCategory.SceneCard => Tables
                        .ScenecardParamMasterTable.FindByScenecardId(content.Second)
                        .Rarity,
                    ContentCategory.Pilot => Tables.CharacterParamMasterTable.FindByCharacterId(content.Second).Rarity,
                    ContentCategory.Arv => Tables.ArvParamMasterTable.FindByArvId(content.Second).Rarity,
                    _ => throw new ArgumentOutOfRangeException(nameof(contentCategory), content.First, "not drawn"),
                }
            )
            .DefaultIfEmpty(0)
            .Max();

    public bool GetIsPickUp(int pulvoId, int packageId, int step, int[] contentId)
    {
        var stepRow = Tables.PulvoGimmickStepUpMasterTable.FindByPulvoIdAndPulvoPackageIdAndStep(
            (pulvoId, packageId, step)
        );
        var group = Tables
            .PulvoLotteryPackageMasterTable.FindByLotteryPackageId(stepRow.LotteryPackageId)
            .RarityLotteryDrawingId;
        foreach (
            var branch in Tables
                .PulvoRarityLotteryDrawingMasterTable.FindRangeByRarityLotteryDrawingIdAndSequenceNumber(
                    (group, int.MinValue),
                    (group, int.MaxValue)
                )
                .Where(branch => branch.RarityLotteryDrawingId == group)
        )
        foreach (
            var entry in Tables
                .PulvoLotteryDrawingMasterTable.FindRangeByLotteryDrawingIdAndSequenceNumber(
                    (branch.LotteryDrawingId, int.MinValue),
                    (branch.LotteryDrawingId, int.MaxValue)
                )
                .Where(entry => entry.LotteryDrawingId == branch.LotteryDrawingId && entry.IsPickup == 1)
        )
            if (
                contentId.Contains(
                    Tables
                        .PulvoContentPackageMasterTable.FindByPulvoContentPackageId(entry.PulvoContentPackageId)
                        .ContentId
                )
            )
                return true;
        return false;
    }

    public bool GetIsDisplayPoints(int pulvoId) => false;

    public int GetCurrentPoints(int pulvoId) => 0;

    public int GetHavePaidStoreQuantity() =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity?.Product ?? 0;

    public int GetHaveFreeStoreQuantity() =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity?.Free ?? 0;

    public int GetHaveTicketQuantity(int pulvoId)
    {
        // The gacha's own first step, where the tables' nearest row below (pulvoId, 0, 0) would be another gacha's.
        var first = Steps(pulvoId).FirstOrDefault();
        if (first is null)
            return 0;
        var price = Tables.PulvoPriceMasterTable.FindByPriceId(first.PriceId);
        if ((ContentCategory)price.ContentCategory != ContentCategory.Item)
            return 0;
        return UserDataCache
                .Instance.UserData.UserItemParameters?.FirstOrDefault(item => item.ItemId == price.ContentId)
                ?.Quantity
            ?? 0;
    }

    public (int[] Ids, bool IsNormal) GetBonusDrawingData(int pulvoId, int[] packages)
    {
        foreach (var packageId in packages)
        {
            var steps = Steps(pulvoId).Where(step => step.PulvoPackageId == packageId).ToList();
            if (steps.Count == 0)
                continue;
            if (steps[0].BonusLotteryPackageId != 0)
                return ([.. steps.Select(step => step.BonusLotteryPackageId)], false);
            if (steps[0].BonusPackageId != 0)
                return ([.. steps.Select(step => step.BonusPackageId)], true);
        }
        throw new NotImplementedException($"None of the packages {string.Join(", ", packages)} has a bonus.");
    }

    public (string Text, string Rate)[] GetBonusDrawingData(int id, bool isNormal) =>
        [
            .. BonusRows(id, isNormal)
                .Select(row => (Text(row.Package), isNormal ? "" : string.Format("{0:#.000}%", row.Ratio))),
        ];

    /// <summary>One step's bonus content packages, in their order, with a lottery's chance of each.</summary>
    static IEnumerable<(int Package, double Ratio)> BonusRows(int id, bool isNormal)
    {
        if (id == 0)
            return [];
        if (isNormal)
            return Tables
                .PulvoGimmickStepBonusPackageMasterTable.FindRangeByBonusPackageIdAndSequenceNumber(
                    (id, int.MinValue),
                    (id, int.MaxValue)
                )
                .Where(row => row.BonusPackageId == id)
                .Select(row => (row.BonusContentPackageId, 0d));
        var group = Tables
            .PulvoGimmickStepBonusLotteryPackageMasterTable.FindByBonusLotteryPackageId(id)
            .BonusLotteryDrawingId;
        return Tables
            .PulvoBonusLotteryDrawingMasterTable.FindRangeByBonusLotteryDrawingIdAndSequenceNumber(
                (group, int.MinValue),
                (group, int.MaxValue)
            )
            // An entry of no package is a blank, which the server draws but gives nothing for.
            .Where(row => row.BonusLotteryDrawingId == group && row.BonusContentPackageId >= 1)
            .Select(row => (row.BonusContentPackageId, (double)row.Ratio));
    }

    public bool GetIsDisplayBonus(int pulvoId) =>
        Steps(pulvoId).Any(step => step.BonusLotteryPackageId != 0 || step.BonusPackageId != 0);

    static IEnumerable<Database.Pulvo.PulvoGimmickStepUpMaster> Steps(int pulvoId) =>
        Tables
            .PulvoGimmickStepUpMasterTable.FindRangeByPulvoIdAndPulvoPackageIdAndStep(
                (pulvoId, int.MinValue, int.MinValue),
                (pulvoId, int.MaxValue, int.MaxValue)
            )
            .Where(step => step.PulvoId == pulvoId);

    static string Text(int bonusContentPackageId)
    {
        var bonus = Tables.PulvoBonusContentPackageMasterTable.FindByBonusContentPackageId(bonusContentPackageId);
        var name = Game.ContentFactory.GetContent(bonus.ContentCategory, bonus.ContentId, 1).Name;
        return string.Format("{0}×{1}", name, bonus.ContentQuantity);
    }
}

/// <summary>The tutorial's draw is a real one, and its result is looked up alike.</summary>
public sealed class TutorialPulvoResultRepository : PulvoResultRepository;

/// <summary>
/// Fixed answers, for a result screen to be tried without a draw: a top-rarity featured draw whose movie is the sample
/// world's first opening, with one bonus lottery of two entries.
/// </summary>
public sealed class LocalTestPulvoResultRepository : IPulvoResultRepository
{
    const int FeaturedId = 101041;

    public bool IsPickUp(int pulvoId, int packageId, int step, int targetId) => targetId == FeaturedId;

    public ArvParamMaster GetArvPram(int arvId) => DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId);

    public (string[] Paths, bool IsHighRarityTransition, int TransitionFrame, uint MaximumChunkSize) GetMovieData(
        int pulvoId,
        int rarity,
        bool isPickUp
    ) =>
        pulvoId == 1
            ? ([string.Format(PulvoResultRepository.VideoPathFormat, 1)], false, 30, 146976)
            : ([string.Format(PulvoResultRepository.VideoPathFormat, 2)], false, 50, 146976);

    public int GetMaxRarity(ContentCategory[] contentCategory, int[] contentId) => 4;

    public bool GetIsPickUp(int pulvoId, int packageId, int step, int[] contentId) => true;

    public bool GetIsDisplayPoints(int pulvoId) => false;

    public int GetCurrentPoints(int pulvoId) => 0;

    public int GetHavePaidStoreQuantity() => 100;

    public int GetHaveFreeStoreQuantity() => 100;

    public int GetHaveTicketQuantity(int pulvoId) => 100;

    public (int[] Ids, bool IsNormal) GetBonusDrawingData(int pulvoId, int[] packages) => ([1], false);

    public (string Text, string Rate)[] GetBonusDrawingData(int id, bool isNormal) =>
        [("Evolution Material", "10%"), ("Enhancement Material", "90%")];

    public bool GetIsDisplayBonus(int pulvoId) => false;
}
