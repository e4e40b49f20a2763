/*
 * Checks object lifecycle, destruction, scene loading, lookup and copying by stepping a
 * HeadlessHost by hand and reading what small probe components recorded. Each test creates its
 * host before any object, since GameObject, Time and SceneManager are reached through static
 * members rather than through the host. Nothing advances on its own: hooks, routines, tweens and
 * queued work happen inside Step, RunSeconds or RunUntil, while SetActive and LoadSceneNow act at
 * once. Assertions placed between two steps therefore show what is immediate and what is deferred.
 */
using System.Collections;
using Fondara.Engine;

namespace Fondara.Engine.Tests;

public class SceneTests
{
    /// <summary>Writes "frame:hook" for the lifecycle hooks and, in the first two frames, the per-frame ones.</summary>
    private sealed class Hooks : Component
    {
        public readonly List<string> log = new();
        private void Note(string what) => log.Add($"{Time.frameCount}:{what}");
        /// <summary>
        /// Limits the per-frame notes to the first two frames, so the expected list stays short
        /// however many frames the test steps.
        /// </summary>
        private bool Early => Time.frameCount <= 2;

        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start()
        {
            Note("Start");
            // Both routines start during frame 1. EveryFrame yields before it notes anything, so
            // its first "Routine" comes in frame 2, while EveryEndOfFrame still reaches the end of
            // frame 1.
            StartCoroutine(EveryFrame());
            StartCoroutine(EveryEndOfFrame());
            // The 10 s length keeps the tween running through every noted frame. Created in Start,
            // it gets its first OnUpdate in frame 2, after the routines and before LateUpdate.
            transform.DOScale(2f, 10f).OnUpdate(() => { if (Early) Note("Tween"); });
        }
        protected internal override void FixedUpdate() { if (Early) Note("FixedUpdate"); }
        protected internal override void Update() { if (Early) Note("Update"); }
        protected internal override void LateUpdate() { if (Early) Note("LateUpdate"); }
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
                if (Early) Note("Routine");
            }
        }

        private IEnumerator EveryEndOfFrame()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                if (Early) Note("EndOfFrame");
            }
        }
    }

    [Fact]
    public void Hooks_run_in_the_documented_order_within_and_across_frames()
    {
        var host = new HeadlessHost();
        var go = new GameObject("probe");
        var hooks = go.AddComponent<Hooks>();
        // Draw writes into the same list as the hooks, which fixes its place between LateUpdate
        // and the end-of-frame routines.
        host.Host.Draw = () => { if (Time.frameCount <= 2) hooks.log.Add($"{Time.frameCount}:Draw"); };
        host.Step(3);
        // Frame 3 has already finished, so both calls are noted as "3:" straight away. Re-enabling
        // does not bring a second Awake or Start.
        go.SetActive(false);
        go.SetActive(true);
        Component.Destroy(go);
        Assert.True(go, "destroyed only at the end of the frame");
        host.Step();

        // Two frames make 2/60 = 0.033 s, which is past one 0.02 s physics step but short of two,
        // so frame 2 has exactly one FixedUpdate. The Destroy requested after frame 3 is carried
        // out in the fourth step, hence the "4:" entries.
        Assert.Equal(new[]
        {
            "0:Awake", "0:OnEnable",
            // 1/60 s is less than a physics step: the first frame has none.
            "1:Start", "1:Update", "1:LateUpdate", "1:Draw", "1:EndOfFrame",
            "2:FixedUpdate", "2:Update", "2:Routine", "2:Tween", "2:LateUpdate", "2:Draw", "2:EndOfFrame",
            "3:OnDisable", "3:OnEnable",
            "4:OnDisable", "4:OnDestroy",
        }, hooks.log);
        Assert.False(go);
        // Both routines loop forever, so a count of zero means the engine ended them and not that
        // they ran out.
        Assert.Equal(0, Routines.RunningCount);
    }

    private sealed class Killer : Component
    {
        public GameObject? victim;
        public bool victimAliveInLateUpdate;
        protected internal override void Update() { if (Time.frameCount == 2) Destroy(victim); }
        /// <summary>
        /// Has to be sampled inside the frame: once Step returns, the victim is already gone and
        /// the test could no longer tell a deferred destroy from an immediate one.
        /// </summary>
        protected internal override void LateUpdate() { if (Time.frameCount == 2) victimAliveInLateUpdate = victim != null; }
    }

    private sealed class Counter : Component
    {
        public int updates;
        /// <summary>
        /// Records that OnDestroy ran. The field stays readable afterwards because the C# object
        /// outlives its destruction in the engine.
        /// </summary>
        public bool gone;
        protected internal override void Update() => updates++;
        protected internal override void OnDestroy() => gone = true;
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_the_children()
    {
        var host = new HeadlessHost();
        var killer = new GameObject("killer").AddComponent<Killer>();
        var victim = new GameObject("victim");
        var own = victim.AddComponent<Counter>();
        var child = new GameObject("child");
        child.transform.SetParent(victim.transform);
        var childCounter = child.AddComponent<Counter>();
        killer.victim = victim;

        // Frame 1 is an ordinary update; the killer calls Destroy during frame 2, whose end
        // removes the victim and, with it, the child.
        host.Step(2);

        Assert.True(killer.victimAliveInLateUpdate);
        Assert.Equal(2, own.updates); // it still ran in the frame it was destroyed in
        Assert.False(victim);
        Assert.False(child);
        Assert.True(own.gone && childCounter.gone);
        // The reference itself is still set, so the check has to go through the == operator of
        // Component, which treats a destroyed component as null. A plain reference check would see
        // a live object.
        Component? seen = own;
        Assert.True(seen == null, "a destroyed component compares equal to null");
        Assert.Null(GameObject.Find("victim"));
        host.Step();
        Assert.Equal(2, own.updates);
    }

    [Fact]
    public void Delayed_destroy_waits_in_game_time()
    {
        var host = new HeadlessHost();
        // At half speed the 0.5 s delay, counted in game time, lasts 0.5 / 0.5 = 1 s of real time.
        // That is why unscaledTime is expected near 1 at the end.
        Time.timeScale = 0.5f;
        var go = new GameObject("later");
        Component.Destroy(go, 0.5f);
        host.RunSeconds(0.45f);
        Assert.True(go);
        host.RunUntil(() => !go, 0.1f, "the delayed destroy");
        Assert.InRange(Time.unscaledTime, 0.99f, 1.1f);
    }

    private sealed class Keeper : Component
    {
        public static Keeper? Instance;

        protected internal override void Awake()
        {
            // The first Keeper claims Instance and survives scene changes. A later copy finds it
            // taken, destroys its own object and returns before it can overwrite the field or mark
            // itself as kept.
            if (Instance != null && Instance != this)
            {
                Destroy(gameObject);
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }
    }

    [Fact]
    public void Scenes_are_built_from_scratch_and_kept_objects_survive_with_a_single_copy()
    {
        var host = new HeadlessHost();
        // A static field is not tied to a host, so it is cleared to let the first Keeper built
        // here claim it.
        Keeper.Instance = null;
        var mapBuilds = 0;
        // The builder runs again on each load of the scene, so mapBuilds tells a rebuilt scene
        // from a reused one.
        SceneManager.RegisterScene("map", () =>
        {
            mapBuilds++;
            new GameObject("Keeper").AddComponent<Keeper>();
            new GameObject("Map").AddComponent<Counter>();
        });
        SceneManager.RegisterScene("game", () =>
        {
            new GameObject("Keeper").AddComponent<Keeper>();
            new GameObject("Board").AddComponent<Counter>();
        });
        var loaded = new List<string>();
        SceneManager.sceneLoaded += loaded.Add;

        // Loads before returning, so Keeper.Instance and the Map object can be read on the next
        // lines without a step.
        SceneManager.LoadSceneNow("map");
        var keeper = Keeper.Instance!;
        var firstMap = GameObject.Find("Map")!.GetComponent<Counter>()!;
        host.Step(5);

        // Only queues the change: the old scene stays active and its objects findable until the
        // next step swaps them.
        SceneManager.LoadScene("game");
        Assert.Equal("map", SceneManager.activeSceneName);
        Assert.NotNull(GameObject.Find("Map"));
        host.Step();
        Assert.Equal("game", SceneManager.activeSceneName);
        Assert.Null(GameObject.Find("Map"));
        Assert.True(firstMap.gone);
        Assert.NotNull(GameObject.Find("Board"));
        // Building "game" created a second Keeper, which destroyed itself in Awake. Destruction is
        // deferred, so another step passes before the copies are counted.
        host.Step();
        Assert.Same(keeper, Assert.Single(Component.FindObjectsOfType<Keeper>()));

        SceneManager.LoadScene("map");
        host.Step();
        var secondMap = GameObject.Find("Map")!.GetComponent<Counter>()!;
        Assert.NotSame(firstMap, secondMap);
        // The new Map exists after the step but has had no Update yet, so its counter is still
        // zero and cannot be the old one carried over.
        Assert.Equal(0, secondMap.updates);
        Assert.Null(GameObject.Find("Board"));
        Assert.Equal(2, mapBuilds);
        Assert.Equal(new[] { "map", "game", "map" }, loaded);
        Assert.True(keeper);

        // An unknown name is reported as an error during the step and leaves the current scene
        // active.
        SceneManager.LoadScene("nowhere");
        host.Step();
        Assert.Equal("map", SceneManager.activeSceneName);
        Assert.True(Log.Contains("SceneManager.LoadScene() :: no scene named \"nowhere\"", LogLevel.Error));
    }

    /// <summary>
    /// A bare name matches at any depth, while a query with a slash is a path that must begin at a
    /// root object. So "Play" is found under Canvas/Menu, but "/Play" and "Menu/Play" give null
    /// because neither Play nor Menu is a root. Inactive objects are not found either way.
    /// </summary>
    [Theory]
    [InlineData("Play", "Canvas/Menu/Play")]
    [InlineData("Canvas/Menu/Play", "Canvas/Menu/Play")]
    [InlineData("/Canvas/Menu", "Canvas/Menu")]
    [InlineData("/Board", "Board")]
    [InlineData("/Play", null)]
    [InlineData("Menu/Play", null)]
    [InlineData("Canvas/Menu/Hidden", null)]
    [InlineData("Hidden", null)]
    [InlineData("Canvas/Nothing", null)]
    public void Find_by_name_or_by_path_from_a_root(string query, string? expectedPath)
    {
        _ = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        var menu = new GameObject("Menu");
        menu.transform.SetParent(canvas.transform);
        new GameObject("Play").transform.SetParent(menu.transform);
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(menu.transform);
        hidden.SetActive(false);
        _ = new GameObject("Board");

        Assert.Equal(expectedPath, GameObject.Find(query)?.transform.Path);
        // Unlike GameObject.Find, the searches on a transform do reach inactive objects: Find
        // follows a path relative to the transform, and FindDeep looks for a name further down.
        Assert.Same(hidden.transform, canvas.transform.Find("Menu/Hidden"));
        Assert.Same(hidden.transform, canvas.transform.FindDeep("Hidden"));
    }

    private sealed class Holder : Component
    {
        public readonly List<string> room = new(32);
        public readonly List<string> filled = new() { "a", "b" };
    }

    [Fact]
    public void A_copy_has_lists_of_its_own_with_the_original_room()
    {
        _ = new HeadlessHost();
        var original = new GameObject("Original").AddComponent<Holder>();
        var copy = Component.Instantiate(original.gameObject).GetComponent<Holder>()!;
        Assert.NotSame(original.room, copy.room);
        // The list is empty, so only its capacity can show that the copy kept the reserved room of
        // 32 instead of starting with a default list.
        Assert.Equal(32, copy.room.Capacity);
        Assert.Equal(new[] { "a", "b" }, copy.filled);
        // Changing the copy and finding two items still in the original proves that the contents
        // were copied and the list is not shared.
        copy.filled.Add("c");
        Assert.Equal(2, original.filled.Count);
    }
}
