namespace Velmar.Contents;

/// <summary>The card behind a scene card in a list of rewards, two icons wide, with a button to its details.</summary>
public sealed class ScenecardRewardCard : RectComponent
{
    public static readonly Vector2 Size = new(2 * Theme.IconSize + 2 * Theme.Unit, Theme.IconSize);

    readonly AtlasImage background;
    readonly ButtonComponent detailButton;
    Func<Task>? openDetail;

    public ScenecardRewardCard() => Build(Layout(out background, out detailButton));

    /// <summary>The card's ground and its detail button, with whatever else lies on the card between them.</summary>
    public static RectNode Layout(
        out AtlasImage background,
        out ButtonComponent detailButton,
        params ReadOnlySpan<RectNode> onCard
    ) =>
        Box([
                AtlasSprite(out background, fit: ImageFit.Sliced).Fill(),
                .. onCard,
                SmallButton(out detailButton, TextOf<ItemListText>("DetailTitle")).At(Anchor.Right, -Theme.Unit, 0),
            ])
            .Size(Size.X, Size.Y);

    /// <param name="openDetail">What the detail button starts.</param>
    public void Show(string backgroundSpriteName, Func<Task> openDetail)
    {
        this.openDetail = openDetail;
        background.SetSprite(backgroundSpriteName);
    }

    protected override void OnCreate() =>
        detailButton.OnClick.Subscribe(this, () => Start(() => openDetail?.Invoke() ?? Task.CompletedTask));
}
