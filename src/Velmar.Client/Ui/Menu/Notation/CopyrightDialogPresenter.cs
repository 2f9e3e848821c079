namespace Velmar.Dialogs;

/// <summary>Lists the rights notices.</summary>
public sealed partial class CopyrightDialogPresenter
    : ClosableDialogPresenter<CopyrightDialogPresenter, CopyrightDialogModel>
{
    readonly RectNode parent = Column().Gap(20);

    protected override void Run()
    {
        base.Run();
        foreach (var heading in model.HeadlineTextModelList)
            parent.AddChild(Section(Heading(heading.HeaderText), heading, indent: 20));
    }

    /// <summary>A heading's lines stand indented under it; a lesser heading inside keeps to that same column, so that
    /// every body line of the notice starts at one edge.</summary>
    static RectNode Section(RectNode header, CopyrightHeadingTextModel heading, float indent)
    {
        var body = Column().Padded(new(indent, 0, 0, 0));
        if (heading.CopyrightTextItemModel is { } line)
            body.AddChild(
                Paragraph(line.Text).Aligned(Anchor.Left).Set<DefinedText>(text => text.IsBalancedAtEdge = true)
            );
        if (heading.MidlleHeadingTextModel is { } lesser)
            body.AddChild(Section(Line(lesser.HeaderText, TextLook.Strong), lesser, indent: 0));
        return Column(header, body).Gap(Theme.Unit);
    }
}
