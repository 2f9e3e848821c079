/*
 * Finds a training category's fade colour by scanning an array in order, so the first entry with a
 * given id wins.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmar.Bundles;

/// <summary>The colour that the banner of each kind of training quest fades to.</summary>
public sealed class EnhanceQuestCategoryBundle(params IEnumerable<EnhanceQuestCategoryBundle.CategoryData> bundles)
{
    readonly CategoryData[] bundles = [.. bundles];

    public CategoryData GetBundleData(int categoryId) => bundles.First(entry => entry.CategoryId == categoryId);

    /// <summary>
    /// Gives false and null for an unknown id, where GetBundleData throws
    /// InvalidOperationException.
    /// </summary>
    public bool TryGetData(int categoryId, [NotNullWhen(true)] out CategoryData? data) =>
        (data = bundles.FirstOrDefault(entry => entry.CategoryId == categoryId)) is not null;

    public sealed record CategoryData(int CategoryId)
    {
        public Color GradationColor { get; init; } = new(1, 1, 1, 0);
    }
}
