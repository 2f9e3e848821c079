using Velmar.Apis.Contents;

namespace Velmar.Units;

/// <summary>
/// What converting owned units gives back. The conversion dialog shows it before the player decides and the server grants
/// it, so both read it from here.
/// </summary>
public static class SaleYield
{
    /// <summary>
    /// An Arv gives the sale content of its attribute, then that of its frame. Each overlimit step whose first cost is
    /// nothing at all (up to the Arv's own step) counts as one more Arv.
    /// </summary>
    public static IEnumerable<Content> OfArv(IMasterTables master, int arvId, int overlimitLevel)
    {
        var arv = master.ArvParamMasterTable.FindByArvId(arvId);
        var sale = master.ArvSaleMasterTable.FindByRarityAndIsPulvo((arv.Rarity, arv.IsPulvo));
        var multiplier =
            1
            + master.ArvOverlimitCostsMasterTable.All.Count(row =>
                row.GroupId == arv.OverlimitCostsGroupId
                && row.OverlimitLevel >= 0
                && row.OverlimitLevel <= overlimitLevel
                && row.ContentId_1 == 0
            );
        var attribute = master.ArvAttributeMasterTable.FindByType(arv.AttributeType);
        var frame = master.ArvFrameMasterTable.FindByFrameId(arv.FrameId);
        return
        [
            new(attribute.SaleContentCategory, attribute.SaleContentId, sale.AttributeSaleQuantity * multiplier),
            new(frame.SaleContentCategory, frame.SaleContentId, sale.FrameSaleQuantity * multiplier),
        ];
    }

    /// <param name="materialId">A pilot's piece material.</param>
    public static Content OfPieces(IMasterTables master, int materialId, int count)
    {
        var piece = master.MaterialParamMasterTable.FindByMaterialId(materialId);
        var sale = master.CharaSaleMasterTable.FindByRarityAndIsPulvo((piece.Rarity, piece.IsPulvo));
        return new(sale.ContentCategory, sale.ContentId, sale.ContentQuantity * count);
    }

    /// <summary>A card gives more for each level of its first passive skill; one without a skill counts as level 1.</summary>
    /// <param name="quantity">How many the card's content counts: 1 for an owned card.</param>
    public static Content OfScenecard(IMasterTables master, int scenecardId, int firstSkillLevel, int quantity = 1)
    {
        var card = master.ScenecardParamMasterTable.FindByScenecardId(scenecardId);
        var sale = master.ScenecardSaleMasterTable.FindByRarityAndIsPulvo((card.Rarity, card.IsPulvo));
        return new(
            sale.ContentCategory,
            sale.ContentId,
            sale.ContentQuantity * (Math.Max(firstSkillLevel, 1) + quantity - 1)
        );
    }

    /// <summary>
    /// One content for each category and id, in the order in which each first appears. An item and a material may share an
    /// id and are still different things.
    /// </summary>
    public static List<Content> Sum(IEnumerable<Content> contents)
    {
        var sums = new List<Content>();
        var places = new Dictionary<(int Category, int Id), int>();
        foreach (var content in contents)
        {
            var key = (content.ContentCategory, content.ContentId);
            if (places.TryGetValue(key, out var place))
                sums[place] = new(
                    key.ContentCategory,
                    key.ContentId,
                    sums[place].ContentQuantity + content.ContentQuantity
                );
            else
            {
                places.Add(key, sums.Count);
                sums.Add(content);
            }
        }
        return sums;
    }
}
