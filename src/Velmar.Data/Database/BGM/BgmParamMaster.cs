using Velmar.Database.Texts.BGM;

namespace Velmar.Database.BGM;

/// <summary>A piece of music; its cue's name is also that of its cue sheet.</summary>
[Master]
public sealed partial class BgmParamMaster(
    [Key] int bgmId,
    string cueName,
    [References<BgmNameTextMaster>(IsRequired = true)] string nameKey
);
