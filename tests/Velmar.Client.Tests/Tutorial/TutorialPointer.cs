using Velmar.Tutorials;

namespace Velmar.Client.Tests.Tutorial;

static class TutorialPointer
{
    /// <summary>
    /// Where the overlay's cursor stands from the centre of the one hole shown, and where its message stands from the
    /// cursor, in the overlay's own units.
    /// </summary>
    public static (Vector2 Cursor, Vector2 Message) PointerFromHole(this TutorialManager tutorial)
    {
        var hole = (RectNode)Assert.Single(tutorial.Node.FindAllInChildren<UnMask>()).Node;
        var cursor = Assert.Single(
            tutorial.Node.FindAllInChildren<Shape>().Select(glyph => (RectNode)glyph.Node),
            node => node.IsActiveInHierarchy && node.Name == "tutorialCursor"
        );
        var message = (RectNode)tutorial.GetTutorialMessage().Node;
        return (
            Round(cursor.LocalPosition - TutorialManager.CentreOf(hole)),
            Round(message.LocalPosition - cursor.LocalPosition)
        );
    }

    static Vector2 Round(Vector3 value) => new(MathF.Round(value.X), MathF.Round(value.Y));
}
