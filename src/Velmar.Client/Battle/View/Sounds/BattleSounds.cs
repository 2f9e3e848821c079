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
    // The cue of each sound event, in the order of the events' fields.
    public string actionOrder = "SeBattle_Target";
    public string waveStart = "SeBattle_NextWave";
    public string selectCommand = "SeBattle_Target";
    public string decideCommand = "SeBattle_Decide";
    public string cutInEx = "SeBattle_CutIn";
    public string explosion = "SeBattle_Explosion";
    public string systemTap = "SeBattle_Decide";
    public string turnStart = "SeBattle_Turn";
    public string cutInActiveSkill = "SeBattle_CutIn";
    public string extraSkillReady = "SeBattle_GaugeFull";
    public string reAction = "SeBattle_CutIn";
    public string support = "SeBattle_CutIn";
    public string counterAttack = "SeBattle_Warning";
    public string itemDrop = "SeBattle_Drop";
    public string itemDropRainbow = "SeBattle_GaugeFull";
    public string buff = "SeBattle_StateEffect_Buff";
    public string debuff = "SeBattle_StateEffect_Debuff";
    public string hpRecovery = "SeBattle_StateEffect_Recovery";
    public string strongAttack = "SeBattle_Warning";
    public string forcedAttack = "SeBattle_Warning";
    public string sleep = "SeBattle_StateEffect_Stun";
    public string fear = "SeBattle_StateEffect_Stun";
    public string restraint = "SeBattle_StateEffect_Stun";
    public string fainted = "SeBattle_StateEffect_Stun";
    public string hitRateDecrease = "SeBattle_StateEffect_Debuff";
    public string damageHp = "SeBattle_StateEffect_Damage";
    public string fixedDamageHp = "SeBattle_StateEffect_Damage";
    public string rageDecrease = "SeBattle_StateEffect_Debuff";
    public string damageWhenRecovery = "SeBattle_StateEffect_Damage";

    /// <summary>Milliseconds over which music fades, as the channels take them.</summary>
    public const float FadeTime = 1000;

    BattleSoundBundle? battleSoundBundle;

    /// <summary>The cue that the event plays.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A value that names no event.</exception>
    internal string CueOf(EBattleSound sound) =>
        sound switch
        {
            EBattleSound.ActionOrder => actionOrder,
            EBattleSound.Explosion => explosion,
            EBattleSound.SystemTap => systemTap,
            EBattleSound.TurnStart => turnStart,
            EBattleSound.WaveStart => waveStart,
            EBattleSound.SelectCommand => selectCommand,
            EBattleSound.DecideCommand => decideCommand,
            EBattleSound.CutInActiveSkill => cutInActiveSkill,
            EBattleSound.CutInEx => cutInEx,
            EBattleSound.ExtraSkillReady => extraSkillReady,
            EBattleSound.ReAction => reAction,
            EBattleSound.Support => support,
            EBattleSound.CounterAttack => counterAttack,
            EBattleSound.ItemDrop => itemDrop,
            EBattleSound.ItemDropRainbow => itemDropRainbow,
            EBattleSound.Buff => buff,
            EBattleSound.Debuff => debuff,
            EBattleSound.HpRecovery => hpRecovery,
            EBattleSound.StrongAttack => strongAttack,
            EBattleSound.ForcedAttack => forcedAttack,
            EBattleSound.Sleep => sleep,
            EBattleSound.Fear => fear,
            EBattleSound.Restraint => restraint,
            EBattleSound.Fainted => fainted,
            EBattleSound.HitRateDecrease => hitRateDecrease,
            EBattleSound.DamageHp => damageHp,
            EBattleSound.FixedDamageHp => fixedDamageHp,
            EBattleSound.RageDecrease => rageDecrease,
            EBattleSound.DamageWhenRecovery => damageWhenRecovery,
            _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, null),
        };

    /// <summary>The sheet that holds the event's cue: the status effects have one of their own.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A value that names no event.</exception>
    internal static string CueSheetOf(EBattleSound sound) =>
        sound switch
        {
            >= EBattleSound.ActionOrder and <= EBattleSound.ForcedAttack => "SeBattle",
            >= EBattleSound.Sleep and <= EBattleSound.DamageWhenRecovery => "SeBattle_StateEffect",
            _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, null),
        };

    /// <summary>Plays the event's sound after the delay, on the first free channel.</summary>
    public void PlaySound(EBattleSound sound, float delay)
    {
        if (SoundManager.IsNotNull)
            Scope.Current.Start(() => PlaySoundAfter(sound, delay));
    }

    async Task PlaySoundAfter(EBattleSound sound, float delay)
    {
        await BattleTime.Delay(delay);
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play(CueOf(sound), cueSheet: CueSheetOf(sound));
    }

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
        var bgm =
            await LoadBgmSet(battleData, assetManager)
            ?? throw new InvalidOperationException("The battle's music could not be loaded.");
        // A battle run without the sound service has no bundle to ask for, and plays nothing.
        if (!SoundManager.IsNotNull)
            return;
        battleSoundBundle = await CreateBundle(battleData, bgm, assetManager);
        battleSoundBundle.LoadAndRegister(assetManager);
    }

    /// <summary>The battle's music set; a battle without one of its own has the first.</summary>
    internal static Task<BattleBgmData?> LoadBgmSet(IBattleData battleData, IAssetManager assetManager) =>
        assetManager.LoadImmediatelyAsync<BattleBgmData>(
            BattleAssetPathResolver.BgmDataAssetPath(battleData.BgmDataId)
        );

    /// <summary>
    /// The sound bundle of the battle, with every tune that its music set can play. Without a set or a frame list it
    /// has the usual battle tunes and the units' common sounds.
    /// </summary>
    internal static async Task<BattleSoundBundle> CreateBundle(
        IBattleData battleData,
        BattleBgmData? bgm,
        IAssetManager assetManager
    )
    {
        var frames = await MachineFrameIdList.Load(assetManager);
        return await SoundManager.Instance.CreateBattleSoundBundle(
            battleData,
            bgm?.GetAllBgmPaths ?? [],
            frames ?? new(),
            assetManager
        );
    }

    /// <summary>The sheets of the battle's units and pilots; null until the battle's sound is prepared.</summary>
    public BattleSoundBundle? BattleSoundBundle => battleSoundBundle;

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
        var fadeOutTime = changeType switch
        {
            ChangeType.Normal => -1,
            ChangeType.Fade or ChangeType.CrossFade => FadeTime,
            _ => throw new ArgumentOutOfRangeException(nameof(changeType), changeType, null),
        };
        SoundManager.Instance.GetBgmSound().Stop(fadeOutTime);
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
                bgm.Play(cueName, fadeInTime: FadeTime, isLoop: true);
                break;
            case ChangeType.CrossFade:
                bgm.CrossFade(cueName, fadeOutTime: FadeTime, fadeInTime: FadeTime, isLoop: true);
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
