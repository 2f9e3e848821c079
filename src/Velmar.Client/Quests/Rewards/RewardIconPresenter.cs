using Velmar.Contents;

namespace Velmar.Quests.Rewards;

/// <summary>The icon of a reward in dialogs and result screens.</summary>
public class RewardIconPresenter : RectComponent
{
    readonly ContentPresenter contentPresenter;

    public RewardIconPresenter() => Build(Box(Embed(out contentPresenter)).Square(104));
}
