using Stowmere;
using Velmar.Decks;
using Velmar.Scroll;
using Velmar.Units;
using static Velmar.IconModelBase;
using static Velmar.ScenecardEquipment.ScenecardEquipmentEquipableSCScrollItemModel;

namespace Velmar.ScenecardEquipment;

/// <summary>A card in a list: who wears it, and what it would change.</summary>
/// <param name="equippedCharacterId">The pilot who is being equipped.</param>
/// <param name="isRemoveEquipmentItem">The cell stands for taking a card off, not for a card.</param>
/// <param name="scQuantity">The number of copies to show, if any.</param>
[ReadOnlyViews]
public sealed partial class ScenecardEquipmentEquipableSCScrollItemModel(
    SceneCardIconModel icon,
    int equippedCharacterId,
    bool isRemoveEquipmentItem = false,
    int? scQuantity = null
) : IconScrollItemModel(icon)
{
    /// <summary>The frame of a card in this pilot's slots.</summary>
    public static readonly Color EquipOwnColor = new(0, 0.77f, 0.69f, 0.8f);

    /// <summary>The frame of a card that another pilot wears.</summary>
    public static readonly Color EquipOtherColor = new(0.27f, 0.39f, 0.5f, 0.8f);

    const int MaxSCQuantity = 99;

    /// <summary>Of the wearer's icon: its lock, both type marks, rarity, link level and value line.</summary>
    const UnitIconModelBase.IconDecorHideFlags WearerHiddenDecor = (UnitIconModelBase.IconDecorHideFlags)238;
    const char CircledOne = '①';

    readonly SceneCardIconData card = icon.SceneCardIconData.CurrentValue;
    readonly ReactiveProperty<Color> frameColor = new(EquipOwnColor);

    /// <summary>In a slot of this screen, or saved on some pilot.</summary>
    readonly ReactiveProperty<bool> isEquipped = new();

    /// <summary>What the challenge allows.</summary>
    readonly ReactiveProperty<bool> isUsable = new(true);

    /// <summary>Already spent in the challenge.</summary>
    readonly ReactiveProperty<bool> isUsed = new();

    /// <summary>Of the series that the side menu searches for.</summary>
    readonly ReactiveProperty<bool> isSameId = new();
    readonly ReactiveProperty<bool> isGrayOut = new();

    /// <summary>The power gained by putting it in the selected slot.</summary>
    readonly ReactiveProperty<int> powerComparison = new();
    readonly ReactiveProperty<PilotIconModel?> pilotIconModel = new();
    int equippedIndex = -1;

    public long Id => card.Id;

    public bool IsRemoveEquipmentItem => isRemoveEquipmentItem;

    public int? UserSCQuantity { get; } = scQuantity > MaxSCQuantity ? MaxSCQuantity : scQuantity;

    /// <summary>The other pilot that the card is saved on, or 0.</summary>
    public int OtherEquippedCharacterId =>
        card.EquippedCharacterId == equippedCharacterId ? 0 : card.EquippedCharacterId;

    public static ScenecardEquipmentEquipableSCScrollItemModel CreateFunc(
        SceneCardIconModel model,
        int equippedCharacterId,
        bool isRemoveEquipmentItem = false,
        int? scQuantity = null
    ) => new(model, equippedCharacterId, isRemoveEquipmentItem, scQuantity);

    public void Prepare(IAssetManager assetManager, IIconFactory pilots)
    {
        if (OtherEquippedCharacterId == 0)
            return;
        var pilot = (PilotIconModel)pilots.CreateIconModel(pilots.GetIconData(OtherEquippedCharacterId));
        pilot.SetHideFlags(WearerHiddenDecor);
        pilot.Prepare(assetManager);
        pilotIconModel.Value = pilot;
    }

    public void SetUsable(bool usable) => isUsable.Value = usable;

    public void SetUsed(bool used) => isUsed.Value = used;

    public void SetSameId(bool same) => isSameId.Value = same;

    public void SetGrayOut(bool grayOut) => isGrayOut.Value = grayOut;

    public void SetPowerComparison(int difference) => powerComparison.Value = difference;

    /// <param name="index">The slot that holds the card, or -1.</param>
    public void SetEquippedIndex(int index)
    {
        equippedIndex = index;
        UpdateEquippedStatus();
    }

    /// <summary>A card in a slot here counts as this pilot's, whoever the server has it on.</summary>
    void UpdateEquippedStatus()
    {
        var isOnOther = OtherEquippedCharacterId != 0;
        isEquipped.Value = equippedIndex >= 0 || isOnOther;
        if (equippedIndex >= 0)
        {
            frameColor.Value = EquipOwnColor;
            IconModel.SetNotice(
                NoticeType.Blue,
                $"{GetText<UnitsText>("InEquipment")}{(char)(CircledOne + equippedIndex)}"
            );
        }
        else if (isOnOther)
        {
            frameColor.Value = EquipOtherColor;
            IconModel.SetNotice(NoticeType.Blue, GetText<UnitsText>("OtherEquipped"));
        }
        else
            IconModel.SetNotice(NoticeType.None, "");
    }
}

/// <summary>A card's icon, with an arrow for its power and the face of another pilot who wears it.</summary>
public sealed class ScenecardEquipmentEquipableSCScrollItemPresenter : IconScrollItemPresenter
{
    const string EmptyQuantityFormat = "<color=#f05010>{0}</color>{1}";

    readonly CardRestriction restriction;
    readonly RectNode isSameIdObj;
    readonly RectNode ownFrame;
    readonly RectNode otherFrame;
    readonly RectNode grayOutObj;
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
                            Pane(Surface.Selection with { Border = EquipOwnColor }).Fill().As(out ownFrame),
                            Pane(Surface.Selection with { Border = EquipOtherColor }).Fill().As(out otherFrame),
                            Pane(Surface.Veil).Fill().As(out grayOutObj),
                            Embed(out restriction).Fill(),
                            Pane(Surface.Selection with { Border = Theme.Green }).Fill().As(out isSameIdObj),
                            Pane(
                                    Surface.Well,
                                    Box(SpriteImage(out wearerImage, ImageFit.Cover).Fill()).Fill(2).Clipped()
                                )
                                // In the top corner left of the stars, clear of the notice along the lower edge
                                // and of the marks that step up over it.
                                .Square(30)
                                .At(Anchor.TopLeft, 1, -1)
                                .As(out wearer),
                            Arrow(Glyphs.ArrowUp, Theme.Amber, out increaseArrow).As(out powerIncrease),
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
        cell.IsUsable.CombineLatest(cell.IsUsed, (usable, used) => (usable, used))
            .Subscribe(state => restriction.Show(state.usable, state.used))
            .AddTo(compositeDisposable);
        cell.IsEquipped.CombineLatest(cell.FrameColor, (equipped, color) => (equipped, color))
            .Subscribe(frame =>
                (ownFrame.IsActive, otherFrame.IsActive) = (
                    frame.equipped && frame.color == EquipOwnColor,
                    frame.equipped && frame.color == EquipOtherColor
                )
            )
            .AddTo(compositeDisposable);
        cell.IsGrayOut.Subscribe(grayOutObj.SetActive).AddTo(compositeDisposable);
        cell.IsSameId.Subscribe(isSameIdObj.SetActive).AddTo(compositeDisposable);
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
        scQuantity.Text = string.Format(
            cell.UserSCQuantity == 0 ? EmptyQuantityFormat : "{0}{1}",
            cell.UserSCQuantity,
            GetText<DeckText>("userSCQuantity")
        );
    }

    static RectNode Arrow(Contour glyph, Color color, out PowerChangeArrowPerformer performer) =>
        Pane(Surface.Tag(Theme.Ink), Glyph(glyph, color, 18))
            .Square(24)
            .At(Anchor.BottomLeft, 28, 1)
            .With(out performer);
}
