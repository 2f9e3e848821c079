namespace Velmar.Units;

/// <summary>One stat of a unit that is being grown, and which way it has moved.</summary>
[ReadOnlyViews]
public sealed partial class StrengthParameterModel(Color defaultColor)
{
    public static readonly Color UpColor = Theme.GrowthRise;
    public static readonly Color DownColor = Color.FromBytes(1, 125, 229);

    readonly ReactiveProperty<float> parameter = new();

    /// <summary>Shown in place of the number.</summary>
    readonly ReactiveProperty<string?> parameterText = new();
    readonly ReactiveProperty<bool> isShowArrow = new();
    readonly ReactiveProperty<Color> parameterColor = new(defaultColor);
    readonly ReactiveProperty<string?> parameterTitle = new();

    /// <summary>False until the first refresh.</summary>
    readonly ReactiveProperty<bool> isShowParameter = new();
    readonly ReactiveProperty<bool> isFixed = new();

    public void SetName(string title) => parameterTitle.Value = title;

    public void SetFixed(bool isSet) => isFixed.Value = isSet;

    /// <param name="status">The change: only its sign counts.</param>
    public void Refresh(float value, float status) => Refresh(null, value, status);

    /// <summary>An empty text hides the row.</summary>
    public void Refresh(string? text, float value, float status)
    {
        (parameter.Value, parameterText.Value) = (value, text);
        RefreshBase(status);
        isShowParameter.Value = text != "";
    }

    public void RefreshBase(float status) =>
        (isShowArrow.Value, parameterColor.Value) = (
            status != 0,
            status > 0 ? UpColor
            : status < 0 ? DownColor
            : defaultColor
        );
}
