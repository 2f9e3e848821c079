/*
 * Shows a floor's entry conditions as a strip of icons, or as words when there are none to draw.
 * The holder passes the model to Initialize and then calls Run, which gives the icon models to the
 * scroll view. Each is drawn by a DungeonDeckLimitIconPresenter, whose UpdateContent sets the
 * sprite and marks. Run does not watch the model, so another condition group set on it appears
 * only after another Run.
 */
using Velmar.Scroll;
using static Velmar.Dungeons.DungeonFloorChallengeConditionData;

namespace Velmar.Dungeons;

public sealed partial class DungeonDeckLimitPresenter : RectComponent
{
    /// <summary>
    /// Null until Initialize, which therefore has to come before Run.
    /// </summary>
    DungeonDeckLimitModel model = null!;

    public void Initialize(DungeonDeckLimitModel model) => this.model = model;

    /// <summary>
    /// A group with only a unit-count row yields no icon models, so the caption shows; adding a
    /// rarity row yields one icon, and the strip takes the caption's place.
    /// </summary>
    public void Run()
    {
        scrollView.UpdateContents(model.DeckLimitIconModels);
        // A floor without icons says its conditions in words, or that it has none, in place of the list's empty line.
        nothing.IsActive = model.DeckLimitIconModels is [];
        nothingText.Text = model.ConditionText is "" ? GetText<DeckText>("NoDeckLimit") : model.ConditionText;
        listRoot.IsActive = !nothing.IsActive;
    }

    /// <summary>Sets the conditions' words at the left of the strip, for a holder that writes a caption before it.</summary>
    public void WordsAtLeft() => nothing.At(Anchor.Left);
}

public sealed class DungeonDeckLimitIconPresenter : ScrollItemPresenterBase
{
    /// <summary>The kinds of icon, by the sprite table each is drawn from.</summary>
    public enum ConditionIconType
    {
        Attribute,
        ArvBattleType,
        ArvFrame,
        Rarity,
        Belong,
        PilotBattleType,
    }

    readonly AtlasImage conditionIcon;
    readonly RectNode cross;
    readonly RectNode unusable;
    readonly RectNode only;
    readonly Label conditionDetailText;
    readonly AttributeBundle attributeBundle = SpriteTables.Attribute;
    readonly BattleTypeBundle battleTypeBundle = SpriteTables.BattleType;
    readonly ArvFrameBundle arvFrameBundle = SpriteTables.ArvFrame;
    readonly RarityBundle rarityBundle = SpriteTables.Rarity;
    readonly BelongBundle belongBundle = SpriteTables.Belong;

    public DungeonDeckLimitIconPresenter() =>
        Build(
            Pane(
                Surface.Well,
                AtlasSprite(out conditionIcon).Fill(new(6, 6)),
                Pane(Surface.Flat(Theme.Ink.WithAlpha(0.45f))).Fill().As(out unusable),
                Glyph(Glyphs.Cross, Theme.Red, 40).At(Anchor.Center).As(out cross),
                Line(TextOf<DeckText>("DeckLimitOnly"), TextLook.Overlaid with { Size = 14 })
                    .At(Anchor.Bottom)
                    .As(out only),
                Line(out conditionDetailText, TextLook.Overlaid).At(Anchor.BottomRight, -4)
            )
        );

    /// <summary>The icon kind of a condition's target; none for the number of units, which has no icon.</summary>
    public static ConditionIconType? IconTypeOf(TargetType targetType) =>
        targetType switch
        {
            TargetType.ArvAttribute => ConditionIconType.Attribute,
            TargetType.ArvBattleType => ConditionIconType.ArvBattleType,
            TargetType.ArvFrame => ConditionIconType.ArvFrame,
            TargetType.UnitRarity => ConditionIconType.Rarity,
            TargetType.PilotBelong => ConditionIconType.Belong,
            TargetType.PilotBattleType => ConditionIconType.PilotBattleType,
            _ => null,
        };

    public override void UpdateContent(ScrollItemModelBase content)
    {
        var icon = (DungeonDeckLimitIconModel)content;
        SetConditionIcon(icon);
        (cross.IsActive, unusable.IsActive, only.IsActive) = (icon.IsUnusable, icon.IsUnusable, icon.IsOnly);
        conditionDetailText.Node.IsActive = icon.IsConditionDetailText;
        if (icon.IsConditionDetailText)
            conditionDetailText.Text = icon.ConditionDetailText;
    }

    /// <summary>A target without an icon leaves the sprite as it was.</summary>
    public void SetConditionIcon(DungeonDeckLimitIconModel model)
    {
        if (IconTypeOf(model.TargetType) is not { } kind)
            return;
        // Value is a key whose meaning depends on the kind, so it is cast to that kind's enum
        // before the lookup, or used as a plain number for rarity. The last arm serves Belong, and
        // a kind added without its own arm would be looked up as a belonging too.
        conditionIcon.Sprite = kind switch
        {
            ConditionIconType.Attribute => attributeBundle
                .GetBundleData((AttributeType)model.Value)
                .ChallengeConditionAttributeIcon,
            ConditionIconType.ArvBattleType or ConditionIconType.PilotBattleType => battleTypeBundle
                .GetBundleData((EBattleType)model.Value)
                .BattleTypeIcon,
            ConditionIconType.ArvFrame => arvFrameBundle.GetBundleData((EArvFrameType)model.Value).FrameIcon,
            ConditionIconType.Rarity => rarityBundle.GetBundleData(model.Value).ChallengeConditionRarityIcon,
            _ => belongBundle.GetBundleData((EBelongType)model.Value).BelongTypeIcon,
        };
    }
}
