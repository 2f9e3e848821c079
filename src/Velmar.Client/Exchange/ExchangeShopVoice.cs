using Stowmere;
using Velmar.Homes;
using Velmar.Sounds;
using Velmar.Voices;

namespace Velmar.Exchange;

/// <summary>
/// The shop hand's lines: one at a time, never the one just said unless there is only one, in words beside her and in
/// her voice, from the screen's own sound bundle.
/// </summary>
public sealed class ExchangeShopVoice
{
    /// <summary>The shop hand: person 2012 in costume 6.</summary>
    public const int ShopCharacterId = 2012006;

    readonly ExchangeSoundBundle soundBundle = new();
    readonly VoiceFactory voiceFactory = new();
    VoiceTextEntity? lastPlayedVoiceEntity;
    bool soundLoaded;

    public void Load(IAssetManager assetManager)
    {
        soundBundle.LoadAndRegister(assetManager);
        soundLoaded = true;
    }

    /// <summary>A shop line, never the one just said unless there is only one.</summary>
    public void Play(HomeSkeletonModel character)
    {
        var lines = voiceFactory
            .FindByCharacterIdAndVoiceCategory(
                ShopCharacterId,
                VoiceCategory.FromType(VoiceInductionCategory.Shop),
                ignoreDate: true
            )
            .ToList();
        if (lines.Count == 0)
            return;
        var line = lines.Where(other => !Equals(other, lastPlayedVoiceEntity)).Shuffle().FirstOrDefault() ?? lines[0];
        var voice = SoundManager.Instance.GetVoiceSound();
        if (voice.IsPlaying())
            voice.Stop(-1, 0);
        voice.Play(soundBundle.GetCueName(line.VoiceId), cueSheet: soundBundle.GetCueSheet());
        character.SetCharacterMessage(line.VoiceText);
        lastPlayedVoiceEntity = line;
    }

    /// <summary>A screen that never finished preparing has no sounds of its own to give back.</summary>
    public void Release(IAssetManager assetManager)
    {
        if (soundLoaded)
            soundBundle.Release(assetManager);
    }
}
