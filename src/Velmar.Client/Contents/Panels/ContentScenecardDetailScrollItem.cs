using Velmar.Scroll;

namespace Velmar.Contents;

/// <summary>A scene card among the rewards of a quest.</summary>
public sealed class ContentScenecardDetailScrollItemModel(ContentModel iconModel) : ScrollItemModelBase
{
    public ContentModel IconModel => iconModel;
}

public sealed class ContentScenecardDetailScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ScenecardRewardCard card;
    readonly ContentPresenter contentPresenter;

    public ContentScenecardDetailScrollItemPresenter() =>
        Build(Row(Embed(out card).Holding(Embed(out contentPresenter).At(Anchor.Left))));

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var icon = ((ContentScenecardDetailScrollItemModel)model).IconModel;
        contentPresenter.UpdateContent(icon);
        card.Show(icon.Content);
    }
}
