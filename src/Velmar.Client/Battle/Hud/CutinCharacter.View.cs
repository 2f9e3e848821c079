/*
 * Builds the picture with the mouth over it, both hidden until a character is set up.
 */
namespace Velmar.Battles;

public sealed partial class CutinCharacter
{
    /// <summary>The size of a pilot's cut-in picture, and the mouth's usual place on it from its centre.</summary>
    public static readonly Vector2 PictureSize = new(480, 240);
    public static readonly Vector2 MouthSize = new(72, 48);
    /// <summary>
    /// The mouth's centre lies 60 under the picture's, halfway to the lower edge at 120.
    /// </summary>
    public static readonly Vector2 MouthPlace = new(0, -60);

    /// <summary>
    /// A box of its own holds the mouth's usual place, since set-up overwrites the image's position
    /// with the character's offset.
    /// </summary>
    public CutinCharacter() =>
        Build(
            Box(
                    SpriteImage(out characterImage, ImageFit.Stretch).Fill().Hidden(),
                    Box(
                            SpriteImage(out lipSyncImage, ImageFit.Stretch)
                                .Size(MouthSize.X, MouthSize.Y)
                                .At(Anchor.Center)
                                .Hidden()
                        )
                        .Size(MouthSize.X, MouthSize.Y)
                        .At(Anchor.Center, MouthPlace.X, MouthPlace.Y)
                        .Named("MouthPlace")
                )
                .Size(PictureSize.X, PictureSize.Y)
        );
}
