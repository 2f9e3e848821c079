using Velmar.Client.Tests.Ui;
using Velmar.Dialogs;
using Velmar.ScenecardEquipment;
using Velmar.Units;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Client.Tests.Units;

public sealed class SkillDetailsDialogTests : OverlayTest
{
    // The level counts up within a series and starts again at 1 with the next; every line keeps its skill's own name,
    // even one that the series shares.
    [Fact]
    public void A_set_effect_line_is_titled_by_its_level_in_its_series_and_named_by_its_skill()
    {
        var tiers = WornSeries.TiersOf(1).Concat(WornSeries.TiersOf(2)).ToArray();
        var args = SetEffectSkillDetailsDialogArgs.Create(
            tiers[0].Skill.Name!,
            [.. tiers.Select(tier => (tier.Skill, tier.ActivateQuantity, tier.SeriesId))]
        );

        game.Run(SetEffectSkillDetailsDialogPresenter.Create(new(args)));
        Settle();

        var lines = Canvas.ShownNodes().SelectMany(node => node.GetAll<SkillDetailsLineView>()).ToArray();
        Assert.Equal(
            [.. tiers.Select((tier, index) => (Level(index < 3 ? index + 1 : index - 2), tier.Skill.Name))],
            lines.Select(line => (Text(line, "titleText"), Text(line, "skillNameText")))
        );

        static string Level(int level) => string.Format(GetText<UnitsText>(UnitsText.SetEffectSkillLevelFormat), level);

        static string? Text(SkillDetailsLineView line, string name) =>
            line.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == name).Text;
    }
}
