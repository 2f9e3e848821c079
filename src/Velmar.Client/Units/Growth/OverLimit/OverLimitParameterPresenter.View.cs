/*
 * Lays out the overlimit panel: a top row with the step, level cap and experience, then the combat
 * power, then the two passive skills side by side. The out arguments in Build fill the fields,
 * which Run and its subscriptions later write to. Nothing here reads the model, so the labels stay
 * without values until Run.
 */
namespace Velmar.ArvGrowing;

public abstract partial class OverLimitParameterPresenter
{
    readonly Label maxLevel;
    /// <summary>
    /// Starts hidden; SetMaxLevelSetting shows it together with the raised colour of the cap.
    /// </summary>
    readonly RectNode maxLevelArrow;
    readonly Label currentExp;
    readonly Label maxExp;
    readonly Label overLimitLevel;
    /// <summary>
    /// Lies behind the level number in the same box. During a preview both are swapped together at
    /// each turn of the pulse, so number and picture belong to the same level.
    /// </summary>
    readonly AtlasImage overLimitPhaseImage;
    /// <summary>
    /// SetCurrentTabEvolve shows this only when neither this tab nor the option tab is open, and
    /// overLimitHighlight only on this tab. On the option tab both are hidden.
    /// </summary>
    readonly RectNode commonOverLimit;
    readonly RectNode overLimitHighlight;
    /// <summary>
    /// Covers the row of the cap and its arrow, so the two fade as one. The performer also collects
    /// inactive graphics, so an arrow hidden at that moment is included.
    /// </summary>
    readonly OverLimitStatusUpPerformer maxLevelPerformer;
    readonly OverLimitStatusUpPerformer overLimitPerformer;

    protected OverLimitParameterPresenter(bool isArv)
    {
        // Both skill rows must exist before Build, which places their nodes. The combat power's
        // presenter comes from a field initializer and is ready by then.
        passiveSkill1Presenter = new(1, isArv);
        passiveSkill2Presenter = new(2, isArv);
        Build(
            Column(
                    Row(
                            Column(
                                    // The step that the figures beside it are for, as the column of steps numbers
                                    // it: captioned as the limit, "1" read as the limits broken, against "0 / 4".
                                    Line(TextOf<UnitsText>("OverLimitStep"), TextLook.Caption),
                                    // At the size of the cap beside it: smaller, on its plate, it read as a stray chip.
                                    Box(
                                            AtlasSprite(out overLimitPhaseImage).Fill(),
                                            Line(out overLimitLevel, TextLook.Title).Aligned(Anchor.Center).Fill()
                                        )
                                        .Size(64, 44)
                                        .With(out overLimitPerformer)
                                        .As(out overLimitHighlight)
                                )
                                .Gap(4),
                            Column(
                                    Line(TextOf<UnitsText>("GrowLevelCap"), TextLook.Caption),
                                    Row(
                                            Line(out maxLevel, TextLook.Title),
                                            Glyph(Glyphs.ArrowUp, Theme.Amber, 18).Hidden().As(out maxLevelArrow)
                                        )
                                        .Gap(6)
                                        .With(out maxLevelPerformer)
                                )
                                .Gap(4),
                            Column(
                                    Line(TextOf<UnitsText>("GrowExp"), TextLook.Caption),
                                    Row(
                                            Line(out currentExp, TextLook.Body),
                                            Line("/", TextLook.Quiet),
                                            Line(out maxExp, TextLook.Body)
                                        )
                                        .Gap(4)
                                )
                                .Gap(4)
                                .Grow(),
                            Line(TextOf<UnitsText>("Overlimit"), TextLook.Tag).Hidden().As(out commonOverLimit)
                        )
                        .Gap(Theme.Margin / 2),
                    combatParameterPresenter.Node,
                    Row(passiveSkill1Presenter.Node.Grow(), passiveSkill2Presenter.Node.Grow()).Gap(Theme.Unit)
                )
                .Gap(Theme.Unit)
        );
    }
}
