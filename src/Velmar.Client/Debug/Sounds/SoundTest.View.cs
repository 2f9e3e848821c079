/*
 * Lays out the sound tester's screen: one card loads and releases the sheets, the other plays
 * single sounds from them.
 */
namespace Velmar.Test.Sounds;

public sealed partial class SoundTest
{
    /// <summary>
    /// The out arguments put each button into a field of the class while the layout is built, so
    /// the fields are usable once the constructor has run. Nothing is loaded or subscribed here.
    /// </summary>
    public SoundTest() =>
        Build(
            TesterFrame.Screen(
                "Sound",
                "The test sheets: two tunes, two scenario effects and the login bonus's voice",
                Column(
                        Card(
                            Heading("Sheets"),
                            Row(PositiveButton(out load, "Load"), NegativeButton(out release, "Release")).Gap(16)
                        ),
                        Card(
                            Heading("Play"),
                            Row(
                                    SmallButton(out se_1, "Loop"),
                                    SmallButton(out se_2, "Cockpit meter"),
                                    SmallButton(out se_3, "Gust"),
                                    SmallButton(out voice, "Bonus voice"),
                                    SmallButton(out bgm, "Music at 1:30")
                                )
                                .Gap(16)
                        )
                    )
                    .Gap(16)
            )
        );
}
