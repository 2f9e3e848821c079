namespace Velmar.Titles;

/// <summary>The plate of a title.</summary>
public sealed class TitleIconData(int titleId) : IconDataBase(IconType.Title)
{
    public override long Id => titleId;

    public override string IconSpritePath => $"2D/Titles/title_{titleId:0000}";

    public override string? IconBackgroundSpriteName => null;
}

/// <summary>A title as an icon.</summary>
public sealed class TitleIconModel(TitleEntity entity, bool canClick) : IconModelBase(new TitleIconData(entity.TitleId))
{
    public string TitleName => entity.TitleName;

    public bool IsLock => entity.IsLock;

    public int Category => entity.CategoryId;

    public override void Click()
    {
        if (canClick)
            base.Click();
    }
}

/// <summary>Shows a title's plate, under a padlock until it is earned.</summary>
public sealed class TitleIconPresenter : RectComponent
{
    public static readonly Vector2 PlateSize = new(224, 72);

    readonly CompositeDisposable disposable = [];
    readonly Image plate;
    readonly RectNode lockImage;
    readonly ButtonComponent button;
    TitleIconModel model = null!;

    public TitleIconPresenter() =>
        Build(
            Box(
                    SpriteImage(out plate, ImageFit.Contain).Fill(),
                    Pane(
                            Surface.Tag(Theme.Ink.WithAlpha(0.6f)),
                            Glyph(Glyphs.Lock, Theme.Text).At(Anchor.TopRight, -8, -8)
                        )
                        .Fill()
                        .As(out lockImage)
                )
                .Size(PlateSize.X, PlateSize.Y)
                .Pressable(out button, KitSounds.Select)
        );

    public void Initialize(TitleIconModel icon) => model = icon;

    public void Run()
    {
        disposable.Clear();
        lockImage.IsActive = model.IsLock;
        model.IconImage.Subscribe(sprite => plate.Sprite = sprite).AddTo(disposable);
        button.OnClick.Subscribe(_ => model.Click()).AddTo(disposable);
        button.OnLongTap.Subscribe(_ => model.LongTap()).AddTo(disposable);
    }

    public void Show(TitleIconModel icon)
    {
        Initialize(icon);
        Run();
    }

    protected override void OnDestroy() => disposable.Dispose();
}
