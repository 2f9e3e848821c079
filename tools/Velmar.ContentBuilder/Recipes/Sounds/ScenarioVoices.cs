using Velmar.Sounds;

namespace Velmar.ContentBuilder;

/// <summary>The spoken lines of the sample scenes, one sheet for each script that the scene's story files its voices under.</summary>
sealed class ScenarioVoices : IRecipe
{
    public const string WatchSheet = "VoiceAdv_Side100100101";

    static readonly (string Cue, int Person, string Words)[] watch =
    [
        ("ilse_01", 1001, "Quiet tonight. Too quiet, if you ask the picket."),
        ("tobin_01", 1003, "Nobody asked the picket. They never shut up about the flats."),
        ("ilse_02", 1001, "Then we will have a look ourselves."),
        ("tobin_02", 1003, "Last one down the wall buys breakfast!"),
        ("ilse_03", 1001, "Whatever is under the salt, it is not asleep."),
    ];

    public IEnumerable<Step> Plan(Sources sources) =>
        [
            VoiceRecipe.Sheet(
                SoundFilePath.AdvVoice(WatchSheet),
                SoundCategory.VoiceAdv,
                watch.Select(line => new VoiceLine(line.Cue, VoiceRecipe.SpeakerOf(line.Person), line.Words))
            ),
        ];
}
