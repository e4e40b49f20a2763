/*
 * Eases the level's transform onto a board while the camera size approaches the requested one,
 * then waits briefly and calls GameStart.
 */
using System.Collections;
using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>The camera pan onto a board, easing in and out at 10 units per second.</summary>
public partial class LevelManager
{
    public const float PanSpeed = 10f;

    /// <summary>
    /// Set until the settling wait ends; CameraFitter leaves the view alone meanwhile.
    /// </summary>
    public bool animStarted;
    private static readonly WaitForSeconds panSettle = new(0.5f);

    public IEnumerator AnimateField(Vector3 destPos, float cameraParametersSize)
    {
        // A call during a running pan is dropped, without a GameStart of its own.
        if (animStarted) yield break;
        animStarted = true;
        var cam = GameCamera ?? Camera.main;
        Vector2 from = transform.position;
        var dest = new Vector2(destPos.X, destPos.Y);
        var distance = Vector2.Distance(from, dest);
        // Lasts distance / PanSpeed seconds: 25 units take 2.5. At distance 0 the loop is skipped,
        // but GameStart still follows.
        var curve = AnimationCurve.EaseInOut(0f, from.X, distance / PanSpeed, dest.X);
        var start = Time.time;
        while ((Time.time - start) * PanSpeed < distance)
        {
            transform.localPosition = new Vector2(curve.Evaluate(Time.time - start), transform.localPosition.Y);
            if (cam is not null) cam.orthographicSize = Mathf.Lerp(cam.orthographicSize, cameraParametersSize, Time.deltaTime * 5f);
            yield return WaitForFixedUpdate.Instance;
        }
        // The Lerp closes only part of the gap per step, so the exact size is set here.
        if (cam is not null) cam.orthographicSize = cameraParametersSize;
        transform.position = dest;
        transform.z = destPos.Z;
        yield return panSettle;
        animStarted = false;
        GameStart();
    }
}
