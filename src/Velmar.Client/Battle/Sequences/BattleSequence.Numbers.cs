namespace Velmar.Battles;

public abstract partial class BattleSequence
{
    /// <summary>How far from a Qorv's head its numbers stand, so that they do not hide its great body.</summary>
    public static readonly Vector3 QorvNumberOffset = new(20, -30, 0);

    /// <summary>
    /// Where a unit's numbers stand: over its head. A Qorv's body, which is large, has them aside, and its parts too
    /// when <paramref name="partOffset"/> says so; a drone is as small as any unit.
    /// </summary>
    public static Vector3 NumberAnchor(BattleLocator locator, EUnitPosition position, bool partOffset = false)
    {
        var unit = locator.CharacterManager.GetArvAtPosition(position);
        var anchor =
            unit?.UiTarget?.Position
            ?? locator.Presenter3d?.Layout?.PoseForPosition(position)?.HitEffectPosition.Position
            ?? Vector3.Zero;
        if (unit?.Data is QorvBattleUnit { IsSkelk: false } qorv && (!qorv.IsParts || partOffset))
            anchor += QorvNumberOffset;
        return anchor;
    }

    /// <summary>
    /// Shows one number over a unit that stands in its place: a big Qorv's stands aside of its anchor, a part's on
    /// the body's parts anchor, any other unit's on its own anchor. Nobody waits for it.
    /// </summary>
    public static void ShowUnitNumber(BattleLocator locator, ArvInstanceData unit, NumberPerformerModel model)
    {
        if (locator.Presenter3d is not { numberPerformers.Length: > 0 } presenter)
            return;
        var numbers = presenter.GetNumbersPerformer();
        if (unit.Data is QorvBattleUnit { IsSkelk: false } qorvUnit)
        {
            var anchor =
                qorvUnit.IsParts && unit.Controller is QorvBattleController qorv ? qorv.PartsUiTarget : unit.UiTarget;
            if (anchor is not null)
                numbers.SetWorldPosition(anchor.Position + QorvNumberOffset);
        }
        else if (unit.UiTarget is { } target)
            numbers.SetWorldPosition(target.Position);
        numbers.PerformModels([model], false);
    }

    /// <summary>Shows a recovery over the unit, no more than the HP that it lacked before it.</summary>
    public static void PlayRecoveryNumber(BattleLocator locator, ArvInstanceData targetArvInstance, int value)
    {
        if (locator.Presenter3d is not { numberPerformers.Length: > 0 } presenter)
            return;
        var renderer = presenter.GetNumbersPerformer();
        renderer.SetWorldPosition(NumberAnchor(locator, targetArvInstance.Position, partOffset: true));
        var state = targetArvInstance.State;
        var missing = state.CurrentMaxHp.CurrentValue - state.CurrentHp.CurrentValue;
        renderer.PerformModels([NumberPerformerModel.CreateForRecovery(Math.Min(value, missing), 0.05f)], false);
    }

    /// <summary>
    /// The numbers of one hit of an action that a timeline plays as a whole, shown now, until the timeline ends:
    /// over the unit, or beside a Qorv that fills the view. The renderer joins the action's own, which end with it.
    /// </summary>
    public static void UiPerformance(
        BattleLocator locator,
        BattleDamage damage,
        List<NumberPerformer3D> numberPerformers
    )
    {
        if (locator.Presenter3d is not { numberPerformers.Length: > 0 } presenter)
            return;
        var renderer = presenter.GetNumbersPerformer();
        numberPerformers.Add(renderer);
        var unit = locator.CharacterManager.GetArvAtPosition(damage.DamagedUnit);
        if (unit?.Data is QorvBattleUnit { IsSkelk: false } && presenter.Layout is { } layout)
            HeldWidthView.Seen(
                layout.TimelineCamera,
                () =>
                {
                    renderer.SetScreenToWorldPosition(
                        layout.TimelineCamera,
                        QorvNumbersScreenPoint(layout.TimelineCamera)
                    );
                    return true;
                }
            );
        else
            renderer.SetWorldPosition(NumberAnchor(locator, damage.DamagedUnit));
        List<NumberPerformerModel> models = [NumberPerformerModel.ConvertFromDamage(damage, 0)];
        if (damage.PursuitDamage != 0)
            models.Add(NumberPerformerModel.PursuitConvertFromData(damage, 0));
        if (damage.Guts is not null)
            models.Add(NumberPerformerModel.CreateGuts(models[0].delay));
        renderer.PerformModels(models, isPursuit: false);
    }

    /// <summary>Beside a Qorv that fills the timeline's view: left of the middle, a little above, on any screen.</summary>
    static Vector2 QorvNumbersScreenPoint(Camera camera) =>
        new Vector2(312f / 1334, 1 - 290f / 750) * camera.PixelRect.Size;
}
