/*
 * Supplies one debug sample that shows the cost rows, skill material icons and scene card rewards
 * together on a card. Panels builds a model for each cell from master data, and Cell binds it to
 * its presenter and returns the node for the layout. Icons are prepared by tasks started in the
 * current scope, which the layout does not wait for.
 */
using Velmar.Contents;
using Velmar.Database;
using Velmar.Quests;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Debugging;

sealed class ContentPanelSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        // Over the decks, where the option tab's panels are reached from.
        [Sample.SeenOver(nameof(ContentOptionEffectPresenter), Panels) with { OverScreen = SceneDefine.DeckTop }];

    static RectNode Panels()
    {
        var cards = DatabaseManager.Instance.ScenecardParamMasterTable.All;
        // The quantities, 2 and 10, are what the cost rows below show as held.
        var (kits, cores) = (Icon(ContentCategory.Item, 102, 2), Icon(ContentCategory.Material, 2301, 10));
        var cost = new ContentOptionEffectModel(kits.ContentData, kits.IconModel);
        // Three needed against two held, so this row shows its count in the colour for too few.
        cost.SetSubCount(3);
        // Needs no SetSubCount, since the constructor takes the needed count from the cost row.
        // The held count still comes from the content of cores.
        var choice = new ContentOptionEffectSelectItemIconModel(
            new(new(1, 1, (int)ContentCategory.Material, 2301, 4, 1, 0, 0, 0, 0, ""), cores.ContentData),
            cores.IconModel
        );
        choice.SetShowSelectFrame(true);
        // Single throws unless exactly one icon comes back, so the sample fails at once without a
        // suitable row.
        var arv = UnitIconSamples
            .IconsOf(new ArvIconFactory(ReferenceType.Master), 1)
            .Cast<ArvIconModel>()
            .Single()
            .ArvIconData.CurrentValue;
        var spare = new ContentModel(new(arv.Content), new ArvMaterialIconModel(arv, false, isSkillUp: true, false));
        spare.SetShowCount(false);
        // Icon does this for the contents it creates; this one is built by hand and has to be
        // prepared here.
        Scope.Current.Start(() => ContentSamples.Prepare(AssetManagerUtility.CreateAssetManager(), spare));
        // Marks only the cell that shows cores itself. The choice above shares its icon model but
        // has a select frame state of its own.
        cores.SetShowSelectFrame(true);
        return Column(
                Row(
                        Cell(new ContentArvSkillScrollIconModel(), new IconScrollItemModel(spare))
                            .Square(Theme.IconSize),
                        Cell(new ContentSceneCardPassiveSkillIcomModel(), new IconScrollItemModel(cores))
                            .Square(Theme.IconSize)
                    )
                    .Gap(16),
                Cell(new ContentOptionEffectScrollIconPresenter(), new IconScrollItemModel(cost)),
                Cell(new ContentOptionEffectSelectItemScrollIconPresenter(), new IconScrollItemModel(choice)),
                Row(
                        Cell(
                            new ContentScenecardDetailScrollItemPresenter(),
                            new ContentScenecardDetailScrollItemModel(Card(Rarity.SSR))
                        ),
                        Cell(
                            new AcquiredScenecardRewardIconPresenter(),
                            new AcquiredScenecardRewardIconModel(Card(Rarity.SR), isAcquired: true)
                        )
                    )
                    .Gap(16)
            )
            .Gap(16)
            .Padded(20)
            .On(Surface.Card)
            .Size(width: 760);

        // Takes the first card of the rarity in table order, and throws if the table has none.
        ContentModel Card(Rarity rarity) =>
            Icon(ContentCategory.SceneCard, cards.First(card => card.Rarity == (int)rarity).ScenecardId, 1);
    }

    static RectNode Cell(ScrollItemPresenterBase cell, ScrollItemModelBase model)
    {
        // The presenter is filled before its node enters the layout, so no cell is placed without
        // content.
        cell.UpdateContent(model);
        return cell.Node;
    }

    static ContentModel Icon(ContentCategory category, int id, int quantity)
    {
        var icon = new ContentModelFactory().Create(ContentFactory.GetContent(category, id, quantity));
        // Only started, not awaited: the icon is returned and bound while its preparation may
        // still be running.
        Scope.Current.Start(() => ContentSamples.Prepare(AssetManagerUtility.CreateAssetManager(), icon));
        return icon;
    }
}
