using Velmar.Battles;
using Velmar.Timelines;

namespace Velmar.Homes;

/// <summary>A weapon of the home Arv, and the hand that holds it.</summary>
public sealed record HomeArvWeaponData(Template WeaponAsset, EWeaponPosition WeaponPosition);

/// <summary>What the home stage needs of the favourite Arv, loaded before the screen shows.</summary>
/// <param name="BackgroundData">How the favourite background lights the stage and the Arv, and how it blooms.</param>
/// <param name="Stage">The 3D place of the favourite background, in which the Arv stands.</param>
public sealed record HomeAssetData(
    Template ArvAsset,
    IReadOnlyList<HomeArvWeaponData> WeaponData,
    Timeline Timeline,
    BackgroundData BackgroundData,
    Template Stage
);
