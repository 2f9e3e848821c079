using System.Globalization;

namespace Velmar.Battles;

/// <summary>
/// One part of a big enemy: a unit of its own at its own position, with its own HP and status effects, which acts
/// through the body's model and fills the body's special gauge.
/// </summary>
public partial class QorvPartsBattleUnit : QorvBattleUnit
{
    public EUnitPosition ParentPosition;
    public int PartsParamId;

    /// <summary>Names the part on the body's model.</summary>
    public int PartsNo;

    /// <summary>Its destruction has been shown.</summary>
    public bool isPlayedExplosion;

    public override bool IsQorv => true;

    public override bool IsParts => true;

    public ArvInstanceData GetParentInstance(BattleLocator locator) =>
        locator.CharacterManager.GetArvAtPosition(ParentPosition)
        ?? throw new InvalidOperationException($"The body of the part at {Position} is not placed.");

    /// <summary>Takes its data from the body's rows and its own part row, and shares the body's controller and gauge.</summary>
    public ArvInstanceData Instantiate(
        BattleLocator locator,
        EUnitPosition position,
        EUnitPosition parentPosition,
        int parentEnemyId,
        int partsParamId,
        Node? parent,
        Node? uiTarget
    )
    {
        instantiatedPosition = position;
        ParentPosition = parentPosition;
        SetupMasterData();
        var enemy = Tables.EnemyMasterTable.FindByEnemyId(parentEnemyId);
        var variable = Tables.QorvVariableParamMasterTable.FindByParamId(enemy.QorvVariableParamId);
        var param = Tables.EnemyParamMasterTable.FindByParamId(variable.EnemyParamId);
        var qorv = Tables.QorvParamMasterTable.FindByQorvId(enemy.QorvId);
        var part = Tables.QorvPartsParamMasterTable.FindByQorvPartsId(partsParamId);
        AttributeType = part.Attribute;
        (category, no) = (param.UnitCategory, param.UnitNo);
        name = GetText<QorvNameText>(part.NameKey) ?? "";
        nameDescription = "";
        Id = resource2dAssetId = qorv.QorvId;
        assetName = string.Format(CultureInfo.InvariantCulture, "qorv_{0:D3}_{1:D2}", category, no);
        AssetFolder = string.Format(CultureInfo.InvariantCulture, "3D/Models/QORV/{0:D3}/{1:D2}", category, no);
        Parameters = UnitParameters.CreateQorvParts(part, param.FrameId);
        Pilot = BattleUnitPilotData.GetEmpty();
        PartsParamId = partsParamId;
        battleGaugeType = (EBattleGaugeType)part.GaugeType;
        PartsNo = part.PartsNo;
        TakeRestoreData(locator, position);
        return new ArvInstanceData(locator, position, parentPosition, this, uiTarget);
    }
}
