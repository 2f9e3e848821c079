namespace Velmar.Decks;

/// <summary>A slot's Arv or pilot at full height, with its name, level and types; or the empty place for one.</summary>
sealed class UnitPortrait : RectComponent
{
    static readonly ShapeStyle Wedge = new(new Contour.Path("M9 0H24V12L0 20V8Z"), Color.White);
    static readonly ShapeStyle Footing = new(
        new Contour.CutCorners(0, 0, 12, 0),
        Theme.Steel.WithAlpha(0),
        Theme.Steel
    );

    readonly UnitType type;
    readonly RectNode filled;
    readonly RectNode vacant;
    readonly RectNode stars;
    readonly RectNode usedLabel;
    readonly RectNode chosen;
    readonly Shape backdrop = new(Wedge);
    readonly Image picture;
    readonly AtlasImage battleTypeIcon;
    readonly AtlasImage frameIcon;
    readonly Label name;
    readonly Label level;

    public UnitPortrait(UnitType type, bool isCompact)
    {
        this.type = type;
        var (margin, mark) = isCompact ? (10, 28) : (18, 40);
        Build(
            Pane(
                    Surface.Card,
                    Box(
                            Of(backdrop).Fill(),
                            Box(
                                    // An Arv is drawn whole, as covering a narrow panel cut off its shoulders; a
                                    // pilot's bust covers the panel from the top of its picture down, so that a wide
                                    // panel cuts its chest and no longer its hair.
                                    SpriteImage(out picture, type == UnitType.Pilot ? ImageFit.Cover : ImageFit.Contain)
                                        .Set<Image>(image =>
                                            image.Alignment = new(0.5f, type == UnitType.Pilot ? 0 : 0.5f)
                                        )
                                        .Fill(),
                                    Pane(Footing).Along(Anchor.Bottom).Size(height: 4 * mark),
                                    Column(
                                            AtlasSprite(out battleTypeIcon).Square(mark),
                                            AtlasSprite(out frameIcon).Square(mark)
                                        )
                                        .Gap(6)
                                        .At(Anchor.TopLeft, margin, -margin),
                                    Row().At(Anchor.TopRight, -margin, -margin).As(out stars),
                                    Tag(TextOf<DeckText>("EditorUsed"), Theme.Crimson)
                                        .At(Anchor.Center)
                                        .As(out usedLabel),
                                    Column(
                                            Line(
                                                out level,
                                                (isCompact ? TextLook.Title : TextLook.KeyNumber) with
                                                {
                                                    Color = Theme.Amber,
                                                    Outline = 2,
                                                }
                                            ),
                                            Line(
                                                out name,
                                                (isCompact ? TextLook.Strong : TextLook.Title) with
                                                {
                                                    Outline = 2,
                                                }
                                            )
                                        )
                                        .Padded(margin)
                                        .Along(Anchor.Bottom)
                                )
                                .Fill()
                                .As(out filled),
                            Vacant(type, isCompact, margin, mark).As(out vacant)
                        )
                        .Fill(4)
                        .Clipped(),
                    Pane(Surface.Selection with { Fill = Theme.Amber.WithAlpha(0) }).Fill().Hidden().As(out chosen)
                )
                .Pressable(out ButtonComponent button)
        );
        Node.Name = $"{type}Portrait";
        // Only the Arv's side takes the slot's colour; the pilot's stands in the colour of no attribute.
        Tint(AttributeType.Gray);
        (Button, button.TweenScale) = (button, 0.99f);
        button.SetColorChange(false);
        button.SetLongTapEnabled(true);
    }

    public ButtonComponent Button { get; }

    public UnitType Type => type;

    /// <summary>The unit in the place, or none: then the place stands empty, asking for one.</summary>
    public IconModelBase? Icon
    {
        get;
        set
        {
            field = value;
            (filled.IsActive, vacant.IsActive) = (value is not null, value is null);
        }
    }

    public Sprite? Picture
    {
        get => picture.Sprite;
        set => (picture.Sprite, picture.Node.IsActive) = (value, value is not null);
    }

    public bool IsChosen
    {
        get => chosen.IsActive;
        set => chosen.IsActive = value;
    }

    internal Color BackdropColor => backdrop.Color;

    /// <summary>The slot's attribute colour behind the unit.</summary>
    public void Tint(AttributeType attribute) =>
        backdrop.Color = SpriteTables.Attribute.GetBundleData(attribute).DeckAttributeBgColor;

    /// <summary>Whether another deck of the quest already uses the unit.</summary>
    public bool IsUsed
    {
        set => usedLabel.IsActive = value;
    }

    public void Show(DeckUnitData slot)
    {
        var (arv, pilot) = (slot.Arv, slot.Pilot);
        frameIcon.Node.IsActive = type == UnitType.Arv;

        if (type == UnitType.Arv && arv is not null)
        {
            Show(arv.Name, arv.Level, arv.Rarity, arv.BattleType);
            frameIcon.Sprite = SpriteTables.ArvFrame.GetBundleData((EArvFrameType)arv.FrameType).FrameIcon;
        }
        else if (type == UnitType.Pilot && pilot is not null)
            Show(pilot.Name, pilot.Level, pilot.Rarity, pilot.BattleType);
    }

    /// <summary>
    /// The empty place: the same card with a shadow of what it waits for, and its ask where a unit's name would stand,
    /// so that a tall panel no longer stands blank round a small cross.
    /// </summary>
    static RectNode Vacant(UnitType type, bool isCompact, float margin, float mark) =>
        Box(
                Glyph(
                        type == UnitType.Arv ? Glyphs.Helm : Glyphs.Person,
                        Theme.Line.WithAlpha(0.45f),
                        isCompact ? 112 : 200
                    )
                    .At(Anchor.Center, 0, mark),
                Row(Glyph(Glyphs.Plus, Theme.Dim, mark), Line(TextOf<DeckText>($"EditorChoose{type}"), TextLook.Quiet))
                    .Gap(Theme.Unit)
                    .Padded(margin)
                    .Along(Anchor.Bottom)
            )
            .Fill();

    void Show(string unitName, int unitLevel, int rarity, int battleType)
    {
        // The word stays small beside the level itself.
        (name.Text, level.Text) = (unitName, "<size=24>" + GetText<CommonText>("LevelDot") + "</size>" + unitLevel);
        battleTypeIcon.Sprite = SpriteTables.BattleType.GetBundleData((EBattleType)battleType).BattleTypeIcon;
        stars.DestroyChildren();
        stars.AddChild(Stars(rarity));
    }
}
