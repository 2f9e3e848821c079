using Velmar.Battles;
using Velmar.Database;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class EnemyPanelTests
{
    /// <summary>A boss shows its star where others show their letter, so one width serves both.</summary>
    [Fact]
    public void Every_enemy_name_fits_its_panel()
    {
        using var game = TestContent.StartGame();
        var tables = DatabaseManager.Instance;
        string[] names =
        [
            .. tables
                .EnemyMasterTable.All.Where(enemy => enemy.QorvId == 0)
                .Select(enemy => tables.ArvNameTextMasterTable.FindByKey(enemy.EnemyNameKey).Value),
            .. tables.QorvNameTextMasterTable.All.Select(name => name.Value),
        ];
        var panel = new EnemyUnitUiPresenter();
        game.Show(panel.Node);
        var label = panel.NameText;

        var overflowing = names
            .Distinct()
            .Where(name =>
            {
                label.Text = name;
                game.Step();
                return label.Overflows;
            })
            .ToArray();

        Assert.NotEmpty(names);
        Assert.Empty(overflowing);
    }
}
