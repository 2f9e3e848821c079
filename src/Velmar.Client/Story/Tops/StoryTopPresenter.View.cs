/*
 * Builds the story top's nodes once, in the constructor: a backdrop filling the screen and, below
 * the header, three cards that share the row. It also sets the readonly fields that Run later
 * fills from the model.
 */
namespace Velmar.StoryTops;

public sealed partial class StoryTopPresenter
{
    readonly Image bg;
    readonly RectNode brakmereBadgeIcon;
    readonly RectNode sideStoryBadgeIcon;
    readonly RectNode mainStoryBadgeIcon;

    public StoryTopPresenter()
    {
        brakmere = new(out brakmereBadgeIcon);
        // Made before the side story card, which takes it as its extra node.
        sideStoryEventOpenLabel = Tag(TextOf<CommonText>(CommonText.OpenEvent), Theme.Amber);
        sideStory = new(out sideStoryBadgeIcon, sideStoryEventOpenLabel);
        mainStory = new(out mainStoryBadgeIcon);
        Build(
            Box(
                SpriteImage(out bg, ImageFit.Cover).Fill(),
                Row(
                        brakmere.Node.Named("Brakmere").Grow(),
                        sideStory.Node.Named("SideStory").Grow(),
                        mainStory.Node.Named("MainStory").Grow()
                    )
                    .Gap(3 * Theme.Unit)
                    .BelowHeader()
            )
        );
    }
}
