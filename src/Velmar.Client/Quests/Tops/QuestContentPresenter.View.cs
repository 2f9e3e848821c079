/*
 * Builds a mode's button as one pressable box: a card, a masked picture, a glyph, the title and
 * caption, a padlock, the marks and any extra labels. The constructor needs no model and loads
 * nothing. Prepare later brings the picture, and Run, which needs Initialize before it, ties the
 * lock, tint and marks to the model.
 */
using Velmar.Lock;

namespace Velmar.Quests.Tops;

public partial class QuestContentPresenter
{
    protected readonly LockButtonComponent buttonComponent;
    readonly RectNode campaignRoot;
    readonly RectNode newQuestRoot;
    readonly RectNode badgeRoot;
    readonly Image picture;
    readonly RectNode pictureFrame;

    /// <param name="pictureName">The mode's short name in <see cref="PicturePathFormat"/>.</param>
    /// <param name="extra">Labels of the button's own, in the top corner where other modes show their marks.</param>
    public QuestContentPresenter(
        string pictureName,
        Contour glyph,
        Wording title,
        Wording caption,
        bool isLarge,
        RectNode? extra = null
    )
    {
        // Only composed here, for Prepare to load: a pictureName of "main" would give
        // "2D/Quests/Tops/quest_top_main".
        picturePath = string.Format(PicturePathFormat, pictureName);
        // This sizes the glyph alone. The large picture is fixed at 1100 × 0.86 = 946 by 1040 ×
        // 0.86 = 894.4 and cut by the mask, while the small one covers its frame.
        var size = isLarge ? 92f : 56;
        // The padlock is 56 wide and sits 16 in from the right, so it ends 16 + 56 = 72 in, where
        // the row of marks begins; change these numbers together. The picture's inset of 3 leaves
        // a rim of the card round it.
        Build(
            Box(
                    Pane(Surface.Card).Fill().As(out var plate),
                    Pane(
                            Surface.Card,
                            isLarge
                                ? SpriteImage(out picture, ImageFit.Stretch)
                                    .Size(RoadSize.X * RoadScale, RoadSize.Y * RoadScale)
                                    .At(Anchor.Center)
                                : SpriteImage(out picture, ImageFit.Cover).Fill(),
                            Pane(Surface.FootShade).Along(Anchor.Bottom).Size(height: isLarge ? 220 : 180)
                        )
                        .With(new Mask { ShowsGraphic = false })
                        .Fill(new(3, 3, 3, 3))
                        .As(out pictureFrame),
                    Glyph(glyph, Theme.Amber, size).At(Anchor.TopLeft, 24, -24).As(out var sign),
                    Column(
                            Line(title, isLarge ? TextLook.Headline : TextLook.Title).Aligned(Anchor.Left),
                            Line(caption, TextLook.Caption).Aligned(Anchor.Left)
                        )
                        .Gap(4)
                        .Padded(new(24, 0, 24, 20))
                        .Along(Anchor.Bottom),
                    Box(Pane(Surface.Veil).Fill(), Glyph(Glyphs.Lock, Theme.Text, 32).At(Anchor.Center))
                        .Size(56, 56)
                        .At(Anchor.TopRight, -16, -16)
                        .As(out var padlock),
                    Row(
                            Tag(TextOf<QuestText>("QuestTopNew"), Theme.Crimson).As(out newQuestRoot),
                            Tag(TextOf<QuestText>("QuestTopCampaign"), Theme.Amber).As(out campaignRoot),
                            Tag(TextOf<QuestText>("QuestTopReward"), Theme.Cyan).As(out badgeRoot)
                        )
                        .Gap(Theme.Unit)
                        .At(Anchor.TopRight, -72, -24),
                    extra?.At(Anchor.TopRight, -24, -24) ?? Spacer()
                )
                .Pressable(out buttonComponent, name: "Button")
                .With(out QuestButtonUnlockPerformer performer)
                // Still over the screen's movie: kept as a picture, in place of its masked scene and its layers
                // drawn again each frame.
                .With(new LayerCache())
        );
        // Handed over during construction, so the button already has its performer and padlock
        // when Run initializes and resets it.
        buttonComponent.UnlockPerformer = performer;
        buttonComponent.LockMark = padlock;
        // Run tints just these three, so the texts and marks keep their colours while locked. The
        // plate and sign must each carry a Graphic, since the ! checks nothing and a null would
        // fail in Run.
        contentImages = [plate.Get<Graphic>()!, sign.Get<Graphic>()!, picture];
        padlock.IsActive = false;
        // No sprite is set yet; the callback in Prepare sets it first and then turns the frame on.
        pictureFrame.IsActive = false;
    }
}
