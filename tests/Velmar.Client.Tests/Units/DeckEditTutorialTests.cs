/*
 * Drives deck-editing tutorial commands through a small unit editor and checks where the cursor
 * lands relative to the lit hole, and that the step stays open.
 */
using Velmar.Decks;
using Velmar.Tutorials;
using static Velmar.Engine.ViewLanguage;
using static Velmar.Ui.Kit;

namespace Velmar.Client.Tests.Units;

public sealed class DeckEditTutorialTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per case, so no two cases share a game.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>Each step lights its key and stands the cursor that far above the light's centre.</summary>
    [Theory]
    [InlineData(TutorialCommandKey.DeckArv, 150)]
    [InlineData(TutorialCommandKey.DeckPilot, 150)]
    [InlineData(TutorialCommandKey.DeckSceneCardEquipment, 125)]
    public void A_step_stands_its_cursor_above_the_key_that_it_waits_for(TutorialCommandKey key, float lift)
    {
        // The out variables let CreateTutorial receive the same buttons that sit in this row.
        var decisions = Row(
            PositiveButton(out ButtonComponent decide, "Decide"),
            NegativeButton(out ButtonComponent cancel, "Cancel")
        );
        var editor = new UnitEditPresenter(unitPanel: Box(), decisions: decisions);
        game.Show(editor.Node.Fill());
        var tutorial = game.Spawn(new TutorialManager());
        // The commands read nothing of the screen's model.
        editor.Node.Add(editor.CreateTutorial(decide, cancel)).Initialize(deckEditModel: null!);
        game.Step();

        // The command text is the enum member's name, such as "DeckArv".
        var step = tutorial.ExecuteCommand($"{key}");
        game.Step();

        var cursor = (RectNode)tutorial.Node.Subtree().First(node => node.Name == "tutorialCursor");
        // Inactive holes are skipped; First throws if none is lit.
        var hole = (RectNode)tutorial.Node.Subtree().First(node => node.Name == "Unmask" && node.IsActive);
        Assert.True(cursor.IsActiveInHierarchy);
        // X and Z must match too: DeckArv needs exactly (0, 150, 0).
        Assert.Equal(new Vector3(0, lift, 0), cursor.LocalPosition - TutorialManager.CentreOf(hole));
        // Nothing has been pressed, so the step must still be waiting.
        Assert.False(step.IsCompleted);
    }
}
