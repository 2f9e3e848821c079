using Velmar.Enhance;

namespace Velmar.ArvGrowing
{
    /// <summary>The Arv's link tab, whose steps cost coins as well.</summary>
    public sealed class ArvLinkLevelPresenter() : GrowingLinkLevelPresenter(new ArvLinkLevelParameterPresenter());

    /// <summary>The Arv's link panel.</summary>
    public sealed class ArvLinkLevelParameterPresenter : LinkLevelParameterPresenter;
}

namespace Velmar.CharacterGrowing
{
    /// <summary>The pilot's link tab, paid in material alone.</summary>
    public sealed class CharacterLinkLevelPresenter()
        : GrowingLinkLevelPresenter(new CharacterLinkLevelParameterPresenter());

    /// <summary>The pilot's link panel.</summary>
    public sealed class CharacterLinkLevelParameterPresenter : LinkLevelParameterPresenter;
}
