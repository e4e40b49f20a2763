using Fondara.Engine;
using Fondara.Game.Menus;

namespace Fondara.Game.Meta.Map;

/// <summary>
/// The pointer on the map's buttons, and which sections are live: only those near the view keep their buttons in
/// the scene's drawing and hit tests, so a long map costs no more per frame than a short one.
/// </summary>
public partial class LevelsMap
{
    private MapLevel? hovered;
    private MapLevel? pressed;

    protected override void LateUpdate()
    {
        if (MapCamera?.Camera is not { } cam) return;
        ShowSectionsNear(cam);
        if (!IsClickEnabled || MapPopup.AnyOpen)
        {
            ReleasePointer();
            return;
        }
        var pointer = Input.mousePosition;
        var over = FindLevel(cam.ScreenToWorldPoint(pointer));
        // The interface lies over the map: a button under it is out of reach.
        if (over is not null && (UiEvents.PointerOverUI || UiEvents.IsOverUI(pointer))) over = null;
        if (!ReferenceEquals(over, hovered))
        {
            hovered?.PointerOver(false);
            hovered = over;
            hovered?.PointerOver(true);
        }
        if (Input.GetMouseButtonDown(0) && hovered is not null)
        {
            pressed = hovered;
            pressed.PointerDown();
        }
        if (pressed is not null && MapCamera.PressIsDrag)
        {
            // The press moves the map: it is no click.
            pressed.Release();
            pressed = null;
        }
        if (Input.GetMouseButtonUp(0) && pressed is not null)
        {
            var level = pressed;
            pressed = null;
            level.PointerUp(MapCamera.PressIsDrag);
        }
    }

    private void ReleasePointer()
    {
        hovered?.Release();
        pressed?.Release();
        hovered = pressed = null;
    }

    private MapLevel? FindLevel(Vector2 world)
    {
        for (var s = 0; s < sectionRoots.Count; s++)
        {
            if (!sectionRoots[s].activeSelf) continue;
            var section = Layout.Sections[s];
            for (var n = section.FirstLevel; n <= section.LastLevel; n++)
                if (levels[n - 1].Contains(world)) return levels[n - 1];
        }
        return null;
    }

    /// <summary>Sections within half a view's height of the view are live; the rest are switched off.</summary>
    private void ShowSectionsNear(Camera cam)
    {
        var y = cam.transform.position.Y;
        var reach = cam.orthographicSize * 2f;
        for (var s = 0; s < sectionRoots.Count; s++)
        {
            var section = Layout.Sections[s];
            var near = section.Top >= y - reach && section.Bottom <= y + reach;
            if (sectionRoots[s].activeSelf != near) sectionRoots[s].SetActive(near);
        }
    }
}
