namespace Velmar.Battles;

public partial class BattleScene
{
    /// <summary>
    /// The battle scene's objects and their references: the locator, the player's buttons and the battle's clock. The
    /// views of the battle add their presenters to it.
    /// </summary>
    public static BattleScene Create()
    {
        var root = new Node("BattleScene");
        var scene = root.Add(new BattleScene());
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
