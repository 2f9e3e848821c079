using Velmar.ArvGrowing;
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
        // The card's art at the top, cut at its sides to the column's width, with its name under it on as many lines
        // as it takes and its range under that: the art is a little less tall than the column is wide, since a taller
        // crop of the wide picture lost the pilots at its sides (taking what the column had to spare, at 4:3 it kept
        // only the middle), and, dimmed, tints the card behind its rows. Stars, range and grade on one row would not
        // fit the column's width, and the grade was cut at its edge. The card stands at the top of a column that runs
        // to the foot, level with the panels beside it, as their rows stand at their tops: the tint ends with the
        // card, which a column of dimmed art under its name had read as going on.
        var face = Column(
                SpriteImage(out sceneCardBackgroundImage, ImageFit.Cover)
                    .Fill()
                    .With(new CanvasGroup { Alpha = 0.25f }),
                Row(
                        AtlasSprite(out rarityImage).Size(height: 32),
                        Spacer().Grow(),
                        AtlasSprite(out evaluationImage).Square(40)
                    )
                    .Gap(Theme.Unit)
                    .Size(height: 44),
                SpriteImage(out sceneCardImage, ImageFit.Cover).Size(height: 216),
                Row(
                        Box(
                                Line(out sceneCardName, TextLook.Strong)
                                    .Aligned(Anchor.Center)
                                    .Set<Label>(name => name.Fit = TextFit.Wrap)
                                    .Fill(new(8, 4, 8, 4))
                            )
                            .On(Surface.Band)
                            .Size(height: 72)
                            .As(out nameBackground)
                    )
                    .Aligned(Anchor.Center),
                Row(battleType.Node).Aligned(Anchor.Center)
            )
            .Gap(Theme.Unit)
            .Padded(new(12, 0, 12, 12));
        var card = Column(
                face,
                Spacer().Grow(),
                Tag(TextOf<UnitsText>("CampaignRunning"), Theme.Amber)
                    .At(Anchor.TopLeft, 12, -60)
                    .Hidden()
                    .As(out enhanceCampaignLabel)
            )
            .Clipped()
            .On(Surface.Hud);
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Row(
                        // Wide enough that a card's name of four or five words keeps to one line.
                        Column(card.Grow()).Size(width: CardColumnWidth),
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
