/*
 * Lists the voice cue sheets for battles, costume voices first and then personal ones, and pairs
 * the list with an empty list of machine frames. Plan works out the costume names from the master,
 * and Make turns them into assets.
 */
using Velmar.Sounds;

namespace Velmar.ContentBuilder;

/// <summary>What a battle's sound bundle is worked out from.</summary>
sealed class BattleSoundData : IRecipe
{
    /// <summary>
    /// Cuts each key at its last underscore, so that a_1_2 and a_1_3 both give a_1, listed once. A
    /// key without an underscore would throw.
    /// </summary>
    public IEnumerable<Step> Plan(Sources sources) =>
        [
            Step.Of(
                nameof(BattleSoundData),
                sources
                    .Master.PilotCutinTextMasterTable.All.Select(text => text.Key[..text.Key.LastIndexOf('_')])
                    .Distinct()
                    .ToArray(),
                Make
            ),
        ];

    /// <summary>All machines share their effects, so only voices are listed, and no frame has a sheet.</summary>
    static IEnumerable<Asset> Make(string[] costumeCues)
    {
        var define = new BattleCueSheetDefine();
        foreach (var cue in costumeCues)
            define.CharacterCueSheet.Add(
                new()
                {
                    cueName = cue,
                    characterSoundCueSheet = BattleCueSheetDefine.CharacterSoundCueSheet.CostumeVoice,
                }
            );
        // Only the cue's name is needed from each call.
        foreach (var (cue, _) in VoiceRecipe.Calls)
            define.CharacterCueSheet.Add(
                new()
                {
                    cueName = cue,
                    characterSoundCueSheet = BattleCueSheetDefine.CharacterSoundCueSheet.PersonVoice,
                }
            );
        return
        [
            Asset.Data(BattleCueSheetDefine.LoadPath, define),
            Asset.Data(MachineFrameIdList.LoadPath, new MachineFrameIdList()),
        ];
    }
}
