/*
 * Shows three rows of graphics choices and ties them to a SystemOptionModel. The constructor
 * builds the groups, and Bind connects each to its option by treating the index of a choice as the
 * number of its enumeration value. The model's disable flags decide which groups can be changed; a
 * tap on a disabled group comes out through OnRefused, so that the dialog can respond.
 */
using static Velmar.Options.OptionKit;

namespace Velmar.Options;

/// <summary>The choices of quality, resolution and frame rate, which both option dialogs show.</summary>
public sealed class GraphicsToggles : RectComponent
{
    readonly RadioToggles graphicQuality;
    readonly RadioToggles resolution;
    readonly RadioToggles targetFrameRate;

    public GraphicsToggles() =>
        Build(
            Page(
                Setting(
                    OptionText.GraphicQuality,
                    Choices(
                        out graphicQuality,
                        [
                            OptionText.GraphicLow,
                            OptionText.GraphicMedium,
                            OptionText.GraphicHigh,
                            OptionText.GraphicBest,
                        ],
                        Columns
                    )
                ),
                Setting(
                    "Resolution",
                    Choices(
                        out resolution,
                        [OptionText.GraphicLow, OptionText.GraphicMedium, OptionText.GraphicHigh],
                        Columns
                    )
                ),
                Setting(
                    OptionText.TargetFrameRate,
                    Choices(out targetFrameRate, [OptionText.FpsLow, OptionText.FpsHigh], Columns)
                )
            )
        );

    /// <summary>
    /// The columns that the three groups share, as many as the qualities, so that each choice stands under the one
    /// above it.
    /// </summary>
    const int Columns = 4;

    /// <summary>A tap on a choice that cannot be changed from here.</summary>
    public Observable<Unit> OnRefused =>
        Observable.Merge(graphicQuality.OnPointerDown, resolution.OnPointerDown, targetFrameRate.OnPointerDown);

    /// <summary>
    /// The casts rely on the captions standing in the order of the enumeration's values. For the
    /// frame rate, index 0 is Low and index 1 is High, so reordering either side alone would select
    /// the wrong setting.
    /// </summary>
    public void Bind(SystemOptionModel model)
    {
        model.HideFlag.Subscribe(Hide).AddTo(this);
        graphicQuality.Bind(
            model.GraphicQuality.Select(value => (int)value),
            index => model.SetGraphicQuality((GraphicQuality)index)
        );
        resolution.Bind(
            model.Resolution.Select(value => (int)value),
            index => model.SetResolution((ResolutionType)index)
        );
        targetFrameRate.Bind(
            model.TargetFrameRate.Select(value => (int)value),
            index => model.SetTargetFrameRate((TargetFrameRateType)index)
        );
    }

    /// <summary>
    /// Despite the name, a flagged group stays visible: SetActive(false) lays the greyed face over
    /// its choices, and that face reports the taps that feed OnRefused. With only the Resolution
    /// flag set, resolution is greyed while the other two groups stay usable.
    /// </summary>
    void Hide(SystemOptionDisableFlag hidden)
    {
        graphicQuality.SetActive(!hidden.HasFlag(SystemOptionDisableFlag.GraphicQuality));
        resolution.SetActive(!hidden.HasFlag(SystemOptionDisableFlag.Resolution));
        targetFrameRate.SetActive(!hidden.HasFlag(SystemOptionDisableFlag.TargetFrameRate));
    }
}
