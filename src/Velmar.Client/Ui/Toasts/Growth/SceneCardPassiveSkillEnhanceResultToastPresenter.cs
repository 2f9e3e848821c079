namespace Velmar.Toast;

public sealed class SceneCardPassiveSkillEnhanceResultToastPresenter()
    : SkillEnhanceResultToastPresenter<SceneCardPassiveSkillEnhanceResultToastPresenter>(skillCount: 3);
