/*
 * Builds three skill rows and binds their labels and icons to the fields that Run fills. Only the
 * second and third hand out their roots, because Run never hides the first.
 */
namespace Velmar.Toast;

public sealed partial class SceneCardPassiveSkillEnhanceResultToastPresenter
{
    public SceneCardPassiveSkillEnhanceResultToastPresenter() =>
        Build(
            GrowthBands.SkillEnhance(
                out windowButton,
                GrowthBands.SkillRow(out skill1BeforeLevelText, out skill1AfterLevelText, out skill1Icon),
                GrowthBands
                    .SkillRow(out skill2BeforeLevelText, out skill2AfterLevelText, out skill2Icon)
                    .As(out skill2Root),
                GrowthBands
                    .SkillRow(out skill3BeforeLevelText, out skill3AfterLevelText, out skill3Icon)
                    .As(out skill3Root)
            )
        );
}
