using Velmar.Battles;

namespace Velmar;

/// <summary>The colours and marks of one attribute.</summary>
public sealed record AttributeBundleData
{
    public required AttributeType Type { get; init; }
    public required Color Color { get; init; }
    public Color BackGroundColor { get; init; } = Color.White;
    public required Sprite DeckFrameIcon { get; init; }
    public required Sprite AttributeIcon { get; init; }
    public required Sprite AttributeIconSmall { get; init; }
    public required Sprite AttributeButtonIcon { get; init; }
    public required Sprite BattleAttributeIcon { get; init; }
    public required Sprite ChallengeConditionAttributeIcon { get; init; }
    public required Color DeckAttributeBgColor { get; init; }
}

public sealed class AttributeBundle(params IEnumerable<AttributeBundleData> data)
{
    readonly AttributeBundleData[] data = [.. data];

    public AttributeBundleData GetBundleData(AttributeType type) => data.First(entry => entry.Type == type);
}

public sealed record BattleTypeBundleData(EBattleType Type, Sprite BattleTypeIcon);

public sealed class BattleTypeBundle(params IEnumerable<BattleTypeBundleData> data)
{
    readonly BattleTypeBundleData[] data = [.. data];

    public BattleTypeBundleData GetBundleData(EBattleType type) => data.First(entry => entry.Type == type);
}

public sealed record BelongBundleData(EBelongType Type, Sprite BelongTypeIcon);

public sealed class BelongBundle(params IEnumerable<BelongBundleData> data)
{
    readonly BelongBundleData[] data = [.. data];

    public BelongBundleData GetBundleData(EBelongType type) => data.First(entry => entry.Type == type);
}

public sealed record ArvFrameBundleData(EArvFrameType Type, Sprite FrameIcon);

public sealed class ArvFrameBundle(params IEnumerable<ArvFrameBundleData> data)
{
    readonly ArvFrameBundleData[] data = [.. data];

    public ArvFrameBundleData GetBundleData(EArvFrameType type) => data.First(entry => entry.Type == type);
}

/// <summary>The frames and stars of one rarity of unit.</summary>
public sealed record RarityBundleData(
    int Rarity,
    Sprite SmallFrame,
    Sprite ChallengeConditionRarityIcon,
    Sprite DeckBackground,
    Sprite ArvRarityIconSmall,
    Sprite ArvRarityIconLarge
);

public sealed class RarityBundle(params IEnumerable<RarityBundleData> data)
{
    readonly RarityBundleData[] data = [.. data];

    public RarityBundleData GetBundleData(int rarity) => data.First(entry => entry.Rarity == rarity);
}

public sealed record WeaponAttributeBundleData(
    EWeaponAttribute Type,
    Sprite BattleDetailWeakIcon,
    Sprite WeaponAttributeIcon
);

public sealed class WeaponAttributeBundle(params IEnumerable<WeaponAttributeBundleData> data)
{
    readonly WeaponAttributeBundleData[] data = [.. data];

    public WeaponAttributeBundleData? GetBundle(EWeaponAttribute type) =>
        data.FirstOrDefault(entry => entry.Type == type);
}

/// <summary>The mark of a card worn by a pilot, by the card's rarity: the list's position is the rarity.</summary>
public sealed class EquippedScenecardBandle(params IReadOnlyList<Sprite?> rarityIconList)
{
    /// <summary>Null for a rarity that the list does not reach.</summary>
    public Sprite? GetBundleData(int rarity) => rarityIconList.ElementAtOrDefault(rarity);
}

/// <summary>One constellation of the over-limit screen: its lines, and where its points lie.</summary>
/// <param name="Points">Ten node positions, bottom first, rising, in the strip's units from the list's foot.</param>
public sealed record OverLimitSettingBundleData(
    Sprite? BaseLineImage,
    Sprite? EffectLineImage,
    IReadOnlyList<Vector2> Points
)
{
    public string BaseLineImageName => BaseLineImage?.Name ?? "";

    public string EffectLineImageName => EffectLineImage?.Name ?? "";
}

public sealed class OverLimitSettingBundle(
    Template overLimitListPresenterView,
    params IReadOnlyList<OverLimitSettingBundleData> data
)
{
    public OverLimitSettingBundleData? GetOverLimitSettingBundleData(int index) => data.ElementAtOrDefault(index);

    public int GetOverLimitSettingCount() => data.Count;

    public Template GetOverLimitListPresenterView() => overLimitListPresenterView;

    /// <summary>
    /// The strip of the growth screens: its nodes one above the other, evenly spaced through each list, and drawn lines
    /// in place of pictures. There is an entry for each list that the longest strip (30 levels) has.
    /// </summary>
    public static OverLimitSettingBundle Default { get; } =
        new(
            new("OverLimitList", () => new ArvGrowing.OverLimitListPresenter().Node),
            [
                .. Enumerable.Repeat(
                    new OverLimitSettingBundleData(
                        null,
                        null,
                        [.. Enumerable.Range(0, 10).Select(j => new Vector2(0, 84 * j))]
                    ),
                    3
                ),
            ]
        );
}

public readonly record struct WeaponTypeAndEffect(WeaponType weaponType, Template effectView);

/// <summary>The hit effect of each kind of weapon.</summary>
public sealed class DamageEffectBundle(params IEnumerable<WeaponTypeAndEffect> effects)
{
    readonly WeaponTypeAndEffect[] effects = [.. effects];

    public Template? GetView(WeaponType type) =>
        effects.FirstOrDefault(entry => entry.weaponType == type) is { effectView: { } view } ? view : null;
}
