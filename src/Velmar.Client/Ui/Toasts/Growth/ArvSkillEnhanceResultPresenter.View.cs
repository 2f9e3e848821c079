/*
 * Builds the band for two passive skills; the second row is also captured whole, so that Run can
 * hide it for an Arv without one.
 */
namespace Velmar.Toast;

public sealed partial class ArvSkillEnhanceResultPresenter
{
    public ArvSkillEnhanceResultPresenter() =>
        Build(
            GrowthBands.SkillEnhance(
                out windowButton,
                GrowthBands.SkillRow(out skill1BeforeLevelText, out skill1AfterLevelText, out skill1IconImage),
                GrowthBands
                    .SkillRow(out skill2BeforeLevelText, out skill2AfterLevelText, out skill2IconImage)
                    .As(out skill2Root)
            )
        );
}
