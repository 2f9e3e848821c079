/*
 * Checks the dialogs about the units' holding limit, and a few of their neighbours, by what stands
 * on the canvas. A test builds a model from literal figures, runs the presenter's dialog in the
 * game and settles it, then reads nodes by name through Text and IsShown. The settling has to come
 * before the reading, as the names are looked up among what is shown at that moment.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Dialogs;

namespace Velmar.Client.Tests.Units;

/// <summary>The holding limit's question and its result, which show the same figures with their separators.</summary>
public sealed class UnitListExpansionTests : OverlayTest
{
    [Fact]
    public void The_question_spends_the_stones_when_there_are_enough()
    {
        // The figures are the limit now, the limit after, the price and the stones held, so 1200 -
        // 50 gives the 1,150 left.
        game.Run(UnitListExpansionDialogPresenter.Create(new(100, 105, 50, 1200, "Arvs")));
        Settle();

        Assert.Equal(("100", "105"), (Text("beforeLimit"), Text("afterLimit")));
        Assert.Equal(("1,200", "1,150"), (Text("storeItemsBefore"), Text("storeItemsAfter")));
        Assert.Equal(
            (false, true, false),
            (IsShown("nowStoreItemCount"), IsShown("okButton"), IsShown("buyStoreItemButton"))
        );
    }

    [Fact]
    public void The_question_shows_only_the_stones_held_and_the_shop_when_they_are_too_few()
    {
        // With 30 held against a price of 50 the raise cannot be paid, so the shop button takes
        // the place of the OK button.
        game.Run(UnitListExpansionDialogPresenter.Create(new(100, 105, 50, 30, "Arvs")));
        Settle();

        Assert.Equal("30", Text("nowStoreItemCount"));
        Assert.Equal(
            (false, false, true),
            (IsShown("storeItemsBefore"), IsShown("okButton"), IsShown("buyStoreItemButton"))
        );
    }

    [Fact]
    public void The_result_separates_the_thousands_of_the_stones_it_took_them_from()
    {
        // The result reads the same fourth figure as the stones left after paying, so the count
        // before is 1200 + 50 = 1,250.
        game.Run(UnitListExpansionResultDialogPresenter.Create(new(100, 105, 50, 1200, "Arvs")));
        Settle();

        Assert.Equal(("1,250", "1,200"), (Text("storeItemsBefore"), Text("storeItemsAfter")));
    }

    [Fact]
    public void The_store_button_leaves_the_question_open_and_unchanged()
    {
        var question = new UnitListExpansionDialogModel(100, 105, 50, 30, "Arvs");
        game.Run(UnitListExpansionDialogPresenter.Create(question));
        Settle();

        question.BuyStoreItem();
        Settle();

        Assert.Equal(("30", true), (Text("nowStoreItemCount"), IsShown("buyStoreItemButton")));
    }

    static string Text(string name) => Shown(name).Require<Label>().Text;

    /// <summary>
    /// A hidden node and a name that no node bears both give false, so the names in the negative
    /// checks must match the dialog's own.
    /// </summary>
    static bool IsShown(string name) => Canvas.ShownNodes().Any(node => node.Name == name);

    [Fact]
    public void The_holding_limit_writes_its_counts_with_three_digits()
    {
        game.Run(InventoryLimitDialogPresenter.Create(new(7, 100)));
        Settle();

        Assert.Equal(("007", "100"), (Text("haveCount"), Text("limitCount")));
        Assert.False(IsShown("heldCaption") || IsShown("reason"));
    }

    // Both name the kind whose limit is raised and the stones that it takes, on two lines.
    [Fact]
    public void The_question_and_its_result_name_the_kind_and_the_stones()
    {
        game.Run(UnitListExpansionDialogPresenter.Create(new(100, 105, 50, 1200, "Arvs")));
        Settle();
        Assert.Equal("Spend 50 paid stones\nto raise the holding limit for Arvs.", Text("body"));

        // The question is not closed first, yet the body read next must be the result's.
        game.Run(UnitListExpansionResultDialogPresenter.Create(new(100, 105, 50, 1200, "Arvs")));
        Settle();
        Assert.Equal("You spent 50 paid stones\nand raised the holding limit for Arvs.", Text("body"));
    }

    [Fact]
    public void The_sale_of_nothing_shows_times_0_and_adds_no_words_of_its_own()
    {
        game.Run(UnitSellDialogPresenter.Create(new([], 0)));
        Settle();

        // The escape takes exactly four hex digits, so this is the multiplication sign followed by
        // a 0.
        Assert.Equal("\u00d70", Text("sellAmount"));
        Assert.False(IsShown("message") || IsShown("rareAlert"));
    }

    [Fact]
    public void The_unit_list_offers_its_sort_filter_and_order_keys()
    {
        game.Run(UnitListDialogPresenter.Create(new(new IconRepository(new NoIcons()))));
        Settle();

        Assert.Equal((true, true, true), (IsShown("sort"), IsShown("filter"), IsShown("order")));
        game.Tap(Shown("order"));
        Settle();
        Assert.True(IsShown("close"));
    }

    /// <summary>
    /// Gives the unit list no icons at all. Looking one up or making its model throws, so a dialog
    /// that tried either with an empty list would not go unnoticed.
    /// </summary>
    sealed class NoIcons : IIconFactory
    {
        public void Refresh() { }

        public IconDataBase[] GetAllIconData() => [];

        public IconDataBase GetIconData(long id) => throw new KeyNotFoundException();

        public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => throw new NotSupportedException();

        public IconModelBase CreateIconModel(IconDataBase data) => throw new NotSupportedException();
    }
}
