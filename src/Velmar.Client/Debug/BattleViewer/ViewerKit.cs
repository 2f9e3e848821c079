using System.Runtime.CompilerServices;

namespace Velmar.Tests;

/// <summary>The pieces the viewers' panels are made of: captioned drop-downs whose long lists scroll, and labelled buttons.</summary>
static class ViewerKit
{
    /// <summary>Lists longer than this scroll within the height of this many rows.</summary>
    const int VisibleRows = 8;

    public static RectNode Choice(
        Wording caption,
        out Dropdown dropdown,
        float width = 276,
        [CallerArgumentExpression(nameof(dropdown))] string name = ""
    ) =>
        Row(Line(caption, TextLook.Quiet).Size(width: 96), ScrollingDropdown(out dropdown, name).Size(width: width))
            .Gap(Theme.Unit);

    /// <summary>A drop-down like the kit's, whose open list scrolls when it is long.</summary>
    public static RectNode ScrollingDropdown(out Dropdown dropdown, string name)
    {
        dropdown = new(
            rows =>
                rows.Length <= VisibleRows
                    ? Column(rows).Padded(Theme.Unit / 2).On(Surface.Well).Touchable()
                    : Scrolling(out _, Column(rows).Padded(Theme.Unit / 2), name: "OptionsScroll")
                        .Size(height: VisibleRows * Theme.SmallestTarget + Theme.Unit)
                        .On(Surface.Well)
                        .Touchable(),
            (option, isChosen) =>
                Row(Line(option, isChosen ? TextLook.Strong with { Color = Theme.Amber } : TextLook.Body).Grow())
                    .Padded(new(12, 0))
                    .Size(height: Theme.SmallestTarget)
                    .Touchable()
        );
        var caption = Line(out Label label).Grow();
        dropdown.Caption.Subscribe(text => label.Text = text);
        // The chevron keeps a gap of its own, so that a long choice never runs into it.
        return Row(caption, Glyph(Glyphs.ChevronDown, Theme.Dim, 18))
            .Gap(Theme.Unit)
            .Padded(new(16, 0))
            .On(Surface.Well)
            .Touchable()
            .Size(height: Theme.FieldHeight)
            .With(dropdown)
            .NamedAfter(name);
    }

    /// <summary>A small button whose label the presenter may change.</summary>
    public static RectNode LabelledButton(
        out ButtonComponent button,
        out Label label,
        string caption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
    {
        var face = Row(Line(out label, TextLook.SmallButton))
            .Aligned(Anchor.Center)
            .Padded(new(20, 0))
            .On(Surface.SmallButton)
            .Size(height: Theme.SmallestTarget)
            .Pressable(out button, name: name);
        label.Text = caption;
        return face;
    }
}
