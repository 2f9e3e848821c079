namespace Velmar.Tips;

public sealed partial class BattleResultTipsPresenter
{
    readonly Image image;
    readonly ButtonComponent button;
    readonly DefinedRichText buttonText;
    readonly Label title;

    // Framed as a panel that stands by itself: the tip's title on a bar, its picture and its way under it.
    public BattleResultTipsPresenter() =>
        Build(
            Column(
                    TitleBar(out title),
                    Column(
                            SpriteImage(out image).Size(320, 180),
                            // Leaving the battle is the page's one main action; the tip's way is a lesser key, with
                            // the amber rim that tells it from a way back, as it is what the tip asks the player to do.
                            CaptionButton(ButtonLook.Ready, out button, out buttonText, "")
                        )
                        .Gap(24)
                        .Aligned(Anchor.Center)
                        .Padded(new(Theme.Margin, 24, Theme.Margin, Theme.Margin))
                )
                .On(Surface.Dialog)
                .Size(width: 448)
        );
}
