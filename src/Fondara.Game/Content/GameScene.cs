/*
 * Assembles the game scene in one pass of Build, which GameScenes registers with SceneManager
 * under Name. Templates and layers are set up first, then come the stand-alone objects, the global
 * canvas and the two views. BuildLevelView and the map builder hand back their objects; Build
 * passes these to the wallet, booster and menu builders and then stores them on LevelManager. The
 * launch options from GameScenes.Options go to the tutorial and the quit condition and decide
 * whether a bot is added.
 */
using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Hints;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Content;

/// <summary>
/// The scene "game", built in code: the global canvas (the popups, banner, help screens), the object pool, the hint search,
/// the tutorial, the parent of the boards, the level view (its interface) and the map view, and the session controller
/// carrying the camera.
/// </summary>
public static class GameScene
{
    public const string Name = "game";
    public const string MainName = "main";

    public static void Build()
    {
        // Goes first: it names the sorting and physics layers and registers the pool settings
        // under ObjectPooler.SettingsResource, so both are in place before the pooler object is
        // created.
        GameTemplates.Register();
        new GameObject("PreloaderLevel").AddComponent<PreloaderLevel>();
        BuildGlobalCanvas();
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>();
        new GameObject("DestroyingPipeline").AddComponent<DestroyingPipeline>();
        new GameObject("AI").AddComponent<AI>();
        // GameScenes.Register stores the options before it registers this scene; with nothing
        // stored, the slot yields a default LaunchOptions instead of null.
        Tutorial.TutorialOverlay.Build(GameScenes.Options);
        var fields = new GameObject("FieldsParent");
        var level = BuildLevelView();
        var map = Meta.Map.MapView.Build();
        WalletScene.Build(map.Canvas);
        BoosterHud.Build(level);
        Menus.MenuScene.AddPauseButton(level);
        Menus.MenuScene.AddSettingsButton(map.Canvas);

        var controller = new GameObject("LevelManager");
        var cam = controller.AddComponent<Camera>();
        cam.orthographicSize = 5.3f;
        cam.backgroundColor = new Color(0.118f, 0.102f, 0.235f);
        var lm = controller.AddComponent<LevelManager>();
        lm.fieldBoardPrefab = GameTemplates.FieldBoard;
        lm.FieldsParent = fields;
        lm.Level = level;
        lm.LevelsMap = map.Root;
        lm.winTrail = EffectTemplates.Trail;
        ScoreHud.BuildPopups(lm);
        controller.AddComponent<CameraFitter>();
        controller.AddComponent<Services.BackgroundMusic>();
        lm.NoMoreMatches = FlashWord.Create("No more matches", new Color(1f, 0.93f, 0.98f), 0.9f, "NoMoreMatches");
        lm.gratzWords = new[]
        {
            FlashWord.Create("Sweet!", new Color(1f, 0.79f, 0.16f)),
            FlashWord.Create("Tasty!", new Color(0.24f, 0.8f, 0.35f)),
            FlashWord.Create("Delicious!", new Color(0.64f, 0.34f, 0.91f)),
        };
        QuitCondition.Create(GameScenes.Options);
        if (GameScenes.Options.Autoplay)
        {
            var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            // With no seed in the options the bot gets 1, so its seed is the same on each unseeded
            // launch; Options.Seed itself stays null.
            bot.Seed(GameScenes.Options.Seed ?? 1);
            Input.Filter = bot.Apply;
        }
    }

    private static void BuildGlobalCanvas()
    {
        var root = new GameObject("CanvasGlobal");
        root.AddComponent<Canvas>().sortingOrder = 10;

        var banner = new GameObject("Banner");
        banner.transform.SetParent(root.transform, false);
        var bannerPanel = UiParts.Element(banner.transform, "Panel", Vector2.Zero, new Vector2(760f, 200f));
        bannerPanel.AddComponent<HudPlacement>().overBoard = true;
        var bannerFace = bannerPanel.AddComponent<Image>();
        bannerFace.sprite = "panel";
        bannerFace.color = new Color(0.1f, 0.07f, 0.22f, 0.88f);
        // Keeps the face from catching the pointer, so the panel placed over the board does not
        // block clicks.
        bannerFace.raycastTarget = false;
        // Sits on the banner object, not on the panel, so hiding the panel below leaves this
        // component's own object active.
        var b = banner.AddComponent<SessionBanner>();
        b.panel = bannerPanel;
        b.label = UiParts.Label(bannerPanel.transform, "", 46f, Vector2.Zero, true, 720f);
        bannerPanel.SetActive(false);
        var menus = Menus.MenuScene.Build(root.transform);
        menus.Tutorials = Tutorial.HelpScreens.Build(root.transform).gameObject;
    }

    /// <summary>The interface of a level: moves or time, the score and its stars.</summary>
    private static GameObject BuildLevelView()
    {
        var root = new GameObject("Level");
        root.AddComponent<Canvas>();
        var hud = new GameObject("Hud");
        hud.transform.SetParent(root.transform, false);
        hud.AddComponent<UIRect>().size = HudLayout.PanelSize;
        hud.AddComponent<HudPlacement>();
        var back = hud.AddComponent<Image>();
        back.sprite = "panel";
        back.color = new Color(0.1f, 0.07f, 0.22f, 0.7f);
        back.raycastTarget = false;
        var caption = UiParts.Label(hud.transform, "Moves", 28f, new Vector2(0f, 158f), false, 240f);
        caption.color = new Color(1f, 1f, 1f, 0.8f);
        var limit = UiParts.Label(hud.transform, "", 72f, new Vector2(0f, 104f), true, 240f);
        limit.gameObject.name = "Limit";
        var counter = hud.AddComponent<LimitCounter>();
        counter.label = limit;
        counter.caption = caption;
        ScoreHud.BuildLabels(hud.transform, new Vector2(0f, -44f));
        // Hung on the canvas root rather than on hud, so the texts do not inherit the panel's
        // transform.
        ScoreHud.BuildFloatingTexts(root.transform);
        Targets.TargetPanel.Build(hud.transform, HudLayout.TargetTop);
        // The level view starts hidden; Build still hands it to the booster and pause button
        // builders in this state, then keeps the reference in lm.Level.
        root.SetActive(false);
        return root;
    }
}
