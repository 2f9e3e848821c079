/*
 * Works out from one rarity number the sprite of each star, the name of a single picture and a
 * colour, and publishes them as reactive values for views to follow. SetRarity rewrites them all
 * together, both from the constructor and on later changes. Whether the picture is shown is a
 * separate switch that SetRarity leaves alone.
 */
namespace Velmar;

/// <summary>A rarity as stars, as one picture and as a colour.</summary>
[ReadOnlyViews]
public sealed partial class RarityModel
{
    /// <summary>
    /// The last position that still gets a small star. Positions start at 0, so the first five
    /// stars are small and any after them large.
    /// </summary>
    const int SmallRarityCount = 4;

    static readonly Color[] gradationColors =
    [
        Color.FromBytes(117, 97, 78),
        Color.FromBytes(163, 188, 206),
        Color.FromBytes(201, 186, 103),
        Color.FromBytes(255, 198, 198),
        Color.FromBytes(170, 173, 231),
    ];

    /// <summary>The sprite of each star, empty ones included.</summary>
    readonly ReactiveProperty<string[]> rarityImageNames = new([]);
    readonly ReactiveProperty<string> rarityIconImageName = new("");
    readonly ReactiveProperty<bool> isShowRarityTextIcon = new();
    readonly ReactiveProperty<int> currentRarity = new();
    readonly ReactiveProperty<Color> rarityGradationColor = new();

    /// <inheritdoc cref="SetRarity"/>
    public RarityModel(int rarity, int maxRarity, int defaultRarity = 0)
    {
        // Has to be set before SetRarity, which reads it for the length of the row.
        MaxRarity = maxRarity;
        SetRarity(rarity, defaultRarity);
    }

    public int Rarity => currentRarity.Value;

    public int MaxRarity { get; }

    /// <param name="defaultRarity">Unless it is 0, the stars above it are drawn as gained.</param>
    public void SetRarity(int rarity, int defaultRarity = 0)
    {
        var plain = defaultRarity != 0 ? defaultRarity : rarity;
        currentRarity.Value = rarity;
        // The row grows beyond MaxRarity if either number is higher, so no star is cut off. With a
        // maximum of 5, a rarity of 4 and a default of 2, it holds two plain stars, two blue ones
        // and a black one.
        rarityImageNames.Value = [.. Enumerable.Range(0, Math.Max(MaxRarity, Math.Max(plain, rarity))).Select(Star)];
        rarityIconImageName.Value = string.Format("rarity_{0}_s", rarity < 5 ? rarity : 1);
        // The range check guards the index: rarity 1 takes the first colour, 5 the last, and
        // anything else is white.
        rarityGradationColor.Value = rarity is >= 1 and <= 5 ? gradationColors[rarity - 1] : Color.White;

        string Star(int position) =>
            (position <= SmallRarityCount, position < plain, position < rarity) switch
            {
                (true, true, _) => "icon_rarity_small",
                (true, false, true) => "icon_rarity_small_blue",
                (true, false, false) => "icon_rarity_small_black",
                (false, true, _) => "icon_rarity_large",
                (false, false, true) => "icon_rarity_large_blue",
                (false, false, false) => "icon_rarity_large_black",
            };
    }

    public void SetShowRarityTextIcon(bool isShown) => isShowRarityTextIcon.Value = isShown;
}
