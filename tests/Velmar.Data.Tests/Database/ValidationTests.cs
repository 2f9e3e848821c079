using Velmar.Database;
using Velmar.Database.Content;
using Velmar.Database.Menu;
using Velmar.Database.Purchase;
using Velmar.Database.Texts.Menus;
using Velmar.Database.Unlock;

namespace Velmar.Data.Tests.Database;

public sealed class ValidationTests
{
    [Fact]
    public void Failures_come_table_by_table_with_keys_before_rules()
    {
        var line = new CopyrightMaster(3, 1, null, "Text");
        const string missingHeading =
            "Exists failed: [PK((HeadingId, SubId)) is <b><color=#F06060>(3, 1)</color></b>] "
            + ":not found (HeadingId -> <b><color=#F06060>3</color></b>) in (CopyrightHeadingMaster.HeadingId)";

        var result = Validate(
            new UnlockMaster(7, 0, 7, -1, 0),
            line,
            line,
            new CopyrightMaster(1, 1, null, "Text"),
            new CopyrightHeadingMaster(1, "Heading"),
            new CopyrightTextMaster { Key = "Heading", Value = "Game" },
            new CopyrightTextMaster { Key = "Text", Value = "All rights reserved" }
        );

        Assert.Equal(
            [
                "Unique failed: (HeadingId, SubId), value = (3, 1)",
                missingHeading,
                missingHeading,
                "[PK(UnlockId) = <b><color=#F06060>7</color></b>]: The UnlockType of 7 is neither 1 nor 2.",
            ],
            result.Failures.Select(failure => failure.Message)
        );
    }

    [Fact]
    public void Checks_quote_their_expressions()
    {
        var unlock = new UnlockMaster(7, 1, 0, 0, ReleaseId);
        var result = new MasterValidationResult();
        var tables = new ValidationTableSet(new MemoryDatabase(MasterFileWriter.Write([unlock])).Tables);
        var validator = new RecordValidator(tables, MasterCatalog.Find(typeof(UnlockMaster)), unlock, result);

        validator.CheckCondition(ReleaseId < unlock.UnlockType || ReleaseId == 0);
        validator.CheckExists(ReleaseId, (UnlockMaster other) => other.ReleaseId);
        validator.CheckExists(ReleaseId, (UnlockMaster other) => other.MustUnlockId);

        Assert.Collection(
            result.Failures,
            failure =>
                Assert.EndsWith("] ReleaseId < unlock.UnlockType || ReleaseId == 0 ReleaseId = 4", failure.Message),
            failure => Assert.EndsWith("in (UnlockMaster.MustUnlockId)", failure.Message)
        );
        Assert.Throws<InvalidOperationException>(validator.Rows<string>);
    }

    [Fact]
    public void A_file_that_fails_its_check_is_logged_and_stays_current()
    {
        var manager = DatabaseManager.Instance;
        List<string> log = [];
        manager.ErrorReported += log.Add;

        var emptyPasses = manager.Validate([0x80]);
        var faultyPasses = manager.Validate(MasterFileWriter.Write([new CreditCompanyMemberMaster(1, 1, 1, "", "")]));
        manager.ErrorReported -= log.Add;

        Assert.Equal((true, false, 3), (emptyPasses, faultyPasses, log.Count));
        Assert.StartsWith("type: Velmar.Database.Menu.CreditCompanyMemberMaster]\n[", log[2]);
        Assert.Equal(1, manager.CreditCompanyMemberMasterTable.Count);
    }

    [Theory]
    [InlineData(ContentCategory.Item, "ItemParamMaster.ItemId")]
    [InlineData(ContentCategory.Weapon, "WeaponParamMaster.WeaponId")]
    [InlineData(ContentCategory.GameCoin)]
    [InlineData(ContentCategory.Arv, "ContentCategoryMaster.ContentCategory", "ArvParamMaster.ArvId")]
    public void A_content_needs_its_category_and_for_some_its_id(ContentCategory category, params string[] missing)
    {
        var result = Validate(
            new ContentCategoryMaster(1),
            new ContentCategoryMaster(2),
            new ContentCategoryMaster(8),
            new PurchaseContentMaster { ContentCategory = (int)category, ContentId = 1 }
        );

        Assert.Equal(missing, result.Failures.Select(failure => failure.Message.Split(" in (")[1].TrimEnd(')')));
    }

    [Fact]
    public void A_unique_index_is_checked_too()
    {
        var result = Validate(
            new PurchaseProductMaster { PurchaseId = 1, StoreProductId = "a" },
            new PurchaseProductMaster { PurchaseId = 2, StoreProductId = "a" }
        );

        Assert.Equal("Unique failed: StoreProductId, value = a", Assert.Single(result.Failures).Message);
    }

    static int ReleaseId => 4;

    static MasterValidationResult Validate(params object[] rows) =>
        new MemoryDatabase(MasterFileWriter.Write(rows)).Validate();
}
