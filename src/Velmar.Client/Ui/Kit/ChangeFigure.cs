namespace Velmar.Ui;

/// <summary>
/// The arrow and the after value of a change row, kept out of sight while the after value reads the same as the value
/// before: "3,799 > 3,799" says nothing changes in a way that reads as a fault, and the value alone says it plainly.
/// It hides only what it showed itself, so a presenter that hides the after value for a reason of its own keeps it hidden.
/// </summary>
public sealed class ChangeFigure(TextGraphic before, TextGraphic after, params RectNode[] change) : RectComponent
{
    bool isHiding;

    public bool IsUnchanged => string.Equals(before.Text, after.Text, StringComparison.Ordinal);

    // Before the layout, so that the frame that sets the values draws the row as it ends.
    protected override void OnLateUpdate()
    {
        if (IsUnchanged == isHiding)
            return;
        isHiding = !isHiding;
        foreach (var node in change)
            node.IsActive = !isHiding;
    }
}
