namespace Velmar.Tips;

public sealed partial class BattleResultTipsPresenter
{
    readonly Image image;
    readonly ButtonComponent button;
    readonly DefinedRichText buttonText;
    readonly Label title;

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
}
