/*
 * Checks which of a row's two counts, held or needed, lands in which text node, for material rows
 * and for item rows. Each case pairs a view with a row model built from master data, spawns the
 * view in a test game, hands it the row, steps the game and reads the texts back by node name.
 */
using Velmar.Database;
using Velmar.FixedScrollItem;
using Velmar.FixedScrollMaterial;
using Velmar.Items;
using Velmar.Scroll;

namespace Velmar.Client.Tests.Units;

public sealed class FixedScrollRowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every row is shown in its own
    /// game, which Dispose then ends.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    // A material row holds what it needs first, an item row what is held first; each view writes them in that order,
    // as plain numbers.
    [Theory]
    [InlineData("material", 0, 3, "3", "0")]
    [InlineData("material", 1500, 80, "80", "1500")]
    [InlineData("item", 5, 2, "5", "2")]
    [InlineData("item", 1200, 2, "1200", "2")]
    public void A_row_shows_its_two_counts_in_its_own_order(
        string family,
        int held,
        int needed,
        string count,
        string maxCount
    )
    {
        var master = DatabaseManager.Instance;
        // The casts to the base types give both arms one tuple type. With nothing held, the
        // material arm passes null instead of a record of quantity 0, so its first case also
        // checks that a missing record reads as "0".
        var (view, row) = family switch
        {
            "material" => (
                (ScrollItemPresenterBase)new FixedScrollMaterialPresenter(),
                (ScrollItemModelBase)
                    new FixedScrollMaterialModel(
                        new(
                            new(
                                held == 0 ? null : new() { Quantity = held },
                                master.MaterialParamMasterTable.FindByMaterialId(
                                    master.CharacterParamMasterTable.FindByCharacterId(1001001).CharacterPieceId
                                ),
                                needed
                            ),
                            isDisplay: false
                        )
                    )
            ),
            _ => (
                new FixedScrollItemPresenter(),
                new FixedScrollItemModel(
                    new(
                        new(new() { Quantity = held }, null, master.ItemParamMasterTable.FindByItemId(501), needed),
                        isDisplay: false
                    ),
                    new IconRepository(new ItemIconFactory(ReferenceType.User, isDisplay: false))
                )
            ),
        };
        game.Spawn(view);
        view.UpdateContent(row);
        game.Step();

        // A missing node name throws here, while a null text reads as empty and fails the
        // comparison instead.
        string Text(string name) => view.Node.Subtree().First(node => node.Name == name).Get<TextGraphic>()!.Text ?? "";
        Assert.Equal((count, maxCount), (Text("count"), Text("maxCount")));
    }
}
