/*
 * Stores a catalog of version 1, damages the file on disk in one of several ways and then updates
 * again, as a second start would. Each case must end with a usable version that needs no further
 * update, and only a changed version number may set the updated status.
 */
using Stowmere;
using Velmar.Saves;

namespace Velmar.Client.Tests.App;

/// <summary>What a start makes of the stored catalog: a new version is an update, a damaged catalog is not.</summary>
public sealed class AssetVersionTests : AppTest
{
    static string CatalogFile => $"{AssetManagerUtility.AssetSavePath}/{RuntimeConst.EncryptedCatalogFileName}";

    static bool IsUpdated => new SaveUpdatedAssetStatus(SaveData.Instance, SaveDataPath.UpdatedAsset).Data.IsUpdated;

    [Theory]
    [InlineData("cut", "1", false)]
    [InlineData("emptied", "1", false)]
    [InlineData("flipped", "1", false)]
    [InlineData("deleted", "1", false)]
    [InlineData("whole", "1", false)]
    [InlineData("whole", "2", true)]
    public void A_damaged_catalog_is_fetched_again_and_only_a_new_version_counts_as_an_update(
        string damage,
        string version,
        bool isUpdate
    )
    {
        Connect();
        // Drops the state of the first start, so that the next update has to begin from the file.
        AssetManagerUtility.Dispose();
        var stored = File.ReadAllBytes(CatalogFile);
        // The case "whole" matches no branch and leaves the file as stored.
        switch (damage)
        {
            case "cut":
                File.WriteAllBytes(CatalogFile, stored[..(stored.Length / 2)]);
                break;
            case "emptied":
                File.WriteAllBytes(CatalogFile, []);
                break;
            case "flipped":
                // Flipping all eight bits is certain to change the byte, while the length stays
                // the same.
                stored[stored.Length / 2] ^= 0xFF;
                File.WriteAllBytes(CatalogFile, stored);
                break;
            case "deleted":
                File.Delete(CatalogFile);
                break;
        }

        game.Run(AssetManagerUtility.UpdateVersion(version));

        Assert.Equal(isUpdate, IsUpdated);
        Assert.True(AssetManagerUtility.CreateAssetManager().HasVersion());
        Assert.False(AssetManagerUtility.CreateAssetManager().ShouldUpdate(version));
    }
}
