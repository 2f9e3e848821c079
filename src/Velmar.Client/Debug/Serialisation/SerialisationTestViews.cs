/*
 * Lists the two serialisation screens with a scene name, path and summary; each tester sits behind
 * a lambda, so reading the list constructs none of them.
 */
using static Velmar.TransitionManager;

namespace Velmar.Test;

sealed class SerialisationTestViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("MessagePackTester", "Scenes/Debug/MessagePackTester", () => new MessagePackTester()) with
            {
                Summary = "A user packed as an array and as a map",
            },
            TestSceneOf("SaveTester", "Scenes/Debug/SaveTester", () => new SaveTester()) with
            {
                Summary = "Write, read and delete the saved accounts",
            },
        ];
}
