/*
 * Keeps points in an array that may be longer than the line, with count marking those in use;
 * raise positionCount before SetPosition fills new points.
 */
namespace Fondara.Engine;

/// <summary>A polyline through world points, <see cref="width"/> world units wide.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] positions = new Vector2[4];
    private int count;

    public float width = 0.1f;

    public int positionCount
    {
        get => count;
        set
        {
            if (value < 0) value = 0;
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            // Shrinking leaves old values behind, so growing zeroes them again: 4 to 2 to 3 clears
            // point 2.
            for (var i = count; i < value; i++) positions[i] = Vector2.Zero;
            count = value;
        }
    }

    public void SetPosition(int index, Vector2 position)
    {
        // As unsigned, a negative index becomes huge, so one test rejects both ends.
        if ((uint)index >= (uint)count)
        {
            Log.Error($"LineRenderer.SetPosition: index {index} out of range (positionCount {count})");
            return;
        }
        positions[index] = position;
    }

    public Vector2 GetPosition(int index)
    {
        if ((uint)index < (uint)count) return positions[index];
        Log.Error($"LineRenderer.GetPosition: index {index} out of range (positionCount {count})");
        return Vector2.Zero;
    }

    /// <summary>The points in use, for drawing.</summary>
    public ReadOnlySpan<Vector2> Positions => positions.AsSpan(0, count);
}
