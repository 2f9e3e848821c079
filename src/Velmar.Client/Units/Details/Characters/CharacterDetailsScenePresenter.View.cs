/*
 * Lays out the pilot details screen once, in the constructor, and groups its nodes by page. The
 * helper calls return the node to place and hand back the component through an out argument, which
 * is how the readonly fields are set; data and clicks are bound to those fields later. The
 * finished nodes go to the performer as one array for each page group, and a page switch then
 * shows and hides them without building anything. A node may belong to several groups.
 */
using Velmar.Lock;
using Velmar.Units;
using static Velmar.Units.DetailsLayout;

namespace Velmar.CharacterDetails;

public sealed partial class CharacterDetailsScenePresenter
{
    readonly LockButtonComponent strengthenButton;
    readonly ButtonComponent characterProfileButton;
    readonly ButtonComponent characterPerformanceButton;
    readonly ButtonComponent characterViewerButton;
    readonly ButtonComponent characterReleaseButton;
    readonly Image characterImage;
    /// <summary>
    /// Gets the same sprite as characterImage, for the viewer page.
    /// </summary>
    readonly Image characterBackGroundImage;
    readonly AtlasImage organizationImage;
    readonly Label characterCombatPowerText;
    readonly Label arvDifficultyText;
    readonly CharacterDetailsNamePresenter characterDetailsNamePresenter;
    readonly UnitDetailsBattleTypePresenter battleTypePresenter;
    readonly UnitDetailsLevelPresenter characterLevelPresenter;
    readonly CharacterDetailsStatusPresenter characterStatusPresenter;
    readonly UnitDetailsCharacteristicSkillPresenter characterCharacteristicDetailsSkillPresenter;
    readonly UnitDetailsLinkCharacteristicSkillPresenter linkCharacteristicDetailsSkillPresenter;
    readonly CharacterDetailsEquippedSceneCardInfoPresenter equippedSceneCardInfoPresenter;
    readonly UnitDetailsLinkLevelPresenter unitDetailsLinkLevelPresenter;
    readonly UnitDetailsOptionPresenter unitDetailsOptionPresenter;
    readonly CharacterDetailsVoiceActorPresenter voiceActorPresenter;
    readonly UnitDetailsProfilePresenter detailsProfilePresenter;
    /// <summary>
    /// Shows the same text as detailsProfilePresenter, from one shared model, on the plate over the
    /// viewer's picture.
    /// </summary>
    readonly UnitDetailsProfilePresenter pickupProfilePresenter;
    readonly CharacterDetailsReleaseShardsPresenter releaseShardsPresenter;
    /// <summary>
    /// Hidden until an unlock succeeds; PlayReleaseAnimationAsync turns it on for the length of the
    /// presentation.
    /// </summary>
    readonly ReceivePilotPerformer receivePilotPerformer;
    readonly CharacterDetailsPerformer performer;

    public CharacterDetailsScenePresenter()
    {
        var pilot = Subject(
            Row(Embed(out characterDetailsNamePresenter).Grow(), AtlasSprite(out organizationImage).Square(44)),
            rarityPresenter,
            out battleTypePresenter,
            out characterImage,
            width: 460
        );

        // The ratings and the voice close the values, on a plate of their own at the foot of their column, as an
        // Arv's do: under the bust they left the values' column ending in a hole.
        // The values stand right under the level: the room a taller screen gives goes between the groups after them,
        // as a band between the level and the values read as rows missing.
        var stats = Spread(
            Column(Embed(out characterLevelPresenter), Embed(out characterStatusPresenter)).Gap(Gap),
            Column(
                    CombatPower(
                        out characterCombatPowerText,
                        TextOf<ParameterText>("Technique"),
                        out arvDifficultyText
                    ),
                    Embed(out voiceActorPresenter)
                )
                .Gap(Gap / 2)
                .Padded(new(Gap, Gap / 2))
                .On(Surface.Chip)
        );
        var skills = Spread(
            Embed(out characterCharacteristicDetailsSkillPresenter),
            Embed(out linkCharacteristicDetailsSkillPresenter),
            Embed(out equippedSceneCardInfoPresenter),
            Embed(out unitDetailsLinkLevelPresenter),
            Embed(out unitDetailsOptionPresenter)
        );
        var mainPanel = ValuesPanel(stats, skills, characterStatusPresenter);
        var profilePanel = ProfilePanel(
            Embed(out detailsProfilePresenter).Grow(),
            out characterViewerButton,
            "CharacterViewer"
        );
        // Stands beside Pages and not inside it, so the picture can take the area below the header
        // while the page column and the panels are hidden. The offsets move the text plate in from
        // the bottom right corner.
        var viewerPanel = Box(
                SpriteImage(out characterBackGroundImage, ImageFit.Contain).Fill(),
                Pane(Surface.Veil, Embed(out pickupProfilePresenter).Fill(new(24, 16)))
                    .Size(width: 460, height: 200)
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
            )
            .BelowHeader()
            .Hidden();
        // The button goes to a field for its clicks, the returned root to the performer for
        // showing and hiding. The four roots start hidden, so a page shows just those in its own
        // array.
        var profileRoot = NegativeButton(out characterProfileButton, TextOf<UnitsText>("Profile")).Hidden();
        var performanceRoot = NegativeButton(out characterPerformanceButton, TextOf<UnitsText>("Performance")).Hidden();
        var strengthenRoot = PositiveButton(out strengthenButton, TextOf<UnitsText>("Strengthen")).Hidden();
        var releaseRoot = Row(
                // The pieces held stand by the key they count towards, not across the row from their caption.
                Embed(out releaseShardsPresenter),
                PositiveButton(out characterReleaseButton, TextOf<UnitsText>("Recruit"))
            )
            .Gap(Gap * 2)
            .Hidden();
        // The empty growing box takes the spare width and pushes the buttons to the far end of the
        // row.
        var actions = Row(Box().Grow(), releaseRoot, profileRoot, performanceRoot, strengthenRoot).Gap(Gap);
        // Five of the six page groups share this one node; the viewer alone leaves it out.
        var left = pilot.Hidden();

        Build(
            Box(
                Background(backGroundImage),
                Pages(left, mainPanel, profilePanel, actions),
                viewerPanel,
                Embed(out receivePilotPerformer).Fill().Hidden()
            )
        );
        // The arrays go by position: main, profile, viewer, release, fixed initial status, fixed
        // maximum status. They share one type, so a swap would compile and show the wrong nodes.
        // The last entries tell the modes apart: an owned pilot gets the profile and strengthen
        // buttons, one to unlock the recruit row, the initial status the profile button alone, and
        // the maximum status no button.
        performer = new(
            [left, mainPanel, profileRoot, strengthenRoot],
            [left, profilePanel, performanceRoot],
            [viewerPanel],
            [left, mainPanel, releaseRoot],
            [left, mainPanel, profileRoot],
            [left, mainPanel]
        );
    }
}
