namespace Velmar.Dialogs;

/// <summary>Lists the rights notices.</summary>
public sealed partial class CopyrightDialogPresenter
    : ClosableDialogPresenter<CopyrightDialogPresenter, CopyrightDialogModel>
{
    const float LineIndent = 20;

    readonly RectNode parent = Column().Gap(20);

    protected override void Run()
    {
        base.Run();
        scrollRect.Inertia = false;
        foreach (var heading in model.HeadlineTextModelList)
            parent.AddChild(Section(Heading(heading.HeaderText), heading));
        Performer.OnStartComplete.Take(1).Subscribe(_ => ToTopWithInertia(scrollRect)).AddTo(this);
    }

    /// <summary>Once the dialog stands open, its list starts at the top and glides.</summary>
    internal static void ToTopWithInertia(ScrollArea list)
    {
        list.NormalizedPosition = list.NormalizedPosition with { Y = 1 };
        list.Inertia = true;
    }

    /// <summary>A heading's line stands indented under it; a lesser heading starts at the heading's edge, with its own
    /// line indented under it in turn.</summary>
    static RectNode Section(RectNode header, CopyrightHeadingTextModel heading)
    {
        var body = Column().Padded(new(heading.CopyrightTextItemModel is null ? 0 : LineIndent, 0, 0, 0));
        if (heading.CopyrightTextItemModel is { } line)
            body.AddChild(
                Paragraph(line.Text).Aligned(Anchor.Left).Set<DefinedText>(text => text.IsBalancedAtEdge = true)
            );
        if (heading.MidlleHeadingTextModel is { } lesser)
            body.AddChild(Section(Line(lesser.HeaderText, TextLook.Strong), lesser));
        return Column(header, body).Gap(Theme.Unit);
    }
}
