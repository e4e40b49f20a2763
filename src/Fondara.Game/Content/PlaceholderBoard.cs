using Fondara.Engine;

namespace Fondara.Game.Content;

/// <summary>Deals colours to the placeholder board and turns clicks on it into candy pops.</summary>
public sealed class PlaceholderBoard : Component
{
    private PlaceholderCandy[,] candies = new PlaceholderCandy[0, 0];

    /// <summary>How many times the colours were dealt.</summary>
    public int Deals { get; private set; }

    internal void Init(PlaceholderCandy[,] grid)
    {
        candies = grid;
        Deal();
    }

    public PlaceholderCandy Candy(int x, int y) => candies[x, y];

    /// <summary>Deals new colours (the shuffle button).</summary>
    public void Shuffle()
    {
        AudioManager.Play("click");
        Deal();
        Log.Info($"PlaceholderBoard.Shuffle() :: dealt new colours ({Deals} deals)");
        for (var y = 0; y < PlaceholderScene.Size; y++)
        for (var x = 0; x < PlaceholderScene.Size; x++)
            candies[x, y].Pop((x + y) * 0.02f, small: true);
    }

    /// <summary>Random colours with no three in a row, so the board looks like a fresh level.</summary>
    private void Deal()
    {
        Deals++;
        var n = PlaceholderScene.Size;
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        {
            int c;
            do c = Rng.Range(0, PlaceholderScene.Colors);
            while (x >= 2 && candies[x - 1, y].ColorIndex == c && candies[x - 2, y].ColorIndex == c
                   || y >= 2 && candies[x, y - 1].ColorIndex == c && candies[x, y - 2].ColorIndex == c);
            candies[x, y].ColorIndex = c;
        }
    }

    private int itemMask;

    protected override void Awake() => itemMask = LayerMask.GetMask(PlaceholderScene.ItemLayer);

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || UiEvents.PointerOverUI) return;
        var camera = Camera.main;
        if (camera is null) return;
        var hit = Physics2D.OverlapPoint(camera.ScreenToWorldPoint(Input.mousePosition), itemMask);
        var candy = hit is null ? null : hit.GetComponent<PlaceholderCandy>();
        if (candy is null) return;
        AudioManager.Play("swish");
        candy.Pop(0f, small: false);
    }
}
