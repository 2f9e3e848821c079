namespace Velmar.Presents;

/// <summary>The home menu's way into the present box, with the number of presents waiting.</summary>
public sealed partial class PresentBoxPresenter : RectComponent
{
    PresentBoxModel? model;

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

    protected override void OnDestroy() => model?.OnDispose();
}
