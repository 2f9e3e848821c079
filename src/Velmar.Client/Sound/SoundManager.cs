using System.Runtime.ExceptionServices;
using Stowmere;
using Velmar.Options;

namespace Velmar.Sounds;

/// <summary>The sound service: the channels to play on, the volumes, and the cue sheets. See docs/sound.md.</summary>
public sealed partial class SoundManager : SingletonComponent<SoundManager>
{
    const int SeChannelCount = 12;

    readonly AudioChannel bgm = new();
    readonly AudioChannel sampleBgm = new();
    readonly AudioChannel[] seObjects = [.. Enumerable.Range(0, SeChannelCount).Select(_ => new AudioChannel())];
    readonly AudioChannel voice = new();
    readonly List<string> allCueSheets = new(128);
    SoundBundleManager soundBundleManager = new();
    readonly List<string> alreadyRegisteredSound = [];
    bool initialized;

    // Made with the service, so that its options can be heard before it is prepared, and made again by each preparing.
    CategoryVolume bgmVolume = new(SoundCategory.Bgm);
    CategoryVolume voiceAdvVolume = new(SoundCategory.VoiceAdv);
    CategoryVolume voiceBattleVolume = new(SoundCategory.VoiceBattle);
    CategoryVolume voiceSystemVolume = new(SoundCategory.VoiceSystem);
    CategoryVolume envAdvVolume = new(SoundCategory.EnvAdv);
    CategoryVolume seAdvVolume = new(SoundCategory.SeAdv);
    CategoryVolume seBattleSystemVolume = new(SoundCategory.SeBattleSystem);
    CategoryVolume seArvVolume = new(SoundCategory.SeArv);
    CategoryVolume seSystemVolume = new(SoundCategory.SeSystem);

    public SoundManager()
    {
        Build(new Node(nameof(SoundManager)));
        foreach (var channel in (AudioChannel[])[bgm, sampleBgm, voice, .. seObjects])
            Node.Add(channel);
    }

    /// <summary>Applies the saved volumes and orders the common sounds, which arrive with the next wait for assets.</summary>
    public void Prepare(IAssetManager assetManager)
    {
        bgmVolume = new(SoundCategory.Bgm);
        voiceAdvVolume = new(SoundCategory.VoiceAdv);
        voiceBattleVolume = new(SoundCategory.VoiceBattle);
        voiceSystemVolume = new(SoundCategory.VoiceSystem);
        envAdvVolume = new(SoundCategory.EnvAdv);
        seAdvVolume = new(SoundCategory.SeAdv);
        seBattleSystemVolume = new(SoundCategory.SeBattleSystem);
        seArvVolume = new(SoundCategory.SeArv);
        seSystemVolume = new(SoundCategory.SeSystem);
        using (var options = new SoundOptionModel())
        {
            SetBgmVolume(options.Bgm.ActualVolume.CurrentValue.normalized);
            SetSeVolume(options.SoundEffect.ActualVolume.CurrentValue.normalized);
            SetVoiceVolume(options.Voice.ActualVolume.CurrentValue.normalized);
        }
        soundBundleManager = new();
        soundBundleManager.Initialize(assetManager);
        initialized = true;
    }

    public void SetBgmVolume(float volume) => bgmVolume.SetVolume(volume);

    public void SetSeVolume(float volume)
    {
        envAdvVolume.SetVolume(volume);
        seAdvVolume.SetVolume(volume);
        seBattleSystemVolume.SetVolume(volume);
        seArvVolume.SetVolume(volume);
        seSystemVolume.SetVolume(volume);
    }

    public void SetVoiceVolume(float volume)
    {
        voiceAdvVolume.SetVolume(volume);
        voiceBattleVolume.SetVolume(volume);
        voiceSystemVolume.SetVolume(volume);
    }

    public AudioChannel GetBgmSound() => bgm;

    /// <summary>The channel for previews, while the music is suspended.</summary>
    public AudioChannel GetSampleBgmSound() => sampleBgm;

    public AudioChannel GetVoiceSound() => voice;

    /// <summary>An idle effect channel; when all are busy, the first.</summary>
    public AudioChannel GetSeSound() => Array.Find(seObjects, channel => !channel.IsPlaying()) ?? seObjects[0];

    /// <summary>The first effect channel that last started the cue.</summary>
    public AudioChannel? GetSeSound(string cueName) => Array.Find(seObjects, channel => channel.CueName == cueName);

    public AudioChannel[] GetSeSounds() => seObjects;

    /// <summary>Registrations are counted: a sheet stays until each has been removed.</summary>
    /// <param name="awbPath">Empty for a sheet without a wave bank.</param>
    /// <remarks>
    /// The files are read as they are stored. Should they be damaged or gone, they are deleted, so that the next screen
    /// that asks for the sheet fetches them again; until then it stays silent.
    /// </remarks>
    /// <param name="onWorkers">
    /// Reads and decodes the files on the workers; whoever asks waits for <see cref="SheetsRead"/> before its cues play.
    /// </param>
    public void RegisterCueSheetFiles(string cueSheetName, string acbPath, string awbPath, bool onWorkers = false)
    {
        if (onWorkers)
            ReadCueSheetFiles(cueSheetName, acbPath, awbPath);
        else
            Register(
                cueSheetName,
                () => TakeStored(cueSheetName, acbPath, awbPath, ReadStored(cueSheetName, acbPath, awbPath))
            );
    }

    /// <summary>
    /// The sheet and its wave bank as stored, or what kept them from being read. An object and not a pair of values:
    /// read on the workers, it shares the code compiled ahead for every other result that is an object, where a pair
    /// had code of its own, compiled on the main thread in the middle of a battle's loading.
    /// </summary>
    sealed record StoredSheet(CueSheet? Sheet, Exception? Error);

    static StoredSheet ReadStored(string cueSheetName, string acbPath, string awbPath)
    {
        try
        {
            using var header = OpenStored(acbPath);
            using var waveBank = awbPath == "" ? null : OpenStored(awbPath);
            return new(CueSheet.Decode(cueSheetName, header.Memory, waveBank?.Memory), null);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            return new(null, error);
        }
    }

    static CueSheet? TakeStored(string cueSheetName, string acbPath, string awbPath, StoredSheet read)
    {
        switch (read.Error)
        {
            case InvalidDataException or FileNotFoundException:
                Log.Warning(
                    $"The stored cue sheet {cueSheetName} is damaged, and is fetched again: {read.Error.Message}"
                );
                File.Delete(acbPath);
                if (awbPath != "")
                    File.Delete(awbPath);
                return null;
            case { } error:
                ExceptionDispatchInfo.Throw(error);
                return null;
            default:
                return read.Sheet;
        }
    }

    /// <summary>
    /// The file where it lies, read in place: the sounds are copied out packet by packet, so a sheet of megabytes is not
    /// read whole into memory only to be let go of, and no sheet needs a buffer of its own to be read through, which for
    /// the sheets that a battle reads as it loads came to most of a megabyte of garbage.
    /// </summary>
    static MappedFile OpenStored(string path) => MappedFile.Open(path, new FileInfo(path).Length);

    /// <summary>Orders a sheet that holds its own sounds, such as a music preview.</summary>
    public void RegisterAcbFile(IAssetManager assetManager, string fileName) =>
        assetManager.LoadRaw(
            SoundFilePath.Root + fileName,
            withData: true,
            asset => RegisterAcbFile(fileName, asset.Data!.Value)
        );

    /// <summary>The sheet is decoded from the bytes as it is registered, and keeps no hold on them.</summary>
    public void RegisterAcbFile(string fileName, ReadOnlyMemory<byte> data)
    {
        if (Mixer.FindSheet(fileName) is null)
            allCueSheets.Add(fileName);
        Register(fileName, () => CueSheet.Decode(fileName, data));
    }

    public void RemoveCueSheet(string cueSheetName)
    {
        if (!alreadyRegisteredSound.Remove(cueSheetName) && !sheetsBeingRead.Remove(cueSheetName))
            Mixer.RemoveSheet(cueSheetName);
    }

    /// <summary>Looks only in the sheets that were registered from memory.</summary>
    public bool CheckHasCueName(string cueName) => allCueSheets.Any(sheet => Mixer.FindCue(sheet, cueName) is not null);

    /// <summary>A damaged sheet is logged and stays silent; it must not fail the screen that loads it.</summary>
    void Register(string name, Func<CueSheet?> read)
    {
        try
        {
            if (Mixer.FindSheet(name) is not null || sheetsBeingRead.ContainsKey(name))
                alreadyRegisteredSound.Add(name);
            else if (read() is { } sheet)
                Mixer.AddSheet(name, sheet);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Error(error, $"Loading the cue sheet {name}");
        }
    }

    /// <summary>
    /// A category and its share of the mix, which the player's options scale. The share is the audio configuration's,
    /// not the mix's current volume: a service prepared again, as on a return to the title, would otherwise take the
    /// scaled volume for the configured one and grow quieter each time, and silent for good once the sound was off.
    /// </summary>
    sealed class CategoryVolume(string name)
    {
        readonly float configValue = AudioConfiguration.VolumeOf(name);

        public void SetVolume(float ratio) => Mixer.Category(name).Volume = configValue * ratio;
    }
}
