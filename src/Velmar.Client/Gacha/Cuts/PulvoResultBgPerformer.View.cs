/*
 * Lays out the backdrop in the order specks, picture, two beams, specks, with a pair of speck
 * layers for each rarity entry. The group and the specks are built hidden. Run and Skip then
 * switch on the group and the layers of the chosen rarity, and Cross turns the beams.
 */
namespace Velmar.Pulvo;

public sealed partial class PulvoResultBgPerformer
{
    readonly CanvasGroup bgImageGroup;
    readonly Image bgImage;
    readonly RectNode line01Image;
    readonly RectNode line02Image;

    /// <summary>One entry for each of the rarities 2 to 4, the first line in the rarity's colour, the second paler.</summary>
    readonly RarityObjects[] rarityObjects =
    [
        .. Enumerable
            .Range(2, 3)
            .Select(rarity => new RarityObjects(
                rarity,
                Motes(Theme.Rarity(rarity).WithAlpha(0.5f), new(1334, 750)).Hidden(),
                Motes(Theme.Rarity(rarity), new(1334, 750)).Hidden(),
                [Theme.Rarity(rarity), Color.Lerp(Theme.Rarity(rarity), Color.White, 0.5f)]
            )),
    ];

    /// <summary>
    /// The layers of each entry are in the tree from the start, so a change of rarity only switches
    /// IsActive and builds nothing.
    /// </summary>
    public PulvoResultBgPerformer() =>
        Build(
            Box([
                    .. rarityObjects.Select(entry => entry.effectBgGroup),
                    SpriteImage(out bgImage, ImageFit.Cover).Fill(),
                    Beam().As(out line01Image),
                    Beam().As(out line02Image),
                    .. rarityObjects.Select(entry => entry.effectGroup),
                ])
                .Fill()
                .Hidden()
                .With(out bgImageGroup)
                .Named(nameof(bgImageGroup))
        );

    /// <summary>
    /// At 2400 a beam is longer than the diagonal of the 1334 by 750 field of specks, about 1530,
    /// which leaves length to spare when Cross tilts it.
    /// </summary>
    static RectNode Beam() =>
        Pane(Surface.Flat(Color.White.WithAlpha(0.5f))).Size(2400, 6).Set<Shape>(beam => beam.IsAdditive = true);
}
