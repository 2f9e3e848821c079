using Velmar.Enhance;

namespace Velmar.CharacterGrowing;

/// <summary>The pilot growth screen's view: the growth screen with the pilot's tabs.</summary>
public sealed class CharacterGrowingPresenter()
    : GrowingScreenPresenter(new CharacterEnhancePresenter(), new CharacterLinkLevelPresenter());
