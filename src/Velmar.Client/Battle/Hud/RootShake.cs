namespace Velmar.Battles;

/// <summary>
/// The shake that the battle's overlays give themselves on an animation event: one jolting of the overlay's own
/// position, fading out, with the overlay's strength, vibrato and randomness. It follows battle time, and leaves the
/// overlay at its origin.
/// </summary>
static class RootShake
{
    public static Tween Start(RectComponent owner, float duration, float strength, int vibrato, float randomness) =>
        Tween
            .Shake(
                () => owner.Node.LocalPosition,
                value => owner.Node.LocalPosition = value,
                duration,
                new Vector3(strength, strength, 0),
                vibrato,
                fadesOut: true,
                randomness
            )
            .OnComplete(() => owner.Node.LocalPosition = Vector3.Zero)
            .SetClock(TweenClock.Manual)
            .SetLink(owner);
}
