using Velmar.Sounds;

namespace Velmar.ContentBuilder;

static class SoundAssets
{
    extension(Asset)
    {
        /// <summary>A cue sheet's header and, if its path names one, its wave bank.</summary>
        public static IEnumerable<Asset> Sheet(SoundFilePath path, IEnumerable<Cue> cues)
        {
            var (header, waveBank) = new CueSheet([.. cues]).Encode(withWaveBank: path.AwbPath != "");
            return path.Files.Zip([header, waveBank], Asset.Raw);
        }
    }
}
