namespace Velmar.Battles;

/// <summary>A hit on a player unit: its portrait shakes, and flashes white while the unit still stands.</summary>
public sealed class UnitUiDamagePerformer : Component
{
    public Graphic? flash;
    public Image? pilotThumbnail;
    public float duration = 1;
    public float strength = 5;
    public int vibrate = 10;
    Sequence? sequence;
    Vector3 startPosition;
    bool hasStart;

    /// <summary>The flash's strength now, from 1 at the hit down to 0.</summary>
    public float Power { get; private set; }

    public void Play(bool isValid)
    {
        sequence?.Kill();
        if (pilotThumbnail is not { } pilot)
            return;
        if (!hasStart)
            (startPosition, hasStart) = (pilot.Node.LocalPosition, true);
        pilot.Node.LocalPosition = startPosition;
        sequence = new Sequence()
            .Join(pilot.Node.Shake(duration, new(strength, strength, 0), vibrate).SetEase(Ease.Linear))
            .OnComplete(() => pilot.Node.LocalPosition = startPosition)
            .SetLink(this);
        if (!isValid)
            return;
        Power = 1;
        _ = sequence.Join(
            Tween.Between(
                1f,
                0f,
                duration,
                power =>
                {
                    Power = power;
                    flash?.Color = Color.White.WithAlpha(0.75f * power);
                }
            )
        );
    }
}
