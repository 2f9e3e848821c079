/*
 * Builds the game's sound effects from synthesiser notes and packs them into cue sheets. The
 * static tables pair a cue name with a SoundEffect, which is only a description of layers until it
 * is recorded. Plan gathers the tables and a few effects written in place into sheets, each with a
 * path and a category, and turns every sheet into a Step that carries Make. Make then records each
 * effect on a tape of its own, levels and encodes it, and names the cue. Static fields are
 * initialised from top to bottom, so an effect shared by several tables has to stand above them.
 */
using Velmar.Sounds;
using static Velmar.ContentBuilder.SoundEffect;

namespace Velmar.ContentBuilder;

/// <summary>Every sound effect, by sheet. A cue's name is its sheet's prefix, an underscore, and the name here.</summary>
sealed class SoundEffects : IRecipe
{
    /// <summary>
    /// A target level, not a gain: ToClip scales the finished clip until its loudest 300 ms has
    /// this RMS. Gains inside an effect therefore only balance its layers against each other, and
    /// to make a whole cue quieter its level must change, as Dialog_Close does with 0.7 of this.
    /// </summary>
    const float Soft = 0.07f;
    /// <summary>
    /// The level of an entry that names none, about 6.6 dB above Soft.
    /// </summary>
    const float Full = 0.15f;
    /// <summary>
    /// Reached only if the clip's peak is at most 4.25 times its RMS (0.85 / 0.2), because ToClip
    /// lowers the gain rather than let a peak pass 0.85. A very spiky effect ends up quieter than
    /// this.
    /// </summary>
    const float Loud = 0.2f;

    /// <summary>
    /// The fanfare's three quick notes fall at 0, 0.12 and 0.24 s and its held chord at 0.36 s,
    /// which is why the sparkle is delayed by just that much. With another number of notes the
    /// delay becomes 0.12 times one less than the count. The tables for units, acquisitions and PvP
    /// use it, so it must stay above them or they would read null.
    /// </summary>
    static readonly SoundEffect grandReveal = Blast(0.7f).At(0, 0.5f) + Fanfare(72, 76, 79, 84) + Sparkle(15).At(0.36f);

    /// <summary>A machine blowing up: its own sheet's and the battle's, which the defeated units' removal plays.</summary>
    static readonly SoundEffect explosion = Blast(1.3f, 56) + Blast(0.7f, 64).At(0.16f, 0.6f);

    /// <summary>
    /// CountUp is looped by its caller: eight blips 0.06 s apart fill 0.48 s, so the first blip of
    /// the next round comes on the beat. Change the count, the interval or LoopSeconds only
    /// together, or the rhythm stumbles at the seam.
    /// </summary>
    static readonly Entry[] common =
    [
        new("Button_Decide", Blip(81, 88), Soft),
        new("Button_Cancel", Blip(76, 69), Soft),
        new("Button_Select", Blip(84), Soft),
        new("Button_Tab", Blip(79) + Whoosh(0.05f, 108, 6).At(0, 0.2f), Soft),
        new("Button_Disable", Buzz(48, 48), Soft),
        new("Dialog_Open", Whoosh(0.2f, 84, 18) + Blip(76, 83).At(0.08f, 0.4f), Soft),
        new("Dialog_Close", Whoosh(0.18f, 100, -18), Soft * 0.7f),
        new("Dialog_Error", Buzz(64, 58), Soft),
        new("CountUp", Blip(91).Repeated(8, 0.06f), Soft, LoopSeconds: 0.48f),
        new("Toast", Chime(86, 91), Soft),
        new("Unlock", Clang(72, 0.2f) + Chime(79, 84, 88, 91).At(0.12f)),
        new("RankUp", Fanfare(67, 72, 76, 79) + Sparkle(10).At(0.36f)),
        new("Reward", Chime(84, 88, 91, 96)),
        new("PlayingBonus_Balloon", Zap(0.08f, 72, 14), Soft),
        new("PlayingBonus_Reward", Chime(79, 84, 88) + Sparkle().At(0.15f)),
        new("PlayingBonus_Schedule", Whoosh(0.3f, 90, 12) + Blip(79).At(0.25f), Soft),
        new("PlayingBonus_Stamp", Thud(0.15f, 46) + Blast(0.06f, 84).At(0, 0.4f)),
    ];

    /// <summary>
    /// Story_Release spaces its four chimes by 0.075 s, so the sparkle at 0.3 s enters where a
    /// fifth would, on the note 89 that the last chime struck.
    /// </summary>
    static readonly Entry[] quest =
    [
        new("Difficulty_Release", Clang(60) + Fanfare(62, 69, 74).At(0.15f)),
        new("Episode_Release", Whoosh(0.5f, 72, 30) + Fanfare(62, 66, 69, 74).At(0.4f)),
        new("Mass_Open", Blip(74, 81) + Chime(86).At(0.1f)),
        new("Story_Release", Chime(77, 81, 84, 89) + Sparkle(5, 89).At(0.3f)),
    ];

    /// <summary>
    /// At and Repeated bind tighter than +, so a delay or gain touches only the effect it follows.
    /// In RingRotation the slide keeps its full gain, while all four whooshes are halved.
    /// </summary>
    static readonly Entry[] unit =
    [
        new("Strengthening_BandDisplay_Success", Fanfare(72, 79) + Sparkle(5)),
        new("Strengthening_BandDisplay_GreatSuccess", grandReveal),
        new("Strengthening_Convergence", Whoosh(0.8f, 108, -30) + Slide(0.8f, 48, 24)),
        new("Strengthening_Diffusion", Blast(0.6f, 78) + Sparkle(12)),
        new("Strengthening_Diffusion_Small", Blast(0.25f, 84).At(0, 0.5f) + Sparkle(5)),
        new("Strengthening_Heartbeat", Thud() + Thud().At(0.22f, 0.7f)),
        new("Strengthening_Increase", Blip(72, 74, 76, 79, 81, 84, 86, 88), Soft),
        new("Strengthening_RingRotation", Slide(1, 43, 12) + Whoosh(0.25f, 88, 8).Repeated(4, 0.24f).At(0, 0.5f), Soft),
    ];

    /// <summary>
    /// The Ssr cues keep the opening of their plain namesakes, or one close to it, and end in the
    /// shared reveal at the higher level. In the PromotedToGold cues the delay of the bracketed
    /// part equals the length of the slide before it, so the reveal lands as the slide ends; alter
    /// both together.
    /// </summary>
    static readonly Entry[] pulvo =
    [
        new("Acquisition_Arv", Thud(0.4f) + Clang(55) + Fanfare(62, 69).At(0.1f)),
        new("Acquisition_Arv_Ssr", Clang(50, 0.8f) + grandReveal, Loud),
        new("Acquisition_Pilot", Whoosh(0.25f, 88, 16) + Chime(76, 83, 88).At(0.15f)),
        new("Acquisition_Pilot_Ssr", Whoosh(0.25f, 88, 16) + grandReveal.At(0.15f), Loud),
        new("Acquisition_SceneCard", Blast(0.04f, 100).Repeated(2, 0.07f) + Chime(79, 86).At(0.15f)),
        new("Acquisition_SceneCard_Ssr", Blast(0.04f, 100).Repeated(2, 0.07f) + grandReveal.At(0.15f), Loud),
        new("ArvAnalysis", Blip(96, 89, 98, 91, 100, 93, 96, 101, 94, 103), Soft),
        new("CardTurning", Whoosh(0.12f, 98, 12), Soft),
        new("CardTurning_CopperAndSilver", Whoosh(0.12f, 98, 12) + Chime(84).At(0.08f), Soft),
        new("CardTurning_Gold", Whoosh(0.12f, 98, 12) + Chime(84, 88, 91, 96).At(0.08f)),
        new("CardTurning_PromotedToGold", Slide(0.4f, 60, 24) + (Chime(84, 91, 96) + Sparkle(10)).At(0.4f)),
        new("NewAcquisition", Chime(91, 96, 103)),
        new("Photosphere", Whoosh(0.6f, 80, 20) + Chime(72, 79).At(0.3f)),
        new("Photosphere_Gold", Whoosh(0.6f, 80, 28) + Sparkle(14).At(0.2f, 2)),
        new("Photosphere_PromotedToGold", Slide(0.6f, 55, 29) + (Blast(0.4f, 84) + Sparkle(14)).At(0.6f)),
        new("PlaceCard", Thud(0.08f, 55) + Blast(0.03f, 98).At(0, 0.3f), Soft),
        new("Promotion_Gold", Slide(0.35f, 60, 24) + Fanfare(79, 84).At(0.35f)),
        new("Promotion_Silver", Slide(0.25f, 60, 12) + Chime(79, 84).At(0.25f)),
        new("WordsEffect", Whoosh(0.4f, 104, 8).At(0, 0.4f) + Sparkle(6, 91), Soft),
    ];

    /// <summary>A weapon's presentation, whose cues go by their own names.</summary>
    static readonly Entry[] weaponPulvo =
    [
        new("WEPulvo_transition", Whoosh(0.9f, 60, 24) + Slide(0.8f, 40, 12).At(0.2f, 0.6f), Soft),
        new("WEPulvo_photosphere", Whoosh(0.6f, 80, 20) + Chime(72, 79).At(0.3f)),
        new("WEPulvo_charge_rarity-3orLess", Slide(0.9f, 48, 19) + Blip(84).At(0.9f)),
        new("WEPulvo_charge_rarity-4orMore", Slide(1.1f, 48, 31) + Sparkle(8).At(1.0f)),
        new("WEPulvo_charge_rarityUp", Slide(1.4f, 43, 36) + (Blast(0.3f, 84) + Sparkle(12)).At(1.3f)),
        new("pulvo_nameInsert_rarity-3orLess", Whoosh(0.2f, 92, 16) + Chime(79, 84).At(0.15f), Soft),
        new("pulvo_nameInsert_rarity-4orMore", Whoosh(0.2f, 92, 16) + Fanfare(79, 84, 88).At(0.15f)),
        new("pulvo_result", Chime(84, 88, 91) + Sparkle(6).At(0.2f)),
        new("battle_start", Whoosh(0.3f, 76, 24) + Thud(0.3f).At(0.25f), Soft),
    ];

    /// <summary>
    /// In VS the brackets delay the clang and the blast as one, so that both strike at 0.28 s.
    /// Result_Lose uses the fanfare downwards: 64, 62 and 60, then a held chord of 59, 54 and 47.
    /// </summary>
    static readonly Entry[] pvp =
    [
        new("VS", Whoosh(0.3f, 76, 26) + (Clang(52, 0.9f) + Blast(0.8f)).At(0.28f), Loud),
        new("Result_Win", Fanfare(67, 71, 74, 79) + Sparkle(10).At(0.36f)),
        new("Result_Lose", Fanfare(64, 62, 60, 59)),
        new("Result_CutIn", Whoosh(0.22f, 86, 24) + Thud().At(0.2f)),
        new("Result_HighScore", Chime(84, 88, 91, 96, 100) + Sparkle(10).At(0.3f)),
        new("Mask_Rlease", Clang(76, 0.15f) + Whoosh(0.35f, 92, 14)),
        new("EnteringNewSeason_ClassUp", grandReveal),
        new("EnteringNewSeason_ClassDown", Slide(0.4f, 60, -12) + Thud(0.4f).At(0.4f)),
        new("EnteringNewSeason_ClassKeep", Thud() + Chime(72, 79)),
    ];

    /// <summary>
    /// The clangs fall at 0, 0.06 and 0.12 s, and the chime takes the next beat at 0.18 s.
    /// </summary>
    static readonly Entry[] exchange = [new("Complete", Clang(91, 0.15f).Repeated(3, 0.06f) + Chime(88, 93).At(0.18f))];

    /// <summary>
    /// The gold and rainbow chests are levelled alike, so added notes make a cue richer and longer
    /// but not louder; only the normal chest has a lower target.
    /// </summary>
    static readonly Entry[] battleResult =
    [
        new("MissionComplete_GreenLamp", Chime(84, 91)),
        new("MissionComplete_RedLamp", Blip(60, 55), Soft),
        new("MissionComplete_Reward", Chime(79, 84, 88, 91) + Sparkle().At(0.2f)),
        new("PilotLevelUp_Next", Chime(76, 81, 85, 88)),
        new("PilotLevelUp_Max", Fanfare(69, 73, 76, 81)),
        new("TreasureChest_Normal", Clang(64, 0.12f) + Chime(84).At(0.08f), Soft),
        new("TreasureChest_Gold", Clang(64, 0.12f) + Chime(84, 88, 91).At(0.08f)),
        new("TreasureChest_Rainbow", Clang(64, 0.12f) + (Chime(84, 88, 91, 96) + Sparkle(15)).At(0.08f)),
    ];

    /// <summary>
    /// Warning starts its 0.45 s slides at 0, 0.6 and 1.2 s, leaving 0.15 s between them. The
    /// scenario's Alarm spells out the same effect separately, so a change here does not reach it.
    /// </summary>
    static readonly Entry[] battle =
    [
        new("Start", Whoosh(0.35f, 76, 24) + (Thud(0.5f) + Fanfare(64, 71)).At(0.3f)),
        new("NextWave", Whoosh(0.5f, 78, 20) + Blip(71, 76).At(0.35f)),
        new("Warning", Slide(0.45f, 67, 7).Repeated(3, 0.6f)),
        new("BossAppeared_CharacterInformation", Blast(1, 54) + Blip(88, 93, 86, 95, 90).At(0.2f, 0.4f)),
        new("Turn", Blip(79, 86), Soft),
        new("Target", Blip(93, 93), Soft),
        new("CutIn", Whoosh(0.3f, 84, 28) + Clang(79).At(0.25f)),
        new("GaugeFull", Slide(0.25f, 67, 12) + Chime(91).At(0.25f), Soft),
        new("Drop", Clang(88, 0.12f) + Blip(91, 96).At(0.05f), Soft),
        new("Decide", Blip(86, 93, 98), Soft),
        new("Explosion", explosion, Loud),
    ];

    /// <summary>
    /// Stun is six zaps of 0.05 s started 0.055 s apart, close enough to be heard as one crackle.
    /// </summary>
    static readonly Entry[] stateEffect =
    [
        new("Buff", Slide(0.35f, 60, 19) + Sparkle(5).At(0.2f)),
        new("Debuff", Slide(0.45f, 67, -19)),
        new("Recovery", Chime(76, 79, 83, 88) + Whoosh(0.5f, 100, 10).At(0, 0.2f)),
        new("Barrier", Zap(0.3f, 55, 12) + Chime(91)),
        new("Stun", Zap(0.05f, 88, -12).Repeated(6, 0.055f)),
        new("Damage", Blast(0.3f, 80).At(0, 0.6f) + Zap(0.2f, 50, -8)),
    ];

    /// <summary>
    /// The scenario's Footsteps repeat the sound of Step from their own copy of its expression, so
    /// the two must be changed together to stay alike. MachineGun fires its seven blasts within
    /// 0.45 s.
    /// </summary>
    static readonly Entry[] arv =
    [
        new("Step", Thud(0.25f, 33) + Clang(48, 0.15f).At(0, 0.4f)),
        new("Boost", Whoosh(0.6f, 62, 22) + Slide(0.5f, 36, 10)),
        new("Swing", Whoosh(0.18f, 84, 20)),
        new("Slash", Whoosh(0.1f, 100, 14) + Clang(81, 0.3f).At(0.06f), Loud),
        new("Blow", Blast(0.35f, 60) + Clang(50), Loud),
        new("Rifle", Zap(0.18f, 91, -34) + Blast(0.22f, 80), Loud),
        new("MachineGun", Blast(0.09f, 78).Repeated(7, 0.075f), Loud),
        new("Bazooka", Blast(0.3f, 62) + Whoosh(0.5f, 72, 20).At(0.05f), Loud),
        new("Beam", Zap(0.7f, 62, -7) + Whoosh(0.7f, 100, -8).At(0, 0.4f), Loud),
        new("Charge", Slide(0.9f, 43, 31)),
        new("Hit", Blast(0.18f, 72) + Clang(62, 0.2f), Loud),
        new("Critical", Blast(0.5f, 72) + Clang(74, 0.6f), Loud),
        new("Guard", Clang(69, 0.35f)),
        new("Miss", Whoosh(0.2f, 102, -20), Soft),
        new("Break", Clang(57, 0.7f) + Clang(83, 0.12f).Repeated(4, 0.07f).At(0.05f, 0.5f) + Blast(0.5f), Loud),
        new("Explosion", explosion, Loud),
        new("Roar", Slide(1.2f, 34, -5) + Slide(1.1f, 41, -7) + Whoosh(1.2f, 64, -8), Loud),
    ];

    /// <summary>
    /// Nothing is recorded here, as each step receives its sheet and Make to run on it. The weapon
    /// entries are copied with their new name and IsBare, which leaves the static table as it was.
    /// Both loops given to Tested must suit its fixed 1.2 s: three blips 0.4 s apart fill it
    /// exactly, and the wind's tail runs past the end and wraps round to the start.
    /// </summary>
    public IEnumerable<Step> Plan(Sources sources) =>
        new Sheet[]
        {
            new(SoundFilePath.SystemSe("SeCommon"), SoundCategory.SeSystem, common),
            new(SoundFilePath.SystemSe("SeQuest"), SoundCategory.SeSystem, quest),
            new(SoundFilePath.SystemSe("SeUnit"), SoundCategory.SeSystem, unit),
            // A weapon's presentation plays its cues by their own names, from the gacha's sheet.
            new(
                SoundFilePath.SystemSe("SePulvo"),
                SoundCategory.SeSystem,
                [.. pulvo, .. weaponPulvo.Select(entry => entry with { Name = "se_" + entry.Name, IsBare = true })]
            ),
            new(SoundFilePath.SystemSe("SePvp"), SoundCategory.SeSystem, pvp),
            new(SoundFilePath.SystemSe("SeExchange"), SoundCategory.SeSystem, exchange),
            new(SoundFilePath.SystemSe("SeBattleResult"), SoundCategory.SeSystem, battleResult),
            new(SoundFilePath.SystemSe("SeBattle"), SoundCategory.SeBattleSystem, battle),
            new(SoundFilePath.SystemSe("SeBattle_StateEffect"), SoundCategory.SeBattleSystem, stateEffect),
            new(SoundFilePath.ArvSe("SeArv"), SoundCategory.SeArv, arv),
            Scenario(
                "CockpitMeter",
                Blip(93, 93, 98).Repeated(2, 0.4f),
                Tested(Blip(93, 98), Blip(93).Repeated(3, 0.4f))
            ),
            Scenario("Alarm", Slide(0.45f, 67, 7).Repeated(3, 0.6f)),
            Scenario("Explosion", Blast(1.5f, 54)),
            Scenario("Radio", Whoosh(0.15f, 98, 0) + Blip(88).At(0.15f)),
            Scenario("Footsteps", (Thud(0.25f, 33) + Clang(48, 0.15f).At(0, 0.4f)).Repeated(4, 0.55f)),
            // The sound tester's sheet of surroundings: a gust once, and wind that loops.
            new(
                SoundFilePath.AdvSe("EnvAdv_Gaya"),
                SoundCategory.SeAdv,
                Tested(Whoosh(0.6f, 60, 24), Whoosh(1.2f, 52, 6) + Whoosh(1.2f, 58, -6).At(0, 0.5f))
            ),
        }.Select(sheet => Step.Of(sheet.Path.CueSheetName, sheet, Make));

    /// <summary>A script loads each of its effects as a sheet of that one name.</summary>
    static Sheet Scenario(string name, SoundEffect effect, params Entry[] more) =>
        new(SoundFilePath.AdvSe($"SeAdv_{name}"), SoundCategory.SeAdv, [new("", effect), .. more]);

    /// <summary>The cues that the sound tester plays by their bare names: one shot, and one that loops.</summary>
    static Entry[] Tested(SoundEffect oneShot, SoundEffect loop) =>
        [new("OneShot", oneShot, Soft, IsBare: true), new("Loop", loop, Soft, LoopSeconds: 1.2f, IsBare: true)];

    /// <summary>
    /// A scenario's main entry has an empty name, which would leave "SeAdv_Alarm_"; TrimEnd makes
    /// that "SeAdv_Alarm", the sheet's own name. It would also strip an underscore ending any other
    /// prefixed name. Without LoopSeconds the tape gets a tail of up to 0.4 s for the echoes and a
    /// fade at the end; with it, the tape has exactly that length and whatever runs over sounds at
    /// the start.
    /// </summary>
    static IEnumerable<Asset> Make(Sheet sheet) =>
        Asset.Sheet(
            sheet.Path,
            sheet.Entries.Select(entry => new Cue(
                entry.IsBare ? entry.Name : $"{sheet.Path.CueSheetName}_{entry.Name}".TrimEnd('_'),
                sheet.Category,
                entry.Effect.Record(entry.LoopSeconds).ToClip(entry.Loudness)
            ))
        );

    /// <summary>
    /// Loudness is the RMS that ToClip aims for. LoopSeconds is null for a sound played once.
    /// IsBare keeps the sheet's name out of the cue's, for callers that ask for the cue by Name
    /// alone. Effect needs at least one layer, since Record takes the maximum over them.
    /// </summary>
    sealed record Entry(
        string Name,
        SoundEffect Effect,
        float Loudness = Full,
        float? LoopSeconds = null,
        bool IsBare = false
    );

    /// <summary>
    /// Path decides the files written, the step's name and the prefix of the cues, so renaming a
    /// sheet renames all its cues that are not bare. Category is given to every cue of the sheet,
    /// so sounds of different categories need separate sheets.
    /// </summary>
    sealed record Sheet(SoundFilePath Path, string Category, Entry[] Entries);
}
