using Fondara.Engine;
using Fondara.Game.Content;

namespace Fondara.Game.Menus;

/// <summary>The popups at the end of a level: complete and failed.</summary>
public static class ResultPopups
{
    /// <summary>"MenuComplete": the stars one by one, the score counting up, next, again and the map.</summary>
    public static GameObject BuildMenuComplete(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "MenuComplete", new Vector2(680f, 580f), "Level complete!");
        for (var i = 0; i < 3; i++) b.Star(i + 1, new Vector2((i - 1) * 140f, i == 1 ? 112f : 96f), i == 1 ? 130f : 104f);
        b.Label("Score", 28f, new Vector2(0f, 0f)).color = ScoreHud.Caption;
        var score = b.Label("0", 60f, new Vector2(0f, -50f), true, 400f);
        score.gameObject.name = "Score";
        score.outline = new Color(0.1f, 0.06f, 0.22f);
        b.Label("", 28f, new Vector2(0f, -112f)).gameObject.name = "Message";
        b.Root.AddComponent<ResultTexts>().won = true;
        b.Row(-205f, ("Next", "Next", PopupLook.Go, b.Events.Next), ("Again", "Again", PopupLook.Plain, b.Events.Again), ("Map", "Map", PopupLook.Back, b.Events.CloseMenu));
        return b.Root;
    }

    /// <summary>"MenuFailed": why the level was lost, again or the map.</summary>
    public static GameObject BuildMenuFailed(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "MenuFailed", new Vector2(640f, 480f), "Level failed");
        b.Label("", 36f, new Vector2(0f, 60f)).gameObject.name = "Message";
        b.Label("Score", 26f, new Vector2(0f, -10f)).color = ScoreHud.Caption;
        b.Label("", 44f, new Vector2(0f, -52f), true).gameObject.name = "Score";
        b.Root.AddComponent<ResultTexts>();
        b.Row(-160f, ("Again", "Again", PopupLook.Go, b.Events.Again), ("Map", "Map", PopupLook.Back, b.Events.Play));
        return b.Root;
    }
}
