/*
 * Keeps the text speed as a reactive value that starts from the saved record. SetTextSpeed and
 * Reset change only this value; nothing reaches the record until Save is called.
 */
using Velmar.Saves;

namespace Velmar.Options;

/// <summary>How fast story text appears.</summary>
public sealed class TextOptionModel : IDisposable
{
    public const int TextSpeedMin = 1;
    public const int TextSpeedMax = 10;

    readonly SaveScenarioOptionData record = new(SaveData.Instance);
    readonly ReactiveProperty<int> textSpeedType;

    public TextOptionModel() => textSpeedType = new(record.Data.TextSpeedIndex);

    public ReadOnlyReactiveProperty<int> TextSpeedType => textSpeedType;

    /// <summary>
    /// Out-of-range speeds are pulled to the nearest limit, not rejected: 0 becomes 1 and 14
    /// becomes 10.
    /// </summary>
    public void SetTextSpeed(int speed) => textSpeedType.Value = Math.Clamp(speed, TextSpeedMin, TextSpeedMax);

    public void Reset() => SetTextSpeed(ScenarioOptionData.DefaultTextSpeed);

    public void Save() => record.SaveOption(new() { TextSpeedIndex = textSpeedType.Value });

    public void Dispose() => textSpeedType.Dispose();
}
