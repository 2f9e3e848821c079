/*
 * Converts between whole-number frame rates, option types and GameFps, whose numeric value is
 * taken as the rate.
 */
using Velmar.Options;

namespace Velmar;

/// <summary>A frame rate, which is never negative.</summary>
public readonly record struct Fps
{
    readonly int value;

    public Fps(int value) => this.value = Math.Max(value, 0);

    public int Value => value;

    public static implicit operator Fps(int value) => new(value);

    public static implicit operator int(Fps fps) => fps.Value;

    /// <summary>
    /// The cast to uint turns a negative type into a huge number, so one comparison rejects both
    /// ends.
    /// </summary>
    public static Fps FromType(TargetFrameRateType type) =>
        (uint)type < SystemOptionModel.TargetFrameRateMap.Count
            ? FromGameFps(SystemOptionModel.TargetFrameRateMap[(int)type])
            : throw new ArgumentOutOfRangeException(nameof(type), type, null);

    public static Fps FromGameFps(ScreenController.GameFps fps) => (int)fps;

    /// <summary>
    /// A rate that matches no GameFps member still converts, to an unnamed value.
    /// </summary>
    public ScreenController.GameFps ToGameFps() => (ScreenController.GameFps)Value;
}
