/*
 * Plans the steps that make the cue sheets of spoken lines. Plan walks the character table, and
 * PersonSheets, CostumeSheets, HostSheet and LoginBonusSheet pair cue names with words, some fixed
 * here and some read from the master tables. They all end in Sheet, which copies its lines into an
 * array, so the tables are read while planning and only the speaking is left to the step's
 * function. SpeakerOf picks the voice from the person's id alone.
 */
using Velmar.Database;
using Velmar.Database.Character;
using Velmar.Sounds;
using Velmar.Voices;

namespace Velmar.ContentBuilder;

/// <summary>A voice cue: who murmurs which words.</summary>
sealed record VoiceLine(string Cue, Speaker Speaker, string Words);

/// <summary>The pilots' voice sheets. Lines that the game shows take their words from its texts.</summary>
sealed class VoiceRecipe : IRecipe
{
    /// <summary>
    /// Keyed by person id, not by full character id, so a person sounds the same in each costume. A
    /// missing id is no error, as SpeakerOf then works out a voice: 1018 gets 48 + 1018 % 12 = 58
    /// as its first value. If an id were written twice, the later entry would win silently.
    /// </summary>
    static readonly Dictionary<int, Speaker> speakers = new()
    {
        [1001] = new(57, 6.5f, 2.5f),
        [1002] = new(53, 6, 3, Breath: 0.14f),
        [1003] = new(50, 8.2f, 5),
        [1004] = new(58, 5, 2, Breath: 0.3f),
        [1005] = new(63, 8, 5.5f),
        [1006] = new(52, 6.8f, 5, Breath: 0.03f),
        [1007] = new(41, 4.6f, 3, Breath: 0.15f),
        [1008] = new(48, 7.2f, 2),
        [1009] = new(61, 6, 3, Breath: 0.2f),
        [1010] = new(44, 5.4f, 1.5f, Breath: 0.28f),
        [1011] = new(43, 5.6f, 1.5f),
        [1012] = new(60, 7.6f, 5),
        [1013] = new(50, 6.8f, 1.8f),
        [1014] = new(52, 8.4f, 4.5f, Breath: 0.2f),
        [1015] = new(47, 5, 3, Breath: 0.18f),
        [1016] = new(51, 6.2f, 2, Breath: 0.3f),
        [1017] = new(46, 5, 2.5f, Breath: 0.22f),
        [2012] = new(61, 7.6f, 5),
        [2001] = new(44, 6.5f, 0.4f, Breath: 0.35f),
        [2002] = new(62, 7.6f, 6, Breath: 0.02f),
        [2003] = new(40, 5.4f, 0.8f),
        [2004] = new(42, 5.2f, 3.5f),
    };

    /// <summary>The battle's calls that have no words on screen, and so are the same for everyone.</summary>
    public static readonly (string Cue, string Words)[] Calls =
    [
        ("VoiceBattle_Attack", "Take that!"),
        ("VoiceBattle_Damage", "Ah!"),
        ("VoiceBattle_Avoidance", "Too slow."),
        ("VoiceBattle_Cover", "Behind me!"),
        ("VoiceBattle_InputCommand", "Orders?"),
        ("VoiceBattle_NextWave", "More coming."),
        ("VoiceBattle_Died", "No, not yet."),
        ("VoiceBattle_Win", "All clear. Good job!"),
        ("VoiceBattle_Lose", "Fall back."),
    ];

    /// <summary>A person without a voice of their own has a middling one.</summary>
    public static Speaker SpeakerOf(int personId) =>
        speakers.GetValueOrDefault(personId) ?? new(48 + personId % 12, 6.5f, 3);

    /// <summary>The step that makes a sheet of lines; a script's recipe may use it too.</summary>
    public static Step Sheet(SoundFilePath path, string category, IEnumerable<VoiceLine> lines) =>
        Step.Of(
            path.CueSheetName,
            (path, category, Lines: lines.ToArray()),
            static sheet =>
                Asset.Sheet(
                    sheet.path,
                    sheet.Lines.Select(line => new Cue(line.Cue, sheet.category, line.Speaker.Say(line.Words)))
                )
        );

    /// <summary>
    /// The list is built in full before it is returned, so a bundle with the wrong number of voice
    /// paths fails here and not when a step runs.
    /// </summary>
    public IEnumerable<Step> Plan(Sources sources)
    {
        // Several rows can share one person. Distinct plans that person's own sheets once, while
        // the costume sheets are planned for each row; without it the same sheet paths would be
        // planned again for each costume.
        var characters = sources.Master.CharacterParamMasterTable.All;
        return
        [
            .. characters.Select(character => character.PersonId).Distinct().SelectMany(PersonSheets),
            .. characters.SelectMany(character =>
                CostumeSheets(sources.Master, CharacterId.FromFullID(character.CharacterId))
            ),
            HostSheet(
                sources.Master,
                new ExchangeSoundBundle(),
                new ExchangeSoundBundle().GetCueName,
                VoiceInductionCategory.Shop
            ),
            HostSheet(
                sources.Master,
                new MissionSoundBundle(),
                new MissionSoundBundle().GetCueName,
                VoiceInductionCategory.Mission
            ),
            HostSheet(
                sources.Master,
                new BeginnerMissionSoundBundle(),
                new BeginnerMissionSoundBundle().GetCueName,
                VoiceInductionCategory.BeginnersMission
            ),
            LoginBonusSheet(new()),
        ];
    }

    /// <summary>
    /// The words are the same for each person and only the speaker differs. The battle calls go to
    /// Sheet directly, because CharacterSheet files its cues under VoiceSystem and these belong to
    /// VoiceBattle.
    /// </summary>
    static IEnumerable<Step> PersonSheets(int person) =>
        [
            CharacterSheet(VoiceSheets.Title(person), person, ("VoiceTitle_TitleCall", "Velmar!")),
            CharacterSheet(
                VoiceSheets.Unit(person),
                person,
                ("VoiceUnit_LevelUp", "Getting better."),
                ("VoiceUnit_LinkLevelUp", "We move as one."),
                ("VoiceUnit_BreakThroughLimit", "No limits now!")
            ),
            Sheet(
                SoundFilePath.CharacterVoice(VoiceSheets.Battle(person)),
                SoundCategory.VoiceBattle,
                Lines(person, Calls)
            ),
        ];

    /// <summary>
    /// The battle sheet made here stands beside the person's own: its path takes the costume id as
    /// well, and it holds the cut-in lines rather than the shared calls.
    /// </summary>
    static IEnumerable<Step> CostumeSheets(MemoryDatabase master, CharacterId character)
    {
        // The underscore belongs to the suffix so that only a whole id matches: "_1001" does not
        // match a key that ends in "_21001".
        var (person, suffix) = (character.PersonId, $"_{character.FullID}");
        // A key is a cue name followed by the suffix. Cutting the suffix off leaves the cue, so
        // with "_1001" the key "Cue_1001" becomes "Cue".
        var cutIns = master
            .PilotCutinTextMasterTable.All.Where(text => text.Key.EndsWith(suffix, StringComparison.Ordinal))
            .Select(text => (text.Key[..^suffix.Length], text.Value));
        // The choice goes by the number behind the enum, so reordering VoiceInductionCategory
        // changes which lines land on the home sheet.
        var home = master
            .CharacterVoiceMasterTable.FindByCharacterId(character.FullID)
            .Where(voice => voice.VoiceCategory < (int)VoiceInductionCategory.LoginBonus);
        return
        [
            Sheet(
                SoundFilePath.CharacterVoice(VoiceSheets.Battle(person, character.CostumeId)),
                SoundCategory.VoiceBattle,
                Lines(person, cutIns)
            ),
            CharacterSheet(
                VoiceSheets.Home(character),
                person,
                home.Select(voice => (new HomeSoundBundle().GetCueName(voice.VoiceId), WordsOf(master, voice)))
            ),
            CharacterSheet(VoiceSheets.Deck(character), person, ("VoiceDeck_Edit", "Ready to go.")),
            CharacterSheet(
                VoiceSheets.Pulvo(character),
                person,
                ("VoicePulvo_CharacterGet", "Reporting in. Where do you need me?")
            ),
        ];
    }

    /// <summary>
    /// One sheet can hold several speakers, since each voice row names its own character. Single
    /// throws unless the bundle has exactly one voice path. A category without rows still gives a
    /// step, with an empty sheet.
    /// </summary>
    static Step HostSheet(
        MemoryDatabase master,
        SoundBundleBase bundle,
        Func<int, string> cueName,
        VoiceInductionCategory category
    ) =>
        Sheet(
            bundle.VoicePaths.Single(),
            SoundCategory.VoiceSystem,
            from voice in master.CharacterVoiceMasterTable.All
            where voice.VoiceCategory == (int)category
            select new VoiceLine(
                cueName(voice.VoiceId),
                SpeakerOf(CharacterId.FromFullID(voice.CharacterId).PersonId),
                WordsOf(master, voice)
            )
        );

    /// <summary>
    /// The words and the speaker, person 1001, are fixed here; only the cue names come from the
    /// bundle.
    /// </summary>
    static Step LoginBonusSheet(LoginBonusSoundBundle bundle) =>
        Sheet(
            bundle.VoicePaths.Single(),
            SoundCategory.VoiceSystem,
            Lines(
                1001,
                [
                    (bundle.GetBonusCueName(), "Here are your supplies."),
                    (bundle.GetNextBonusCueName(), "More tomorrow."),
                ]
            )
        );

    /// <summary>
    /// The params sequence takes either tuples written out in the call or a ready query, as the
    /// home sheet passes.
    /// </summary>
    static Step CharacterSheet(string sheet, int person, params IEnumerable<(string Cue, string Words)> lines) =>
        Sheet(SoundFilePath.CharacterVoice(sheet), SoundCategory.VoiceSystem, Lines(person, lines));

    /// <summary>
    /// Lazy: nothing is read until Sheet copies the lines into its array.
    /// </summary>
    static IEnumerable<VoiceLine> Lines(int person, IEnumerable<(string Cue, string Words)> lines) =>
        lines.Select(line => new VoiceLine(line.Cue, SpeakerOf(person), line.Words));

    /// <summary>
    /// Only a null result falls back to "Hello.", so a voice row whose text is not found still gets
    /// a cue with something to say.
    /// </summary>
    static string WordsOf(MemoryDatabase master, CharacterVoiceMaster voice) =>
        TextLookup.Find(master.CharacterVoiceTextMasterTable, voice.VoiceTextKey) ?? "Hello.";
}
