/*
 * Checks that HeaderModel keeps its caps for coins and store items when the master data is loaded
 * again with other values.
 */
using Velmar.Database;
using Velmar.Database.User;
using Velmar.Records;

namespace Velmar.Client.Tests.Ui.Header;

/// <summary>The header's caps are integer user constants, read once for the life of the game.</summary>
public sealed class HeaderLimitTests
{
    [Fact]
    public void A_reload_of_the_master_data_leaves_the_caps_as_first_read()
    {
        using var game = TestContent.StartGame();
        // This read must come before the reload: it fixes the caps, which would otherwise be taken
        // from the new data.
        var caps = (HeaderModel.CoinMaxNum, HeaderModel.StoreItemMaxNum);
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new UserDefineMaster(UserDefine.GameCoinMax, "1"),
                new UserDefineMaster(UserDefine.PurchaseItemMax, "1"),
            ]),
            RecordCodec.Resolver
        );

        Assert.Equal(caps, (HeaderModel.CoinMaxNum, HeaderModel.StoreItemMaxNum));
    }
}
