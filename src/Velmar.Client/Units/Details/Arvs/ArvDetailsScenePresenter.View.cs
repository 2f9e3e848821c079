using Velmar.Lock;
using Velmar.Units;
using static Velmar.Units.DetailsLayout;

namespace Velmar.ArvDetails;

public sealed partial class ArvDetailsScenePresenter
{
    readonly LockButtonComponent strengthenButton;
    readonly ButtonComponent arvProfileButton;
    readonly ButtonComponent arvViewerButton;
    readonly ButtonComponent arvPerformanceButton;
    readonly Image arvImage;
    readonly Image arvBackGroundImage;
    readonly Label arvCombatPowerText;
    readonly Label arvDifficultyText;
    readonly Label arvProfileText;
    readonly ArvNamePresenter arvNamePresenter;
    readonly ArvFramePresenter arvFramePresenter;
    readonly UnitDetailsBattleTypePresenter unitDetailsBattleTypePresenter;
    readonly UnitDetailsLevelPresenter unitDetailsLevelPresenter;
    readonly ArvStatusPresenter arvStatusPresenter;
    readonly ArvDetailsWeakWeaponPresenter arvWeakWeaponPresenter;
    readonly ArvDetailsLockButtonPresenter arvDetailsLockButtonPresenter;
    readonly ArvDetailsCommandSkillPresenter commandSkillDetailsPresenter;
    readonly UnitDetailsCharacteristicSkillPresenter characteristicDetailsSkillDetailsPresenter;
    readonly UnitDetailsLinkCharacteristicSkillPresenter linkCharacteristicDetailsSkillDetailsSkillPresenter;
    readonly UnitDetailsLinkLevelPresenter unitDetailsLinkLevelPresenter;
    readonly UnitDetailsOptionPresenter unitDetailsOptionPresenter;
    readonly ArvDetailsPerformer performer;

    public ArvDetailsScenePresenter()
    {
        var unit = Subject(
            // The frame's badge is named, as the battle type under it is: alone, its sign read as a stray mark.
            Row(
                    Embed(out arvNamePresenter).Grow(),
                    Line(TextOf<UnitsText>("FrameCaption"), TextLook.Caption),
                    Embed(out arvFramePresenter)
                )
                .Gap(Theme.Unit),
            rarityPresenter,
            out unitDetailsBattleTypePresenter,
            out arvImage,
            width: 480
        );

        // The ratings close the values, at the foot of their column: under the Arv they floated on the floor.
        // The values stand right under the level: the room a taller screen gives goes between the groups after them,
        // as a band between the level and the values read as rows missing.
        var stats = Spread(
            Column(Embed(out unitDetailsLevelPresenter), Embed(out arvStatusPresenter)).Gap(Gap),
            Embed(out arvWeakWeaponPresenter),
            // The power and the handling on a line each: side by side they ran past a narrow column.
            Column(
                    CombatPower(out arvCombatPowerText),
                    Row(
                            Line(TextOf<UnitsText>("Difficulty"), TextLook.Caption),
                            Line(out arvDifficultyText, TextLook.Strong)
                        )
                        .Gap(Theme.Unit)
                )
                .Gap(Gap / 2)
                .Padded(new(Gap, Gap / 2))
                .On(Surface.Chip)
        );
        var skills = Spread(
            Embed(out commandSkillDetailsPresenter),
            Embed(out characteristicDetailsSkillDetailsPresenter),
            Embed(out linkCharacteristicDetailsSkillDetailsSkillPresenter),
            Embed(out unitDetailsLinkLevelPresenter),
            Embed(out unitDetailsOptionPresenter)
        );
        var mainPanel = ValuesPanel(stats, skills, arvStatusPresenter);
        var profilePanel = ProfilePanel(
            Line(out arvProfileText, TextLook.Body)
                .Set<Label>(text => text.Fit = TextFit.Wrap)
                .Aligned(Anchor.TopLeft)
                .Grow(),
            out arvViewerButton,
            "ArvViewer"
        );
        var lockRoot = Embed(out arvDetailsLockButtonPresenter).Hidden();
        var strengthenRoot = PositiveButton(out strengthenButton, TextOf<UnitsText>("Strengthen")).Hidden();
        var profileRoot = NegativeButton(out arvProfileButton, TextOf<UnitsText>("Profile")).Hidden();
        var performanceRoot = NegativeButton(out arvPerformanceButton, TextOf<UnitsText>("Performance")).Hidden();
        var actions = Row(Box().Grow(), lockRoot, profileRoot, performanceRoot, strengthenRoot).Gap(Gap);

        Build(Box(Backdrop(backGroundImage, out arvBackGroundImage), Pages(unit, mainPanel, profilePanel, actions)));
        Node[] main = [mainPanel, profileRoot];
        performer = new([.. main, lockRoot, strengthenRoot], main, [profilePanel, performanceRoot], main, main);
    }
}
