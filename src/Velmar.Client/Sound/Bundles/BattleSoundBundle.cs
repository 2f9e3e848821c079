/*
 * Gathers in its constructor the music, effect and voice sheets of one battle, and afterwards
 * answers which sheet holds a cue. The constructor takes the distinct machine and pilot ids from
 * the units of both sides and passes them to AddMachines and AddPilots, which fill the path lists
 * and the two dictionaries. A lookup then takes two steps: BattleCueSheetDefine gives the kind of
 * sheet for the cue, and the dictionary gives the sheet of that kind for the id.
 */
using Velmar.Battles;
using static Velmar.Sounds.BattleCueSheetDefine;

namespace Velmar.Sounds;

/// <summary>Every sheet that one battle needs, and which of them holds a unit's or a pilot's cue.</summary>
public sealed class BattleSoundBundle : SoundBundleBase
{
    const string CommonSheet = "SeArv";
    /// <summary>
    /// A pilot's id is the person times this, plus the costume: 12003 is person 12 in costume 3.
    /// </summary>
    const int CostumesPerPerson = 1000;

    /// <summary>
    /// Keyed by machine id, then by kind. AddMachines gives each id both kinds, and must do so for
    /// any kind added later, because the lookup indexes the inner dictionary directly and a missing
    /// kind would throw.
    /// </summary>
    public readonly Dictionary<int, Dictionary<MachineSoundCueSheet, string>> ArvCueSheetDic = new(9);
    /// <summary>
    /// Keyed by the full id, costume included, so one person in two costumes has two entries.
    /// </summary>
    public readonly Dictionary<int, Dictionary<CharacterSoundCueSheet, string>> CharacterCueSheetDic = new(9);

    readonly List<SoundFilePath> bgmPaths = [];
    readonly List<SoundFilePath> sePaths = [];
    readonly List<SoundFilePath> voicePaths = [];
    readonly BattleCueSheetDefine battleCueSheetDefine;

    public BattleSoundBundle(
        IBattleData battleData,
        IEnumerable<string> bgmCueNames,
        MachineFrameIdList frameIdList,
        BattleCueSheetDefine battleCueSheetDefine
    )
    {
        this.battleCueSheetDefine = battleCueSheetDefine;
        // The later Prepend lands in front, so the order is Bgm_M014, Bgm_M098 and then the cues
        // passed in.
        bgmPaths.AddRange(bgmCueNames.Prepend("Bgm_M098").Prepend("Bgm_M014").Select(SoundFilePath.Bgm));
        sePaths.Add(SoundFilePath.ArvSe(CommonSheet));
        // The enemies of all waves are taken at once, so the sheets of later waves are listed from
        // the start.
        IBattleUnit[] units =
        [
            .. battleData
                .PlayerSideUnits()
                .Concat(battleData.EnemyWaves.SelectMany(wave => wave.EnemyUnits))
                .Distinct(),
        ];
        // Machines that can be summoned during the battle count too; without an entry here,
        // GetArvCueSheetName would return an empty name for them.
        int[] machineIds =
        [
            .. units
                .Select(unit => unit.Resource2dAssetId)
                .Concat(units.OfType<QorvBattleUnit>().SelectMany(qorv => qorv.SummonableMachineIds()))
                .Distinct(),
        ];
        AddMachines(machineIds, frameIdList);
        AddPilots([.. units.Select(unit => unit.PilotAssetId).Distinct()]);
    }

    public override IEnumerable<SoundFilePath> BgmPaths => bgmPaths;
    public override IEnumerable<SoundFilePath> SePaths => sePaths;
    public override IEnumerable<SoundFilePath> VoicePaths => voicePaths;

    /// <summary>A battle orders dozens of sheets at once; it waits for them before its first cue.</summary>
    protected override bool ReadsOnWorkers => true;

    public BattleCueSheetDefine BattleCueSheetDefine => battleCueSheetDefine;

    /// <summary>Empty, so that all sheets are searched, for an unknown unit or cue.</summary>
    public string GetArvCueSheetName(int arvId, string cueName) =>
        battleCueSheetDefine.GetMachineSoundCueSheet(cueName) is { } kind
            ? ArvCueSheetDic.GetValueOrDefault(arvId)?[kind] ?? ""
            : "";

    /// <summary>Empty, so that all sheets are searched, for an unknown pilot or cue.</summary>
    public string GetCharacterCueSheetName(int pilotId, string cueName) =>
        battleCueSheetDefine.GetCharacterSoundCueSheet(cueName) is { } kind
            ? CharacterCueSheetDic.GetValueOrDefault(pilotId)?[kind] ?? ""
            : "";

    void AddMachines(int[] machineIds, MachineFrameIdList frameIdList)
    {
        foreach (var id in machineIds)
            ArvCueSheetDic[id] = new()
            {
                [MachineSoundCueSheet.CommonArv] = CommonSheet,
                [MachineSoundCueSheet.UniqueSe] = $"SeArv_{id}",
            };
        // Needs the loop above to have run, since the unique names are read back from the
        // dictionary. Frame ids are padded to three digits, so 7 gives SeArv_FrameType_007, while
        // category ids are written as they are.
        string[] sheets =
        [
            .. machineIds.Select(id => ArvCueSheetDic[id][MachineSoundCueSheet.UniqueSe]),
            .. frameIdList.FrameIds.Select(id => $"SeArv_FrameType_{id:D3}"),
            .. frameIdList.CategoryIds.Select(id => $"SeArv_AirframeType_{id}"),
        ];
        sePaths.AddRange([
            .. sheets.Select(SoundFilePath.ArvSe),
            SoundFilePath.SystemSe("SeBattle"),
            SoundFilePath.SystemSe("SeBattle_StateEffect"),
        ]);
    }

    /// <summary>A unit without a pilot has the id 0, which is no <see cref="CharacterId"/>; so ids are split here.</summary>
    void AddPilots(int[] pilotIds)
    {
        foreach (var id in pilotIds)
        {
            var (person, costume) = Math.DivRem(id, CostumesPerPerson);
            CharacterCueSheetDic[id] = new()
            {
                [CharacterSoundCueSheet.PersonVoice] = VoiceSheets.Battle(person),
                [CharacterSoundCueSheet.CostumeVoice] = VoiceSheets.Battle(person, costume),
            };
        }
        int[] persons = [.. pilotIds.Select(id => id / CostumesPerPerson).Distinct()];
        string[] worn = [.. pilotIds.Select(id => CharacterCueSheetDic[id][CharacterSoundCueSheet.CostumeVoice])];
        // The base costume's sheet is added for each person who is not wearing it in this battle.
        // Where somebody does, Except drops it, so that it is not listed a second time beside the
        // worn ones.
        var unworn = persons.Select(person => VoiceSheets.Battle(person, VoiceSheets.BaseCostume)).Except(worn);
        voicePaths.AddRange(
            persons
                .Select(person => VoiceSheets.Battle(person))
                .Concat(unworn)
                .Concat(worn)
                .Select(SoundFilePath.CharacterVoice)
        );
    }
}
