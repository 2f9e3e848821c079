/*
 * Lays out the reward picture in one box whose canvas group fades it.
 */
namespace Velmar.EnhanceQuests;

public sealed partial class EnhanceQuestRewardSamplePresenter
{
    public EnhanceQuestRewardSamplePresenter() =>
        Build(Box(SpriteImage(out rewardImage, ImageFit.Contain).Fill()).With(out canvasGroup).Size(320, 180));
}
