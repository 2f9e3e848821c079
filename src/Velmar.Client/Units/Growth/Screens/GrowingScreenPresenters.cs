using Velmar.CharacterGrowing;
using Velmar.Enhance;

namespace Velmar.ArvGrowing
{
    /// <summary>The Arv growth screen's view: the growth screen with the Arv's tabs.</summary>
    public sealed class ArvGrowingPresenter()
        : GrowingScreenPresenter(new ArvEnhancePresenter(), new ArvLinkLevelPresenter());
}

namespace Velmar.CharacterGrowing
{
    /// <summary>The pilot growth screen's view: the growth screen with the pilot's tabs.</summary>
    public sealed class CharacterGrowingPresenter()
        : GrowingScreenPresenter(new CharacterEnhancePresenter(), new CharacterLinkLevelPresenter());
}
