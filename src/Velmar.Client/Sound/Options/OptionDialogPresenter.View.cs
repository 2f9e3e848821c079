/*
 * Lays out the option dialog: a tab bar over one scrolling column that holds the four pages, and a
 * footer with the buttons for defaults and closing. The constructor makes the pages first and then
 * puts them into the frame, filling the control fields through out arguments on the way. Nothing
 * here reads the model: Run binds the controls to it later and shows one page at a time.
 */
using static Velmar.Options.OptionKit;

namespace Velmar.Options;

public sealed partial class OptionDialogPresenter
{
    public OptionDialogPresenter()
    {
        // The order is that of OptionTabType, because ShowPage uses the tab's index as the index
        // into this array: tab 1, Sound, shows the page with the volumes. A page that is moved or
        // added needs the same change in the enum and in the tab bar's labels. The volume sliders
        // run over the steps of SoundVolume, 0 to 10, and not over its normalized value, so
        // BindVolume can pass a step on without scaling it.
        pages =
        [
            Page(
                Column(
                        Heading(Text("GraphicsHeading")),
                        GraphicsSettings(out graphicQuality, out resolution, out targetFrameRate)
                    )
                    .Gap(Theme.Unit),
                Heading(Text("BattleHeading")),
                Setting("InheritAuto", OnOff(out inheritAuto)),
                Setting("InheritSpeed", OnOff(out inheritSpeed)),
                Setting("DisplayAttributeCompatibility", OnOff(out displayAttributeCompatibility)),
                Setting(OptionText.SkipSelectTarget, OnOff(out skipSelectTarget)),
                Setting(
                    "SkipExtraSkill",
                    Row(
                        CheckBox(out skipExtraSkillForPlayer, Text("Allies")).Grow(),
                        CheckBox(out skipExtraSkillForEnemy, Text("Enemies")).Grow()
                    )
                )
            ),
            Page(
                Setting("AllSound", OnOff(out allSoundActive)),
                Heading(Text("VolumeHeading")),
                Setting(
                    "Bgm",
                    Row(Embed(out muteBgm), Steps(out bgmSlider, SoundVolume.MinVolume, SoundVolume.MaxVolume))
                ),
                Setting(
                    "Se",
                    Row(
                        Embed(out muteSe),
                        Steps(out seSlider, SoundVolume.MinVolume, SoundVolume.MaxVolume, KitSounds.Decide)
                    )
                ),
                Setting(
                    "Voice",
                    Row(Embed(out muteVoice), Steps(out voiceSlider, SoundVolume.MinVolume, SoundVolume.MaxVolume))
                )
            ),
            Page(
                Setting(
                    OptionText.TextSpeed,
                    Row(Steps(out textSpeedSlider, TextOptionModel.TextSpeedMin, TextOptionModel.TextSpeedMax))
                ),
                Note("TextSpeedNote")
            ),
            Page(Setting(OptionText.StaminaCureNotify, OnOff(out cureStamina)), Note("StaminaCureNotifyNote")),
        ];
        // The pages are all children of the one column, and ShowPage leaves a single one active,
        // so the height of the scrolling area follows that page alone.
        Build(
            DialogFrame(
                DialogSize.Large,
                Text("Title"),
                body: Column(
                        TabBar(
                            out tabs,
                            [
                                Text(OptionText.TabSystem),
                                Text(OptionText.TabSound),
                                Text(OptionText.TabText),
                                Text(OptionText.TabNotification),
                            ]
                        ),
                        // As tall as the page shown, up to the room that the screen gives it: a 4:3 screen shows most
                        // of the settings, where a fixed height scrolled them under a band left bare.
                        Scrolling(out scroll, Column(pages)).Size(height: TallestPage)
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out defaultButton, Text(OptionText.DefaultSettings)),
                    PositiveButton(out closeButton, TextOf<CommonText>(CommonText.Close))
                )
            )
        );
    }

    /// <summary>More than any page holds: each page is then as tall as it needs, within the room.</summary>
    const float TallestPage = 1200;
}
