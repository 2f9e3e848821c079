namespace Velmar.Battles;

/// <summary>
/// A hit on a player unit: its portrait shakes, and, while the unit still stands, its pictures flash white and a glint
/// sweeps across them as the flash fades.
/// </summary>
public sealed class UnitUiDamagePerformer : Component
{
    public const string PowerProperty = "_Power";

    public Image? unitThumbnail;
    public Image? pilotThumbnail;
    public float duration = 1;
    public float strength = 5;
    public int vibrate = 10;
    Sequence? sequence;
    Vector3 startPosition;
    bool hasStart;
    CanvasMaterial? flash;

    /// <summary>The flash's strength now, from 1 at the hit down to 0.</summary>
    public float Power => flash?.GetFloat(PowerProperty) ?? 0;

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
        {
            ShowFlash(null);
            return;
        }
        flash ??= new(CanvasShader.Embedded(typeof(UnitUiDamagePerformer).Assembly, "UnitThumbnailFlash"));
        flash.Set(PowerProperty, 1f);
        ShowFlash(flash);
        _ = sequence.Join(
            Tween.Between(1f, 0f, duration, power => flash.Set(PowerProperty, power)).OnComplete(() => ShowFlash(null))
        );
    }

    /// <summary>The pictures draw plainly again once the flash is over, which costs nothing while nothing is hit.</summary>
    void ShowFlash(CanvasMaterial? material)
    {
        foreach (var image in (ReadOnlySpan<Image?>)[unitThumbnail, pilotThumbnail])
            image?.Material = material;
    }
}
