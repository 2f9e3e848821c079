using Stowmere;
using Velmar.Sounds;

namespace Velmar.Battles;

/// <summary>The battle's own sound events.</summary>
public enum EBattleSound
{
    ActionOrder = 0,
    Explosion = 1,
    SystemTap = 2,
    TurnStart = 3,
    WaveStart = 4,
    SelectCommand = 5,
    DecideCommand = 6,
    CutInActiveSkill = 7,
    CutInEx = 8,
    ExtraSkillReady = 9,
    ReAction = 10,
    Support = 11,
    CounterAttack = 12,
    ItemDrop = 13,
    ItemDropRainbow = 14,
    Buff = 15,
    Debuff = 16,
    HpRecovery = 17,
    StrongAttack = 18,
    ForcedAttack = 19,
    Sleep = 20,
    Fear = 21,
    Restraint = 22,
    Fainted = 23,
    HitRateDecrease = 24,
    DamageHp = 25,
    FixedDamageHp = 26,
    RageDecrease = 27,
    DamageWhenRecovery = 28,
}

/// <summary>The battle's music, voices and sounds, played on the app's sound service after delays of battle time.</summary>
public sealed class BattleSounds
{
    static readonly Dictionary<EBattleSound, string> cues = new()
    {
        [EBattleSound.ActionOrder] = "SeBattle_Target",
        [EBattleSound.SystemTap] = "SeBattle_Decide",
        [EBattleSound.CutInActiveSkill] = "SeBattle_CutIn",
        [EBattleSound.ReAction] = "SeBattle_CutIn",
        [EBattleSound.Support] = "SeBattle_CutIn",
        [EBattleSound.CounterAttack] = "SeBattle_Warning",
        [EBattleSound.Explosion] = "SeArv_Explosion",
        [EBattleSound.TurnStart] = "SeBattle_Turn",
        [EBattleSound.WaveStart] = "SeBattle_NextWave",
        [EBattleSound.CutInEx] = "SeBattle_CutIn",
        [EBattleSound.CutInActiveSkill] = "SeBattle_CutIn",
        [EBattleSound.StrongAttack] = "SeBattle_Warning",
        [EBattleSound.ForcedAttack] = "SeBattle_Warning",
        [EBattleSound.DamageHp] = "SeBattle_StateEffect_Damage",
        [EBattleSound.HpRecovery] = "SeBattle_StateEffect_Recovery",
        [EBattleSound.RageDecrease] = "SeBattle_StateEffect_Debuff",
        [EBattleSound.HitRateDecrease] = "SeBattle_StateEffect_Debuff",
        [EBattleSound.Sleep] = "SeBattle_StateEffect_Stun",
        [EBattleSound.Fear] = "SeBattle_StateEffect_Stun",
        [EBattleSound.Restraint] = "SeBattle_StateEffect_Stun",
        [EBattleSound.Fainted] = "SeBattle_StateEffect_Stun",
        [EBattleSound.DamageWhenRecovery] = "SeBattle_StateEffect_Damage",
        [EBattleSound.FixedDamageHp] = "SeBattle_StateEffect_Damage",
        [EBattleSound.Buff] = "SeBattle_StateEffect_Buff",
        [EBattleSound.Debuff] = "SeBattle_StateEffect_Debuff",
        [EBattleSound.SelectCommand] = "SeBattle_Target",
        [EBattleSound.DecideCommand] = "SeBattle_Decide",
        [EBattleSound.ExtraSkillReady] = "SeBattle_GaugeFull",
        [EBattleSound.ItemDrop] = "SeBattle_Drop",
        [EBattleSound.ItemDropRainbow] = "SeBattle_GaugeFull",
    };

    /// <summary>Plays the event's sound after the delay, on the first free channel.</summary>
    public void PlaySound(EBattleSound sound, float delay) =>
        Scope.Current.Start(() => PlaySoundAfter(cues[sound], delay));

    static async Task PlaySoundAfter(string cue, float delay)
    {
        await BattleTime.Delay(delay);
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play(cue);
    }

    /// <summary>Milliseconds over which music fades.</summary>
    const float FadeMilliseconds = 1000;

    public enum ChangeType
    {
        Normal = 0,
        Fade = 1,
        CrossFade = 2,
    }

    /// <summary>
    /// Loads the battle's music set and makes the battle's sound bundle, whose cue sheets it then loads and registers,
    /// so that every cue of the battle can play. A bundle that a pre-download made already is the one used. A set that
    /// cannot be loaded fails the preparation.
    /// </summary>
    public async Task Prepare(IBattleData battleData, IAssetManager assetManager)
    {
        if (!SoundManager.IsNotNull)
            return;
        var bgm =
            await LoadBgmSet(battleData, assetManager)
            ?? throw new InvalidOperationException("The battle's music could not be loaded.");
        var bundle = await CreateBundle(battleData, bgm, assetManager);
        bundle.LoadAndRegister(assetManager);
    }

    /// <summary>The battle's music set; a battle without one of its own has the first.</summary>
    public static Task<BattleBgmData?> LoadBgmSet(IBattleData battleData, IAssetManager assetManager) =>
        assetManager.LoadImmediatelyAsync<BattleBgmData>(
            BattleAssetPathResolver.BgmDataAssetPath(battleData.BgmDataId)
        );

    /// <summary>
    /// The sound bundle of the battle, with every tune that its music set can play. Without a set or a frame list it
    /// has the usual battle tunes and the units' common sounds.
    /// </summary>
    public static async Task<BattleSoundBundle> CreateBundle(
        IBattleData battleData,
        BattleBgmData? bgm,
        IAssetManager assetManager
    )
    {
        var frames = await assetManager.LoadImmediatelyAsync<MachineFrameIdList>(MachineFrameIdList.LoadPath);
        return await SoundManager.Instance.CreateBattleSoundBundle(
            BattleSceneReset.CastOf(battleData),
            bgm?.GetAllBgmPaths ?? [],
            frames ?? new(),
            assetManager
        );
    }

    /// <summary>The sheets of the battle's units and pilots; null until the battle's sound is prepared.</summary>
    public BattleSoundBundle? BattleSoundBundle =>
        SoundManager.IsNotNull ? SoundManager.Instance.GetBattleSoundBundle() : null;

    public void PlayBgm(string cueName, float delay, ChangeType changeType) =>
        Scope.Current.Start(() => PlayBgmAfter(cueName, delay, changeType));

    /// <summary>
    /// A fade lets the tune that plays now die away; a tune started during the fade is not cut short by it, since the
    /// fade belongs to the cue that was playing.
    /// </summary>
    public void StopBgm(ChangeType changeType)
    {
        if (!SoundManager.IsNotNull)
            return;
        SoundManager.Instance.GetBgmSound().Stop(changeType == ChangeType.Normal ? 0 : FadeMilliseconds);
    }

    public void PlayVoice(string cueSheetName, string cueName, float delay) =>
        Scope.Current.Start(() => PlayVoiceAfter(cueSheetName, cueName, delay));

    /// <summary>The voice line that the voice channel plays now, if any.</summary>
    public Cue? GetVoiceCueInfo() =>
        SoundManager.IsNotNull ? SoundManager.Instance.GetVoiceSound().GetVoiceCueInfo() : null;

    /// <summary>The tune that plays already goes on undisturbed, whatever the change would have been.</summary>
    static async Task PlayBgmAfter(string cueName, float delay, ChangeType changeType)
    {
        if (!SoundManager.IsNotNull || SoundManager.Instance.GetBgmSound().IsCuePlaying(cueName))
            return;
        await BattleTime.Delay(delay);
        if (!SoundManager.IsNotNull)
            return;
        var bgm = SoundManager.Instance.GetBgmSound();
        switch (changeType)
        {
            case ChangeType.Normal:
                bgm.Play(cueName, isLoop: true);
                break;
            case ChangeType.Fade:
                bgm.Play(cueName, fadeInTime: FadeMilliseconds, isLoop: true);
                break;
            case ChangeType.CrossFade:
                bgm.CrossFade(cueName, fadeOutTime: FadeMilliseconds, fadeInTime: FadeMilliseconds, isLoop: true);
                // A cross-fade leaves the channel's cue name to its caller.
                bgm.CueName = cueName;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(changeType), changeType, null);
        }
    }

    static async Task PlayVoiceAfter(string cueSheetName, string cueName, float delay)
    {
        await BattleTime.Delay(delay);
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetVoiceSound().Play(cueName, cueSheet: cueSheetName);
    }
}
