using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

public sealed partial class SceneCardGrowingPresenter
{
    readonly SceneCardEnhancePresenter enhancePresenter;
    readonly SceneCardPassiveSkillPresenter passiveSkillPresenter;
    readonly Label sceneCardName;
    readonly RectNode nameBackground;
    readonly TabListPresenter tabListPresenter;
    readonly RectNode enhanceCampaignLabel;
    readonly AtlasImage rarityImage;
    readonly AtlasImage evaluationImage;
    readonly UnitDetailsBattleTypePresenter battleType = new();
    readonly Image sceneCardImage;
    readonly Image sceneCardBackgroundImage;
    readonly RectNode raycastBlock;
    readonly Image background;

    public SceneCardGrowingPresenter()
    {
        var levelUp = new LvEnhancementPerformer();
        var passiveUp = new PassiveSkillEnhancementPerformer();
        enhancePresenter = new(levelUp);
        passiveSkillPresenter = new(passiveUp);
        var card = Box(
                SpriteImage(out sceneCardBackgroundImage, ImageFit.Cover)
                    .Fill()
                    .With(new CanvasGroup { Alpha = 0.25f }),
                SpriteImage(out sceneCardImage).Fill(new(16, 56, 16, 16)),
                Row(
                        AtlasSprite(out rarityImage).Size(height: 32),
                        Spacer().Grow(),
                        battleType.Node,
                        AtlasSprite(out evaluationImage).Square(40)
                    )
                    .Gap(Theme.Unit)
                    .Padded(new(12, 0))
                    .Along(Anchor.Top)
                    .Size(height: 44),
                Box(Line(out sceneCardName, TextLook.Title).Aligned(Anchor.Center).Fill())
                    .On(Surface.Band)
                    .Size(height: 48)
                    .At(Anchor.Bottom, 0, 16)
                    .As(out nameBackground),
                Tag(TextOf<UnitsText>("CampaignRunning"), Theme.Amber)
                    .At(Anchor.TopLeft, 12, -60)
                    .Hidden()
                    .As(out enhanceCampaignLabel)
            )
            .Clipped()
            .On(Surface.Hud)
            .Size(width: 250);
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Row(
                        card,
                        Column(
                                TabBar(
                                    out tabListPresenter,
                                    [TextOf<UnitsText>("LevelTab"), TextOf<UnitsText>("PassiveTab")]
                                ),
                                Box(enhancePresenter.Node.Fill(), passiveSkillPresenter.Node.Fill()).Grow()
                            )
                            .Gap(12)
                            .Grow()
                    )
                    .Gap(12)
                    .BelowHeader(),
                levelUp.Node.Fill(),
                passiveUp.Node.Fill(),
                Box().Fill().Touchable().Hidden().As(out raycastBlock)
            )
        );
    }
}
