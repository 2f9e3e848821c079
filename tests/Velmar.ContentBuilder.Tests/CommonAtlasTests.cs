using Velmar.ContentBuilder.Interface;

namespace Velmar.ContentBuilder.Tests;

public class CommonAtlasTests
{
    /// <summary>
    /// Where a sprite lies, by the first family whose name it starts with: what the header and the kit show stays on
    /// the shared sheet; a rank's two badges share a page that no other rank's are on; an enemy's frame goes with the
    /// quest map though a unit's frames start the same; a unit icon's small marks, which many menus draw, stay shared
    /// apart from the details' larger ones of the same name; a skill's plate stays with the skills' signs, though the
    /// weapons' signs go with the battle's marks; and the small icons of statuses, which the battle keeps, lie apart
    /// from the larger ones, of which those that passive skills grant lie apart again.
    /// </summary>
    [Theory]
    [InlineData("icon_coin", null)]
    [InlineData("tab_active", null)]
    [InlineData("label_amber", null)]
    [InlineData("user_rank_03_s", "user_rank_03")]
    [InlineData("user_rank_03_m", "user_rank_03")]
    [InlineData("user_rank_12_m", "user_rank_12")]
    [InlineData("thm_frame_rarity_enemy", "quest map")]
    [InlineData("thm_frame_rarity_4_s", null)]
    [InlineData("attribute_2_s", null)]
    [InlineData("attribute_2", "unit details")]
    [InlineData("weapon_attribute_2_m", "unit details")]
    [InlineData("skill_background_1", "skills")]
    [InlineData("skill_slash", "battle")]
    [InlineData("skill_bomb", "skills")]
    [InlineData("status_Stun_s", "status")]
    [InlineData("status_Stun", "status signs")]
    [InlineData("status_AttackUp", "passive signs")]
    [InlineData("status_AttackDown", "status signs")]
    [InlineData("timeline_bg_white", "battle")]
    [InlineData("enemy_icon_a", "battle")]
    [InlineData("item_background_coin", null)]
    public void A_sprite_lies_on_the_page_of_its_family(string name, string? page) =>
        Assert.Equal(page, CommonAtlas.PageOf(name));
}
