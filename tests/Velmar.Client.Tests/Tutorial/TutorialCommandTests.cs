/*
 * Covers how the tutorial manager registers, runs and drops named steps as screens come and go,
 * and where the arena's steps point. A step is registered with an owner node; destroying that node
 * and stepping the game removes it, and cancels a run still waiting on it. The tests wire the
 * tutorial parts of small stand-alone screens, run their commands by key and inspect the overlay.
 * The memory test relies on OpenAndClose to keep its screen out of the caller's frame.
 */
using System.Runtime.CompilerServices;
using Velmar.Pvps;
using Velmar.Tutorials;
using Velmar.UnitTop;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Tutorial;

public sealed class TutorialCommandTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly TutorialManager tutorial;

    public TutorialCommandTests()
    {
        tutorial = game.Spawn(new TutorialManager());
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_battle_type_cursor_points_at_the_icon_that_a_command_names_and_hides_even_before_it_was_shown()
    {
        Assert.True(tutorial.ExecuteCommand(TutorialCommandKey.HideTutorialBattleTypeCursor).IsCompleted);
        var cursor = tutorial.GetTutorialBattleTypeCursor();
        Assert.False(cursor.Node.IsActive);

        Assert.True(tutorial.ExecuteCommand(TutorialCommandKey.ShowTutorialBattleTypeCursor3).IsCompleted);
        game.Step();
        Assert.True(cursor.Node.IsActive);
        // The command's number is one more than the icon's index; the cursor becomes the icon's
        // child, at its origin.
        Assert.Same(cursor.BattleTypeIcons[2], cursor.Cursor.Parent);
        Assert.Equal(Vector3.Zero, cursor.Cursor.LocalPosition);

        tutorial.ExecuteCommand(TutorialCommandKey.ShowTutorialBattleTypeCursor1);
        Assert.Same(cursor.BattleTypeIcons[0], cursor.Cursor.Parent);
        Assert.Same(cursor, tutorial.GetTutorialBattleTypeCursor());
    }

    [Fact]
    public void A_screen_that_registered_steps_is_let_go_of_when_it_closes()
    {
        // Only a weak reference comes back, so nothing in this method keeps the screen alive.
        var hub = OpenAndClose(game);
        game.Step(2);
        // Objects with finalizers outlive the first collection until those have run, so a second
        // one is needed before asking whether the screen is gone.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(hub.IsAlive);
        Assert.False(tutorial.HasCommand($"{TutorialCommandKey.UnitTopArv}"));
        // Running a key that has no registration completes at once instead of waiting or throwing,
        // so a script can go on.
        Assert.True(tutorial.ExecuteCommand(TutorialCommandKey.UnitTopArv).IsCompleted);
    }

    [Fact]
    public void A_closing_screen_takes_only_its_own_steps_not_a_newer_screens_of_the_same_name()
    {
        var heard = new List<string>();
        var (older, newer) = (game.Add(new Node("Older")), game.Add(new Node("Newer")));
        // Both owners register the same name, and the newer registration is the one that runs.
        // Removal therefore has to compare owners: dropping by name alone would lose the newer
        // step when the older node goes.
        tutorial.AddCommand(older, "Step", () => Hear(heard, "older"));
        tutorial.AddCommand(newer, "Step", () => Hear(heard, "newer"));
        older.Destroy();
        game.Step();
        game.Run(tutorial.ExecuteCommand("Step"));
        newer.Destroy();
        game.Step();
        Assert.False(tutorial.HasCommand("Step"));
        Assert.Equal(["newer"], heard);
    }

    [Fact]
    public void A_step_that_waits_on_its_screen_ends_as_cancelled_when_the_screen_goes()
    {
        var deck = new ButtonComponent();
        var screen = game.Show(Box().Square(100).Touchable().With(deck)).Node;
        PvpTop(screen, deck);
        var step = tutorial.ExecuteCommand(TutorialCommandKey.PvPDeck);
        // The steps let the command reach its wait for the button, so the destruction below
        // interrupts a running step.
        game.Step(3);
        Assert.False(step.IsCompleted);

        screen.Destroy();
        game.Step(3);

        // Cancelled, not completed: code awaiting the step is stopped rather than carrying on as
        // if the button had been pressed.
        Assert.True(step.IsCanceled);
    }

    /// <summary>
    /// The arena's button steps, the PvP top's party button and the party screen's edit button, point from 150 over the
    /// centre of the button they light.
    /// </summary>
    [Theory]
    [InlineData(TutorialCommandKey.PvPDeck)]
    [InlineData(TutorialCommandKey.PvPDeckEdit)]
    public void The_arena_button_steps_point_from_150_over_their_button(TutorialCommandKey key)
    {
        var button = new ButtonComponent();
        var screen = game.Show(Box().Square(100).Touchable().With(button)).Node;
        // Each key is registered by a different screen part, so only the one under test is wired
        // to the button.
        if (key == TutorialCommandKey.PvPDeck)
            PvpTop(screen, button);
        else
            new Velmar.Pvps.Party.TutorialPvpPartyEditTop(button).Initialize(screen, new(null!, null!));
        var step = tutorial.ExecuteCommand(key);
        game.Step(2);

        // The offset is taken from the hole's centre, so the result does not depend on where the
        // screen put the button.
        Assert.Equal(new Vector2(0, 150), tutorial.PointerFromHole().Cursor);
        Assert.False(step.IsCompleted);
    }

    /// <summary>The party screen's edit step opens its hole 5 larger than the button each way and says nothing itself.</summary>
    [Fact]
    public void The_party_edit_step_widens_its_hole_by_5_and_leaves_its_words_to_the_script()
    {
        var button = new ButtonComponent();
        var screen = game.Show(Box().Square(100).Touchable().With(button)).Node;
        new Velmar.Pvps.Party.TutorialPvpPartyEditTop(button).Initialize(screen, new(null!, null!));
        tutorial.ExecuteCommand(TutorialCommandKey.PvPDeckEdit);
        game.Step(2);

        var hole = (RectNode)Assert.Single(tutorial.Node.FindAllInChildren<UnMask>()).Node;
        // The button is 100 square, so the hole is 100 + 5 in width and in height; the 5 is the
        // whole growth, not a margin on each side.
        Assert.Equal(new Vector2(105, 105), hole.SizeDelta);
        Assert.False(tutorial.GetTutorialMessage().Node.IsActiveInHierarchy);
    }

    /// <summary>The PvP top's tutorial part, wired to its party button as the screen wires it.</summary>
    static void PvpTop(Node screen, ButtonComponent deckButton)
    {
        // The part is attached to the screen's own node, so it goes when a test destroys the
        // screen. Its fields are set before Initialize, which registers the step that uses them.
        var top = screen.GetOrAdd<TutorialPvpTop>();
        (top.deckButtonRectTransform, top.deckButton) = ((RectNode)deckButton.Node, deckButton);
        top.Initialize();
    }

    /// <summary>
    /// Inlining could leave the presenter reachable from the test's own stack frame, and the
    /// collection would then not free it. Keep the local in this separate method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference OpenAndClose(TestGame game)
    {
        var hub = new UnitTopScenePresenter();
        game.Show(hub.Node.Fill());
        new TutorialUnitTop().Initialize(hub);
        game.Step();
        hub.Node.Destroy();
        // Destroying the node takes effect over the game steps that the caller runs next.
        return new(hub);
    }

    /// <summary>
    /// Records which handler ran and returns a finished task, so the command ends without waiting.
    /// </summary>
    static Task Hear(List<string> heard, string what)
    {
        heard.Add(what);
        return Task.CompletedTask;
    }
}
