/*
 * Registers the widget testers as debug scenes. Views pairs a scene name and a path under
 * Scenes/Debug with a lambda that constructs the tester, and a with expression sets the summary on
 * a copy of what TestSceneOf returned. The lambdas put construction off until they are invoked,
 * which is when a tester's constructor builds its layout.
 */
using static Velmar.TransitionManager;

namespace Velmar.Test;

/// <summary>
/// The set holds no state, so adding a tester takes one more entry in Views. In the entries the
/// scene's name, the last part of its path and the class constructed agree, so a renamed tester has
/// three places to check.
/// </summary>
sealed class WidgetTestViews : IViewSet
{
    /// <summary>
    /// The getter builds the list again at each read, so two reads give separate builder objects in
    /// the same written order. StatusEffectIconTester is qualified because it lives in Velmar.Tests
    /// and not in Velmar.Test, while TabTester, declared in Velmar, is found through the enclosing
    /// namespace.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("ButtonTestScene", "Scenes/Debug/ButtonTestScene", () => new ButtonTestScene()) with
            {
                Summary = "Click, hold, refuse and disable a button",
            },
            TestSceneOf("GestureTester", "Scenes/Debug/GestureTester", () => new GestureTester()) with
            {
                Summary = "Swipes and pinches move and size a picture",
            },
            TestSceneOf("TabTester", "Scenes/Debug/TabTester", () => new TabTester()) with
            {
                Summary = "A tab bar of three tabs",
            },
            TestSceneOf("HeaderTester", "Scenes/Debug/HeaderTester", () => new HeaderTester()) with
            {
                Summary = "A header of its own at fixed values",
            },
            TestSceneOf("MainMenuTester", "Scenes/Debug/MainMenuTester", () => new MainMenuTester()) with
            {
                Summary = "The main menu's bar on a model of its own",
            },
            TestSceneOf("GaugeTester", "Scenes/Debug/GaugeTester", () => new GaugeTester()) with
            {
                Summary = "A gauge of segments that its buttons fill",
            },
            TestSceneOf("ToggleTester", "Scenes/Debug/ToggleTester", () => new ToggleTester()) with
            {
                Summary = "A list of toggles",
            },
            TestSceneOf("HeaderGaugeTester", "Scenes/Debug/HeaderGaugeTester", () => new HeaderGaugeTester()) with
            {
                Summary = "The header's slanted gauge",
            },
            TestSceneOf("TextTester", "Scenes/Debug/TextTester", () => new TextTester()) with
            {
                Summary = "Text typed a character at a time",
            },
            TestSceneOf(
                "GraphicColorControlTest",
                "Scenes/Debug/GraphicColorControlTest",
                () => new GraphicColorControlTest()
            ) with
            {
                Summary = "Darken a panel and what is added to it",
            },
            TestSceneOf("TestLockScene", "Scenes/Debug/TestLockScene", () => new TestLockScene()) with
            {
                Summary = "A locked button, its condition and its unlock",
            },
            TestSceneOf(
                "StatusEffectIconTester",
                "Scenes/Debug/StatusEffectIconTester",
                () => new Velmar.Tests.StatusEffectIconTester()
            ) with
            {
                Summary = "A unit's row of statuses, added and removed",
            },
            TestSceneOf(
                "BattleResultTipsTestScene",
                "Scenes/Debug/BattleResultTipsTestScene",
                () => new BattleResultTipsTestScene()
            ) with
            {
                Summary = "A battle-result tip, prepared and shown",
            },
        ];
}
