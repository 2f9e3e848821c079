/*
 * Turns a table of written tunes into sound sheets. Plan makes one step for each tune, joining it
 * with its alias, if any, and the preview names that the music master asks for. Make then records
 * the tune once and uses that one cue, under different names, for the main sheet, the alias and
 * the previews.
 */
using Velmar.Sounds;
using static Velmar.ContentBuilder.Leads;

namespace Velmar.ContentBuilder;

/// <summary>The game's music: a sheet for each tune, and a preview for each row of the music master.</summary>
sealed class Music : IRecipe
{
    /// <summary>
    /// One level for all tunes, applied when the recording becomes a clip.
    /// </summary>
    const float Loudness = 0.2f;

    /// <summary>
    /// The scales are semitones above the keynote, seven to the octave. They must stay above the
    /// tunes: static fields are set in the order they are written, so a tune placed earlier would
    /// receive null for its scale.
    /// </summary>
    static readonly int[] major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] minor = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Minor with the sixth raised, 9 for 8.
    /// </summary>
    static readonly int[] dorian = [0, 2, 3, 5, 7, 9, 10];
    /// <summary>
    /// Minor with the second lowered, 1 for 2.
    /// </summary>
    static readonly int[] phrygian = [0, 1, 3, 5, 7, 8, 10];
    /// <summary>
    /// Major with the fourth raised, 6 for 5.
    /// </summary>
    static readonly int[] lydian = [0, 2, 4, 6, 7, 9, 11];
    /// <summary>
    /// Major with the seventh lowered, 10 for 11.
    /// </summary>
    static readonly int[] mixolydian = [0, 2, 4, 5, 7, 9, 10];

    /// <summary>
    /// In every row the string of digits has eight characters, from 1 to 7, and the last string has
    /// eight groups of eight characters with a space between groups. Keep to that shape when adding
    /// or editing a tune. The cue name is also the key for aliases and for rows of the music
    /// master, so renaming a tune means changing those too.
    /// </summary>
    static readonly Tune[] tunes =
    [
        new(
            "Bgm_M001",
            104,
            65,
            mixolydian,
            Groove.Swing,
            Reed,
            "14171471",
            "1.35.65. 6-4.6-a. 5.35.31. 2-u.2-4. 1.35.65. 6-a.b-a6 7-4.2-4. 3-1---.."
        ),
        new(
            "Bgm_M002",
            92,
            62,
            major,
            Groove.Easy,
            Flute,
            "15641545",
            "3--5a-75 5---2-.. 3--6a-76 6---4-.. 3--5a-bc b--a7-5- 6-a-6-4- 5-----.."
        ),
        new(
            "Bgm_M010",
            148,
            64,
            minor,
            Groove.Drive,
            Edge,
            "16371677",
            "1-15-543 3--1t-1- 3-35-765 4---2-u- 1-15-57a a--76-a- b--a7-4- 7-----b-"
        ),
        new(
            "Bgm_M011",
            156,
            62,
            phrygian,
            Groove.Siege,
            Edge,
            "11216721",
            "1-.1321- 5--43-1- 2-.2464- 5-----.. 6-.6a-6- 7-.7b-7- b--a6-4- 5--43-2-"
        ),
        new(
            "Bgm_M014",
            120,
            67,
            major,
            Groove.March,
            Horn,
            "14516451",
            "s.11-35- 6--4a--- 7-6-5-2- 3-5----. 6.66-7a- a--64-6- 5-4-2-5- 1-----.."
        ),
        new(
            "Bgm_M015",
            112,
            62,
            dorian,
            Groove.March,
            Horn,
            "17411345",
            "1--25-4- 4--2u--- 1--46-54 5-----.. 1--25-7- 7--53-5- 6--54-6- 5-----.."
        ),
        new(
            "Bgm_M037",
            136,
            66,
            minor,
            Groove.Drive,
            Reed,
            "14671465",
            "5.5.3.45 -.6.4.1. 6.6.3.56 -.7.4.2. 5.5.3.5a -.a.6.4. 6-a-6-3- 5---2-.."
        ),
        new(
            "Bgm_M043",
            96,
            60,
            phrygian,
            Groove.Siege,
            Horn,
            "12176721",
            "1---3-21 2-----4- 5---3-5- 4---2--- 3---6-56 7---4--- 6-4-2-4- 1-----.."
        ),
        new(
            "Bgm_M046",
            76,
            65,
            major,
            Groove.Still,
            Flute,
            "13462541",
            "5---3-5- 7---5--- 6--54-1- 3-----.. 4--32-6- 5---7-b- a--76-4- 3-----.."
        ),
        new(
            "Bgm_M048",
            116,
            67,
            lydian,
            Groove.Easy,
            Bell,
            "12126521",
            "5-3-5-7- 6-4-2--- 3-5-a-7- 6-----.. a-6-3-6- 7-5-2-5- 4-6-b-6- 5---3-.."
        ),
        new(
            "Bgm_M053",
            128,
            64,
            dorian,
            Groove.March,
            Reed,
            "13471341",
            "5-5a-75- 3-35-75- 4-46-a6- 7--42--- 5-5a-bc- c-b7-57- a-6-4-6- 5-----.."
        ),
        new(
            "Bgm_M078",
            72,
            69,
            minor,
            Groove.Depths,
            Bell,
            "16141645",
            "5---3-2- 1-----.. 5---7-5- 4-----.. a---7-5- 6---3--- 4--31-4- 2-----.."
        ),
        new(
            "Bgm_M098",
            64,
            64,
            minor,
            Groove.Still,
            Flute,
            "14636451",
            "5---4-3- 4-----1- 3---1-t- u-----.. 6---5-3- 4---6-4- 2---u-2- 1-----.."
        ),
        new(
            "Bgm_M117",
            100,
            62,
            minor,
            Groove.March,
            Horn,
            "16374671",
            "1--15--- 6--53--- 3--57--- 7-654--- 4--6a--- a-76a-c- b--a7-b- a-----.."
        ),
        new(
            "Bgm_M124",
            132,
            64,
            major,
            Groove.Drive,
            Bell,
            "45364551",
            "4-6-a-6- 5-7-b-7- 3-5-7-5- 6---a-c- d-c-a-6- b-a-7-5- 7-b-e-b- c---a---"
        ),
    ];

    /// <summary>Further names under which a sheet's tune is asked for.</summary>
    static readonly Dictionary<string, string> aliases = new() { ["Bgm_M037"] = "Bgm_M037_Movie" };

    /// <summary>
    /// A row belongs to a tune when its CueName is exactly the tune's cue; aliases aren't matched.
    /// BgmId 7 gives the preview bgm_0007, and several rows may share one tune. A tune without rows
    /// still gets its step, with an empty array, and one without an alias gets null. The query is
    /// turned into an array so that the step holds finished names and not a query over the master.
    /// </summary>
    public IEnumerable<Step> Plan(Sources sources) =>
        from tune in tunes
        let previews = sources
            .Master.BgmParamMasterTable.All.Where(row => row.CueName == tune.Cue)
            .Select(row => $"bgm_{row.BgmId:D4}")
        select Step.Of(tune.Cue, (tune, aliases.GetValueOrDefault(tune.Cue), previews.ToArray()), Make);

    /// <summary>
    /// A tune with an alias and two rows yields one sheet with two cues and two sheets with one cue
    /// each.
    /// </summary>
    static IEnumerable<Asset> Make((Tune Tune, string? Alias, string[] Previews) input)
    {
        var (tune, alias, previews) = input;
        // The costly part, done once here. The copies made below with "with" change only the name,
        // so they keep the same clip and loop from the start as well; a preview is therefore the
        // whole tune and not an excerpt.
        var cue = new Cue(tune.Cue, SoundCategory.Bgm, tune.Record().ToClip(Loudness, isStereo: true), LoopsFrom: 0);
        return
        [
            .. Asset.Sheet(SoundFilePath.Bgm(tune.Cue), alias is null ? [cue] : [cue, cue with { Name = alias }]),
            .. previews.SelectMany(name => Asset.Sheet(new(SoundFilePath.Root + name), [cue with { Name = name }])),
        ];
    }
}
