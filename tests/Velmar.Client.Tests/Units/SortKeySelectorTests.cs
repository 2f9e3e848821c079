using Velmar.SortAndFilters;
using static Velmar.SortAndFilters.SortKeyType;

namespace Velmar.Client.Tests.Units;

/// <summary>A list's sort choice: kept in memory until it is saved, each list kind under a file of its own.</summary>
public sealed class SortKeySelectorTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>A choice reaches the file only by a save; a load forgets what was not saved, and a reset saves nothing.</summary>
    [Fact]
    public void A_choice_is_kept_only_once_saved_and_a_reset_returns_to_rarity_without_saving()
    {
        var arvs = new ArvSortKeySelectorModel();
        Assert.Equal(ArvRarity, arvs.SelectedSortKey);

        arvs.SetSelectedSortKey(ArvHp);
        arvs.Load();
        Assert.Equal(ArvRarity, arvs.SelectedSortKey);

        arvs.SetSelectedSortKey(ArvHp);
        arvs.Save();
        var resets = 0;
        using var watch = arvs.OnReset.Subscribe(_ => resets++);
        arvs.Reset();

        Assert.Equal((ArvRarity, 1), (arvs.SelectedSortKey, resets));
        Assert.Equal(ArvHp, new ArvSortKeySelectorModel().SelectedSortKey);
        Assert.Equal(UnitSort.Instance.GetName(ArvHp), ArvSortKeySelectorModel.LoadSortKeyData().Name);
    }

    /// <summary>The card list, the cards spent on growth and the cards to equip remember their keys apart.</summary>
    [Fact]
    public void The_three_card_lists_remember_their_keys_apart()
    {
        var cards = new SceneCardSortKeySelectorModel();
        cards.SetSelectedSortKey(SceneCardLevel);
        cards.Save();
        var equipment = new EquipmentSceneCardSortKeySelectorModel();
        equipment.SetSelectedSortKey(SceneCardSeries);
        equipment.Save();

        Assert.Equal(
            (SceneCardLevel, SceneCardRarity, SceneCardSeries),
            (
                new SceneCardSortKeySelectorModel().SelectedSortKey,
                new EnhanceSceneCardSortKeySelectorModel().SelectedSortKey,
                new EquipmentSceneCardSortKeySelectorModel().SelectedSortKey
            )
        );
    }

    /// <summary>
    /// The view offers the selector's keys in its order with the saved key on; a toggle turned on chooses its key, and a
    /// reset leaves the default's toggle alone on.
    /// </summary>
    [Fact]
    public void The_view_offers_the_keys_in_order_and_a_reset_leaves_the_defaults_toggle_alone_on()
    {
        var pilots = new PilotSortKeySelectorModel();
        pilots.SetSelectedSortKey(PilotLevel);
        pilots.Save();
        pilots.Load();
        var view = game.Spawn(new SortKeySelectorPresenter());
        view.Initialize(pilots);
        view.Run();
        var toggles = view.Node.Subtree(includeInactive: false).SelectMany(node => node.GetAll<Toggle>()).ToArray();
        string[] On() => [.. toggles.Where(toggle => toggle.Value).Select(toggle => toggle.Node.Name)];

        Assert.Equal(pilots.DisplaySortKeys.Select(key => $"{key}"), toggles.Select(toggle => toggle.Node.Name));
        Assert.Equal([$"{PilotLevel}"], On());

        toggles.Single(toggle => toggle.Node.Name == $"{PilotStrength}").Value = true;
        Assert.Equal(PilotStrength, pilots.SelectedSortKey);

        pilots.Reset();
        Assert.Equal(PilotRarity, pilots.SelectedSortKey);
        Assert.Equal([$"{PilotRarity}"], On());
    }
}
