namespace Velmar.Homes;

/// <summary>Greets the player. While it shows, the back key offers the way to the title.</summary>
public sealed class HomePresenter : ScenePresenterBase<HomeModel>
{
    readonly Image background;
    readonly Label greeting;
    readonly ButtonComponent newsButton;

    public HomePresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Row(Line(out greeting, TextLook.Title))
                    .Padded(new(Theme.Margin, 20))
                    .On(Surface.Hud)
                    .At(Anchor.Left, Theme.Margin),
                MenuTile(out newsButton, Glyphs.Info, TextOf<HomeText>("News"))
                    .Size(120, 108)
                    .At(Anchor.TopLeft, Theme.Margin, -Theme.HeaderHeight - 24)
            )
        );

    public override void Run()
    {
        background.Sprite = model.Background;
        newsButton.OnClick.Subscribe(this, () => model.OpenNews().Forget());
        greeting.Text = string.Format(
            GetText<HomeText>("Greeting"),
            Markup.Escape(UserDataCache.Instance.UserData.CommonUserParameter!.Name)
        );
    }

    protected override void OnEnable() => AndroidBackKeyManager.Instance.SetSecondBackKeyAction(OnBackKey);

    protected override void OnDisable()
    {
        if (AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.SetSecondBackKeyAction(null);
    }

    async Task<bool> OnBackKey()
    {
        await model.Back();
        return false;
    }
}
