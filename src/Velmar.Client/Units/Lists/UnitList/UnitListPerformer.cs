using Velmar.Units;
using static Velmar.UnitList.UnitListModel;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.UnitList;

/// <summary>
/// Shows the lists of the tab on display, and carries the change between browsing and converting: the old body slides
/// away and fades, the mode button shrinks, the convert controls drop, then all of it comes back the other way. Input is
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

    public static readonly Vector2 BodyContentsHidePosOffset = new(-100, 0);

    static readonly Vector2 convertUiDrop = new(0, -100);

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

    /// <summary>The body leaves to the left as it fades, and is put back in place, hidden, for the next show.</summary>
    public async Task HideBodyAnim(RectNode listRoot)
    {
        var body = bodyContentsRootMask.Node;
        var place = body.AnchoredPosition;
        await Task.WhenAll(
            MoveAnim(body, place, place + BodyContentsHidePosOffset),
            CanvasGroupMaskAnim(bodyContentsRootMask, 1, 0)
        );
        body.AnchoredPosition = place;
        listRoot.IsActive = false;
    }

    public async Task ShowBodyAnim(RectNode listRoot)
    {
        listRoot.IsActive = true;
        var body = bodyContentsRootMask.Node;
        var place = body.AnchoredPosition;
        await Task.WhenAll(
            MoveAnim(body, place + BodyContentsHidePosOffset, place),
            CanvasGroupMaskAnim(bodyContentsRootMask, 0, 1)
        );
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
        var place = convertUIRoot.AnchoredPosition;
        await Task.WhenAll(
            MoveAnim(convertUIRoot, isShow ? place + convertUiDrop : place, isShow ? place : place + convertUiDrop),
            CanvasGroupMaskAnim(group, isShow ? 0 : 1, isShow ? 1 : 0)
        );
        convertUIRoot.AnchoredPosition = place;
        convertUIRoot.IsActive = isShow;
    }

    public static async Task ScaleAnim(RectNode node, float start, float end)
    {
        node.LocalScale = new(start, start, 1);
        await node.ScaleTo(new Vector3(end, end, 1), ChangeModeDuration);
    }

    public static async Task MoveAnim(RectNode node, Vector2 start, Vector2 end)
    {
        node.AnchoredPosition = start;
        await node.SlideTo(end, ChangeModeDuration);
    }

    public static async Task CanvasGroupMaskAnim(CanvasGroup group, float start, float end)
    {
        group.Alpha = start;
        await group.FadeTo(end, ChangeModeDuration);
    }
}
