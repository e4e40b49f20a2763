/*
 * Runs a scene with sprites, particles, a canvas and an animator together and requires that 100
 * settled frames allocate no managed memory. The host's Draw callback reads the render and canvas
 * lists each frame, so the cost of sorting and listing is included. The order matters: the scene
 * is built, the frames are warmed up, and only then is the thread's allocation counter read. The
 * closing checks make sure the frames had real work to do.
 */
using System.Numerics;

namespace Fondara.Engine.Tests.Drawing;

[Collection(AllocationCollection.Name)]
public class SteadyFrameAllocationTests
{
    [Fact]
    public void A_busy_frame_with_drawing_interface_and_animation_allocates_nothing()
    {
        var host = new HeadlessHost();
        var board = new GameObject("board");
        for (var i = 0; i < 81; i++)
        {
            var cell = new GameObject("cell").AddComponent<SpriteRenderer>();
            cell.transform.SetParent(board.transform);
            cell.sprite = "cell";
            cell.sortingLayerName = i % 2 == 0 ? "Board" : "Items";
            cell.sortingOrder = i % 5;
            // Lays the 81 cells out as a 9 by 9 grid; cell 40, for instance, sits at (4, 4).
            cell.transform.localPosition = new Vector2(i % 9, i / 9);
        }
        var fx = new GameObject("fx").AddComponent<ParticleEmitter>();
        fx.capacity = 128;
        fx.emissionRate = 120f;
        fx.gravity = 3f;
        fx.Play();

        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var button = new GameObject("button");
        button.transform.SetParent(canvas.transform);
        button.AddComponent<Image>();
        // Static lambdas capture nothing, so these callbacks carry no closure.
        button.AddComponent<Button>().onClick.AddListener(static () => { });
        var label = new GameObject("label").AddComponent<Text>();
        label.transform.SetParent(button.transform);

        var animator = new GameObject("hero").AddComponent<Animator>();
        // The clip lasts 0.5 s and loops, so 100 frames, about 1.67 s, pass its end and its event
        // at 0.25 s several times within the measured stretch.
        var idle = new AnimationClip("idle", 0.5f, loop: true, static (go, t) => go.transform.localScale = new Vector2(1 + t, 1));
        idle.AddEvent(0.25f, static () => { });
        animator.AddState("idle", idle);

        var drawn = 0;
        // The closure over drawn and fx is created here, before the baseline; running the callback
        // adds just to a captured counter.
        host.Host.Draw = () =>
        {
            var list = RenderList.Sorted();
            for (var i = 0; i < list.Count; i++) drawn += list[i].sortingOrder >= 0 ? 1 : 0;
            var canvases = UiCanvasList.Sorted();
            for (var i = 0; i < canvases.Count; i++) drawn += canvases[i].Graphics.Count;
            drawn += fx.Particles.Length;
        };

        // Warm up: fill the emitter, grow the lists, jit the paths, sort once.
        host.Step(120);
        // The pointer moves to the middle of the default 1280 by 720 screen, and the five steps
        // absorb any one-time cost of that move.
        host.PointerMove(new Vector2(640, 360));
        host.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without live particles and drawn items, zero allocations would prove nothing.
        Assert.True(fx.particleCount > 50);
        Assert.True(drawn > 0);
        Assert.Equal(0, allocated);
    }
}
