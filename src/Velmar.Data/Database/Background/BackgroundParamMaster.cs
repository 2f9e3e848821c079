using Velmar.Database.Texts.Backgrounds;

namespace Velmar.Database.Background;

/// <summary>A background that players can own.</summary>
[Master]
public sealed partial class BackgroundParamMaster(
    [Key] int backgroundId,
    [References<BackgroundTextMaster>(IsRequired = true)] string nameKey
);
