/*
 * Switches the menu and its pages by changing canvas group alpha, which is also where IsMenuOpen
 * and OpenPanel read their state; no separate flag is kept. Subscribe binds both methods to
 * buttons, and Update calls the toggle for the Escape key.
 */
using Emporo.Audio;
using Emporo.Camera;

namespace Emporo.Shell;

/// <summary>Opening and closing the menu and its pages.</summary>
public sealed partial class UIManager
{
    public void OpenCloseMainPanelUI()
    {
        if (IsMenuOpen)
        {
            Hide(MainUIPanelCG);
            ShowMenuCanvas(false);
            OnMenuClose.Invoke(Log);
        }
        else
        {
            Show(MainUIPanelCG);
            ShowMenuCanvas(true);
            OnMenuOpen.Invoke(Log);
        }

        if (CameraController.GetInstance(Host) is { } camera)
        {
            // Read again after the flip above: a menu just opened has alpha 1, so the camera is
            // disabled.
            camera.Enabled = !IsMenuOpen;
        }

        AudioManager.PlayOne(Host, audioFX_OnClick);
    }

    /// <summary>Shows page <paramref name="PanelID"/> alone under its title; an id without a page changes nothing.</summary>
    public void OpenPanelUI(int PanelID)
    {
        if (PanelID < 0 || PanelID >= UIPanels.Length)
        {
            Log.Error($"UIManager:  -There is no UI Panel {PanelID}!");
            return;
        }

        for (var i = 0; i < UIPanels.Length; i++)
        {
            if (i != PanelID)
            {
                // OpenPanel returns the lowest visible index, so with page 0 left showing, opening
                // page 2 would still report 0.
                Hide(UIPanels[i].canvasGroup);
            }
        }

        var panel = UIPanels[PanelID];
        Show(panel.canvasGroup);
        AudioManager.PlayOne(Host, panel.audioFX_OnClick);
        if (MainTitleText != null)
        {
            MainTitleText.Text = panel.Name;
        }
    }
}
