/*
 * Builds the level panel's nodes once and keeps those that change later. Initialize and
 * SetExpVisible switch the cost row and experience on or off, while Run binds the labels to the
 * model.
 */
namespace Velmar.Enhance;

public abstract partial class EnhanceParameterPresenter
{
    readonly RectNode levelUpArrow;
    readonly Label planLevel;
    readonly Label planMax;
    /// <summary>
    /// Holds both experience figures and the slash, so one switch hides them together.
    /// </summary>
    readonly RectNode planExp;
    readonly Label planCurrentExp;
    readonly Label planNextExp;
    readonly Label planCost;
    readonly RectNode planCostRow;
    /// <summary>
    /// Empty after construction; InitializeCombatParameter destroys and rebuilds its children on
    /// each model update, so a node added here by other code would be lost.
    /// </summary>
    readonly RectNode statRows;

    /// <summary>
    /// planGauge's field initializer runs before this body, so its Node already exists to be
    /// placed.
    /// </summary>
    protected EnhanceParameterPresenter() =>
        Build(
            Column(
                    Row(
                            Line(TextOf<CommonText>("LevelDot"), TextLook.Caption),
                            LevelOfMax(out planLevel, out planMax, TextLook.Headline),
                            // Shown while the choice raises the level.
                            Glyph(Glyphs.ArrowUp, ArvGrowingModel.UpValueColor, 20).Hidden().As(out levelUpArrow),
                            Spacer().Grow(),
                            Row(
                                    Line(out planCurrentExp, TextLook.Caption),
                                    Line("/", TextLook.Caption),
                                    Line(out planNextExp, TextLook.Caption)
                                )
                                .Gap(4)
                                .As(out planExp)
                        )
                        .Gap(6),
                    planGauge.Node,
                    Column().Gap(4).As(out statRows),
                    // The cost closes the figures, the last thing read before the key that pays it.
                    StatRow(TextOf<UnitsText>("GrowCost"), out planCost).As(out planCostRow)
                )
                .Gap(Theme.Unit * 1.5f)
        );
}
