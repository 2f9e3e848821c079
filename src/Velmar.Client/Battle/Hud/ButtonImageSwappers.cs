using System.Globalization;

namespace Velmar.Battles;

/// <summary>Shows a battle speed on the speed button; a setting it has no face for leaves the face it has.</summary>
public sealed class BattleSpeedButtonImageSwapper : Component
{
    public Label? label;

    public EBattleSpeedSetting Shown { get; private set; } = EBattleSpeedSetting.Default;

    public void SwapImageForSetting(EBattleSpeedSetting setting)
    {
        if (setting is not (EBattleSpeedSetting.Default or EBattleSpeedSetting.Fast or EBattleSpeedSetting.VeryFast))
            return;
        Shown = setting;
        label?.Text = $"×{setting.Speed().ToString("0.#", CultureInfo.InvariantCulture)}";
    }
}

/// <summary>Shows one of a button's two faces, as for auto on and off.</summary>
public sealed class AtlasBinaryImageSwapper : Component
{
    public Shape? face;
    public Label? label;
    public ShapeStyle? offStyle;
    public ShapeStyle? onStyle;

    public bool IsOn { get; private set; }

    public void SetImage(bool isAlternatePattern)
    {
        IsOn = isAlternatePattern;
        var button = Node.Get<ButtonComponent>();
        if (face is not null && (isAlternatePattern ? onStyle : offStyle) is { } style)
        {
            face.Style = style;
            // The button's shades start from the face it took at its first press, which would put the other face back
            // as the press lets go: the amber face lost under an ink caption read as a blank key.
            button?.ResetButton();
        }
        if (label is null)
            return;
        // The button shades its label as it is pressed, which is when the image swaps: it takes the new colour as the
        // label's own at its next shade.
        label.Color = isAlternatePattern ? Theme.Ink : Theme.Text;
        button?.ResetButton();
    }
}
