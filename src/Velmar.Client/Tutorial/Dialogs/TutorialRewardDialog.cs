using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>One picture of what the new player receives; a tap on it or on the button closes it.</summary>
public sealed class TutorialRewardDialogModel(Sprite? rewardImage) : DialogModelBase(shouldBackgroundClose: true)
{
    public Sprite? RewardImage { get; internal set; } = rewardImage;
}
