namespace Velmar.Presents;

/// <summary>The home menu's way into the present box, with the number of presents waiting.</summary>
public sealed class PresentBoxPresenter : RectComponent
{
    readonly CountBadgePresenter badge;
    readonly ButtonComponent presentBoxButton;
    PresentBoxModel? model;

    public PresentBoxPresenter() =>
        Build(
            Box(
                MenuTile(out presentBoxButton, Glyphs.Gift, TextOf<PresentText>("PresentBoxButton")).Fill(),
                Embed(out badge).At(Anchor.TopRight, 8, 8)
            )
        );

    public void Initialize(PresentBoxModel presentBox)
    {
        model = presentBox;
        badge.Initialize(presentBox.BadgeCountModel);
    }

    public void Run()
    {
        badge.Run();
        presentBoxButton.OnClick.Subscribe(this, () => Start(() => model!.Run()));
    }

    protected override void OnDestroy() => model?.Disposable.Clear();
}
