namespace Velmar;

/// <summary>The part that every header has: the two purses, and the time to the next point of stamina.</summary>
public abstract class HeaderPresenter : RectComponent
{
    const string CountFormat = "#,0";

    static readonly List<HeaderPresenter> enabled = [];

    protected readonly CompositeDisposable disposable = [];

    protected ButtonComponent storeButton = null!;
    Label? pointRecoveryMinute;
    Label coinNum = null!;
    Label storeItemNum = null!;
    HeaderModel? model;

    /// <summary>
    /// Whether a screen's own header stands at the top now in place of the common one, with its title slot where the
    /// common header has it, so that what rests in that slot rests there on this screen too.
    /// </summary>
    public static bool IsOwnHeaderShown => enabled.Exists(header => header.StandsInForCommonHeader);

    /// <summary>True while this is a screen's own header, shown, in the common header's place.</summary>
    protected virtual bool StandsInForCommonHeader => false;

    public virtual void Initialize(HeaderModel header) => model = header;

    public virtual void Run()
    {
        disposable.Clear();
        if (pointRecoveryMinute is { } timer)
        {
            Follow(model!.IsShowTimer, timer.Node);
            Follow(model.NextRecoveryTime, seconds => timer.Text = TimeSpan.FromSeconds(seconds).ToString(@"m\:ss"));
        }
        Follow(model!.Coin, count => coinNum.Text = count.ToString(CountFormat));
        Follow(model.StoreItem, count => storeItemNum.Text = count.ToString(CountFormat));
        Follow(storeButton.OnClick, _ => Scope.Current.Start(() => model.TransitionStore()));
    }

    protected void Follow<T>(Observable<T> source, Action<T> show) => source.Subscribe(show).AddTo(disposable);

    protected void Follow(Observable<bool> isShown, Node part) => Follow(isShown, isActive => part.IsActive = isActive);

    /// <summary>
    /// The time to the next point, over the stamina beside it: on the line of the stamina's caption, after it, and
    /// not above it, where it stood jammed over the figure.
    /// </summary>
    protected RectNode RecoveryTimer()
    {
        var timer = Line(out Label minutes, TextLook.SmallCaption).At(Anchor.TopLeft, 76, -18);
        pointRecoveryMinute = minutes;
        return timer;
    }

    protected RectNode CoinPurse() => Purse("icon_coin", out coinNum).Padded(new(12, 0)).Size(width: 196);

    protected RectNode StonePurse() =>
        Purse("icon_stone", out storeItemNum)
            .Holding(PlusButton(out storeButton))
            .Padded(new(12, 0, 0, 0))
            .Size(width: 196);

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);

    protected override void OnDestroy()
    {
        disposable.Dispose();
        model?.Dispose();
    }

    static RectNode Purse(string icon, out Label count) =>
        Row(AtlasSprite(icon).Square(28), Line(out count, TextLook.SmallButton, icon).Aligned(Anchor.Right).Grow())
            .Gap(4)
            .Aligned(Anchor.Center)
            .On(Surface.Chip)
            .Size(height: Theme.SmallestTarget);
}
