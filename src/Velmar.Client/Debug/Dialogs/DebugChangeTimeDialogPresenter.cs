/*
 * Keeps the drop-downs, the typed text and the execute button of the clock dialog in step. A
 * changed drop-down sends all six captions to the model, which strips them to digits and publishes
 * the joined text. That text goes into the input field, and what the field shows goes back to the
 * model, which enables the button at 14 characters. Typing takes only the last part of this path,
 * so the drop-downs do not follow it.
 */
using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Debugs;

public sealed partial class DebugChangeTimeDialogPresenter
    : DialogPresenterBase<DebugChangeTimeDialogPresenter, DebugChangeTimeDialogModel>
{
    readonly Label nowTime;
    readonly Label serverTime;
    readonly Dropdown year;
    readonly Dropdown month;
    readonly Dropdown day;
    readonly Dropdown hour;
    readonly Dropdown minute;
    readonly Dropdown second;
    readonly TextInput directInput;
    readonly ButtonComponent execute;
    readonly ButtonComponent close;
    readonly Toggle isTopTransition;

    /// <summary>
    /// This order, from year to second, must match the option lists and the current values that Run
    /// zips with it.
    /// </summary>
    Dropdown[] Parts => [year, month, day, hour, minute, second];

    protected override void Run()
    {
        (nowTime.Text, serverTime.Text) = (model.NowTime, model.ServerTime);
        List<string>[] options =
        [
            model.YearsOptionData,
            model.MonthsOptionData,
            model.DaysOptionData,
            model.HoursOptionData,
            model.MinutesOptionData,
            model.SecondsOptionData,
        ];
        foreach (var (part, choices) in Parts.Zip(options))
            part.Options = choices;

        // Read once, so that all the parts come from the same moment.
        var now = model.NowDateTime;
        string[] shown = [$"{now.Year}", .. new[] { now.Month, now.Day, now.Hour, now.Minute }.Select(Two)];
        // Picks the first option containing the text: hour 9 becomes "09" and matches "09 h".
        // There are five texts for six drop-downs, so Zip stops before the seconds, which keep
        // their initial choice.
        foreach (var (part, text) in Parts.Zip(shown))
            if (
                part.Options.ToList().FindIndex(option => option.Contains(text, StringComparison.Ordinal))
                is >= 0
                    and var found
            )
                part.SetWithoutNotify(found);

        directInput.Shown.Subscribe(model.OnChangeDirectInput).AddTo(this);
        foreach (var part in Parts)
            part.Changed.Subscribe(_ => ChangeDropdown()).AddTo(this);
        execute.OnClick.Subscribe(this, () => Start(() => Execute()));
        close.OnClick.Subscribe(this, model.Close);
        model.ChangeDirectInput.Subscribe(text => directInput.Value = text).AddTo(this);
        model.ActiveExecuteButton.Subscribe(isActive => execute.SetInteractable(isActive)).AddTo(this);
        // Comes after the subscriptions because the model's subject does not replay: text
        // published earlier would never reach the input field.
        ChangeDropdown();

        isTopTransition.SetWithoutNotify(model.IsTopTransition);
        isTopTransition.Changed.Subscribe(isOn => model.IsTopTransition = isOn).AddTo(this);
    }

    void ChangeDropdown() =>
        model.ChangeDropdown(
            Caption(year),
            Caption(month),
            Caption(day),
            Caption(hour),
            Caption(minute),
            Caption(second)
        );

    /// <summary>
    /// Closes only after the change has gone through; if it throws, the dialog stays open with its
    /// input.
    /// </summary>
    async Task Execute()
    {
        await model.ChangeTime();
        model.Close();
    }

    /// <summary>
    /// With no option at the index the caption is empty, which leaves the joined text short of its
    /// 4 + 5 * 2 = 14 digits.
    /// </summary>
    static string Caption(Dropdown part) => part.Options.ElementAtOrDefault(part.Value) ?? "";

    static string Two(int number) => number.ToString("D2", CultureInfo.InvariantCulture);
}
