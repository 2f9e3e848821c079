namespace Velmar.Decks;

/// <summary>A button for each attribute's list of decks.</summary>
public sealed class DeckSelectAttributeListPresenter : RectComponent
{
    readonly AttributeSelectButton[] buttonList =
    [
        .. DeckUtility.ListedAttributes.Select(type => new AttributeSelectButton(type)),
    ];
    readonly CompositeDisposable disposable = [];
    IDeckSelectAttributeListModel model = null!;

    public DeckSelectAttributeListPresenter() =>
        Build(Row([.. buttonList.Select(button => button.Node)]).Gap(Theme.Unit));

    public void Initialize(IDeckSelectAttributeListModel toggles) => model = toggles;

    public void Run()
    {
        if (model is not { Enable: true, CurrentType: { } current })
            return;
        disposable.Clear();
        foreach (var button in buttonList)
        {
            current.Subscribe(type => button.SetSelected(type == button.Attribute)).AddTo(disposable);
            button.OnClick.Subscribe(_ => model.SetSelectType(button.Attribute)).AddTo(disposable);
        }
    }

    protected override void OnDestroy() => disposable.Dispose();
}

sealed class AttributeSelectButton : RectComponent
{
    readonly ButtonComponent buttonComponent;
    readonly RectNode onImage;

    public AttributeSelectButton(AttributeType attribute)
    {
        Attribute = attribute;
        Build(
            Box(Face(Surface.Chip, Theme.Dim), Face(Surface.Plate, Theme.Ink).Hidden().As(out onImage))
                .Size(128, Theme.FieldHeight)
                .Pressable(out buttonComponent, KitSounds.Switch, $"{attribute}")
        );

        RectNode Face(ShapeStyle surface, Color color) =>
            Row(
                    AttributeMark((int)attribute),
                    Line(
                        TextOf<ArvAttributeText>($"Attribute_{attribute:D}"),
                        TextLook.SmallButton with
                        {
                            Color = color,
                        }
                    )
                )
                .Gap(Theme.Unit)
                .Padded(new(12, 0))
                .Aligned(Anchor.Left)
                .On(surface)
                .Fill();
    }

    public AttributeType Attribute { get; }

    public Observable<Unit> OnClick => buttonComponent.OnClick;

    public void SetSelected(bool isSelected) => onImage.IsActive = isSelected;
}
