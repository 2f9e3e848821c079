using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.Contents;

/// <summary>The card behind a scene card in a list of rewards, two icons wide, with a button to its details.</summary>
public sealed class ScenecardRewardCard : RectComponent
{
    public static readonly Vector2 Size = new(2 * Theme.IconSize + 2 * Theme.Unit, Theme.IconSize);

    readonly AtlasImage background;
    readonly ButtonComponent detailButton;
    Content? card;
    Func<Task>? openDetail;

    public ScenecardRewardCard() =>
        Build(
            Box(
                    AtlasSprite(out background, fit: ImageFit.Sliced).Fill(),
                    SmallButton(out detailButton, TextOf<ItemListText>("DetailTitle")).At(Anchor.Right, -Theme.Unit, 0)
                )
                .Size(Size.X, Size.Y)
        );

    /// <param name="openDetail">What the detail button does instead of opening the card's detail screen.</param>
    public void Show(Content sceneCard, Func<Task>? openDetail = null)
    {
        (card, this.openDetail) = (sceneCard, openDetail);
        background.SetSprite(ContentIconBackground.OfDrop((Rarity)sceneCard.Rarity));
    }

    protected override void OnCreate() =>
        detailButton.OnClick.Subscribe(this, () => Start(() => (openDetail ?? ToScenecardDetailScene)()));

    Task ToScenecardDetailScene() => ToRewardDetailScene(card!.Id);

    /// <summary>The detail screen of a scene card offered as a reward, with the way back kept.</summary>
    public static Task ToRewardDetailScene(int scenecardId) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.ScenecardDetails,
            CreateByScenecardId(scenecardId, ScenecardDetailsSceneType.Reward)
        );
}
