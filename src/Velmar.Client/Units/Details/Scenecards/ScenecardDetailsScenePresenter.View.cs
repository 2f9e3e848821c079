using Velmar.ArvDetails;
using Velmar.Lock;
using Velmar.Units;
using static Velmar.Units.DetailsLayout;

namespace Velmar.ScenecardDetails;

public sealed partial class ScenecardDetailsScenePresenter
{
    readonly LockButtonComponent strengthenButton;
    readonly ButtonComponent viewerButton;
    readonly ButtonComponent lotPassiveSkillConfirmationButton;
    readonly ButtonComponent obtainingRootButton;
    readonly Image scenecardImage;
    readonly Image scenecardBackGroundImage;
    readonly AtlasImage evaluationImage;
    readonly RectNode evaluationRoot;
    readonly Label nameText;
    readonly Label scenecardCombatPowerText;
    readonly RectNode rewardRandomTextRoot;
    readonly UnitDetailsLevelPresenter scenecardLevelPresenter;
    readonly ScenecardDetailsStatusPresenter scenecardStatusPresenter;
    readonly ArvDetailsLockButtonPresenter arvDetailsLockButtonPresenter;
    readonly UnitDetailsCharacteristicSkillPresenter passiveSkillPresenter;
    readonly ScenecardDetailsSetSkillPresenter setSkillPresenter;
    readonly ScenecardDetailsViewerPresenter viewerPresenter;
    readonly UnitDetailsBattleTypePresenter battleTypePresenter;
    readonly ScenecardDetailsPerformer performer;

    public ScenecardDetailsScenePresenter()
    {
        passiveSkillPresenter = new("CardSkillsHeading");
        var viewerRoot = Row(Box().Grow(), SmallButton(out viewerButton, TextOf<UnitsText>("ScenecardViewer")))
            .Hidden();
        // A taller canvas (4:3) draws the art larger, wider as it grows taller, and the card's panel gives up that
        // width: at the least size the two stood small in the middle of a screen left bare above and below them.
        var art = Column(
                Box(Pane(Surface.Well).Fill(), SpriteImage(out scenecardImage, ImageFit.Contain).Fill(new(6, 6, 6, 6)))
                    .TallerOnTallScreens(ArtHeight, ArtGrowth),
                viewerRoot,
                // The series sits under the art, where the card's values leave it room, and takes what room is left
                // there, so that the art's side ends level with the card's panel and not above a bare strip.
                Embed(out setSkillPresenter).Grow()
            )
            .Gap(Gap)
            .WiderOnTallScreens(ArtWidth, ArtGrowth * ArtWidth / ArtHeight);
        var card = Column(
                Row(
                        Column(
                                Line(out nameText, TextLook.Title),
                                Row(rarityPresenter.Node, Embed(out battleTypePresenter)).Gap(Gap)
                            )
                            .Gap(4)
                            .Grow(),
                        // The card's rating, named: a letter alone in the corner read as a stray mark.
                        Column(
                                Line(TextOf<UnitsText>("Rating"), TextLook.SmallCaption).Aligned(Anchor.Center),
                                AtlasSprite(out evaluationImage).Square(44)
                            )
                            .Gap(2)
                            .As(out evaluationRoot)
                    )
                    .Gap(Gap),
                CombatPower(out scenecardCombatPowerText),
                Embed(out scenecardLevelPresenter),
                Embed(out scenecardStatusPresenter),
                passiveSkillPresenter.Node,
                Paragraph(TextOf<UnitsText>("ScenecardRandomReward"), TextLook.Quiet)
                    .Aligned(Anchor.Left)
                    .Hidden()
                    .As(out rewardRandomTextRoot)
            )
            .Gap(Gap)
            .Padded(new(Gap * 1.5f, Gap))
            .On(Surface.Hud);
        var lockRoot = Embed(out arvDetailsLockButtonPresenter).Hidden();
        var strengthenRoot = PositiveButton(out strengthenButton, TextOf<UnitsText>("Strengthen")).Hidden();
        // The keys stand at the foot's right, full height, beside the main one where it shows: small and at the left,
        // with the main key hidden, they read as left behind.
        var actions = Row(
                Box().Grow(),
                NegativeButton(out obtainingRootButton, TextOf<UnitsText>("ObtainingRoutes")),
                NegativeButton(out lotPassiveSkillConfirmationButton, TextOf<UnitsText>("ScenecardLotSkills")).Hidden(),
                lockRoot,
                strengthenRoot
            )
            .Gap(Gap)
            .Aligned(Anchor.Right)
            .AtBodyWidth();
        // The card's panel is as tall as what it holds, and the art and the panel stand together in the middle of the
        // room over the actions: kept at the top, a card of few values left the lower half of the screen bare.
        // On a wide screen the two keep the width that the least canvas gives the card and stand in the middle: stretched
        // to the edges, each value stood far from its name.
        var page = Column(
                Box().Grow(),
                Row(art, Column(card).Grow()).Gap(Gap * 2).AtBodyWidth(),
                Box().Grow(),
                // On a wide screen the keys end under the card's panel, whose width they keep, not at the screen's edge.
                actions
            )
            .Gap(Gap)
            .BelowHeader()
            .Hidden();
        var viewer = Embed(out viewerPresenter).Fill().Hidden();

        Build(Box(Backdrop(backGroundImage, out scenecardBackGroundImage), page, viewer));
        Node[] main = [page];
        performer = new(
            [.. main, viewerRoot, lockRoot, strengthenRoot],
            [.. main, viewerRoot, lockRoot],
            [.. main, viewerRoot],
            [viewer],
            main,
            [.. main, viewerRoot],
            [.. main, viewerRoot]
        );
    }

    const float ArtWidth = 480,
        ArtHeight = 280;

    /// <summary>The share of a taller canvas's extra height that the art takes.</summary>
    const float ArtGrowth = 0.6f;

    /// <summary>The card's panel beside the art on the least canvas, within its margins.</summary>
    const float CardWidth = Theme.BodyWidth - ArtWidth - 2 * Gap;
}
