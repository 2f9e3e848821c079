/*
 * Offers one button per listed attribute and keeps the selected one lit. A click only tells the
 * model, through SetSelectType; the model's CurrentType then drives SetSelected on the buttons, so
 * the view stores no selection of its own. Initialize comes before Run.
 */
namespace Velmar.Decks;

/// <summary>A button for each attribute's list of decks.</summary>
public sealed partial class DeckSelectAttributeListPresenter : RectComponent
{
    /// <summary>
    /// Filled by a field initializer, so the buttons exist before the constructor body lays them
    /// out.
    /// </summary>
    readonly AttributeButton[] buttonList =
    [
        .. DeckUtility.ListedAttributes.Select(type => new AttributeButton(type, new(type))),
    ];
    readonly CompositeDisposable disposable = [];
    IDeckSelectAttributeListModel model = null!;

    public void Initialize(IDeckSelectAttributeListModel toggles) => model = toggles;

    public void Run()
    {
        // A null model fails this pattern too, as do toggles that are off or have no current type;
        // nothing is bound then.
        if (model is not { Enable: true, CurrentType: { } current })
            return;
        disposable.Clear();
        foreach (var (attribute, button) in buttonList)
        {
            // Each button compares for itself, so a type outside the list lights none of them.
            current.Subscribe(type => button.SetSelected(type == attribute)).AddTo(disposable);
            button.OnClick.Subscribe(_ => model.SetSelectType(attribute)).AddTo(disposable);
        }
    }

    protected override void OnDestroy() => disposable.Dispose();

    /// <summary>An attribute's list, and the button that selects it.</summary>
    readonly record struct AttributeButton(AttributeType Attribute, AttributeSelectButton Button);
}

sealed class AttributeSelectButton : RectComponent
{
    readonly ButtonComponent buttonComponent;
    readonly RectNode onImage;

    public AttributeSelectButton(AttributeType attribute)
    {
        // Two faces with the same content are stacked; the brighter one starts hidden and
        // SetSelected toggles it over the dim one.
        Build(
            Box(Face(Surface.Chip, Theme.Dim), Face(Surface.Plate, Theme.Ink).Hidden().As(out onImage))
                .Size(128, Theme.FieldHeight)
                .Pressable(out buttonComponent, KitSounds.Switch, $"{attribute}")
        );

        // The D format writes the enum as its number, so an attribute of value 2 reads the text
        // Attribute_2.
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

    public Observable<Unit> OnClick => buttonComponent.OnClick;

    public void SetSelected(bool isSelected) => onImage.IsActive = isSelected;
}
