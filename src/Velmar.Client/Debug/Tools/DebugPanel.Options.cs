using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Velmar.Debugging;

// The rows of the options: a field for each value, read when the panel opens, and a button for each action.
public sealed partial class DebugPanel
{
    const float FieldWidth = 240;

    IEnumerable<RectNode> OptionSections(object options)
    {
        foreach (var group in DebugOptionTable.Of(options))
        {
            yield return Heading(group.Key);
            foreach (var entry in group.Where(entry => entry.Action is null))
                yield return ValueRow(options, entry);
            // The actions two to a row, in their order.
            foreach (var pair in group.Where(entry => entry.Action is not null).Chunk(2))
                yield return Row([.. pair.Select(entry => ActionButton(options, entry, entry.Action!).Grow())]).Gap(12);
        }
    }

    RectNode ActionButton(object options, DebugOptionEntry entry, MethodInfo action)
    {
        var button = SmallButton(out Button run, entry.Meta.Label, name: entry.Name);
        // Two keys share a row, so a long caption is made smaller to fit its half rather than cut at both ends.
        if (button.FindInChildren<TextGraphic>(includeInactive: true) is { } caption)
        {
            (caption.Fit, caption.Alignment) = (TextFit.Shrink, Anchor.Center);
            ((RectNode)caption.Node).Grow();
        }
        run.Clicked.Subscribe(_ =>
            {
                // What the action opens or where it leads is seen better without the panel.
                Close();
                try
                {
                    action.Invoke(options, null);
                }
                catch (TargetInvocationException error) when (error.InnerException is { } inner)
                {
                    ExceptionDispatchInfo.Throw(inner);
                }
            })
            .AddTo(this);
        return button;
    }

    RectNode ValueRow(object options, DebugOptionEntry entry)
    {
        var property = entry.Property!;
        var type = property.PropertyType;
        var (field, refresh) =
            type == typeof(bool) ? Switch(options, entry)
            : type.IsEnum ? Choice(options, entry)
            : entry.HasRange ? Range(options, entry)
            : Number(options, entry);
        DebugOptionTable.Changes(options).Where(name => name == property.Name).Subscribe(_ => refresh()).AddTo(this);
        return Row(Line(entry.Meta.Label, TextLook.Body).Grow(), field).Gap(Theme.Margin).Aligned(Anchor.Left);
    }

    static (RectNode, Action) Switch(object options, DebugOptionEntry entry)
    {
        var view = SwitchToggle(out var toggle, entry.Name);
        void Refresh() => toggle.SetWithoutNotify((bool)entry.Property!.GetValue(options)!);
        Refresh();
        toggle.Changed.Subscribe(value => entry.Property!.SetValue(options, value)).AddTo(toggle);
        return (view, Refresh);
    }

    static (RectNode, Action) Choice(object options, DebugOptionEntry entry)
    {
        var type = entry.Property!.PropertyType;
        var values = Enum.GetValues(type).Cast<object>().ToArray();
        var view = DropdownField(out var dropdown, entry.Name).Size(width: FieldWidth);
        dropdown.Options = [.. values.Select(value => Words(Enum.GetName(type, value)!.TrimStart('_')))];
        void Refresh() => dropdown.SetWithoutNotify(Array.IndexOf(values, entry.Property.GetValue(options)));
        Refresh();
        dropdown.Changed.Subscribe(index => entry.Property.SetValue(options, values[index])).AddTo(dropdown);
        return (view, Refresh);
    }

    /// <summary>A value's name as words, "VeryHigh" as "Very high", as the panel's other captions read.</summary>
    static string Words(string name) =>
        string.Concat(
            name.Select(
                (letter, index) =>
                    index > 0 && char.IsUpper(letter) && char.IsLower(name[index - 1])
                        ? " " + char.ToLowerInvariant(letter)
                        : letter.ToString()
            )
        );

    static (RectNode, Action) Range(object options, DebugOptionEntry entry)
    {
        var meta = entry.Meta;
        var view = Row(
                SliderBar(out var slider, (float)meta.Minimum, (float)meta.Maximum, entry.Name).Grow(),
                // The value in a box of its own at the field's end, clear of the knob and of the panel's edge.
                Row(Line(out Label shown, TextLook.Strong))
                    .Aligned(Anchor.Center)
                    .On(Surface.Well)
                    .Size(64, Theme.SmallestTarget)
            )
            .Gap(16)
            .Aligned(Anchor.Center)
            .Size(width: FieldWidth);
        slider.Step = (float)meta.Step;
        void Refresh()
        {
            slider.SetWithoutNotify(Convert.ToSingle(entry.Property!.GetValue(options), CultureInfo.InvariantCulture));
            shown.Text = Format(slider.Value);
        }
        Refresh();
        slider
            .Changed.Subscribe(value =>
            {
                entry.Property!.SetValue(
                    options,
                    Convert.ChangeType(value, entry.Property.PropertyType, CultureInfo.InvariantCulture)
                );
                shown.Text = Format(value);
            })
            .AddTo(slider);
        return (view, Refresh);
    }

    /// <summary>A number with no bounds is typed; what does not read as one puts the value back.</summary>
    static (RectNode, Action) Number(object options, DebugOptionEntry entry)
    {
        // The label stands beside the field already: its hint only says what it takes.
        var view = TextField(out var input, "A number", entry.Name).Size(width: FieldWidth);
        void Refresh() => input.Value = Format(entry.Property!.GetValue(options));
        Refresh();
        input
            .EditEnded.Subscribe(text =>
            {
                if (
                    double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                    && TryConvert(number, entry.Property!.PropertyType) is { } value
                )
                    entry.Property.SetValue(options, value);
                Refresh();
            })
            .AddTo(input);
        return (view, Refresh);
    }

    static object? TryConvert(double number, Type type)
    {
        try
        {
            return type == typeof(int) && number != Math.Floor(number)
                ? null
                : Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    static string Format(object? value) => string.Format(CultureInfo.InvariantCulture, "{0:0.##}", value);
}
