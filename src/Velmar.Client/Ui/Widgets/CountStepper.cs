namespace Velmar.Ui;

/// <summary>A count between a minus and a plus button, which repeat while they are held, and a button for the most.</summary>
public sealed class CountStepper : RectComponent
{
    readonly ButtonComponent minusButton;
    readonly Label useCount;
    readonly ButtonComponent plusButton;
    readonly ButtonComponent maxButton;

    public CountStepper() =>
        Build(
            Row(
                    IconButton(out minusButton, Glyphs.Minus),
                    Line(out useCount, TextLook.KeyNumber).Aligned(Anchor.Center).Size(width: 96),
                    IconButton(out plusButton, Glyphs.Plus),
                    SmallButton(out maxButton, TextOf<ItemListText>("SellMost"))
                )
                .Gap(12)
        );

    public IDisposable Bind(
        Observable<int> count,
        (Observable<bool> IsAllowed, Action Step, Action<bool> Hold) minus,
        (Observable<bool> IsAllowed, Action Step, Action<bool> Hold) plus,
        Action max
    ) =>
        Disposable.Combine(
            count.Subscribe(value => useCount.Text = Formats.Count(value)),
            BindStep(minusButton, minus.IsAllowed, minus.Step, minus.Hold),
            BindStep(plusButton, plus.IsAllowed, plus.Step, plus.Hold),
            plus.IsAllowed.Subscribe(isAllowed => maxButton.SetInteractable(isAllowed)),
            maxButton.OnClick.Subscribe(_ => max())
        );

    /// <summary>
    /// The model repeats the step while the button is held. A button that is disabled lets go of its press, and
    /// unbinding lets go too, so that no repeat outlives the row or dialog it counts for.
    /// </summary>
    static IDisposable BindStep(ButtonComponent button, Observable<bool> isAllowed, Action step, Action<bool> hold) =>
        Disposable.Combine(
            isAllowed.Subscribe(allowed => button.SetInteractable(allowed)),
            button.OnClick.Subscribe(_ => step()),
            button.IsPress.Subscribe(hold),
            Disposable.Create(() => hold(false))
        );
}
