using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>One unit slot of a PvP deck row or panel: an Arv's icon, which may be greyed, switched off and long-tapped.</summary>
public sealed class PvpUnitModel(int arvId)
{
    readonly ReactiveProperty<ArvIconModel?> arvIconModel = new();
    readonly Subject<PvpUnitModel> onArvIconLongTap = new();

    public int ArvId { get; } = arvId;

    public ReadOnlyReactiveProperty<ArvIconModel?> ArvIconModel => arvIconModel;

    public Observable<PvpUnitModel> OnArvIconLongTap => onArvIconLongTap;

    public void SetArvIconModel(ArvIconModel model) => arvIconModel.Value = model;

    public void ArvIconLongTap() => onArvIconLongTap.OnNext(this);

    /// <summary>Only for a filled slot.</summary>
    public void SetGrayscale(bool isGray) => arvIconModel.Value!.SetGrayscale(isGray);
}

/// <summary>The view of one slot: the icon while there is one, over the empty frame that it covers.</summary>
public sealed partial class PvpUnitPresenter : RectComponent
{
    readonly UnitIconPresenter arvIcon;
    readonly RectNode emptyArvIcon;
    readonly CompositeDisposable disposable = [];

    /// <summary>The long tap of the icon shown now: one that the slot has replaced no longer speaks for it.</summary>
    readonly SerialDisposable iconLongTap = new();

    PvpUnitModel? model;

    public void UpdateContent(PvpUnitModel? unit)
    {
        disposable.Clear();
        iconLongTap.Disposable = null;
        model = unit;
        arvIcon.Node.IsActive = false;
        if (unit is null)
            return;
        unit.ArvIconModel.Subscribe(icon =>
            {
                arvIcon.Node.IsActive = icon is not null;
                iconLongTap.Disposable = null;
                if (icon is null)
                    return;
                arvIcon.Initialize();
                arvIcon.Button.SetLongTapEnabled(true);
                arvIcon.UpdateContent(icon);
                iconLongTap.Disposable = icon.OnLongTap.Subscribe(_ => unit.ArvIconLongTap());
            })
            .AddTo(disposable);
    }

    /// <summary>A switched-off slot takes no press, click or long tap.</summary>
    public void SetInteractable(bool isInteractable) => arvIcon.Button.Enabled = isInteractable;

    protected override void OnDestroy()
    {
        disposable.Dispose();
        iconLongTap.Dispose();
    }
}

public sealed partial class PvpUnitPresenter
{
    public PvpUnitPresenter() =>
        Build(
            Box(
                    Pane(Surface.Well, Glyph(Glyphs.Plus, Theme.Line, 20).At(Anchor.Center))
                        .Fill()
                        .As(out emptyArvIcon),
                    Embed(out arvIcon).Fill()
                )
                .Square(76)
        );
}
