using Fondara.Engine;
using Fondara.Game.Meta.Map;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Map;

/// <summary>A game on its map: a chain of small levels, stars stored before the scene loads, the map's events recorded.</summary>
public sealed class MapGame
{
    public readonly HeadlessHost Host;
    public readonly MapGameEvents Events = new();

    private MapGame(HeadlessHost host) => Host = host;

    public static string[] Chain(int count) => Enumerable.Range(1, count).Select(n => LevelText.Level(n, "", LevelText.Plain(5, 5))).ToArray();

    /// <summary>A fresh game of <paramref name="levels"/> levels, <paramref name="stars"/>[i] stored for level i + 1, on the map.</summary>
    public static MapGame Start(int levels = 12, int width = 1280, int height = 720, params int[] stars)
    {
        var host = LevelText.Start(width: width, height: height);
        LevelText.UseLevels(Chain(levels));
        for (var i = 0; i < stars.Length; i++) PlayerPrefs.SetInt(StoredMapProgressManager.Key(i + 1), stars[i]);
        var game = new MapGame(host);
        LevelText.LoadScene(host);
        host.Step();
        return game;
    }

    public LevelsMap Map => LevelsMap.Instance ?? throw new Xunit.Sdk.XunitException("no map in the scene");

    public Camera Camera => Map.MapCamera!.Camera!;

    public Vector2 View => Camera.transform.position;

    public Vector2 HalfView => new(Camera.orthographicSize * Camera.aspect, Camera.orthographicSize);

    /// <summary>A press at a screen point, moved to another in <paramref name="steps"/> frames, then released.</summary>
    public void DragScreen(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Host.PointerDown(Camera.ScreenToWorldPoint(from));
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.PointerMove(Camera.ScreenToWorldPoint(Vector2.Lerp(from, to, i / (float)steps)));
            Host.Step();
        }
        if (!release) return;
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>Clicks the button of a level where it is drawn, through the input path.</summary>
    public void ClickLevel(int number) => Host.Click(Map.Level(number)!.transform.position);
}
