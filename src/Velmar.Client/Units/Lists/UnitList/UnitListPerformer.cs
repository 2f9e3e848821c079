using static Velmar.UnitList.UnitListModel;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.UnitList;

/// <summary>
/// Shows the lists of the tab on display, and carries the change between browsing and converting: the old list is wiped
/// away and its body slides off as it fades, the mode button shrinks, the convert controls drop away as they fade, then
/// all of it comes back the other way, the held count and the sort panel now at the head of the other list group. Input
/// is held off from the start of the hide to the end of the show.
/// </summary>
public sealed class UnitListPerformer(
    RectNode bodyContentsRootObj,
    CanvasGroup bodyContentsRootMask,
    RectNode tapCoverObj,
    RectNode normalListRoot,
    RectNode convertListRoot,
    RectNode[] arvList,
    RectNode[] pilotList,
    RectNode[] scenecardList,
    RectNode[] normalMaskList,
    RectNode[] convertMaskList,
    RectNode haveCountRoot,
    RectNode sortFilterRoot,
    CanvasGroup[] canvasGroupList,
    RectNode convertUIRoot,
    RectNode modeChangeButtonTrans,
    CanvasGroup modeChangeButtonMask,
    RectNode autoSelectUIRoot
)
{
    public const float ChangeModeDuration = 0.15f;

    /// <summary>Where the body goes as it is hidden, from its place.</summary>
    public static readonly Vector2 BodyContentsHidePosOffset = new(-100, 0);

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
        {
            await Task.WhenAll(
                ModeChangeButtonAnim(isShow: false),
                ConvertUiRootAnim(isShow: false),
                HideBodyAnim(convertMaskList, convertListRoot)
            );
            MoveBlocksUnder(normalListRoot);
        }
        else
        {
            await Task.WhenAll(ModeChangeButtonAnim(isShow: false), HideBodyAnim(normalMaskList, normalListRoot));
            MoveBlocksUnder(convertListRoot);
        }
    }

    /// <summary>The held count and the sort panel go to the corners of the list group being shown.</summary>
    void MoveBlocksUnder(RectNode listRoot)
    {
        foreach (var block in (RectNode[])[haveCountRoot, sortFilterRoot])
        {
            block.SetParent(listRoot);
            block.AnchoredPosition = Vector2.Zero;
        }
    }

    public async Task ChangeModeShow(UnitListMode mode)
    {
        if (mode == UnitListMode.ConvertListMode)
            await Task.WhenAll(
                ShowBodyAnim(convertMaskList, convertListRoot),
                ModeChangeButtonAnim(isShow: true),
                ConvertUiRootAnim(isShow: true)
            );
        else
            await Task.WhenAll(ShowBodyAnim(normalMaskList, normalListRoot), ModeChangeButtonAnim(isShow: true));
        tapCoverObj.IsActive = false;
    }

    /// <summary>The list is wiped away from the right, then the body slides off as it fades, and is put back.</summary>
    public async Task HideBodyAnim(RectNode[] maskList, RectNode listRoot)
    {
        // Taken before the first wait: the screen may go during the wipe, and a search then no longer finds the clip.
        var clip = maskList.FirstOrDefault(node => node.IsActiveInHierarchy)?.Require<RectMask>();
        listRoot.IsActive = true;
        if (clip is not null)
            await RectMaskAnim(clip, default, new(0, 0, clip.Node.Rect.Width, 0));
        var place = bodyContentsRootObj.AnchoredPosition;
        await Task.WhenAll([
            .. canvasGroupList.Select(group => CanvasGroupMaskAnim(group, 1, 0)),
            MoveAnim(bodyContentsRootObj, place, place + BodyContentsHidePosOffset),
            SoftMaskAnim(bodyContentsRootMask, 1, 0),
        ]);
        bodyContentsRootObj.AnchoredPosition = place;
        listRoot.IsActive = false;
        clip?.Padding = default;
    }

    /// <summary>The body slides in as it shows, then the list is wiped into view from the left.</summary>
    public async Task ShowBodyAnim(RectNode[] maskList, RectNode listRoot)
    {
        listRoot.IsActive = true;
        var clip = maskList.FirstOrDefault(node => node.IsActiveInHierarchy)?.Require<RectMask>();
        var width = clip?.Node.Rect.Width ?? 0;
        clip?.Padding = new(0, 0, width, 0);
        var place = bodyContentsRootObj.AnchoredPosition;
        await Task.WhenAll([
            .. canvasGroupList.Select(group => CanvasGroupMaskAnim(group, 0, 1)),
            MoveAnim(bodyContentsRootObj, place + BodyContentsHidePosOffset, place),
            SoftMaskAnim(bodyContentsRootMask, 0, 1),
        ]);
        if (clip is not null)
            await RectMaskAnim(clip, new(0, 0, width, 0), default);
    }

    public Task ModeChangeButtonAnim(bool isShow) =>
        Task.WhenAll(
            ScaleAnim(modeChangeButtonTrans, isShow ? 0.8f : 1, isShow ? 1 : 0.8f),
            SoftMaskAnim(modeChangeButtonMask, isShow ? 0 : 1, isShow ? 1 : 0)
        );

    /// <summary>Where the convert controls drop to as they go, and rise from as they come, from their place.</summary>
    static readonly Vector2 ConvertUiHidePosOffset = new(0, -100);

    /// <summary>The convert controls rise in as they show, or drop away as they fade.</summary>
    public async Task ConvertUiRootAnim(bool isShow)
    {
        var group = convertUIRoot.Require<CanvasGroup>();
        if (isShow)
        {
            convertUIRoot.IsActive = true;
            // The foot's row places the controls as they are shown: their place is read once it has.
            convertUIRoot.RebuildLayout();
        }
        var place = convertUIRoot.AnchoredPosition;
        var (from, to) = isShow ? (place + ConvertUiHidePosOffset, place) : (place, place + ConvertUiHidePosOffset);
        await Task.WhenAll(MoveAnim(convertUIRoot, from, to), SoftMaskAnim(group, isShow ? 0 : 1, isShow ? 1 : 0));
        convertUIRoot.AnchoredPosition = place;
        convertUIRoot.IsActive = isShow;
    }

    public static async Task ScaleAnim(RectNode node, float start, float end)
    {
        node.LocalScale = new(start, start, 1);
        await node.ScaleTo(new Vector3(end, end, 1), ChangeModeDuration);
    }

    /// <summary>Moves a node that its parent's layout does not place.</summary>
    public static async Task MoveAnim(RectNode node, Vector2 start, Vector2 end)
    {
        node.AnchoredPosition = start;
        await node.SlideTo(end, ChangeModeDuration);
    }

    /// <summary>
    /// Clips a list by moving the edges of its clip in, the four of them together. The list keeps its size, so that
    /// neither its cells nor its empty notice are laid out again as the edges move.
    /// </summary>
    public static async Task RectMaskAnim(RectMask clip, Insets start, Insets end)
    {
        float share = 0;
        await Tween
            .To(
                () => share,
                value =>
                {
                    share = value;
                    clip.Padding = new(
                        float.Lerp(start.Left, end.Left, value),
                        float.Lerp(start.Top, end.Top, value),
                        float.Lerp(start.Right, end.Right, value),
                        float.Lerp(start.Bottom, end.Bottom, value)
                    );
                },
                1f,
                ChangeModeDuration
            )
            .SetLink(clip.Node);
    }

    /// <summary>The fade of a group's soft edge: its alpha, written at every step.</summary>
    public static async Task SoftMaskAnim(CanvasGroup mask, float start, float end)
    {
        mask.Alpha = start;
        await mask.FadeTo(end, ChangeModeDuration);
    }

    public static async Task CanvasGroupMaskAnim(CanvasGroup group, float start, float end)
    {
        group.Alpha = start;
        await group.FadeTo(end, ChangeModeDuration);
    }
}
