using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.Contents;

/// <summary>The card behind a scene card in a list of rewards, two icons wide, with a button to its details.</summary>
public sealed class ScenecardRewardCard : RectComponent
{
    public static readonly Vector2 Size = new(2 * Theme.IconSize + 2 * Theme.Unit, Theme.IconSize);

    readonly AtlasImage background;
    readonly ButtonComponent detailButton;
    Content? card;

    public ScenecardRewardCard() =>
        Build(
            Box(
                    AtlasSprite(out background, fit: ImageFit.Sliced).Fill(),
                    SmallButton(out detailButton, TextOf<ItemListText>("DetailTitle")).At(Anchor.Right, -Theme.Unit, 0)
                )
                .Size(Size.X, Size.Y)
        );

    public void Show(Content sceneCard)
    {
        card = sceneCard;
        background.SetSprite(ContentIconBackground.OfDrop((Rarity)sceneCard.Rarity));
    }

    protected override void OnCreate() => detailButton.OnClick.Subscribe(this, () => ToScenecardDetailScene().Forget());

    Task ToScenecardDetailScene() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.ScenecardDetails,
            CreateByScenecardId(card!.Id, ScenecardDetailsSceneType.Reward)
        );
}
