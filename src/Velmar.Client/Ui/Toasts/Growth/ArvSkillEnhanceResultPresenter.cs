namespace Velmar.Toast;

public sealed class ArvSkillEnhanceResultPresenter()
    : SkillEnhanceResultToastPresenter<ArvSkillEnhanceResultPresenter>(skillCount: 2);
