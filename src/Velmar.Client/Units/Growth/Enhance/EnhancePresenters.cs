using Velmar.Enhance;

namespace Velmar.ArvGrowing
{
    /// <summary>The Arv's level tab: items or other Arvs, and a panel that counts coins.</summary>
    public sealed class ArvEnhancePresenter() : GrowingEnhancePresenter(new EnhanceArvParameterPresenter(), true)
    {
        protected override void RunCore()
        {
            var tab = (ArvEnhanceModel)Model;
            subTabs.Initialize(tab.TabListModel);
            subTabs.Run();
            unitList.Initialize(tab.ArvMaterialIconListModel);
            unitList.Run();
        }
    }

    /// <summary>The Arv's level panel: combat power, HP, attack and speed.</summary>
    public sealed class EnhanceArvParameterPresenter : EnhanceParameterPresenter;
}

namespace Velmar.CharacterGrowing
{
    /// <summary>The pilot's level tab: items alone, and a panel without coins.</summary>
    public sealed class CharacterEnhancePresenter() : GrowingEnhancePresenter(new CharacterEnhanceParameterPresenter());

    /// <summary>The pilot's level panel: combat power, strength, agility and the five aptitudes.</summary>
    public sealed class CharacterEnhanceParameterPresenter : EnhanceParameterPresenter;
}
