using Velmar.Battles;
using Velmar.ContentBuilder.Modelling;
using Velmar.Defines;
using static Velmar.Battles.BattleVoiceData;

namespace Velmar.ContentBuilder;

/// <summary>
/// What the battle view reads of each battle: the stage's light and post-processing, the set of music with the moments
/// at which it changes, and each pilot's battle lines. All follow from a few templates here.
/// </summary>
sealed class BattlePresentation : IRecipe
{
    /// <summary>The tune of an ordinary fight, the one when the end is near, and the boss's.</summary>
    const string Battle = "Bgm_M014";
    const string Pinch = "Bgm_M015";
    const string Boss = "Bgm_M098";

    /// <summary>
    /// The key light of each battlefield, from dawn to dusk: rotation, colour and strength; and where its bloom begins,
    /// and how softly. The noon light falls on pale ground, salt or snow, which a soft bloom from below the brightest
    /// would wash out to a flat white that hides its faces and the units' shadows: there only what glows blooms.
    /// </summary>
    static readonly (Vector3 Rotation, Color Color, float Intensity, Color Rim, float Bloom, float Knee)[] moods =
    [
        (new(38, 215, 0), new(1, 0.94f, 0.86f), 1.05f, new(0.55f, 0.8f, 1), 0.85f, 0.5f),
        (new(28, 160, 0), new(1, 0.82f, 0.62f), 1.1f, new(1, 0.7f, 0.45f), 0.85f, 0.5f),
        (new(52, 240, 0), new(0.86f, 0.92f, 1), 0.95f, new(0.5f, 0.9f, 1), 0.95f, 0.12f),
        (new(18, 120, 0), new(1, 0.66f, 0.5f), 0.9f, new(1, 0.55f, 0.4f), 0.85f, 0.5f),
    ];

    public IEnumerable<Step> Plan(Sources sources)
    {
        var quests = sources.Master.MainQuestQuestMasterTable.All;
        // The home backgrounds too, which the model viewer shows its models over.
        var homes = sources.Master.BackgroundParamMasterTable.All.Select(row => row.BackgroundId).ToHashSet();
        // And the arena, where every PvP battle is fought.
        var backgrounds = quests
            .Select(quest => quest.BackgroundId)
            .Concat(homes)
            .Append(Velmar.Pvps.PvpMiddleModel.BattleBackgroundId)
            .Where(id => id > 0)
            .Distinct()
            .Order();
        var stages = sources.Files($"{Script.Folder}/stages").Select(file => file.Name).ToHashSet();
        var bgms = quests.Select(quest => quest.BgmDataId).Append(1).Where(id => id > 0).Distinct().Order();
        var costumeCues = sources
            .Master.PilotCutinTextMasterTable.All.Select(text => text.Key)
            .Where(key => key.StartsWith("VoiceBattle_", StringComparison.Ordinal))
            .ToArray();
        return
        [
            .. backgrounds.Select(id =>
                Step.Of(
                    $"Background data {id}",
                    (id, Stage: homes.Contains(id) && stages.Contains($"{id:D4}") ? StageLight(sources, id) : null),
                    Background
                )
            ),
            .. bgms.Select(id => Step.Of($"Battle music {id}", id, Music)),
            .. sources.Master.PilotParamMasterTable.All.Select(pilot =>
                Step.Of(
                    $"Battle voice {pilot.CharacterId}",
                    (
                        pilot.CharacterId,
                        Cues: costumeCues
                            .Where(key => key.EndsWith($"_{pilot.CharacterId}", StringComparison.Ordinal))
                            .ToArray()
                    ),
                    Voice
                )
            ),
        ];
    }

    /// <summary>The key light that a home stage was modelled under, and that its opening view was taken in.</summary>
    static Lighting? StageLight(Sources sources, int id) => Sculptor.Run(Stages.Load(sources, $"{id:D4}")).Lighting;

    /// <summary>
    /// A home background's data lights the home stage as the stage itself is lit, so that the view of it that opens
    /// the home screen dissolves into the live stage without a change of light, and blooms as softly as the home's
    /// lens always has; the machine takes the mood's rim light, as on a battlefield.
    /// </summary>
    static IEnumerable<Asset> Background((int Id, Lighting? Stage) background)
    {
        var (id, stage) = background;
        var mood = moods[id % moods.Length];
        if (stage is not null)
            mood = mood with { Rotation = stage.Angles, Color = stage.Key, Intensity = 1 };
        var data = new BackgroundData
        {
            mainLightRotation = mood.Rotation,
            mainLightColor = mood.Color,
            mainLightIntensity = mood.Intensity,
            secondLightRotation = mood.Rotation with { X = 15, Y = mood.Rotation.Y + 160 },
            secondLightColor = new(0.45f, 0.55f, 0.8f),
            secondLightIntensity = 0.35f,
            shadowLightRotation = mood.Rotation,
            defaultBgmKeyName = Battle,
            deathEffectView = BattleEffects.Explosion,
            afterDeathEffectView = BattleEffects.Smoulder,
            fullScreenEffect = BattleEffects.SmokeScreen,
            fullScreenEffectOffset = new(0, -6, 40),
            commandCameraEffect = BattleEffects.Dust,
            timelineViewOffset = new(0, 0, 0),
            postProcessingSettings = new()
            {
                bloomIntensity = 0.7f,
                threshold = mood.Bloom,
                softThreshold = mood.Knee,
                bloomColor = mood.Color,
                eyeGlowIntensity = 1.2f,
                eyeGlowIntensityWithAO = 1.5f,
                arvRimLightColor = mood.Rim,
                arvRimLightPower = 3.5f,
            },
        };
        if (stage is not null)
            (
                data.postProcessingSettings.bloomIntensity,
                data.postProcessingSettings.threshold,
                data.postProcessingSettings.softThreshold,
                data.postProcessingSettings.bloomColor
            ) = (0.8f, 1, 0.12f, Color.Black);
        return
        [
            Asset.Data(BackgroundData.AssetPath(id), data),
            Asset.Data(
                BackgroundData.PostProcessProfilePath(id),
                data.postProcessingSettings.postProcessProfile ?? new PostProcessProfile()
            ),
        ];
    }

    /// <summary>A fight opens on its tune, turns tense when the leader is nearly down, and meets its boss with another.</summary>
    static IEnumerable<Asset> Music(int id)
    {
        var data = new BattleBgmData
        {
            isPlayDefaultBgm = true,
            defaultBgmName = Battle,
            conditions =
            [
                new BattleBgmHpCondition
                {
                    position = EUnitPosition.Player1,
                    value = 30,
                    valueType = BattleBgmHpCondition.ValueType.Percent,
                    comparisonType = ComparisonType.LessThan,
                    bgmName = Pinch,
                    changeType = BattleSounds.ChangeType.CrossFade,
                },
                new BattleBgmWaveTurnCondition
                {
                    conditionType = BattleBgmWaveTurnCondition.ConditionType.Wave,
                    value = 3,
                    comparisonType = ComparisonType.Equal,
                    bgmName = Boss,
                    changeType = BattleSounds.ChangeType.Fade,
                },
            ],
        };
        return [Asset.Data(BattleAssetPathResolver.BgmDataAssetPath(id), data)];
    }

    /// <summary>The pilot's own cut-in lines where it has them, the common calls of its voice elsewhere.</summary>
    static IEnumerable<Asset> Voice((int CharacterId, string[] Cues) pilot)
    {
        List<VoiceDetail> Lines(string costume, string common) => [new() { CueName = Own(costume) ? costume : common }];
        bool Own(string costume) => pilot.Cues.Contains($"{costume}_{pilot.CharacterId}");

        // A skill aimed at the enemy draws one of the pilot's own skill lines, or takes the common call without them.
        List<VoiceDetail> CommandLines()
        {
            List<VoiceDetail> own =
            [
                .. new[] { "VoiceBattle_Skill_Command_1", "VoiceBattle_Skill_Command_2" }
                    .Where(Own)
                    .Select(cue => new VoiceDetail { CueName = cue }),
            ];
            return own.Count > 0 ? own : Lines("VoiceBattle_Skill_Command_2", "VoiceBattle_Attack");
        }

        var data = new BattleVoiceData
        {
            startVoice = Lines("VoiceBattle_QuestStart_Normal", "VoiceBattle_Attack"),
            winVoice = Lines("VoiceBattle_Win", "VoiceBattle_Win"),
            loseVoice = Lines("VoiceBattle_Lose", "VoiceBattle_Lose"),
            nextWaveVoice = Lines("VoiceBattle_NextWave", "VoiceBattle_NextWave"),
            bossVoice = Lines("VoiceBattle_BossAppeared", "VoiceBattle_NextWave"),
            inputCommandVoice = Lines("VoiceBattle_InputCommand", "VoiceBattle_InputCommand"),
            normalVoice = "VoiceBattle_Attack",
            attackCommandSkillVoice = CommandLines(),
            buffCommandSkillVoice = Lines("VoiceBattle_Skill_Buff", "VoiceBattle_Attack"),
            recoverCommandSkillVoice = Lines("VoiceBattle_Skill_Recovery", "VoiceBattle_Cover"),
            debuffVoice = Lines("VoiceBattle_Damage", "VoiceBattle_Damage"),
            supportAttackVoice = Lines("VoiceBattle_Attack", "VoiceBattle_Attack"),
            supportBuffVoice = Lines("VoiceBattle_Cover", "VoiceBattle_Cover"),
            extraSkillVoice = Lines("VoiceBattle_SpecialMove", "VoiceBattle_Attack"),
            damageVoice = "VoiceBattle_Damage",
            coverVoice = Lines("VoiceBattle_Cover", "VoiceBattle_Cover"),
            avoidanceVoice = Lines("VoiceBattle_Avoidance", "VoiceBattle_Avoidance"),
            diedEnemyVoice = Lines("VoiceBattle_NextWave", "VoiceBattle_NextWave"),
            diedPlayerVoice = Lines("VoiceBattle_Died", "VoiceBattle_Died"),
        };
        // A pilot near its end answers its orders with a cry of pain.
        data.inputCommandVoice.Insert(
            0,
            new() { ConditionsType = VoiceConditionsType.Dying, CueName = "VoiceBattle_Damage" }
        );
        return [Asset.Data(BattleAssetPathResolver.VoiceDataAssetPath(pilot.CharacterId), data)];
    }
}
