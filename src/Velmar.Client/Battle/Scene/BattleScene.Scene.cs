namespace Velmar.Battles;

public partial class BattleScene
{
    /// <summary>
    /// The battle scene's objects and their references: the locator, the player's buttons and the battle's clock. The
    /// views of the battle add their presenters to it.
    /// </summary>
    public static BattleScene Create() => Create(new BattleScene());

    /// <summary>The same objects under another root, for a screen that runs the battle its own way.</summary>
    public static T Create<T>(T scene)
        where T : BattleScene
    {
        var root = new Node("BattleScene");
        root.Add(scene);
        var locator = new Node("BattleLocator").Add(new BattleLocator());
        root.AddChild(locator.Node);
        var time = new Node("BattleTime").Add(new BattleTime());
        root.AddChild(time.Node);
        var input = new BattlePlayerInput { locator = locator };
        root.AddChild(new Node("BattlePlayerInput").Add(input).Node);
        locator.PlayerInput = input;
        locator.BattleTime = time;
        scene.battleLocator = locator;
        return scene;
    }
}
