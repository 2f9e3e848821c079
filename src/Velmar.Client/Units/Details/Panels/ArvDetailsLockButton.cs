namespace Velmar.ArvDetails;

/// <summary>
/// The lock of an owned unit, as its key shows it. The flag is the screen's own once set: a toggle flips it when the
/// server has answered, without the unit being read again.
/// </summary>
public sealed class ArvDetailsLockButtonModel
{
    public const string LockImageName = "icon_key";
    public const string UnLockImageName = "icon_key_unlock";

    readonly Subject<Unit> clickLockButtonSubject = new();
    readonly ReactiveProperty<string> changeImageSubject = new("");
    bool isLock;

    public Observable<Unit> ClickLockButtonSubject => clickLockButtonSubject;

    public ReadOnlyReactiveProperty<string> ChangeImageSubject => changeImageSubject;

    public bool IsLock => isLock;

    public void ClickLockButton() => clickLockButtonSubject.OnNext(Unit.Default);

    public void SetLockInfo(bool locked)
    {
        isLock = locked;
        SetImageColor();
    }

    public void SetImageColor() => changeImageSubject.Value = isLock ? LockImageName : UnLockImageName;

    public void ToggleLockButtonImage()
    {
        isLock = !isLock;
        SetImageColor();
    }
}

/// <summary>The key that locks a unit against conversion; its picture shows whether the unit is locked.</summary>
public sealed class ArvDetailsLockButtonPresenter : RectComponent
{
    const float PictureSide = 32;

    readonly ButtonComponent lockButton;
    readonly AtlasImage lockButtonImage;
    ArvDetailsLockButtonModel lockButtonModel = null!;

    public ArvDetailsLockButtonPresenter() =>
        Build(
            Row(AtlasSprite(out lockButtonImage).Square(PictureSide))
                .Aligned(Anchor.Center)
                .Padded(new(14, 0))
                .On(Surface.SmallButton)
                .Size(height: Theme.FieldHeight)
                .Pressable(out lockButton)
        );

    public void Initialize(ArvDetailsLockButtonModel model) => lockButtonModel = model;

    public void Run()
    {
        lockButton.OnClick.Subscribe(_ => lockButtonModel.ClickLockButton()).AddTo(this);
        lockButtonModel
            .ChangeImageSubject.Where(text => !string.IsNullOrEmpty(text))
            .Subscribe(lockButtonImage.SetSprite)
            .AddTo(this);
    }
}
