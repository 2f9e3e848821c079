using Velmar.Sounds;

namespace Velmar.Battles;

/// <summary>The battle's music and voices, played on the app's sound service after delays of battle time.</summary>
public sealed class BattleSounds
{
    /// <summary>Milliseconds over which music fades.</summary>
    const float FadeMilliseconds = 1000;

    public enum ChangeType
    {
        Normal = 0,
        Fade = 1,
        CrossFade = 2,
    }

    /// <summary>The sheets of the battle's units and pilots; null until the battle's sound is prepared.</summary>
    public BattleSoundBundle? BattleSoundBundle =>
        SoundManager.IsNotNull ? SoundManager.Instance.GetBattleSoundBundle() : null;

    public void PlayBgm(string cueName, float delay, ChangeType changeType) =>
        PlayBgmAfter(cueName, delay, changeType).Forget();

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
        PlayVoiceAfter(cueSheetName, cueName, delay).Forget();

    static async Task PlayBgmAfter(string cueName, float delay, ChangeType changeType)
    {
        await BattleTime.Delay(delay);
        if (!SoundManager.IsNotNull)
            return;
        var bgm = SoundManager.Instance.GetBgmSound();
        var fade = changeType == ChangeType.Normal ? 0 : FadeMilliseconds;
        bgm.CrossFade(
            cueName,
            fadeOutTime: fade,
            fadeInTime: changeType == ChangeType.CrossFade ? fade : 0,
            isLoop: true
        );
    }

    static async Task PlayVoiceAfter(string cueSheetName, string cueName, float delay)
    {
        await BattleTime.Delay(delay);
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetVoiceSound().Play(cueName, cueSheet: cueSheetName);
    }
}
