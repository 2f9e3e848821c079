namespace Velmar;

/// <summary>The stamina gauge's popup.</summary>
public sealed class StaminaDetailPopupPresenter : BriefPopupPresenter<StaminaDetailPopupModel>
{
    readonly Label value;
    readonly Label max;
    readonly Label time;

    public StaminaDetailPopupPresenter() =>
        BuildPopup(
            Fraction(TextOf<CommonText>("HeaderStamina"), out value, out max),
            Row(Line(TextOf<CommonText>("HeaderFullIn"), TextLook.Caption).Grow(), Line(out time, TextLook.Strong))
        );

    protected override IEnumerable<IDisposable> Bind() =>
        [
            model.Value.Subscribe(points => value.Text = Formats.Plain(points)),
            model.Max.Subscribe(points => max.Text = Formats.Plain(points)),
            model.RecoveryTime.Subscribe(seconds => time.Text = TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss")),
        ];
}
