namespace Velmar.Pulvo;

public sealed partial class PulvoResultBgPerformer
{
    readonly RectNode bgImageGroup;
    readonly Image bgImage;
    readonly RectNode line01Image;
    readonly RectNode line02Image;

    public PulvoResultBgPerformer() =>
        Build(
            Box(
                    Box([
                            SpriteImage(out bgImage, ImageFit.Cover).Fill(),
                            Beam().As(out line01Image),
                            Beam().As(out line02Image),
                            .. rarityObjects.Values,
                        ])
                        .Fill()
                        .Hidden()
                        .As(out bgImageGroup)
                )
                .Fill()
        );

    static RectNode Beam() =>
        Pane(Surface.Flat(Color.White.WithAlpha(0.5f))).Size(2400, 6).Set<Shape>(beam => beam.IsAdditive = true);
}
