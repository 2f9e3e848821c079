namespace Velmar.Sounds;

public sealed partial class SoundManager
{
    /// <summary>
    /// The sheets whose files the workers are reading, by name. Each counts as registered from the moment it is asked
    /// for: a sheet asked for again meanwhile is counted as already there, and one removed meanwhile is dropped as it
    /// lands.
    /// </summary>
    readonly Dictionary<string, SheetRead> sheetsBeingRead = [];

    /// <summary>
    /// Registers a stored sheet, reading and decoding its files on the workers: a screen that orders many sheets then
    /// no longer spends milliseconds a sheet on the main thread for them. Its cues play once <see cref="SheetsRead"/>
    /// is done.
    /// </summary>
    void ReadCueSheetFiles(string cueSheetName, string acbPath, string awbPath)
    {
        if (Mixer.FindSheet(cueSheetName) is not null || sheetsBeingRead.ContainsKey(cueSheetName))
        {
            alreadyRegisteredSound.Add(cueSheetName);
            return;
        }
        var read = sheetsBeingRead[cueSheetName] = new();
        read.Landed = Land();

        // Nobody may be waiting for a sheet that was removed meanwhile, so a failure is logged here.
        async Task Land()
        {
            try
            {
                var stored = await Background.RunOnWorkers(() => ReadStored(cueSheetName, acbPath, awbPath));
                if (sheetsBeingRead.GetValueOrDefault(cueSheetName) != read)
                    return;
                sheetsBeingRead.Remove(cueSheetName);
                Register(cueSheetName, () => TakeStored(cueSheetName, acbPath, awbPath, stored));
            }
            catch (Exception error)
            {
                if (sheetsBeingRead.GetValueOrDefault(cueSheetName) == read)
                    sheetsBeingRead.Remove(cueSheetName);
                Log.Error(error, $"Reading the cue sheet {cueSheetName}");
            }
        }
    }

    /// <summary>Done when every sheet that the workers were reading has been registered.</summary>
    public Task SheetsRead() => Task.WhenAll([.. sheetsBeingRead.Values.Select(read => read.Landed)]);

    sealed class SheetRead
    {
        public Task Landed { get; set; } = Task.CompletedTask;
    }
}
