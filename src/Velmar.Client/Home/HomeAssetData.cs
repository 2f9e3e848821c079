using Velmar.Timelines;

namespace Velmar.Homes;

/// <summary>A weapon of the home Arv, and the hand that holds it.</summary>
public sealed record HomeArvWeaponData(Template WeaponAsset, EWeaponPosition WeaponPosition);

/// <summary>What the home stage needs of the favourite Arv, loaded before the screen shows.</summary>
/// <param name="BackgroundData">The stage of the favourite background, with its light.</param>
public sealed record HomeAssetData(
    Template ArvAsset,
    IReadOnlyList<HomeArvWeaponData> WeaponData,
    Timeline Timeline,
    Template BackgroundData
);
