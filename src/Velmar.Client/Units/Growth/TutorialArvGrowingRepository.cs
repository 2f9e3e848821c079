using Velmar.Apis.Arv.Enhance;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.Subtutorial;
using Velmar.Networks;
using Velmar.SubTutorials;
using Velmar.Tutorials;
using Velmar.Units;
using ArvLevel = Velmar.Apis.Arv.Enhance.Parameter;

namespace Velmar.Enhance;

/// <summary>
/// The Arv growth of a lesson. While a lesson plays, a level-up or a limit break sends no growth request: the cache takes
/// the lesson's growth (whatever was chosen, which the screen keeps to the lesson anyway), spends what the lesson handed
/// out for it, and the lesson is completed for the Arv, which the server grows by its own row of the same growth.
/// </summary>
public sealed class TutorialArvGrowingRepository(IRequestFactory? requestFactory = null)
    : ArvGrowingRepository(requestFactory)
{
    const int MaterialCategory = (int)ContentCategory.Material;

    readonly SubTutorialRepository subTutorialRepository = new(requestFactory ?? RequestFactory.Instance);

    static Apis.CommonResponse.UserData Cache => UserDataCache.Instance.UserData;

    static ArvGrowthRules Rules => new(DatabaseManager.Instance);

    /// <summary>
    /// The growth that the lesson of a help topic makes, if it makes one: the level-up lesson feeds one of the tutorial's
    /// enhancement item, which is what the tutorial hands out for it, and the limit-break lesson takes one overlimit step,
    /// the one whose costs it hands out. The server's own table of lessons says the same.
    /// </summary>
    public static SubtutorialGrowthMaster? Lesson(SubTutorialType type) =>
        type switch
        {
            SubTutorialType.UnitEnhance => new((int)type, TutorialManager.Instance.ArvEnhanceItemId, 1, 0),
            SubTutorialType.ArvLimitBreak => new((int)type, 0, 0, 1),
            _ => null,
        };

    /// <summary>The lesson that is playing now, if it grows an Arv.</summary>
    public static SubtutorialGrowthMaster? PlayingLesson =>
        TutorialManager.Instance is { IsPlayContentsUnlockTutorial: true } tutorial
            ? Lesson(tutorial.PlayContentsUnlockId)
            : null;

    public override async Task<ArvLevel.ByItemResponse> EnhanceByItem(long uniqueId, ArvEnhanceItem[] items)
    {
        if (
            !IsPlaying(SubTutorialType.UnitEnhance)
            || Lesson(SubTutorialType.UnitEnhance) is not { ItemQuantity: > 0 } lesson
        )
            return await base.EnhanceByItem(uniqueId, items);
        await Grow(
            uniqueId,
            SubTutorialType.UnitEnhance,
            lesson,
            () =>
            {
                var rules = Rules;
                Cache.ShardUserParameter.Gamecoin -= checked(
                    (int)(LessonGrowth.Exp(rules, lesson) * rules.CoinsPerExp)
                );
                Cache
                    .UserItemParameters?.FirstOrDefault(stack => stack.ItemId == lesson.ItemId)
                    ?.Quantity -= lesson.ItemQuantity;
            }
        );
        return new() { Action = new(false) };
    }

    public override async Task OverLimit(long uniqueId, int count, long[] consumedUniqueIds)
    {
        if (
            !IsPlaying(SubTutorialType.ArvLimitBreak)
            || Lesson(SubTutorialType.ArvLimitBreak) is not { OverlimitCount: > 0 } lesson
        )
        {
            await base.OverLimit(uniqueId, count, consumedUniqueIds);
            return;
        }
        await Grow(
            uniqueId,
            SubTutorialType.ArvLimitBreak,
            lesson,
            () =>
            {
                var arv = new ArvParameterFactory().Create(Owned(uniqueId));
                var (current, target) = (arv.OverLimitLevel, arv.OverLimitLevel + lesson.OverlimitCount);
                Cache.ShardUserParameter.Gamecoin -= GetOverLimitCost(arv.Rarity, current, target);
                foreach (
                    var entry in GetOverLimitMaterials(arv.OverlimitCostsGroupId, current, target, arv.ArvId) ?? []
                )
                    if (entry.Category == MaterialCategory)
                        Cache
                            .UserMaterialParameters?.FirstOrDefault(stack => stack.MaterialId == entry.Id)
                            ?.Quantity -= entry.Quantity;
            }
        );
    }

    /// <summary>
    /// Spends, grows and completes the lesson; a completion that fails leaves the Arv as it was, so that the screen shows
    /// what the server has.
    /// </summary>
    async Task Grow(long uniqueId, SubTutorialType type, SubtutorialGrowthMaster lesson, Action spend)
    {
        var arv = Owned(uniqueId);
        var before = Records.RecordCodec.Clone(arv);
        spend();
        LessonGrowth.Apply(Rules, lesson, arv);
        if (TutorialManager.Instance.IsDebug)
            return;
        try
        {
            await subTutorialRepository.Complete(type, uniqueId);
        }
        catch
        {
            arv.OverwriteFrom(before);
            throw;
        }
    }

    /// <summary>Only the lesson of the growth grows the Arv its own way; any other time the server is asked.</summary>
    static bool IsPlaying(SubTutorialType type) => TutorialManager.Instance.PlayContentsUnlockId == type;

    static UserArvParameter Owned(long uniqueId) =>
        (Cache.UserArvParameters ?? []).First(arv => arv.ArvUniqueId == uniqueId);
}
