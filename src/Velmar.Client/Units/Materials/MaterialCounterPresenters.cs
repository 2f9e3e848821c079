/*
 * Lets the player raise or lower the count of an item in a list row. Derived constructors call
 * BuildRow, which creates the shared buttons and labels; Initialize then wires the clicks once,
 * and UpdateContent binds the row to a model. Clicks and held presses only call the model, and the
 * displayed count and the state of the buttons come back through its observables. The two concrete
 * rows differ in how they show a limit.
 */
using Velmar.Items;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>A row with an item, a count between a minus and a plus, and a button to its details.</summary>
public abstract class MaterialCounterPresenter : IconScrollItemPresenter
{
    public const float Height = 120;

    /// <summary>
    /// Null until BuildRow runs, so a derived constructor must call it before anything touches
    /// these controls.
    /// </summary>
    protected Label count = null!;
    protected ButtonComponent plus = null!;
    protected ButtonComponent minus = null!;
    protected MaterialScrollItemModelBase? model;

    Label name = null!;
    ButtonComponent route = null!;

    public override void Initialize()
    {
        base.Initialize();
        route.OnClick.Subscribe(this, () => Scope.Current.Start(() => model?.Route()));
        // Presses on a non-interactable button are merged in, so the model hears of them too and
        // decides what an Add at the limit does.
        plus.OnClick.Merge(plus.OnClickNoInteractable).Subscribe(this, () => model?.Add());
        minus.OnClick.Merge(minus.OnClickNoInteractable).Subscribe(this, () => model?.Subtract());
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        base.UpdateContent(item);
        // A direct cast, so a row of another type throws here instead of being skipped.
        var row = model = (MaterialScrollItemModelBase)item;
        name.Text = row.Item.Name;
        FollowPress(plus, row.ChangeAddPress);
        FollowPress(minus, row.ChangeSubtractPress);
    }

    protected void BuildRow(RectNode underName, params ReadOnlySpan<RectNode> moreButtons) =>
        Build(
            Row([
                    Selectable(new ItemIconPresenter()),
                    Column(Line(out name, TextLook.Strong), underName).Aligned(Anchor.Left).Grow(),
                    IconButton(out route, Glyphs.Info),
                    IconButton(out minus, Glyphs.Minus),
                    Line(out count, TextLook.Title).Aligned(Anchor.Center).Size(width: 104),
                    IconButton(out plus, Glyphs.Plus),
                    .. moreButtons,
                ])
                .Gap(12)
                .Padded(new(8, 0, 20, 0))
                .On(Surface.Well)
        );

    /// <summary>An item whose cell goes to another, or goes away, is let go of, so that it does not repeat for ever.</summary>
    void FollowPress(ButtonComponent button, Action<bool> press)
    {
        button.IsPress.Subscribe(press).AddTo(compositeDisposable);
        // Disposing the subscription alone would send no release; this sends false to the old
        // model when the collection is emptied.
        Disposable.Create(() => press(false)).AddTo(compositeDisposable);
    }
}

/// <summary>A counter row that also says what the item does.</summary>
public sealed class MaterialItemPresenter : MaterialCounterPresenter
{
    readonly Label effect;
    readonly RectNode plusCover;
    readonly RectNode minusCover;

    public MaterialItemPresenter()
    {
        BuildRow(Paragraph(out effect, TextLook.Caption).Aligned(Anchor.Left));
        // BuildRow has to come first, since it creates the buttons these veils are laid on. The
        // veil only marks the limit; this row does not change whether the button is interactable.
        plus.Node.Holding(Pane(Surface.Veil).Fill().As(out plusCover));
        minus.Node.Holding(Pane(Surface.Veil).Fill().As(out minusCover));
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        base.UpdateContent(item);
        effect.Text = model!.Item.EffectText;
        model.UseCount.Subscribe(used => count.Text = $"{used}").AddTo(compositeDisposable);
        model.CanAddSelect.Subscribe(can => plusCover.IsActive = !can).AddTo(compositeDisposable);
        model.CanSubtractSelect.Subscribe(can => minusCover.IsActive = !can).AddTo(compositeDisposable);
    }
}

/// <summary>A counter row that counts against what is held, and has a button for as many as possible.</summary>
public sealed class MaterialScrollItemIconPresenter : MaterialCounterPresenter
{
    readonly ButtonComponent max;

    public MaterialScrollItemIconPresenter() => BuildRow(Box(), SmallButton(out max, TextOf<UnitsText>("UseMost")));

    public override void Initialize()
    {
        base.Initialize();
        max.OnClick.Merge(max.OnClickNoInteractable).Subscribe(this, () => model?.Max());
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        base.UpdateContent(item);
        var row = model!;
        // Tapping the icon opens the same details as the info button, but the click belongs to the
        // row's icon model, so it is bound anew for each row.
        row.IconModel.OnClick.Subscribe(_ => Start(() => row.Route())).AddTo(compositeDisposable);
        // A change in either number rewrites the whole text: 2 used of 7 held shows 2/7, and using
        // one more shows 3/7.
        row.UseCount.CombineLatest(row.HaveItemCount, (used, held) => $"{used}/{held}")
            .Subscribe(text => count.Text = text)
            .AddTo(compositeDisposable);
        // Plus and max share one condition, so both go inactive together once nothing more can be
        // added; their clicks still reach the model through the merged streams.
        row.CanAddSelect.Subscribe(can => new[] { plus, max }.Foreach(button => button.SetInteractable(can)))
            .AddTo(compositeDisposable);
        row.CanSubtractSelect.Subscribe(can => minus.SetInteractable(can)).AddTo(compositeDisposable);
    }
}
