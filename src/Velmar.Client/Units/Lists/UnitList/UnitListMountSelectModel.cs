/*
 * Holds the state of the quantity popup and turns taps into changes of one number, selectMont. A
 * caller sets the held count, the position and the quantity, then calls Open;
 * UnitListMountSelectPresenter listens to the subjects and properties and draws what they say.
 * Each new quantity passes through UpdateButtons, which works out whether minus and plus may still
 * be pressed. Closing only sends a signal and leaves the quantity as it stands.
 */
namespace Velmar.UnitList;

/// <summary>The popup over a pilot piece in which the player chooses how many of it to convert.</summary>
[ReadOnlyViews]
public sealed partial class UnitListMountSelectModel
{
    const int minimumMount = 1;

    readonly Subject<bool> openSubject = new();
    readonly Subject<Unit> closeSubject = new();
    readonly Subject<Unit> requestOpenDetailsSubject = new();
    readonly ReactiveProperty<int> selectMont = new();
    readonly ReactiveProperty<Vector3> posInfo = new();
    int hasMount;
    CommonIntervalExecutor? incrementIntervalExecutor;
    CommonIntervalExecutor? decrementIntervalExecutor;

    /// <summary>
    /// Subscribing delivers the current value at once, so the two button flags are worked out
    /// before anyone reads them.
    /// </summary>
    public UnitListMountSelectModel() => selectMont.Subscribe(UpdateButtons);

    /// <summary>True when the piece sits in the last column, so that the buttons go on its left.</summary>
    public Observable<bool> OpenSubject => openSubject;

    public Observable<Unit> CloseSubject => closeSubject;

    public Observable<Unit> RequestOpenDetailsSubject => requestOpenDetailsSubject;

    public ReactiveProperty<bool> IsSelectAmountMax { get; } = new();

    public ReactiveProperty<bool> EnableMinusButton { get; } = new();

    public void SetSelectMount(int quantity) => selectMont.Value = quantity;

    public void SetPositionInfo(Vector3 position) => posInfo.Value = position;

    public void Open(bool isRightEdge) => openSubject.OnNext(isRightEdge);

    /// <summary>Also sets the buttons again, since the quantity may be what it was at the last piece.</summary>
    public void SetHasMount(int quantity)
    {
        // Stored first, because UpdateButtons compares with it. With 3 chosen of 3 held, then 3
        // chosen of 10, selectMont does not change and sends nothing; this call alone turns
        // IsSelectAmountMax off.
        hasMount = quantity;
        UpdateButtons(selectMont.Value);
    }

    public void ResetSelect() => selectMont.Value = 0;

    public void Close() => closeSubject.OnNext(Unit.Default);

    public void RequestOpenDetails() => requestOpenDetailsSubject.OnNext(Unit.Default);

    public void ClickMinusButton() => DecrementMount();

    public void ClickPlusButton() => IncrementMount();

    public void ClickMaxButton() => selectMont.Value = hasMount;

    public void DecrementMount() => selectMont.Value = Math.Max(selectMont.Value - 1, minimumMount);

    /// <summary>
    /// Stops at the held count: with 5 held, 4 goes to 5 and 5 stays 5, so a held button can go on
    /// calling this harmlessly.
    /// </summary>
    public void IncrementMount() => selectMont.Value = Math.Min(selectMont.Value + 1, hasMount);

    /// <summary>
    /// The executor is made on the first call and kept, so that the release stops the same one that
    /// the press started.
    /// </summary>
    public void LongTapMinusButton(bool isPress) =>
        Hold(isPress, decrementIntervalExecutor ??= CommonIntervalExecutor.Create(DecrementMount));

    public void LongTapPlusButton(bool isPress) =>
        Hold(isPress, incrementIntervalExecutor ??= CommonIntervalExecutor.Create(IncrementMount));

    public void UpdateButtons(int quantity)
    {
        EnableMinusButton.Value = quantity != minimumMount;
        IsSelectAmountMax.Value = quantity == hasMount;
    }

    static void Hold(bool isPress, CommonIntervalExecutor repeat)
    {
        if (isPress)
            repeat.Execute();
        else
            repeat.Stop();
    }
}
