/*
 * Holds what the over-limit result dialog shows, with levels already turned into text and the
 * limits broken given as star ratings before and after the step.
 */
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>What a step of over-limit has done to an Arv.</summary>
public sealed class ArvEvolveSuccessDialogModel(
    int level,
    int beforeMaxLevel,
    int overLimit,
    int nextMaxLevel,
    string name,
    UnitIconModelBase afterData
) : DialogModelBase(shouldBackgroundClose: true)
{
    public UnitIconModelBase IconModel => afterData;

    public string CurrentLevel => $"{level}";

    public string CurrentMaxLevel => $"{beforeMaxLevel}";

    public string NextMaxLevel => $"{nextMaxLevel}";

    public string UnitName => name;

    public RarityModel CurrentOverLimitModel { get; } = new(overLimit, UnitIconModelBase.MaxRarity);

    /// <summary>
    /// overLimit is the count before the step: 2 gives two stars here and three after.
    /// </summary>
    public RarityModel NextOverLimitModel { get; } = new(overLimit + 1, UnitIconModelBase.MaxRarity);
}
