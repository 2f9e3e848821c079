/*
 * Builds a view for each title and connects clicks, links and layout reports between the models
 * and the scroll area. Clicks toggle a heading, while links only open one. OpenOnly closes the
 * siblings before it opens the target, so the target's layout report comes last and decides where
 * the list stops.
 */
namespace Velmar.Helps;

/// <summary>The help as an accordion. Whatever is opened or closed is scrolled to the top.</summary>
public sealed partial class HelpScrollPresenter : RectComponent
{
    readonly RectNode content = Column().Gap(Theme.Unit);

    public void Initialize(HelpScrollModel help)
    {
        RectNode? first = null;
        foreach (var title in help.HelpItemModels)
        {
            content.AddChild(Embed(out HelpItemPresenter view));
            view.Initialize(title);
            // Keeps the earlier match, if any; with no match it stays null and the list is not
            // scrolled.
            first = title.Id == help.HelpTitleId ? view.Node : first;
            title.OnClick.Subscribe(this, () => help.Open(title.Id, isToggle: true));
            title.OnLayout.Subscribe(ScrollToTop).AddTo(this);
            foreach (var subTitle in title.HelpSubItemModels)
                Connect(help, title, subTitle);
        }
        if (first is not null)
            ScrollToTop(first);
        content.RebuildLayout();
    }

    void Connect(HelpScrollModel help, HelpItemModel title, HelpSubItemModel subTitle)
    {
        // A sub-title stops one gap of the list below the top.
        subTitle.OnLayout.Subscribe(view => ScrollToTop(view, content.Get<LinearLayout>()?.Spacing ?? 0)).AddTo(this);
        subTitle.OnClickTitle.Subscribe(id => help.Open(id, isToggle: false)).AddTo(this);
        subTitle
            .OnClickSubTitle.Subscribe(id =>
            {
                // The title opens first, so that its body is showing when the sub-title is
                // measured and scrolled to.
                help.Open(title.Id, isToggle: false);
                title.Open(id, isToggle: false);
            })
            .AddTo(this);
    }

    void ScrollToTop(RectNode element) => ScrollToTop(element, 0);

    void ScrollToTop(RectNode element, float spacing)
    {
        Node.RebuildLayout();
        var top = element.Rect.Max.Y;
        // Adds up local positions to bring the element's top edge into the content's space; the
        // element must lie under content. With the content's top at 0, an element's top at -300
        // and a spacing of 8, the offset is 292, or 200 if that is the maximum.
        for (Node? step = element; step != content; step = step.Parent)
            top += step!.LocalPosition.Y;
        scrollRect.Offset = Math.Clamp(content.Rect.Max.Y - top - spacing, 0, scrollRect.MaxOffset);
    }
}
