using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Quests.Rewards;

/// <summary>Shows a reward, and whether it is selected or sold.</summary>
public partial class RewardIconPresenter : RectComponent
{
    readonly SerialDisposable binding = new();
    RewardIconModel model = null!;

    public void Initialize(RewardIconModel reward) => model = reward;

    /// <summary>The reward shown, once it is given.</summary>
    public RewardIconModel? Model => model;

    public virtual void Run()
    {
        contentPresenter.UpdateContent(model.ContentModel);
        binding.Disposable = Disposable.Combine(
            model.SelectIndex.Subscribe(index => selectRoot.IsActive = index > 0),
            model.Sold.Subscribe(soldRoot.SetActive)
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}

/// <summary>A cell of a list of rewards.</summary>
public sealed class RewardScrollIconPresenter : ScrollItemPresenterBase
{
    readonly RewardIconPresenter reward;

    public RewardScrollIconPresenter() => Build(Box(Embed(out reward)));

    public override void UpdateContent(ScrollItemModelBase model)
    {
        reward.Initialize((RewardIconModel)model);
        reward.Run();
    }
}

/// <summary>
/// A cell of a list of rewards with the reward's name under its picture, where a count on a picture alone leaves a
/// player to guess what came: the cell is as large as a named content's.
/// </summary>
public sealed class NamedRewardScrollIconPresenter : ScrollItemPresenterBase
{
    readonly RewardIconPresenter reward;
    readonly Label rewardName;

    public NamedRewardScrollIconPresenter() =>
        Build(NamedContentScrollItemPresenter.NamedCell(Embed(out reward), out rewardName));

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var shown = (RewardIconModel)model;
        reward.Initialize(shown);
        reward.Run();
        rewardName.Text = shown.Content.Name;
    }
}
