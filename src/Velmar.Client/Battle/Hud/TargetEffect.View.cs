/*
 * Builds a marker from two vector pictures, a ring with ticks and a bracketed reticle, both
 * centred in a square of 150. The shape fields are assigned inside the arguments of Build, so the
 * tree has to be built before the rest of the constructor can use them.
 */
namespace Velmar.Battles;

public sealed partial class TargetEffect
{
    /// <summary>A ring with four ticks pointing in.</summary>
    static readonly Contour Ring = new Contour.Path(
        "M12 1A11 11 0 1 0 12 23 11 11 0 1 0 12 1ZM12 2.6A9.4 9.4 0 1 1 12 21.4 9.4 9.4 0 1 1 12 2.6Z"
            + "M11.2 0H12.8V5H11.2ZM11.2 19H12.8V24H11.2ZM0 11.2H5V12.8H0ZM19 11.2H24V12.8H19Z"
    );

    /// <summary>Four corner brackets round a small diamond.</summary>
    static readonly Contour Reticle = new Contour.Path(
        "M1 1H8V2.6H2.6V8H1ZM23 1V8H21.4V2.6H16V1ZM23 23H16V21.4H21.4V16H23ZM1 23V16H2.6V21.4H8V23Z"
            + "M12 9 15 12 12 15 9 12Z"
    );

    readonly RectNode anchorTransform;
    readonly Shape targetEffect;
    readonly Shape lockOnEffect;
    readonly List<Graphic> particles;

    public TargetEffect()
    {
        Build(
            Box(
                    Of(targetEffect = new(new(Ring, Color.White)), "Target").Square(150).At(Anchor.Center),
                    Of(lockOnEffect = new(new(Reticle, Color.White)), "LockOn").Square(130).At(Anchor.Center)
                )
                .Square(150)
                .At(Anchor.Center)
                .As(out anchorTransform)
        );
        // Both shapes go in one list so that they can be handled alike. They start inactive, so
        // neither shows until its node is switched on.
        particles = [targetEffect, lockOnEffect];
        targetEffect.Node.IsActive = false;
        lockOnEffect.Node.IsActive = false;
    }
}
