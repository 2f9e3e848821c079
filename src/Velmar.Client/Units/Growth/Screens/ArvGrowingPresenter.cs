using Velmar.Enhance;

namespace Velmar.ArvGrowing;

/// <summary>The Arv growth screen's view: the growth screen with the Arv's tabs.</summary>
public sealed class ArvGrowingPresenter()
    : GrowingScreenPresenter(new ArvEnhancePresenter(), new ArvLinkLevelPresenter());
