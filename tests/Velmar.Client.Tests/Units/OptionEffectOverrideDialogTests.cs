/*
 * Tests the dialog that sets a unit's present option effects and power against newly drawn ones.
 * Open builds the dialog from two power values and two lists of effect ids, shows it through its
 * presenter and lets it settle. The tests then read the labels and the arrow from the dialog
 * layer, or tap the button and read the model's answer.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Units.OptionEffect;

namespace Velmar.Client.Tests.Units;

/// <summary>The choice between the effects a unit has and those just drawn.</summary>
public sealed class OptionEffectOverrideDialogTests : OverlayTest
{
    // A loss turns the arrow down in the fall's colour, a gain leaves it up in the rise's, and equal power hides it.
    [Theory]
    [InlineData(1000, 900, true, 180f, false)]
    [InlineData(900, 1000, true, 0f, true)]
    [InlineData(1000, 1000, false, 0f, true)]
    public void The_arrow_shows_which_way_the_power_goes(int before, int after, bool shown, float turn, bool rises)
    {
        // No effects on either side, so the two power values alone decide what is checked.
        var dialog = Open(before, after, [], []);

        var power = dialogs.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "afterCombat");
        // The arrow stands at the end of the power's row.
        var arrow = power.Node.Parent!.Parent!.Children.Last().FindAllInChildren<Shape>(includeInactive: true).Single();
        Assert.Equal(shown, arrow.Node.IsActiveInHierarchy);
        Assert.Equal(turn, arrow.Node.LocalEulerAngles.Z, 0.01f);
        // Equal power hides the arrow but still uses the rise's colour, for the model, the arrow
        // and the number alike.
        var colour = rises ? Color.FromBytes(240, 80, 16) : Color.FromBytes(1, 125, 229);
        Assert.Equal((colour, colour, colour), (dialog.ArrowColor, arrow.Color, power.Color));
        Assert.Equal(after.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), power.Text);
    }

    [Fact]
    public void An_effect_that_the_draw_leaves_empty_shows_no_line_and_taking_the_new_ones_overwrites()
    {
        var id = DatabaseManager.Instance.PassiveSkillEffectMasterTable.All.First().SkillEffectId;
        var drawn = new OptionEffectDataFactory(isArv: true).Create(id);
        var dialog = Open(1000, 1000, [id, id], [id]);

        // Two lines before and one after make three. The other five of the eight slots are empty
        // and must write neither a name nor None.
        Assert.Equal(3, Texts.Count(text => text == drawn.Name));
        Assert.DoesNotContain("None", Texts);

        // The wait for the close begins before the tap, so the signal cannot pass unnoticed.
        var closed = dialog.OnCloseEnd.FirstAsync();
        game.Tap(Shown("decideButton"));
        game.Run(closed);
        Assert.True(dialog.IsOverride);
    }

    OptionEffectOverrideDialogModel Open(int before, int after, int[] beforeIds, int[] afterIds)
    {
        // Four slots are read from each side whatever the number of ids, so Create has to fill the
        // missing ones with empty slots.
        var slots = new OptionEffectDataFactory(isArv: true);
        var (was, now) = (OptionEffectSlots.Create(slots, beforeIds), OptionEffectSlots.Create(slots, afterIds));
        var dialog = new OptionEffectOverrideDialogModel(
            before,
            after,
            was[0],
            was[1],
            was[2],
            was[3],
            now[0],
            now[1],
            now[2],
            now[3]
        );
        game.Run(OptionEffectOverrideDialogPresenter.Create(dialog));
        Settle();
        return dialog;
    }
}
