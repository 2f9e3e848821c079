namespace Velmar.Ui.Pages;

/// <summary>Reports the id of the link that a tap on a label lands on.</summary>
sealed class LinkTaps(RichLabel label, Action<string> follow) : Widget
{
    protected override void OnClick(PointerEvent pointer)
    {
        if (label.LinkAt(pointer.Position) is { } id)
            follow(id);
    }
}
