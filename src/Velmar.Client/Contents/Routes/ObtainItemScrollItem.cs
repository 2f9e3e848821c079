/*
 * Presents an obtaining route as a pressable row. The presenter passes a press to the row model,
 * which only announces it; whoever listens to OnClick decides whether to call Transition.
 */
using Velmar.Scroll;

namespace Velmar.ObtainableRoot;

/// <summary>A route in a list.</summary>
public sealed class ObtainItemScrollItemModel(IObtainingRoute route) : ScrollItemModelBase
{
    readonly Subject<Unit> onClick = new();

    public string RouteName => route.GetRouteName();
    /// <summary>
    /// Asked of the route at each read, but the padlock is set only in UpdateContent, so a change
    /// shows at the next update.
    /// </summary>
    public bool IsUnlock => route.IsUnlock;
    public Observable<Unit> OnClick => onClick;

    public void Click() => onClick.OnNext(Unit.Default);

    public Task Transition() => route.Transition();
}

/// <summary>Shows a route's name, and a padlock while it is closed.</summary>
public sealed class ObtainItemScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ButtonComponent buttonComponent;
    readonly Label questName;
    readonly RectNode lockIcon;
    readonly CompositeDisposable disposable = new();
    ObtainItemScrollItemModel? model;

    public ObtainItemScrollItemPresenter() =>
        Build(
            Box(
                Row(Line(out questName, TextLook.Strong).Grow(), Glyph(Glyphs.Lock, Theme.Dim).As(out lockIcon))
                    .Padded(new(20, 0))
                    .On(Surface.Negative)
                    .Fill()
                    .Pressable(out buttonComponent)
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // Drops the subscription of the previous update; otherwise one press would call Click once
        // for each update so far.
        disposable.Clear();
        var row = this.model = (ObtainItemScrollItemModel)model;
        (questName.Text, lockIcon.IsActive) = (row.RouteName, !row.IsUnlock);
        buttonComponent.OnClick.Subscribe(_ => this.model?.Click()).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
