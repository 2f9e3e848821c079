/*
 * Offers the sound test scene as a single view, whose factory builds a new SoundTest whenever it
 * is called.
 */
using static Velmar.TransitionManager;

namespace Velmar.Test.Sounds;

sealed class SoundTestViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("SoundTest", "Scenes/Debug/SoundTest", () => new SoundTest()) with
            {
                Summary = "Load, play and release the test sound sheets",
            },
        ];
}
