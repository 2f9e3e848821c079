/*
 * Lays out the story detail screen: a fixed-width left column with photos, logo, title and
 * summary, and a right column with the small keys, the list of parts and the read key. The
 * constructor builds the whole tree once, and its out arguments fill the fields that the other
 * half of the class works with. Nothing here reads the model: Run sets the texts, pictures, rows
 * and click handlers later, so until then the view holds only its fixed captions.
 */
using Velmar.Lock;
using Velmar.Scroll;

namespace Velmar.StoryDetail;

public sealed partial class StoryDetailPresenter
{
    readonly Image bg;
    /// <summary>
    /// Lies over the lower right corner of the photos; Run switches its node off when the story has
    /// no logo.
    /// </summary>
    readonly Image logo;
    readonly Label title;
    /// <summary>
    /// Grows to take the height that the photos and the title leave in the left column.
    /// </summary>
    readonly Label summary;
    /// <summary>
    /// Makes its rows through the factory given in the constructor; Run supplies the contents and
    /// then jumps to the latest part.
    /// </summary>
    readonly ScrollView partScrollView;
    /// <summary>
    /// The 600 given to the strip matches the width of the box around it. AdvancePhotos takes the
    /// scroll position as the number of the photo shown, which holds only while one photo fills the
    /// strip, so change both widths together.
    /// </summary>
    readonly ScrollView photoStrip;
    readonly LockButtonComponent buttonRead;
    /// <summary>
    /// Starts with the ReadAll caption, which Run replaces with ReadContinue unless the model's
    /// button name is AllPlay.
    /// </summary>
    readonly DefinedRichText readCaption;
    readonly ButtonComponent staffCast;
    readonly ButtonComponent reward;
    readonly ButtonComponent campaign;
    /// <summary>
    /// The node of the campaign key itself, kept beside its button so that Run can show or hide the
    /// whole key.
    /// </summary>
    readonly RectNode campaignButton;
    readonly ButtonComponent storyMovieQualitySetting;

    public StoryDetailPresenter() =>
        Build(
            Box(
                SpriteImage(out bg, ImageFit.Cover).Fill(),
                Row(
                        Column(
                                Box(
                                        ScrollStrip(
                                                out photoStrip,
                                                () => new StoryDetailPhotoScrollItemPresenter(),
                                                600,
                                                0
                                            )
                                            .Fill(),
                                        SpriteImage(out logo).Size(280, 85).At(Anchor.BottomRight, -8, 8).Named("logo")
                                    )
                                    .Clipped()
                                    // A taller screen shows more of the picture, which is cut at its sides to fill.
                                    .Size(width: 600)
                                    .TallerOnTallScreens(290, share: 0.5f),
                                Line(out title, TextLook.Headline),
                                LeftParagraph(out summary, TextLook.Body).Aligned(Anchor.TopLeft).Grow()
                            )
                            .Gap(10)
                            .Size(width: 600),
                        Column(
                                Row(
                                        SmallButton(out reward, TextOf<StoryText>(StoryText.ReadReward)),
                                        SmallButton(out staffCast, TextOf<StoryText>(StoryText.StaffRoll)),
                                        SmallButton(
                                            out storyMovieQualitySetting,
                                            TextOf<OptionText>(OptionText.RenderSetting)
                                        ),
                                        SmallButton(out campaign, TextOf<StoryText>(StoryText.canpaign_detail_button))
                                            .As(out campaignButton)
                                    )
                                    .Gap(Theme.Unit),
                                // The parts stand in a tray that runs down to the key, however few there are.
                                Pane(
                                        Surface.Hud,
                                        ScrollList(out partScrollView, () => new StoryPartItemPresenter(), 84)
                                            .Fill(2 * Theme.Unit)
                                    )
                                    .Grow(),
                                Row(
                                        // Wide enough for its longer caption at the size of every main key's.
                                        CaptionButton(
                                                ButtonLook.Positive,
                                                out buttonRead,
                                                out readCaption,
                                                TextOf<StoryText>(StoryText.ReadAll)
                                            )
                                            .Size(width: 320)
                                    )
                                    .Aligned(Anchor.Right)
                            )
                            .Gap(2 * Theme.Unit)
                            .Grow()
                    )
                    .Gap(3 * Theme.Unit)
                    .BelowHeader()
            )
        );
}
