/*
 * Stacks seven labels over one another in one box, so that Perform can show one character of the
 * number in each.
 */
namespace Velmar.Battles;

public sealed partial class TypeWriterPresenter
{
    /// <summary>
    /// Perform indexes the labels by character, so a longer formatted number would run past the
    /// array.
    /// </summary>
    const int Characters = 7;

    readonly RichLabel[] texts = new RichLabel[Characters];

    public TypeWriterPresenter()
    {
        var layers = new RectNode[Characters];
        for (var index = 0; index < Characters; index++)
            layers[index] = Line(out texts[index], defaultColorSet.material).Aligned(Anchor.Center).Fill();
        Build(Box(layers).Size(320, (float)EDamageFontSize.Neutral));
    }
}
