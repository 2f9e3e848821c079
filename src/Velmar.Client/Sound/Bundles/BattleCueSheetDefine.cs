/*
 * Tells which kind of sheet holds a battle cue, using two stored lists, one for units and one for
 * pilots. It answers only with a kind; BattleSoundBundle turns that into the name of a given
 * unit's or pilot's sheet.
 */
namespace Velmar.Sounds;

/// <summary>Says which of a unit's or a pilot's sheets holds each battle cue.</summary>
[DataAsset]
public sealed class BattleCueSheetDefine
{
    public const string LoadPath = "Views/Battles/BattleCueSheetDefine";

    [Stored]
    readonly List<ArvCue> arvCueSheet = [];

    [Stored]
    readonly List<CharacterCue> characterCueSheet = [];

    public enum MachineSoundCueSheet
    {
        CommonArv,
        UniqueSe,
    }

    public enum CharacterSoundCueSheet
    {
        PersonVoice,
        CostumeVoice,
    }

    public List<ArvCue> ArvCueSheet => arvCueSheet;
    public List<CharacterCue> CharacterCueSheet => characterCueSheet;

    /// <summary>
    /// The first entry with exactly this name decides, so a duplicate further down has no effect.
    /// Null means that the cue is not listed, which stays distinct from CommonArv.
    /// </summary>
    public MachineSoundCueSheet? GetMachineSoundCueSheet(string cueName) =>
        arvCueSheet.Find(cue => cue.cueName == cueName)?.machineSoundCueSheet;

    public CharacterSoundCueSheet? GetCharacterSoundCueSheet(string cueName) =>
        characterCueSheet.Find(cue => cue.cueName == cueName)?.characterSoundCueSheet;

    public sealed class ArvCue
    {
        public string cueName = "";
        public MachineSoundCueSheet machineSoundCueSheet;
    }

    public sealed class CharacterCue
    {
        public string cueName = "";
        public CharacterSoundCueSheet characterSoundCueSheet;
    }
}
