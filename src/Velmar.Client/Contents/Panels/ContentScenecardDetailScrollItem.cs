using Velmar.Scroll;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.Contents;

/// <summary>A scene card among the rewards of a quest.</summary>
public sealed class ContentScenecardDetailScrollItemModel(ContentModel iconModel) : ScrollItemModelBase
{
    public ContentModel IconModel => iconModel;

    public async Task ClickDetailButton() => await ToScenecardDetailScene();

    /// <summary>The card's detail screen as a reward, with the way back kept.</summary>
    public Task ToScenecardDetailScene() => ToScenecardDetailScene((int)IconModel.IconModel.IconData.CurrentValue.Id);

    /// <remarks>The load's own defaults are the ones wanted: history kept, all tips, the plain overlay, not forced.</remarks>
    internal static Task ToScenecardDetailScene(int scenecardId) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.ScenecardDetails,
            CreateByScenecardId(scenecardId, ScenecardDetailsSceneType.Reward)
        );

    public string GetBackgroundSpriteName(Rarity rarity) => ContentIconBackground.OfDrop(rarity);
}

public sealed class ContentScenecardDetailScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ScenecardRewardCard card;
    readonly ContentPresenter contentPresenter;

    public ContentScenecardDetailScrollItemPresenter() =>
        Build(Row(Embed(out card).Holding(Embed(out contentPresenter).At(Anchor.Left))));

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (ContentScenecardDetailScrollItemModel)model;
        contentPresenter.UpdateContent(row.IconModel);
        card.Show(row.GetBackgroundSpriteName((Rarity)row.IconModel.Content.Rarity), row.ClickDetailButton);
    }
}
