using System.Globalization;
using System.Runtime.CompilerServices;
using Velmar.Dialogs;

namespace Velmar.Debugs;

/// <summary>What the debug dialogs share: their rows, and the one-button dialog that reports what was done.</summary>
static class DebugKit
{
    /// <summary>A debug dialog that is a form: its title, its rows of captioned fields and its keys.</summary>
    public static RectNode DebugForm(DialogSize size, Wording title, ReadOnlySpan<RectNode> rows, RectNode footer) =>
        DialogFrame(size, title, body: Column(rows).Gap(14), footer);

    /// <summary>A field's text as a whole number, as the forms read one: a sign and blanks around it are allowed.</summary>
    public static bool TryReadNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    /// <summary>A caption and its field, on one line.</summary>
    public static RectNode DebugRow(string caption, RectNode field) =>
        Row(Line(caption, TextLook.Quiet).Size(width: 160), field.Grow()).Gap(16).Aligned(Anchor.Left);

    /// <summary>A drop-down whose list scrolls, for the long lists of the tables: it shows so many rows at a time.</summary>
    /// <param name="hint">What the field says while it has nothing to choose, so that it reads as empty rather than broken.</param>
    public static RectNode LongDropdownField(
        out Dropdown dropdown,
        int shownRows = 7,
        string hint = "",
        [CallerArgumentExpression(nameof(dropdown))] string name = ""
    )
    {
        dropdown = new(
            rows =>
                Column(
                        Scrolling(out _, Column(rows))
                            .Size(height: Math.Min(rows.Length, shownRows) * Theme.SmallestTarget)
                    )
                    .Padded(Theme.Unit / 2)
                    .On(Surface.Well)
                    .Touchable(),
            (option, isChosen) =>
                Row(Line(option, isChosen ? TextLook.Strong with { Color = Theme.Amber } : TextLook.Body).Grow())
                    .Padded(new(12, 0))
                    .Size(height: Theme.SmallestTarget)
                    .Touchable()
        );
        var view = Row(
                Box(Line(hint, TextLook.Hint).Fill().As(out var placeholder), Line(out Label caption).Fill())
                    .Size(height: Theme.FieldHeight)
                    .Grow(),
                Glyph(Glyphs.ChevronDown, Theme.Dim, 18)
            )
            .Padded(new(16, 0));
        dropdown.Caption.Subscribe(text =>
        {
            caption.Text = text;
            placeholder.IsActive = text == "";
        });
        return view.On(Surface.Well).Touchable().Size(height: Theme.FieldHeight).With(dropdown).NamedAfter(name);
    }

    /// <summary>Opens a medium dialog with one button, "Close", that only closes it.</summary>
    public static Task Report(string title, string body) =>
        MediumOneButtonDialogPresenter.Create(
            new MediumOneButtonDialogModel(title, body, "Close", buttonType: DialogButtonType.Negative)
        );
}
