using Fondara.Engine;

namespace Fondara.Game.Tutorial;

/// <summary>
/// The help screens: pages shown one at a time, turned with Next and Back (which stop at the last and the first),
/// opened from the map and from the pause menu. The page shown is kept from one opening to the next.
/// </summary>
public class Tutorial : Component
{
    public static Tutorial? THIS
    {
        get => HostContext.Current.Instance<Tutorial>();
        set => HostContext.Current.SetInstance(value);
    }

    public GameObject[] tutorials = Array.Empty<GameObject>();

    /// <summary>The page shown.</summary>
    public int i;

    /// <summary>"page / pages" in the title band.</summary>
    public Text? pageLabel;

    protected override void Awake() => THIS = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(THIS, this)) THIS = null;
    }

    protected override void OnEnable()
    {
        for (var k = 0; k < tutorials.Length; k++) tutorials[k].SetActive(false);
        Show(i);
    }

    public void Next() => Turn(i + 1);

    public void Back() => Turn(i - 1);

    public void Close() => gameObject.SetActive(false);

    /// <summary>Opens the help screens of the running game at the page last shown.</summary>
    public static void Open() => THIS?.gameObject.SetActive(true);

    private void Turn(int page)
    {
        if (tutorials.Length == 0) return;
        tutorials[i].SetActive(false);
        Show(page);
    }

    private void Show(int page)
    {
        if (tutorials.Length == 0) return;
        i = Math.Clamp(page, 0, tutorials.Length - 1);
        tutorials[i].SetActive(true);
        if (pageLabel is not null) pageLabel.text = (i + 1) + " / " + tutorials.Length;
    }
}
