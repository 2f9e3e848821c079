namespace Velmar.Options;

/// <summary>A volume in steps from 0 to 10. Two volumes are equal when their steps are.</summary>
public readonly struct SoundVolume : IEquatable<SoundVolume>
{
    public const int MinVolume = 0;
    public const int MaxVolume = 10;

    /// <summary>The step.</summary>
    public readonly int volume;

    /// <summary>The step over 10.</summary>
    public readonly float normalized;

    public SoundVolume(int volume)
    {
        this.volume = Math.Clamp(volume, MinVolume, MaxVolume);
        normalized = (float)this.volume / MaxVolume;
    }

    public static SoundVolume Zero => new(MinVolume);

    /// <summary>Rounds down. The product must be a float: as a double, 0.7f would lose a step at each load.</summary>
    public static SoundVolume FromNormalizedVolume(float volume) =>
        new((int)(float)(Math.Clamp(volume, 0, 1) * MaxVolume));

    public bool Equals(SoundVolume other) => volume == other.volume;

    public override bool Equals(object? obj) => obj is SoundVolume other && Equals(other);

    public override int GetHashCode() => volume;

    public static bool operator ==(SoundVolume left, SoundVolume right) => left.Equals(right);

    public static bool operator !=(SoundVolume left, SoundVolume right) => !left.Equals(right);
}
