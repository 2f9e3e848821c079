namespace Velmar.Battles;

/// <summary>
/// The shake that the battle's overlays give themselves on an animation event. Strength and vibrato are given on the
/// reference screen's scale, where 50 and 100 make a short, hard jolt; the engine's shake draws its own randomness.
/// It follows battle time, and leaves the overlay where it stood.
/// </summary>
static class RootShake
{
    public static Tween Start(RectComponent owner, float duration, float strength, int vibrato)
    {
        var rest = owner.Node.LocalPosition;
        return owner
            .Node.Shake(duration, new Vector3(strength, strength, 0) / 5, Math.Max(1, vibrato / 10))
            .OnComplete(() => owner.Node.LocalPosition = rest)
            .SetClock(TweenClock.Manual)
            .SetLink(owner);
    }
}
