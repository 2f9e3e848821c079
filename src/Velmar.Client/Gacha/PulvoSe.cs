/*
 * Names the sound for each moment of a draw. Callers pass a kind to GetSe and get back a string
 * key; nothing here loads or plays a sound, and no state is kept. A new kind needs both an enum
 * member and an arm in the switch.
 */
namespace Velmar.Pulvo;

/// <summary>
/// The members take their numbers from their order, Photosphere being 0 and AcquisitionSceneCard
/// 18, so one inserted in the middle renumbers those after it.
/// </summary>
public enum PulvoSeType
{
    Photosphere,
    PhotosphereGold,
    PhotospherePromotedToGold,
    PlaceCard,
    CardTurning,
    CardTurningCopperAndSilver,
    CardTurningGold,
    CardTurningPromotedToGold,
    PromotionSilver,
    PromotionGold,
    NewAcquisition,
    ArvAnalysis,
    AcquisitionArvSsr,
    AcquisitionArv,
    WordsEffect,
    AcquisitionPilotSsr,
    AcquisitionPilot,
    AcquisitionSceneCardSsr,
    AcquisitionSceneCard,
}

/// <summary>The sounds of draws, and of units that are obtained in other ways.</summary>
public static class PulvoSe
{
    /// <summary>
    /// Each key is written out because its underscores don't follow from the member's name:
    /// CardTurningGold gives SePulvo_CardTurning_Gold, but PlaceCard stays whole as
    /// SePulvo_PlaceCard. A value without an arm throws instead of returning an empty key.
    /// </summary>
    public static string GetSe(PulvoSeType type) =>
        type switch
        {
            PulvoSeType.Photosphere => "SePulvo_Photosphere",
            PulvoSeType.PhotosphereGold => "SePulvo_Photosphere_Gold",
            PulvoSeType.PhotospherePromotedToGold => "SePulvo_Photosphere_PromotedToGold",
            PulvoSeType.PlaceCard => "SePulvo_PlaceCard",
            PulvoSeType.CardTurning => "SePulvo_CardTurning",
            PulvoSeType.CardTurningCopperAndSilver => "SePulvo_CardTurning_CopperAndSilver",
            PulvoSeType.CardTurningGold => "SePulvo_CardTurning_Gold",
            PulvoSeType.CardTurningPromotedToGold => "SePulvo_CardTurning_PromotedToGold",
            PulvoSeType.PromotionSilver => "SePulvo_Promotion_Silver",
            PulvoSeType.PromotionGold => "SePulvo_Promotion_Gold",
            PulvoSeType.NewAcquisition => "SePulvo_NewAcquisition",
            PulvoSeType.ArvAnalysis => "SePulvo_ArvAnalysis",
            PulvoSeType.AcquisitionArvSsr => "SePulvo_Acquisition_Arv_Ssr",
            PulvoSeType.AcquisitionArv => "SePulvo_Acquisition_Arv",
            PulvoSeType.WordsEffect => "SePulvo_WordsEffect",
            PulvoSeType.AcquisitionPilotSsr => "SePulvo_Acquisition_Pilot_Ssr",
            PulvoSeType.AcquisitionPilot => "SePulvo_Acquisition_Pilot",
            PulvoSeType.AcquisitionSceneCardSsr => "SePulvo_Acquisition_SceneCard_Ssr",
            PulvoSeType.AcquisitionSceneCard => "SePulvo_Acquisition_SceneCard",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
}
