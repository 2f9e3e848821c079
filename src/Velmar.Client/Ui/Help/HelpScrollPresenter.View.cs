/*
 * Wraps the content column in the scroll area that ScrollToTop moves.
 */
namespace Velmar.Helps;

public sealed partial class HelpScrollPresenter
{
    readonly ScrollArea scrollRect;

    public HelpScrollPresenter() => Build(Scrolling(out scrollRect, content));
}
