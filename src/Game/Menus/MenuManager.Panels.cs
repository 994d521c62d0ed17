using Zvz.Platform.Core;
using Zvz.Platform.Timing;

namespace Zvz.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>Seconds a closing pop-up animates before it is switched off.</summary>
    public const float PopUpCloseSeconds = 1.2f;

    // The pending close of each pop-up, by a number only that close holds: reopening a pop-up while it is
    // still closing forgets its close, so the pop-up is not switched off under the player.
    private readonly Dictionary<SceneObject, int> _pendingCloses = new();
    private int _closeCount;

    public void ShowMenu(SceneObject menu)
    {
        if (currentMenu != null) currentMenu.IsOpen = false;
        CancelPendingClose(menu);
        menu.SetActive(true);
        currentMenu = menu.Require<Menu>();
        currentMenu.IsOpen = true;
    }

    /// <summary>Animates the panel shut and switches it off at once; the current menu stays what it was.</summary>
    public void CloseMenu(SceneObject? menu)
    {
        if (menu == null) return;
        menu.Require<Menu>().IsOpen = false;
        menu.SetActive(false);
    }

    /// <summary>Opens a pop-up over whatever is shown; other open panels stay open.</summary>
    public void ShowPopUpMenu(SceneObject menu)
    {
        CancelPendingClose(menu);
        menu.SetActive(true);
        currentPopUpMenu = menu.Require<Menu>();
        currentPopUpMenu.IsOpen = true;
    }

    public void ClosePopUpMenu(SceneObject menu) => StartRoutine(nameof(HidePopUp), menu);

    /// <summary>Animates the pop-up shut, then switches it off once the animation has had its time.</summary>
    public IEnumerator<Wait> HidePopUp(SceneObject menu)
    {
        menu.Require<Menu>().IsOpen = false;
        // A second close while one is pending keeps the first one's time.
        if (!_pendingCloses.TryGetValue(menu, out int close))
        {
            close = ++_closeCount;
            _pendingCloses[menu] = close;
        }
        yield return Wait.Seconds(PopUpCloseSeconds);
        if (!_pendingCloses.TryGetValue(menu, out int stillPending) || stillPending != close) yield break;
        _pendingCloses.Remove(menu);
        menu.SetActive(false);
    }

    private void CancelPendingClose(SceneObject menu) => _pendingCloses.Remove(menu);

    public void EnableObject(SceneObject? obj)
    {
        if (obj != null && !obj.activeSelf) obj.SetActive(true);
    }

    public void DisableObject(SceneObject? obj)
    {
        if (obj != null && obj.activeSelf) obj.SetActive(false);
    }

    public void ChangePopUpType(int number) => popupType = number;
}
