using Velmar.Client.Tests.Ui;
using Velmar.Dialogs;
using Velmar.Units;

namespace Velmar.Client.Tests.Units;

public sealed class EnhanceDecisionDialogTests : OverlayTest
{
    /// <summary>
    /// The confirmation shows the coins held before and after and the experience, the same whether or not coins are paid.
    /// </summary>
    [Theory]
    [InlineData(1_234_567, 1_233_567, "1,233,567")]
    [InlineData(1_234_567, 1_234_567, "1,234,567")]
    public void The_confirmation_shows_the_coins_before_and_after_and_the_experience(
        int before,
        int after,
        string afterText
    )
    {
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.Master));
        cards.Refresh();
        var material = new SceneCardMaterialIconModel((SceneCardIconData)cards.GetIconData(50104), false);
        game.Run(ArvEnhanceDecisionDialogPresenter.Create(new([material], before, after, 4_321, cards)));
        Settle();

        var texts = Texts;
        // The coins' row, whose second figure stands only when it differs from the first.
        Assert.Contains("Coins", texts);
        Assert.Contains("1,234,567", texts);
        Assert.Contains(afterText, texts);
        Assert.Contains("4,321", texts);
        Assert.DoesNotContain("Cost in coins", texts);
        Assert.DoesNotContain("Coins held", texts);
    }

    /// <summary>The pilot's confirmation writes the experience that the items give as a plain number.</summary>
    [Fact]
    public void The_pilot_confirmation_writes_the_experience_plain()
    {
        var items = new IconRepository(new Items.ItemIconFactory(ReferenceType.MasterAndUser, false));
        items.Refresh();
        game.Run(
            CharacterEnhanceDecisionDialogPresenter.Create(
                new(new Dictionary<Items.ItemIconModel, int>(), 4_321, items, onCloseDetail: null)
            )
        );
        Settle();

        Assert.Equal("4321", Shown("getExp").Require<Label>().Text);
    }

    /// <summary>
    /// An awakening that spends none of its material and changes no stat still shows the material's tile, its count, and
    /// the eight rows under their heading, as any other does.
    /// </summary>
    [Fact]
    public void A_talent_awakening_shows_its_material_and_stats_even_when_it_spends_and_changes_nothing()
    {
        UserDataCache.Instance.UserData.UserPilotParameters =
        [
            new()
            {
                CharacterId = 1002001,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        var pilots = new IconRepository(new PilotIconFactory(ReferenceType.User));
        pilots.Refresh();
        var pilot = ((PilotIconData)pilots.GetIconData(1002001)).Parameter;
        var materials = new IconRepository(
            new Items.MaterialIconFactory(ReferenceType.MasterAndUser, Items.MaterialCategory.None, false)
        );

        game.Run(
            CharacterTalentAwakeningDecisionDialogPresenter.Create(
                new((pilot.CharacterPieceId, 0), pilot, pilot, materials)
            )
        );
        Settle();

        Assert.True(IsShown("materials"));
        Assert.Contains("Stats after awakening", Texts);
        Assert.Contains("Spend this material to awaken the pilot's talent and earn one more star.", Texts);
        Assert.Equal(8, Canvas.ShownNodes().Count(node => node.Get<StrengthParameterPresenter>() is not null));
    }

    static bool IsShown(string name) => Canvas.ShownNodes().Any(node => node.Name == name);
}
