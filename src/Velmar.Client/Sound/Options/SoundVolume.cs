namespace Velmar.Options;

/// <summary>A volume in steps from 0 to 10.</summary>
public readonly record struct SoundVolume
{
    public const int MinVolume = 0;
    public const int MaxVolume = 10;

    public SoundVolume(int volume) => Volume = Math.Clamp(volume, MinVolume, MaxVolume);

    public static SoundVolume Zero => default;

    public int Volume { get; }
    public float Normalized => (float)Volume / MaxVolume;

    /// <summary>Rounds down. The product must be a float: as a double, 0.7f would lose a step at each load.</summary>
    public static SoundVolume FromNormalizedVolume(float volume) =>
        new((int)(float)(Math.Clamp(volume, 0, 1) * MaxVolume));
}
