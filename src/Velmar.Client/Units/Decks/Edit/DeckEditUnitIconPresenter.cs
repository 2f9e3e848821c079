using Velmar.Scroll;
using Velmar.Units;
using static Velmar.Decks.DeckEditIconModel;

namespace Velmar.Decks;

/// <summary>A cell of the editor's lists.</summary>
public sealed class DeckEditUnitIconPresenter : ScrollItemPresenterBase
{
    readonly CompositeDisposable compositeDisposable = [];
    readonly UnitIconPresenter iconPresenter;
    readonly RectNode selected;
    readonly RectNode current;
    readonly RectNode settingUp;
    readonly RectNode used;
    readonly RectNode unusable;
    readonly RectNode grayOut;
    readonly RectNode releaseRoot;
    readonly ButtonComponent releaseButton;
    readonly PowerChangeArrowPerformer riseArrow;
    readonly PowerChangeArrowPerformer fallArrow;
    readonly GraphicBlinker labelBlinker;

    public DeckEditUnitIconPresenter()
    {
        Build(
            Box(
                Embed(out iconPresenter)
                    .Fill(4)
                    .Holding(
                        Pane(Surface.Shade).Fill().As(out grayOut),
                        Column(
                                Tag(TextOf<DeckText>("Selecting"), IconModelBase.IconStatusOrange).As(out current),
                                Tag(TextOf<DeckText>("EditorInDeck"), Theme.Blue).As(out settingUp),
                                Tag(TextOf<DeckText>("EditorUsed"), Theme.Crimson).As(out used),
                                Tag(TextOf<DeckText>("EditorUnusable"), Theme.Line).As(out unusable)
                            )
                            .Gap(2)
                            .At(Anchor.BottomLeft, 6, 30),
                        Pane(Surface.Selection).Fill(-3).As(out selected),
                        Arrow(Glyphs.ArrowUp, Theme.Amber).With(out riseArrow),
                        Arrow(Glyphs.ArrowDown, Theme.Fall).With(out fallArrow)
                    ),
                Pane(
                        Surface.Well,
                        Column(
                                Row(Glyph(Glyphs.Minus, Theme.Line, 56)).Aligned(Anchor.Center),
                                Line(TextOf<DeckText>("EditorRemove"), TextLook.Quiet).Aligned(Anchor.Center)
                            )
                            .Gap(Theme.Unit)
                            .At(Anchor.Center)
                    )
                    .Fill(4)
                    .Pressable(out releaseButton)
                    .As(out releaseRoot)
            )
        );
        // The in-deck mark takes turns with the used or barred one, where a unit has both.
        labelBlinker = Node.Add(
            new GraphicBlinker(GraphicsOf(settingUp), [.. GraphicsOf(used), .. GraphicsOf(unusable)])
        );

        static Graphic[] GraphicsOf(RectNode mark) => [.. mark.FindAllInChildren<Graphic>(includeInactive: true)];
    }

    public override void Initialize()
    {
        iconPresenter.Initialize();
        riseArrow.Pulse();
        fallArrow.PulseReverse();
        base.Initialize();
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (DeckEditIconModel)model;
        compositeDisposable.Clear();
        Node.Name = row.IconModel.IconData.CurrentValue switch
        {
            ArvIconData arv => $"Arv{arv.ArvId}",
            _ when row.IsEmpty => "EmptyCell",
            _ => $"Pilot{row.Id}",
        };
        (iconPresenter.Node.IsActive, releaseRoot.IsActive) = (!row.IsEmpty, row.IsEmpty);
        if (row.IsEmpty)
            releaseButton.OnClick.Subscribe(_ => row.IconModel.Click()).AddTo(compositeDisposable);
        else
            iconPresenter.UpdateContent(row.IconModel);
        (used.IsActive, unusable.IsActive, grayOut.IsActive) = (
            row.IsUsed,
            !row.IsEmpty && !row.IsUsable,
            row.IsGrayOut
        );
        row.IsCurrent.Subscribe(current.SetActive).AddTo(compositeDisposable);
        row.IsSetDeck.Subscribe(isSet =>
            {
                settingUp.IsActive = isSet;
                labelBlinker.IsBlink = isSet && (used.IsActive || unusable.IsActive);
            })
            .AddTo(compositeDisposable);
        row.IsViewSelected.Subscribe(selected.SetActive).AddTo(compositeDisposable);
        row.PowerChange.Subscribe(ShowArrow).AddTo(compositeDisposable);
    }

    protected override void OnDestroy() => compositeDisposable.Dispose();

    static RectNode Arrow(Contour glyph, Color color) =>
        Pane(new(glyph, color, Border: Theme.Text, BorderWidth: Theme.LineWidth))
            .Square(28)
            .At(Anchor.TopRight, -6, -34);

    void ShowArrow(EPowerChange change)
    {
        riseArrow.Node.IsActive = change == EPowerChange.Positive;
        fallArrow.Node.IsActive = change == EPowerChange.Negative;
    }
}
