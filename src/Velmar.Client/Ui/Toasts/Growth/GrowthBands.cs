using System.Runtime.CompilerServices;
using Velmar.Decks;

namespace Velmar.Toast;

/// <summary>The pieces that the growth toasts' views have in common.</summary>
static class GrowthBands
{
    /// <summary>
    /// An enhancement's band: how well it went, over its rows. More rows than fit under one another stand in two
    /// columns.
    /// </summary>
    public static RectNode EnhanceStrength(
        LevelUpResultToastPerformer performer,
        out ButtonComponent windowButton,
        out Label successText,
        int columns,
        params ReadOnlySpan<RectNode> rows
    ) =>
        BandToast(
            performer,
            out windowButton,
            title: Line(out successText, TextLook.Headline),
            body: Grid(new(columns == 1 ? 600 : 500, Theme.FieldHeight), columns, rows)
                .Gap(Theme.Unit)
                .Aligned(Anchor.Top)
        );

    /// <summary>The level before and after an enhancement, each over the highest that it can reach.</summary>
    public static RectNode LevelRow(
        out Label prevLevel,
        out Label prevMaxLevel,
        out Label nextLevel,
        out Label nextMaxLevel,
        out Shape levelArrow
    ) =>
        ChangeRow(
            BandCaption(TextOf<UnitsText>("ResultLevel")),
            LevelOfMax(out prevLevel, out prevMaxLevel, TextLook.Body),
            LevelOfMax(out nextLevel, out nextMaxLevel, TextLook.Strong),
            RiseArrow(out levelArrow)
        );

    /// <summary>
    /// A broken limit's band: the limit before and after, the mark of the new one glowing, and under them the level
    /// and whatever else the limit raised.
    /// </summary>
    public static RectNode Evolve(
        out Label currentLevelText,
        out Label currentMaxLevelText,
        out Label currentOverLimitLevel,
        out Label nextLevelText,
        out Label nextMaxLevelText,
        out Label nextOverLimitLevel,
        out ButtonComponent windowButton,
        out OverLimitFlareIconPerformer effectPerformer,
        params ReadOnlySpan<RectNode> rows
    ) =>
        BandToast(
            new ResultToastPerformer(),
            out windowButton,
            title: Headline(TextOf<UnitsText>("ResultOverLimitTitle")),
            body: Column(
                    Row(
                            LimitMark(Theme.Dim, Line(out currentOverLimitLevel, TextLook.Title)),
                            Glyph(Glyphs.ChevronRight, Theme.Dim),
                            LimitMark(Theme.Amber, Line(out nextOverLimitLevel, TextLook.KeyNumber))
                                .Holding(Embed(out effectPerformer))
                        )
                        .Gap(Theme.Margin)
                        .Aligned(Anchor.Center),
                    BandRows([
                        ChangeRow(
                            BandCaption(TextOf<UnitsText>("ResultLevel")),
                            LevelOfMax(out currentLevelText, out currentMaxLevelText, TextLook.Body),
                            LevelOfMax(out nextLevelText, out nextMaxLevelText, TextLook.Strong)
                        ),
                        .. rows,
                    ])
                )
                .Gap(24)
        );

    static RectNode LimitMark(Color color, RectNode count) =>
        Pane(Surface.Frame(color) with { Contour = Glyphs.Diamond }, count.Aligned(Anchor.Center).Fill()).Square(96);

    /// <summary>Passive skills that rose together, a row for each.</summary>
    public static RectNode SkillEnhance(out ButtonComponent windowButton, params ReadOnlySpan<RectNode> rows) =>
        BandToast(
            new EnhanceResultToastPerformer(),
            out windowButton,
            title: Headline(TextOf<UnitsText>("ResultSkillTitle")),
            body: BandRows(rows).Size(width: 760)
        );

    /// <summary>A skill's row: its icon, which does not take touches here, and its level before and after.</summary>
    public static RectNode SkillRow(
        out Label beforeLevelText,
        out Label afterLevelText,
        out PassiveSkillIconPresenter icon,
        [CallerArgumentExpression(nameof(beforeLevelText))] string beforeName = "",
        [CallerArgumentExpression(nameof(afterLevelText))] string afterName = "",
        [CallerArgumentExpression(nameof(icon))] string iconName = ""
    )
    {
        var caption = Row(
                Embed(out icon, iconName).Square(56),
                BandCaption(TextOf<UnitsText>("ResultSkillLevel")).Grow()
            )
            .Gap(16);
        icon.Button.Enabled = false;
        return ChangeRow(caption, out beforeLevelText, out afterLevelText, beforeName, afterName).Size(height: 72);
    }
}
