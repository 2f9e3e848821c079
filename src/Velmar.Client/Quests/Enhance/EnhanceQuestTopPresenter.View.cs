/*
 * Lays the card list, which starts below the header, over a background picture that covers the
 * screen.
 */
namespace Velmar.EnhanceQuests;

public sealed partial class EnhanceQuestTopPresenter
{
    public EnhanceQuestTopPresenter() =>
        Build(
            Box(
                SpriteImage(out backgroundImage, ImageFit.Cover).Fill(),
                Embed(out questTypeListPresenter).BelowHeader()
            )
        );
}
