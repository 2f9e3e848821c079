using Velmar.Units;
using static Velmar.UnitList.UnitListModel;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.UnitList;

/// <summary>
/// Shows the lists of the tab on display, and carries the change between browsing and converting: the old body shrinks a
/// little and fades, the mode button shrinks, the convert controls fade, then all of it comes back the other way. Input is
/// held off from the start of the hide to the end of the show.
/// </summary>
public sealed class UnitListPerformer(
    CanvasGroup bodyContentsRootMask,
    RectNode tapCoverObj,
    RectNode normalListRoot,
    RectNode convertListRoot,
    RectNode[] arvList,
    RectNode[] pilotList,
    RectNode[] scenecardList,
    RectNode convertUIRoot,
    RectNode modeChangeButtonTrans,
    CanvasGroup modeChangeButtonMask,
    RectNode autoSelectUIRoot
)
{
    public const float ChangeModeDuration = 0.15f;

    /// <summary>How small the body gets as it goes.</summary>
    const float BodyHideScale = 0.97f;

    public void ChangeListType(ListType type)
    {
        if (type is not (ListType.ARV or ListType.Pilot or ListType.SceneCard))
            return;
        SetActiveObjects(arvList, type == ListType.ARV);
        SetActiveObjects(pilotList, type == ListType.Pilot);
        SetActiveObjects(scenecardList, type == ListType.SceneCard);
        autoSelectUIRoot.IsActive = type != ListType.Pilot;
    }

    public static void SetActiveObjects(RectNode[] objects, bool active)
    {
        foreach (var node in objects)
            node.IsActive = active;
    }

    public async Task ChangeModeHide(UnitListMode mode)
    {
        tapCoverObj.IsActive = true;
        if (mode == UnitListMode.NormalListMode)
            await Task.WhenAll(ModeChangeButtonAnim(isShow: false), ConvertUiRootAnim(isShow: false), HideBodyAnim(convertListRoot));
        else
            await Task.WhenAll(ModeChangeButtonAnim(isShow: false), HideBodyAnim(normalListRoot));
    }

    public async Task ChangeModeShow(UnitListMode mode)
    {
        if (mode == UnitListMode.ConvertListMode)
            await Task.WhenAll(ShowBodyAnim(convertListRoot), ModeChangeButtonAnim(isShow: true), ConvertUiRootAnim(isShow: true));
        else
            await Task.WhenAll(ShowBodyAnim(normalListRoot), ModeChangeButtonAnim(isShow: true));
        tapCoverObj.IsActive = false;
    }

    /// <summary>The body fades and shrinks a little as it goes; its place is the layout's, so it does not move.</summary>
    public async Task HideBodyAnim(RectNode listRoot)
    {
        var body = bodyContentsRootMask.Node;
        await Task.WhenAll(ScaleAnim(body, 1, BodyHideScale), CanvasGroupMaskAnim(bodyContentsRootMask, 1, 0));
        body.LocalScale = Vector3.One;
        listRoot.IsActive = false;
    }

    public async Task ShowBodyAnim(RectNode listRoot)
    {
        listRoot.IsActive = true;
        var body = bodyContentsRootMask.Node;
        await Task.WhenAll(ScaleAnim(body, BodyHideScale, 1), CanvasGroupMaskAnim(bodyContentsRootMask, 0, 1));
    }

    public Task ModeChangeButtonAnim(bool isShow) =>
        Task.WhenAll(
            ScaleAnim(modeChangeButtonTrans, isShow ? 0.8f : 1, isShow ? 1 : 0.8f),
            CanvasGroupMaskAnim(modeChangeButtonMask, isShow ? 0 : 1, isShow ? 1 : 0)
        );

    public async Task ConvertUiRootAnim(bool isShow)
    {
        var group = convertUIRoot.Require<CanvasGroup>();
        convertUIRoot.IsActive = true;
        await CanvasGroupMaskAnim(group, isShow ? 0 : 1, isShow ? 1 : 0);
        convertUIRoot.IsActive = isShow;
    }

    public static async Task ScaleAnim(RectNode node, float start, float end)
    {
        node.LocalScale = new(start, start, 1);
        await node.ScaleTo(new Vector3(end, end, 1), ChangeModeDuration);
    }

    public static async Task CanvasGroupMaskAnim(CanvasGroup group, float start, float end)
    {
        group.Alpha = start;
        await group.FadeTo(end, ChangeModeDuration);
    }
}
