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

/// <summary>A scene card among a quest's rewards: its icon on the ground of its rarity, and a button to its details.</summary>
public sealed class ContentScenecardDetailScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ContentPresenter contentPresenter;
    readonly AtlasImage background;
    readonly ButtonComponent detailButton;
    readonly SerialDisposable disposable = new();

    public ContentScenecardDetailScrollItemPresenter() =>
        Build(
            Row(
                ScenecardRewardCard.Layout(
                    out background,
                    out detailButton,
                    Embed(out contentPresenter).At(Anchor.Left)
                )
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (ContentScenecardDetailScrollItemModel)model;
        contentPresenter.UpdateContent(row.IconModel);
        disposable.Disposable = detailButton.OnClick.Subscribe(_ => Scope.Current.Start(row.ClickDetailButton));
        background.SetSprite(row.GetBackgroundSpriteName((Rarity)row.IconModel.Content.Rarity));
    }

    protected override void OnDestroy() => disposable.Dispose();
}
