using Velmar.PassiveSkillIcon;
using Velmar.Units;

namespace Velmar.Toast;

public sealed class ArvSkillEnhanceResultPresenter()
    : SkillEnhanceResultToastPresenter<ArvSkillEnhanceResultPresenter>(skillCount: 2);
