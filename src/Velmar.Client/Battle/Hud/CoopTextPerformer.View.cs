/*
 * Builds the two labels on one spot, each with its own node so that a run can show them
 * separately.
 */
namespace Velmar.Battles;

public sealed partial class CoopTextPerformer
{
    readonly CanvasGroup mainTextGroup;
    readonly RichLabel mainText;
    readonly RichLabel effectText;

    public CoopTextPerformer()
    {
        var look = new TextLook(FontSize, Theme.Text, IsBold: true, Outline: 2);
        Build(
            Box(
                    Line(out mainText, look).Aligned(Anchor.Center).Fill().With(out mainTextGroup),
                    Line(out effectText, look).Aligned(Anchor.Center).Fill()
                )
                .Size(140, 30)
        );
        mainText.Text = effectText.Text = "LINK";
        // Writes to the labels and the group, so it must follow Build.
        Initialize();
    }
}
