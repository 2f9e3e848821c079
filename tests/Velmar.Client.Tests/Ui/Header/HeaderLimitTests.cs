using Velmar.Database;
using Velmar.Database.User;

namespace Velmar.Client.Tests.Ui.Header;

/// <summary>The header's caps are integer user constants: a constant without a value caps at 0.</summary>
public sealed class HeaderLimitTests
{
    [Theory]
    [InlineData("999999", 999_999)]
    [InlineData(null, 0)]
    public void A_cap_is_read_by_the_general_integer_conversion(string? value, int cap)
    {
        using var game = new TestGame();
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new UserDefineMaster(UserDefine.GameCoinMax, value!),
                new UserDefineMaster(UserDefine.PurchaseItemMax, value!),
            ])
        );

        Assert.Equal((cap, cap), (HeaderModel.CoinMaxNum, HeaderModel.StoreItemMaxNum));
    }
}
