using System.Text.Json;
using Fondara.Engine;
using Fondara.Game.Meta.Map;

namespace Fondara.Desktop.Tests;

/// <summary>
/// The authored map as a window shows it when it opens: where the camera rests (on the character, within the
/// map) and where a level's button is drawn, worked out with the game's own layout; and stored progress to start with.
/// </summary>
public static class MapScreen
{
    /// <summary>Number of authored levels, read from the content file.</summary>
    public static int AuthoredLevels()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Levels", "LevelScriptable.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return list.RootElement.GetProperty("levels").GetArrayLength();
    }

    /// <summary>Writes preferences where levels 1 to <paramref name="starred"/> have stars, into a data folder.</summary>
    public static Action<string> Starred(int starred) => dir =>
    {
        var game = new GameHost();
        game.MakeCurrent();
        PlayerPrefs.Open(dir);
        for (var level = 1; level <= starred; level++) PlayerPrefs.SetInt(StoredMapProgressManager.Key(level), level % 3 + 1);
        Assert.True(PlayerPrefs.Save(), "could not write the preferences");
    };

    /// <summary>The window pixel (y down) at which level <paramref name="number"/>'s button is drawn when the map opens.</summary>
    public static (int x, int y) LevelButton(int levels, int starred, int width, int height, int number)
    {
        var layout = MapLayout.For(levels);
        var aspect = width / (float)height;
        var size = MapCamera.ViewSize(aspect);
        var newest = Math.Min(levels, starred + 1);
        var centre = MapCameraBounds.Clamp(layout.Pivot(newest) + MapView.CharacterOffset, new Vector2(size * aspect, size), layout.Bounds);
        var k = height / (2f * size);
        var p = layout.Pivot(number);
        return ((int)MathF.Round((p.X - centre.X) * k + width * 0.5f), (int)MathF.Round(height * 0.5f - (p.Y - centre.Y) * k));
    }

    /// <summary>The map's ground shows along the picture's sides: the soft light land, not the dark backdrop of a level.</summary>
    public static void CheckGround(Picture p)
    {
        var samples = 0;
        var ground = 0;
        for (var i = 0; i < 20; i++)
            foreach (var x in new[] { 4, p.Width - 5 })
            {
                var y = 4 + i * (p.Height - 8) / 19;
                var (_, s, v) = p.Hsv(x, y);
                samples++;
                if (v > 0.7f && s < 0.55f) ground++;
            }
        Assert.True(ground >= samples * 3 / 4, $"only {ground} of {samples} points along the sides show the map's light ground");
    }
}
