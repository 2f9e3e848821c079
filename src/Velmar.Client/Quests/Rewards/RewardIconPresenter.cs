using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Quests.Rewards;

/// <summary>Shows a reward, and whether it is selected or sold.</summary>
public class RewardIconPresenter : RectComponent
{
    readonly ContentPresenter contentPresenter;
    readonly RectNode selectRoot;
    readonly RectNode soldRoot;
    readonly SerialDisposable binding = new();
    RewardIconModel model = null!;

    public RewardIconPresenter() =>
        Build(
            Box(
                    Embed(out contentPresenter),
                    Pane(Surface.Selection).Fill().Hidden().As(out selectRoot),
                    Pane(Surface.Scrim, Tag(TextOf<CommonText>("Sold"), Theme.Crimson)).Fill().Hidden().As(out soldRoot)
                )
                .Square(Theme.IconSize)
        );

    public void Initialize(RewardIconModel reward) => model = reward;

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
