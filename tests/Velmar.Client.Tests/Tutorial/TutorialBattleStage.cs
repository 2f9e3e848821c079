/*
 * Builds the battle's tutorial part for tests that lay out only a few pieces of the battle view.
 * Spawn fills the remaining pieces with empty boxes and fresh buttons, initializes the part and
 * steps the game once, so that its steps can be run as soon as the call returns.
 */
using Velmar.Battles;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Tutorial;

/// <summary>The battle's tutorial over the parts of the battle view that a test lays out; the rest are empty boxes.</summary>
static class TutorialBattleStage
{
    /// <summary>
    /// Callers show their nodes and spawn the tutorial manager before calling this. The awaiting
    /// flag is captured as given, so a test cannot change it later through its own variable.
    /// </summary>
    public static void Spawn(
        TestGame game,
        RectNode commandContent,
        bool isAwaitingCommand,
        RectNode? turnDisplay = null,
        RectNode? targetRoot = null,
        RectNode? header = null,
        RectNode? skillView = null,
        ButtonComponent? attack = null,
        ButtonComponent? allTargets = null
    )
    {
        var battle = game.Spawn(
            new TutorialBattle
            {
                battleCamera = null,
                buttons = [],
                commandSelectContent = commandContent,
                commandSelectPerformer = new CommandSelectPerformer(),
                attackButtonComponent = attack ?? new ButtonComponent(),
                skillButtonComponent = new ButtonComponent(),
                subSkillButtonComponent = new ButtonComponent(),
                exSkillButtonComponent = new ButtonComponent(),
                turnDisplayRect = turnDisplay ?? Box(),
                tutorialParticle01View = () => Box(),
                targetUnitSelectPerformer = new TargetUnitSelectPerformer(),
                targetUnitSelectRoot = targetRoot ?? Box(),
                enemyUnitUiLayout = Box(),
                allEnemyTargetButton = allTargets ?? new ButtonComponent(),
                headerEnemyUnitUiLayout = header ?? Box(),
                targetUnitSkillViewRect = skillView ?? Box(),
                skillDetail = Box(),
                isAwaitingCommand = () => isAwaitingCommand,
            }
        );
        // Initialization comes after the object initializer has filled the fields, so it never
        // meets one a test meant to supply.
        battle.Initialize(new BattleLocator());
        game.Step();
    }
}
