using Velmar.Scroll;

namespace Velmar.ObtainableRoot;

/// <summary>A route in a list.</summary>
public sealed class ObtainItemScrollItemModel(IObtainingRoute route) : ScrollItemModelBase
{
    readonly Subject<Unit> onClick = new();

    public IObtainingRoute Route => route;
    public string RouteName => route.GetRouteName();
    public bool IsUnlock => route.IsUnlock;
    public Observable<Unit> OnClick => onClick;

    public void Click() => onClick.OnNext(Unit.Default);
}

/// <summary>Shows a route's name, and a padlock while it is closed.</summary>
public sealed class ObtainItemScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ButtonComponent buttonComponent;
    readonly Label questName;
    readonly RectNode lockIcon;
    readonly RectNode arrow;
    ObtainItemScrollItemModel? row;

    public ObtainItemScrollItemPresenter() =>
        Build(
            Box(
                Row(
                        Line(out questName, TextLook.Strong).Grow(),
                        Glyph(Glyphs.Lock, Theme.Dim).As(out lockIcon),
                        Glyph(Glyphs.ChevronRight, Theme.Amber).As(out arrow)
                    )
                    .Padded(new(20, 0))
                    .On(Surface.Negative)
                    .Fill()
                    .Pressable(out buttonComponent)
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        row = (ObtainItemScrollItemModel)model;
        (questName.Text, lockIcon.IsActive, arrow.IsActive) = (row.RouteName, !row.IsUnlock, row.IsUnlock);
    }

    protected override void OnCreate() => buttonComponent.OnClick.Subscribe(this, () => row?.Click());
}
