using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Scenes.Hunt;
using Wildscope.Shooting;

namespace Wildscope.Scenes;

/// <summary>
/// The hunting scene's front-end parts on their own, over the valley: a mission controller, the
/// in-mission menu with its panels and sounds, a drag-look on the camera that the look settings
/// drive, and controls holding only the pause button. It shows how a hunting scene wires them, and
/// lets each panel be looked at.
/// </summary>
public static class HuntPreviewScene
{
    public static void Build()
    {
        // The pointer stays free, so the panels can be clicked.
        var camera = ValleyBackdrop.Build().gameObject;
        var look = camera.AddComponent<SmoothDragLook>(l => l.lockPointer = false);
        camera.AddComponent<PlayerSettings>(p => p.look = look);
        var manager = new GameObject("GameManager").AddComponent<gameManager>(m => HuntListeners.Wire(new HuntSession(), m));
        var ui = new GameObject("MissionMenu").AddComponent<UIController>();
        var hud = UiKit.Canvas("HudCanvas");
        var controls = UiKit.Fill("GamePlayUI", hud);
        MissionPanels.PauseButton(controls, ui);
        ui.GamePlayUI = controls;
        manager.GameUI = controls;
        MissionPanels.Build(manager, ui);
    }
}
