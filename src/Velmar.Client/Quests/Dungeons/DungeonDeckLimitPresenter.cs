using Velmar.Scroll;
using static Velmar.Dungeons.DungeonFloorChallengeConditionData;

namespace Velmar.Dungeons;

public sealed class DungeonDeckLimitPresenter : RectComponent
{
    readonly ScrollView scrollView;
    readonly RectNode nothing;
    readonly RectNode listRoot;
    DungeonDeckLimitModel model = null!;

    public DungeonDeckLimitPresenter() =>
        Build(
            Box(
                    ScrollStrip(out scrollView, () => new DungeonDeckLimitIconPresenter(), Theme.FieldHeight)
                        .Fill()
                        .As(out listRoot),
                    Line(TextOf<DeckText>("NoDeckLimit"), TextLook.Caption).At(Anchor.Center).As(out nothing)
                )
                .Size(4 * (Theme.FieldHeight + Theme.Unit), Theme.FieldHeight)
        );

    public void Initialize(DungeonDeckLimitModel limits) => model = limits;

    public void Run()
    {
        scrollView.UpdateContents(model.DeckLimitIconModels);
        // A floor without conditions says so itself, in place of the list's own empty line.
        nothing.IsActive = model.DeckLimitIconModels is [];
        listRoot.IsActive = !nothing.IsActive;
    }
}

sealed class DungeonDeckLimitIconPresenter : ScrollItemPresenterBase
{
    readonly AtlasImage conditionIcon;
    readonly RectNode cross;
    readonly RectNode only;
    readonly Label conditionDetailText;

    public DungeonDeckLimitIconPresenter() =>
        Build(
            Pane(
                Surface.Well,
                AtlasSprite(out conditionIcon).Fill(new(6, 6)),
                Glyph(Glyphs.Cross, Theme.Red, 40).At(Anchor.Center).As(out cross),
                Line(TextOf<DeckText>("DeckLimitOnly"), TextLook.Overlaid with { Size = 14 })
                    .At(Anchor.Bottom)
                    .As(out only),
                Line(out conditionDetailText, TextLook.Overlaid).At(Anchor.BottomRight, -4)
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var icon = (DungeonDeckLimitIconModel)model;
        SetConditionIcon(icon);
        (cross.IsActive, only.IsActive) = (icon.IsUnusable, icon.IsOnly);
        conditionDetailText.Text = icon.ConditionDetailText;
    }

    void SetConditionIcon(DungeonDeckLimitIconModel icon) =>
        conditionIcon.Sprite = icon.TargetType switch
        {
            TargetType.ArvAttribute => SpriteTables
                .Attribute.GetBundleData((AttributeType)icon.Value)
                .ChallengeConditionAttributeIcon,
            TargetType.ArvBattleType or TargetType.PilotBattleType => SpriteTables
                .BattleType.GetBundleData((EBattleType)icon.Value)
                .BattleTypeIcon,
            TargetType.ArvFrame => SpriteTables.ArvFrame.GetBundleData((EArvFrameType)icon.Value).FrameIcon,
            TargetType.UnitRarity => SpriteTables.Rarity.GetBundleData(icon.Value).ChallengeConditionRarityIcon,
            TargetType.PilotBelong => SpriteTables.Belong.GetBundleData((EBelongType)icon.Value).BelongTypeIcon,
            _ => null,
        };
}
