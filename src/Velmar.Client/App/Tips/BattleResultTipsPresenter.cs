namespace Velmar.Tips;

/// <summary>A card with a prepared battle-result tip.</summary>
public sealed class BattleResultTipsPresenter : RectComponent
{
    readonly Image image;
    readonly ButtonComponent button;
    readonly DefinedRichText buttonText;
    readonly Label title;
    BattleResultTipsModel model = null!;

    public BattleResultTipsPresenter() =>
        Build(
            Column(
                    Line(out title, TextLook.Title).Aligned(Anchor.Center),
                    SpriteImage(out image).Size(320, 180),
                    // Leaving the battle is the page's one main action; the tip's way is an aside.
                    CaptionButton(ButtonLook.Negative, out button, out buttonText, "")
                )
                .Gap(24)
                .Padded(Theme.Margin)
                .On(Surface.Card)
        );

    public void Initialize(BattleResultTipsModel tipsModel) => model = tipsModel;

    public void Run()
    {
        (image.Sprite, title.Text) = (model.Sprite, model.Title);
        // Set as a wording, so that the caption gets the head letter every key has.
        new Wording(model.ButtonText).ApplyTo(buttonText);
        button.Node.IsActive = model.Screen is not null;
        button.OnClick.Subscribe(this, model.OnButtonClick);
    }
}
