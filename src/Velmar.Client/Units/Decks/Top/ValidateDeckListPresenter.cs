/*
 * Shows a deck as four small slots, each with an Arv half, a pilot half, two weapons and the
 * power. Run passes down from the list to the slot and on to its halves, copying values on the
 * way. Nothing here subscribes to the model, so a picture that arrives after Run appears only at
 * the next Run; prepare the model and wait for its assets first.
 */
using System.Globalization;

namespace Velmar.Decks;

/// <summary>A deck as a row of compact slots.</summary>
public sealed partial class ValidateDeckListPresenter : RectComponent
{
    /// <summary>
    /// The length of this array fixes how many slots the row draws.
    /// </summary>
    readonly ValidateDeckItemPresenter[] itemPresenters = [new(), new(), new(), new()];

    public void Run(ValidateDeckListModel model)
    {
        // Pairs by position and stops at the shorter side, so a fifth slot would not be drawn.
        foreach (var (view, item) in itemPresenters.Zip(model.ValidateDeckItemModels))
            view.Run(item);
    }
}

sealed class ValidateDeckItemPresenter : RectComponent
{
    /// <summary>
    /// The argument is the key of the warning text that this half shows when it alone is missing.
    /// </summary>
    readonly Half arv = new("SlotNeedsArv");
    readonly Half pilot = new("SlotNeedsPilot");
    readonly Label arvLevel;
    readonly AtlasImage attributeIcon;
    readonly Shape attributeFrame = new(Surface.Flat(Color.White));
    readonly Label combatPower;
    readonly Image mainWeapon;
    readonly Image subWeapon;
    readonly RectNode noEditMain;
    readonly RectNode noEditSub;

    /// <summary>
    /// The readonly fields can be passed as out arguments only in a constructor, so the tree has to
    /// be built here.
    /// </summary>
    public ValidateDeckItemPresenter() =>
        Build(
            Card(
                Row(
                        arv.Node.Holding(
                            AtlasSprite(out attributeIcon).Square(28).At(Anchor.TopLeft, 4, -4),
                            Line(out arvLevel, TextLook.Overlaid).At(Anchor.TopRight, -6, -4)
                        ),
                        pilot.Node
                    )
                    .Gap(Theme.Unit),
                Of(attributeFrame).Size(height: 4),
                Row(Weapon(out mainWeapon, out noEditMain), Weapon(out subWeapon, out noEditSub))
                    .Gap(Theme.Unit)
                    .Padded(new(12, 0)),
                StatRow(TextOf<DeckText>("SlotPower"), out combatPower)
            )
        );

    /// <summary>
    /// Both halves receive the whole slot's CanBattle, because a half cannot tell by itself whether
    /// the other one is set.
    /// </summary>
    public void Run(ValidateDeckItemModel model)
    {
        arv.Show(model.ArvData.HasData, model.CanBattle, model.ArvImage, model.ArvRarityModel);
        pilot.Show(model.PilotData.HasData, model.CanBattle, model.PilotImage, model.PilotRarityModel);
        // Without an Arv the model's attribute is 0, so the table is not asked; the null then
        // gives the neutral line colour and no icon.
        var attribute = model.ArvData.HasData
            ? SpriteTables.Attribute.GetBundleData((AttributeType)model.AttributeType)
            : null;
        (attributeFrame.Color, attributeIcon.Sprite) = (attribute?.Color ?? Theme.Line, attribute?.DeckFrameIcon);
        // The invariant culture keeps the number's form independent of the device's language.
        // Without a parameter the text is emptied, so no earlier level remains.
        arvLevel.Text = model.ArvData.Parameter is { } arvParameter
            ? arvParameter.Level.ToString(CultureInfo.InvariantCulture)
            : "";
        // A slot without an Arv has power 0 and shows dashes; from 1 upwards the number itself is
        // shown.
        combatPower.Text = model.CombatPower < 1 ? "---" : model.CombatPower.ToString(CultureInfo.InvariantCulture);
        ShowWeapon(mainWeapon, noEditMain, model.MainWeaponImage);
        ShowWeapon(subWeapon, noEditSub, model.SubWeaponImage);
    }

    /// <summary>
    /// Image and minus glyph lie in the same square; ShowWeapon decides which of them is seen.
    /// </summary>
    static RectNode Weapon(out Image image, out RectNode noEdit) =>
        Pane(
                Surface.Well,
                SpriteImage(out image).Fill(4),
                Glyph(Glyphs.Minus, Theme.Dim, 16).At(Anchor.Center).As(out noEdit)
            )
            .Square(36);

    /// <summary>
    /// Exactly one of image and mark is active afterwards. The image's node is switched off as
    /// well, so that no picture component without a sprite is left showing.
    /// </summary>
    static void ShowWeapon(Image image, RectNode noEdit, Sprite? sprite)
    {
        (image.Sprite, image.Node.IsActive) = (sprite, sprite is not null);
        noEdit.IsActive = sprite is null;
    }

    /// <summary>
    /// The Arv or the pilot: a picture, a dash when the slot is empty, or, when this half alone is missing, a warning
    /// that names what the slot needs before it can battle.
    /// </summary>
    sealed class Half : RectComponent
    {
        readonly Image image;
        readonly RarityPresenter rarityPresenter = new(starSize: 16);
        readonly RectNode noEdit;
        readonly RectNode alert;

        /// <param name="missing">The text that says what this half's absence asks for.</param>
        public Half(string missing) =>
            Build(
                Pane(
                        Surface.Well,
                        SpriteImage(out image).Fill(new(2, 2)),
                        rarityPresenter.Node.At(Anchor.Bottom, y: 4),
                        Glyph(Glyphs.Minus, Theme.Dim, 32).At(Anchor.Center).As(out noEdit),
                        Column(
                                Glyph(Glyphs.Warning, Theme.Red, 36),
                                Line(TextOf<DeckText>(missing), TextLook.SmallCaption with { Color = Theme.Red })
                            )
                            .Gap(4)
                            .At(Anchor.Center)
                            .As(out alert)
                    )
                    .Square(Theme.IconSize)
            );

        /// <summary>
        /// CanBattle is true when both halves are set or both are missing. With an Arv but no pilot
        /// it is false, so the pilot half shows the warning and the Arv half neither mark. With
        /// both missing it is true, so both halves show the dash.
        /// </summary>
        public void Show(bool isSet, bool canBattle, Sprite? sprite, RarityModel? rarity)
        {
            (image.Sprite, noEdit.IsActive, alert.IsActive) = (sprite, !isSet && canBattle, !isSet && !canBattle);
            // The stars are hidden when there is no rarity, which covers an empty half; the
            // presenter is still initialized with the null.
            rarityPresenter.Node.IsActive = rarity is not null;
            rarityPresenter.Initialize(rarity);
            rarityPresenter.Run();
        }
    }
}
