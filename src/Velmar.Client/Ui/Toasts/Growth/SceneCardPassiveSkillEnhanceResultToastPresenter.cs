using Velmar.PassiveSkillIcon;
using Velmar.Units;

namespace Velmar.Toast;

public sealed class SceneCardPassiveSkillEnhanceResultToastPresenter()
    : SkillEnhanceResultToastPresenter<SceneCardPassiveSkillEnhanceResultToastPresenter>(skillCount: 3);
