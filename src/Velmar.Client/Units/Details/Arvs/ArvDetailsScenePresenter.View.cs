using Velmar.Dialogs;
using Velmar.Lock;
using Velmar.Units;

namespace Velmar.ArvDetails;

public sealed partial class ArvDetailsScenePresenter
{
    readonly LockButtonComponent strengthenButton;
    readonly ButtonComponent arvProfileButton;
    readonly ButtonComponent arvViewerButton;
    readonly ButtonComponent arvPerformanceButton;
    readonly Image arvImage;
    readonly Image arvBackGroundImage;
    readonly Image backGroundImage;
    readonly Label arvCombatPowerText;
    readonly Label arvDifficultyText;
    readonly Label arvProfileText;
    readonly ArvNamePresenter arvNamePresenter;
    readonly ArvFramePresenter arvFramePresenter;
    readonly UnitDetailsBattleTypePresenter unitDetailsBattleTypePresenter;
    readonly RarityPresenter rarityPresenter;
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
        const float Gap = 12;
        rarityPresenter = new(starSize: 22);
        var unit = Column(
                Row(Embed(out arvNamePresenter).Grow(), Embed(out arvFramePresenter)).Gap(Gap),
                Row(rarityPresenter.Node, Box().Grow(), Embed(out unitDetailsBattleTypePresenter)).Gap(Gap),
                SpriteImage(out arvImage, ImageFit.Contain).Grow(),
                Row(
                        Line(TextOf<UnitsText>("CombatPower"), TextLook.Caption),
                        Line(out arvCombatPowerText, TextLook.KeyNumber),
                        Box().Grow(),
                        Line(TextOf<UnitsText>("Difficulty"), TextLook.Caption),
                        Line(out arvDifficultyText, TextLook.Strong)
                    )
                    .Gap(Theme.Unit)
            )
            .Gap(Gap)
            .Size(width: 480);

        var stats = Column(
                Embed(out unitDetailsLevelPresenter),
                Embed(out arvStatusPresenter),
                Embed(out arvWeakWeaponPresenter)
            )
            .Gap(Gap)
            .Grow();
        var skills = Column(
                Embed(out commandSkillDetailsPresenter),
                Embed(out characteristicDetailsSkillDetailsPresenter),
                Embed(out linkCharacteristicDetailsSkillDetailsSkillPresenter),
                Embed(out unitDetailsLinkLevelPresenter),
                Embed(out unitDetailsOptionPresenter)
            )
            .Gap(Gap)
            .Grow();
        // The values' panel is as tall as what it holds, so that a tall screen shows no half-empty panel.
        var mainPanel = Row(stats, skills).Gap(Gap * 2).Padded(new(Gap * 1.5f, Gap)).On(Surface.Hud).Hidden();
        var profilePanel = Column(
                Line(TextOf<UnitsText>("Profile"), TextLook.Caption),
                Line(out arvProfileText, TextLook.Body)
                    .Set<Label>(text => text.Fit = TextFit.Wrap)
                    .Aligned(Anchor.TopLeft)
                    .Grow(),
                Row(Box().Grow(), SmallButton(out arvViewerButton, TextOf<UnitsText>("ArvViewer"))).Gap(Gap)
            )
            .Gap(Gap)
            .Padded(new(Gap * 2, Gap * 2))
            .On(Surface.Hud)
            .Hidden();
        var lockRoot = Embed(out arvDetailsLockButtonPresenter).Hidden();
        var strengthenRoot = PositiveButton(out strengthenButton, TextOf<UnitsText>("Strengthen")).Hidden();
        var profileRoot = NegativeButton(out arvProfileButton, TextOf<UnitsText>("Profile")).Hidden();
        var performanceRoot = NegativeButton(out arvPerformanceButton, TextOf<UnitsText>("Performance")).Hidden();
        var actions = Row(Box().Grow(), lockRoot, profileRoot, performanceRoot, strengthenRoot).Gap(Gap);

        Build(
            Box(
                SpriteImage(out backGroundImage, ImageFit.Cover).Fill(),
                SpriteImage(out arvBackGroundImage, ImageFit.Cover)
                    .Fill()
                    .Set<Image>(image => image.Color = new(1, 1, 1, 0.12f)),
                Row(unit, Column(Box(mainPanel.Along(Anchor.Top), profilePanel.Fill()).Grow(), actions).Gap(Gap).Grow())
                    .Gap(Gap * 2)
                    .BelowHeader()
            )
        );
        Node[] main = [mainPanel, profileRoot];
        performer = new([.. main, lockRoot, strengthenRoot], main, [profilePanel, performanceRoot], main, main);
    }
}
