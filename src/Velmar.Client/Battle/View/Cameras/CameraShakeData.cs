/*
 * Keeps shake settings as entries keyed by kind of moment; FreeCamera looks one up by type and
 * feeds its values to a shake tween.
 */
namespace Velmar.Battles;

public enum ECameraShakeType
{
    UnitDefeated = 40,
}

/// <summary>How the camera shakes for each kind of moment.</summary>
[DataAsset]
public sealed class CameraShakeData
{
    public CameraShakeParameters[] parameters = [];

    /// <summary>
    /// The first entry of a type wins over later duplicates; with none the result is null, and
    /// FreeCamera starts no shake.
    /// </summary>
    public CameraShakeParameters? GetParameters(ECameraShakeType type) =>
        Array.Find(parameters, entry => entry.type == type);
}

public sealed class CameraShakeParameters
{
    public ECameraShakeType type;
    public float duration = 1;
    public float strength = 3;
    public int vibrato = 10;
    public float randomness = 90;
    /// <summary>
    /// True gives the shake tween a Z strength of 0, with X and Y still taking the full strength.
    /// </summary>
    public bool ignoreZAxis = true;

    public ECameraShakeType Type => type;
    public float Duration => duration;
    public float Strength => strength;
    public int Vibrato => vibrato;
    public float Randomness => randomness;
    public bool IgnoreZAxis => ignoreZAxis;
}
