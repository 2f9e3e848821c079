using Velmar.Battles;
using Velmar.Sounds;

namespace Velmar.Timelines;

/// <summary>
/// The filled actor slots, the hits of the action, the unit whose cue sheets sound, the mute switch and the branch
/// state. There is one for the whole process; it holds nothing of its own, so it starts empty.
/// </summary>
public sealed partial class TimelineContext
{
    public const string ContextAssetName = "TimelineContext";

    public ArvInstanceData? GetSoundSource =>
        Locator is { BattleContext: { } context } battle
            ? battle.CharacterManager.GetArvAtPosition(SoundSourceArv ?? context.ActingArv)
            : null;

    /// <summary>Whether every slot that a clip asks for is played by a unit now.</summary>
    public bool HasActors(ERequiredActor required) => (AvailableActors & required) == required;

    public bool IsMiss(int targetNumber, int damageNumber) =>
        FindHit(targetNumber, damageNumber, out _) is { HitType: DamageHitType.Miss or DamageHitType.Avoidance };

    public bool IsCriticalHit(int targetNumber, int damageNumber) =>
        FindHit(targetNumber, damageNumber, out _) is { IsCritical: true };

    /// <summary>How the addressed hit feels: the default when no hit is addressed.</summary>
    public HitVariation? GetVariation(int targetNumber, int damageNumber)
    {
        var locator = Locator;
        if (locator is null)
            return null;
        if (FindHit(targetNumber, damageNumber, out var hitsOnTarget) is not { } hit)
            return locator.HitVariations.DefaultVariation;
        // A timeline played with no command behind it, as a viewer or a test plays one, lands its hits the default way.
        if (
            locator.BattleContext is not { } context
            || context.CurrentCommand.SkillType == ECommandSkillType.None
            || locator.CharacterManager.GetArvAtPosition(context.ActingArv) is not { } acting
        )
            return locator.HitVariations.DefaultVariation;
        var skill = acting.Data.GetSkillData(locator, context.CurrentCommand.SkillType);
        return locator.HitVariations.GetVariation(
            skill.WeaponType,
            hit.CombinedCompatibilityType,
            damageNumber,
            hitsOnTarget,
            hit.IsCritical
        );
    }

    /// <summary>The effect that takes the named one's place for the addressed hit's compatibility, if any.</summary>
    public Template? GetSwapEffect(string effectName, int targetNumber, int damageNumber, BattleLocator? locator) =>
        FindHit(targetNumber, damageNumber, out _, locator) is { } hit
            ? CompatibilitySwapEffects?.TryGetSwapEffect(hit.CombinedCompatibilityType, effectName)
            : null;

    /// <summary>The sheet of the sounding unit (or its pilot) that holds the cue; empty when there is no such unit.</summary>
    public string GetActiveUnitCueSheetName(SoundType type, string cueName)
    {
        if (GetSoundSource is not { } source || Locator is not { } locator)
            return "";
        if (locator.Sounds.BattleSoundBundle is not { } bundle)
            return "";
        var define = bundle.BattleCueSheetDefine;
        return type switch
        {
            SoundType.Voice => bundle.CharacterCueSheetDic[source.Data.PilotAssetId][
                define.GetCharacterSoundCueSheet(cueName) ?? BattleCueSheetDefine.CharacterSoundCueSheet.PersonVoice
            ],
            SoundType.Se => bundle.ArvCueSheetDic[source.Data.Resource2dAssetId][
                define.GetMachineSoundCueSheet(cueName) ?? BattleCueSheetDefine.MachineSoundCueSheet.CommonArv
            ],
            _ => "",
        };
    }

    /// <summary>Carries out a unit-control clip on the unit that plays (or stands at) the position.</summary>
    public void PerformAction(EUnitControlAction action, EUnitPosition position, bool isTimelinePosition)
    {
        if (action == EUnitControlAction.None)
            return;
        var locator = Locator ?? throw new InvalidOperationException("Locator not found");
        var unit = isTimelinePosition
            ? locator.CharacterManager.GetArvAtTimelinePosition(position)
            : locator.CharacterManager.GetArvAtPosition(position);
        if (unit?.Controller is not { } controller)
            return;
        switch (action)
        {
            case EUnitControlAction.Unbind:
                if (locator.Presenter3d?.Layout?.Director is { } director)
                    Unbind(director, TimelineStrings.PositionObjectName(position));
                break;
            case EUnitControlAction.SetIdleStanceMotion:
                controller.PlayIdleMotionImmediately();
                break;
            case EUnitControlAction.SetReadyStanceMotion:
                controller.PlayReadyStanceMotionImmediately(fromStart: false);
                break;
            case EUnitControlAction.PlayIdleStanceMotion:
                controller.PlayIdleMotion(locator, waitForCameraChange: false);
                break;
            case EUnitControlAction.PlayReadyStanceMotion:
                Scope.Current.Start(() => controller.PlayReadyStanceMotion(0));
                break;
            case EUnitControlAction.PlayDamagedMotion:
                controller.PlayDamageMotion(locator, died: false);
                break;
            case EUnitControlAction.EyeEffectOff:
                (controller as ArvBattleController)?.HideAllLimitReleaseEffect();
                break;
            case EUnitControlAction.EyeEffectOn:
                (controller as ArvBattleController)?.ShowLimitReleaseEffect();
                break;
            case EUnitControlAction.SetVisible:
                controller.SetVisibility(true);
                break;
            case EUnitControlAction.SetInvisible:
                controller.SetVisibility(false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(action), action, null);
        }
    }

    /// <summary>
    /// The hit that a clip addresses: among the damages whose unit plays a timeline slot of the target number, the one
    /// counted equal to the damage number. Also counts every damage on that slot.
    /// </summary>
    BattleDamage? FindHit(int targetNumber, int damageNumber, out int hitsOnTarget, BattleLocator? locator = null)
    {
        hitsOnTarget = 0;
        BattleDamage? found = null;
        if ((locator ?? Locator)?.CharacterManager is not { } roster)
            return null;
        foreach (var damage in CurrentDamage)
        {
            if (
                roster.GetTimelinePositionOfUnit(damage.DamagedUnit) is not { } slot
                || slot.PositionNumber() != targetNumber
            )
                continue;
            if (++hitsOnTarget == damageNumber)
                found = damage;
        }
        return found;
    }

    static void Unbind(Director director, string trackName)
    {
        if (director.Timeline?.Outputs.FirstOrDefault(track => track.Name == trackName) is { } track)
            director.Bind(track, null);
    }
}
