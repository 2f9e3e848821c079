/*
 * Builds the input controls of forms: check box, slider, dropdown and text field. Each method lays
 * out the nodes, hands the widget that holds the value to its caller through an out parameter, and
 * returns the view to be placed. Where the picture follows the value, it does so through a
 * subscription to one of the widget's observables, so code and player alike change the widget and
 * not the nodes. The dropdown and the text field get their common frame from Field.
 */
using System.Runtime.CompilerServices;

namespace Velmar.Ui;

public static partial class Kit
{
    /// <summary>
    /// The declared type of the out argument picks between this and the overload that gives a
    /// CheckBoxPresenter; a bare "out var" would be ambiguous.
    /// </summary>
    public static RectNode CheckBox(
        out Toggle toggle,
        Wording caption,
        [CallerArgumentExpression(nameof(toggle))] string name = ""
    )
    {
        var view = Row(Pane(Surface.Well, Glyph(Glyphs.Check, Theme.Amber).As(out var mark)).Square(32), Line(caption))
            .Gap(12)
            .Size(height: Theme.SmallestTarget)
            .Touchable()
            .With(out toggle, name);
        // Only the check glyph is switched; the well around it stays, so an unticked box is still
        // seen.
        toggle.Shown.Subscribe(isOn => mark.IsActive = isOn);
        return view;
    }

    public static RectNode SliderBar(
        out Slider slider,
        float min,
        float max,
        [CallerArgumentExpression(nameof(slider))] string name = ""
    )
    {
        // A lambda cannot capture an out parameter, so the subscription below uses this local
        // copy.
        var own = slider = new(min, max);
        var view = Box(
                Row(Gauge(out var fill, Theme.Amber).Grow()).Fill(),
                Pane(Surface.Plate with { Contour = new Contour.CutCorners(5, 0, 5, 0) }).Size(16, 28).As(out var knob)
            )
            .Size(height: Theme.SmallestTarget)
            .Touchable()
            .With(own)
            .NamedAfter(name);
        // One assignment moves both parts: at a normalized value of 0.25 the gauge fills to 0.25
        // and both knob anchors go to (0.25, 0.5). Equal anchors keep the knob at its own size
        // instead of stretching it.
        own.Shown.Subscribe(_ => knob.AnchorMin = knob.AnchorMax = new(fill.FillAmount = own.NormalizedValue, 0.5f));
        return view;
    }

    /// <summary>The most rows that a dropdown's open list shows at once.</summary>
    const int DropdownRowsShown = 8;

    public static RectNode DropdownField(
        out Dropdown dropdown,
        [CallerArgumentExpression(nameof(dropdown))] string name = ""
    )
    {
        // Eight rows still give a plain column as tall as its content; a ninth brings the fixed
        // height, eight rows plus one unit for the half-unit padding above and below.
        dropdown = new(
            rows =>
                rows.Length <= DropdownRowsShown
                    ? Column(rows).Padded(Theme.Unit / 2).On(Surface.Well).Touchable()
                    // A long list scrolls, so that the screen holds it above or below its field.
                    : Column(Scrolling(out _, Column(rows), "options").Grow())
                        .Padded(Theme.Unit / 2)
                        .On(Surface.Well)
                        .Size(height: DropdownRowsShown * Theme.SmallestTarget + Theme.Unit),
            (option, isChosen) =>
                Row(Line(option, isChosen ? TextLook.Strong with { Color = Theme.Amber } : TextLook.Body).Grow())
                    .Padded(new(12, 0))
                    .Size(height: Theme.SmallestTarget)
                    .Touchable()
        );
        var view = Row(Line(out Label caption).Grow(), Glyph(Glyphs.ChevronDown, Theme.Dim, 18)).Padded(new(16, 0));
        dropdown.Caption.Subscribe(text => caption.Text = text);
        return Field(view, dropdown, name);
    }

    public static RectNode TextField(
        out TextInput input,
        Wording hint,
        [CallerArgumentExpression(nameof(input))] string name = ""
    )
    {
        // The hint and the text fill the same clipped box, so the hint must be hidden whenever
        // there is text or focus.
        var view = Box(
            Box(
                    Line(hint, TextLook.Hint).Fill().As(out var placeholder),
                    Line(out Label text)
                        .Fill()
                        .Holding(
                            Pane(Surface.Flat(Theme.Cyan.WithAlpha(0.3f))).As(out var selection),
                            Pane(Surface.Flat(Theme.Amber)).Size(width: 2).As(out var caret)
                        )
                )
                .Fill(new(16, 0))
                .Clipped()
        );
        var own = input = new(text, caret, selection);
        // A value set by code hides the hint at once, in the frame that shows the value, and not a frame later.
        void ShowHint() => placeholder.IsActive = !own.IsFocused && own.Value == "";
        own.Shown.Subscribe(_ => ShowHint()).AddTo(own);
        // Focus can change while the value does not, so it is watched separately; both
        // subscriptions end with the widget.
        Observable.EveryValueChanged(own, field => field.IsFocused).Subscribe(_ => ShowHint()).AddTo(own);
        return Field(view, own, name);
    }

    static RectNode Field(RectNode view, Widget widget, string name) =>
        view.On(Surface.Well).Touchable().Size(height: Theme.FieldHeight).With(widget).NamedAfter(name);
}
