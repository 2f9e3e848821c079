using Stowmere;
using Velmar.Decks;
using Velmar.Scroll;
using Velmar.Units;
using static Velmar.IconModelBase;

namespace Velmar.ScenecardEquipment;

/// <summary>A card in a list: who wears it, and what it would change.</summary>
/// <param name="equippedCharacterId">The pilot who is being equipped.</param>
/// <param name="scQuantity">The number of copies to show, if any.</param>
public sealed class ScenecardEquipmentEquipableSCScrollItemModel(
    SceneCardIconModel icon,
    int equippedCharacterId,
    int? scQuantity = null
) : IconScrollItemModel(icon)
{
    const int MaxSCQuantity = 99;
    const char CircledOne = '①';

    readonly SceneCardIconData card = icon.SceneCardIconData.CurrentValue;
    readonly ReactiveProperty<int> powerComparison = new();
    readonly ReactiveProperty<PilotIconModel?> pilotIconModel = new();

    public long Id => card.Id;

    public bool IsUsable { get; init; } = true;

    public bool IsUsed { get; init; }

    public int? UserSCQuantity { get; } = scQuantity > MaxSCQuantity ? MaxSCQuantity : scQuantity;

    /// <summary>The other pilot that the card is saved on, or 0.</summary>
    public int OtherEquippedCharacterId =>
        card.EquippedCharacterId == equippedCharacterId ? 0 : card.EquippedCharacterId;

    public ReadOnlyReactiveProperty<PilotIconModel?> PilotIconModel => pilotIconModel;

    /// <summary>The power gained by putting it in the selected slot.</summary>
    public ReadOnlyReactiveProperty<int> PowerComparison => powerComparison;

    public void Prepare(IAssetManager assetManager, IIconFactory pilots)
    {
        if (OtherEquippedCharacterId == 0)
            return;
        var pilot = (PilotIconModel)pilots.CreateIconModel(pilots.GetIconData(OtherEquippedCharacterId));
        pilot.Prepare(assetManager);
        pilotIconModel.Value = pilot;
    }

    public void SetPowerComparison(int difference) => powerComparison.Value = difference;

    /// <param name="index">The slot that holds the card, or -1.</param>
    public void SetEquippedIndex(int index)
    {
        if (index >= 0)
            IconModel.SetNotice(NoticeType.Blue, $"{GetText<UnitsText>("InEquipment")} {(char)(CircledOne + index)}");
        else if (OtherEquippedCharacterId != 0)
            IconModel.SetNotice(NoticeType.Gray, GetText<UnitsText>("OtherEquipped"));
        else
            IconModel.SetNotice(NoticeType.None, "");
    }
}

/// <summary>A card's icon, with an arrow for its power and the face of another pilot who wears it.</summary>
public sealed class ScenecardEquipmentEquipableSCScrollItemPresenter : IconScrollItemPresenter
{
    readonly CardRestriction restriction;
    readonly RectNode isSameIdObj;
    readonly RectNode wearer;
    readonly Image wearerImage;
    readonly RectNode powerIncrease;
    readonly RectNode powerDecrease;
    readonly PowerChangeArrowPerformer increaseArrow;
    readonly PowerChangeArrowPerformer decreaseArrow;
    readonly Label scQuantity;

    public ScenecardEquipmentEquipableSCScrollItemPresenter() =>
        Build(
            Column(
                    Selectable(new SceneCardIconPresenter())
                        .Holding(
                            Embed(out restriction).Fill(),
                            Pane(Surface.Selection with { Border = Theme.Green }).Fill().As(out isSameIdObj),
                            Pane(
                                    Surface.Well,
                                    Box(SpriteImage(out wearerImage, ImageFit.Cover).Fill()).Fill(2).Clipped()
                                )
                                .Square(40)
                                .At(Anchor.TopLeft)
                                .As(out wearer),
                            Arrow(Glyphs.ArrowUp, Theme.Rise, out increaseArrow).As(out powerIncrease),
                            Arrow(Glyphs.ArrowDown, Theme.Fall, out decreaseArrow).As(out powerDecrease)
                        ),
                    Line(out scQuantity, TextLook.Caption).Aligned(Anchor.Center)
                )
                .Aligned(Anchor.Top)
        );

    public override void Initialize()
    {
        base.Initialize();
        increaseArrow.Pulse();
        decreaseArrow.PulseReverse();
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        var cell = (ScenecardEquipmentEquipableSCScrollItemModel)model;
        restriction.Show(cell.IsUsable, cell.IsUsed);
        ((SceneCardIconModel)cell.IconModel)
            .IsSameSkillIcon.Subscribe(isSameIdObj.SetActive)
            .AddTo(compositeDisposable);
        cell.PilotIconModel.Subscribe(pilot => wearer.IsActive = pilot is not null).AddTo(compositeDisposable);
        cell.PilotIconModel.WhereNotNull()
            .SelectMany(pilot => pilot.IconImage)
            .Subscribe(face => wearerImage.Sprite = face)
            .AddTo(compositeDisposable);
        cell.PowerComparison.Subscribe(change =>
                (powerIncrease.IsActive, powerDecrease.IsActive) = (change > 0, change < 0)
            )
            .AddTo(compositeDisposable);
        scQuantity.Node.IsActive = cell.UserSCQuantity is not null;
        scQuantity.Text = $"{cell.UserSCQuantity}{GetText<DeckText>("userSCQuantity")}";
        scQuantity.Color = cell.UserSCQuantity == 0 ? Theme.MaxLevel : Theme.Text;
    }

    static RectNode Arrow(Contour glyph, Color color, out PowerChangeArrowPerformer performer) =>
        Pane(Surface.Tag(Theme.Ink), Glyph(glyph, color, 18))
            .Square(24)
            .At(Anchor.BottomLeft, 28, 1)
            .With(out performer);
}
