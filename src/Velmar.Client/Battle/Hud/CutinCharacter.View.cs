namespace Velmar.Battles;

public sealed partial class CutinCharacter
{
    readonly Image characterImage;
    readonly LipSyncImage lipSyncImage;

    public CutinCharacter() =>
        Build(
            Box(
                    SpriteImage(out characterImage, ImageFit.Cover).Fill(),
                    SpriteImage(out lipSyncImage).Square(120).At(Anchor.Center)
                )
                .Fill()
        );
}
