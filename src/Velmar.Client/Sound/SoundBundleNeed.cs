namespace Velmar.Sounds;

/// <summary>
/// A sound bundle that a screen declares: loaded when the screen is entered, unless one of its type is loaded, and
/// released once no screen of the history declares it.
/// </summary>
public sealed record SoundBundleNeed(Type Bundle, Func<SoundBundleBase>? Create)
{
    public static SoundBundleNeed Of<T>()
        where T : SoundBundleBase, new() => new(typeof(T), () => new T());

    /// <summary>What every unit screen needs: the unit effects, and the pilots' growth lines, which it keeps.</summary>
    public static SoundBundleNeed[] UnitScreen => [Of<UnitSoundBundle>(), Of<CharacterGrowingSoundBundle>()];

    /// <summary>A bundle that its feature makes itself; the screen only keeps it.</summary>
    public static SoundBundleNeed Kept<T>()
        where T : SoundBundleBase => new(typeof(T), null);
}
