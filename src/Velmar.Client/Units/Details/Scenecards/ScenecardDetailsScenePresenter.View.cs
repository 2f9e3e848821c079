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
    readonly RectNode initialStatusMark;
    readonly RectNode maxStatusMark;
    readonly Image scenecardImage;
    readonly Image scenecardBackGroundImage;
    readonly AtlasImage evaluationImage;
    readonly RectNode evaluationRoot;
    readonly Label nameText;
    readonly Label scenecardCombatPowerText;
    readonly RectNode rewardRandomTextRoot;
    readonly RectNode combatPowerRoot;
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
        var art = Column(
                Box(Pane(Surface.Well).Fill(), SpriteImage(out scenecardImage, ImageFit.Contain).Fill(new(6, 6, 6, 6)))
                    .Size(height: 280),
                viewerRoot,
                // The series sits under the art, where the card's values leave it room.
                Embed(out setSkillPresenter)
            )
            .Gap(Gap)
            .Size(width: 480);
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
                CombatPower(out scenecardCombatPowerText).As(out combatPowerRoot),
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
                PreviewMarks(out initialStatusMark, out maxStatusMark),
                NegativeButton(out obtainingRootButton, TextOf<UnitsText>("ObtainingRoutes")),
                NegativeButton(out lotPassiveSkillConfirmationButton, TextOf<UnitsText>("ScenecardLotSkills")).Hidden(),
                lockRoot,
                strengthenRoot
            )
            .Gap(Gap)
            .Aligned(Anchor.Right);
        // The card's panel is as tall as what it holds, and the art and the panel stand together in the middle of the
        // room over the actions: kept at the top, a card of few values left the lower half of the screen bare.
        // On a wide screen the two keep the width that the least canvas gives the card and stand in the middle: stretched
        // to the edges, each value stood far from its name.
        var page = Column(
                Box().Grow(),
                Row(Box().Grow(), Row(art, Column(card).Size(width: CardWidth)).Gap(Gap * 2), Box().Grow()),
                Box().Grow(),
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

    /// <summary>The card's panel beside the art on the least canvas, within its margins.</summary>
    const float CardWidth = 1334 - 2 * Theme.Margin - 480 - 2 * Gap;
}
