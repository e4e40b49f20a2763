using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Boosters;

/// <summary>
/// A booster button with its owned count. On the map a pre-level button chooses its booster for the next level;
/// in play an in-level button arms its booster. With none owned the button offers the shop instead.
/// </summary>
public class BoostIcon : Component
{
    public BoostType type = BoostType.None;
    /// <summary>The owned count, on the counter badge.</summary>
    public Text? boostCount;
    /// <summary>The mark of a booster not owned: the press opens the shop.</summary>
    public GameObject? plus;
    public GameObject? counter;
    /// <summary>The mark of a chosen (or waiting) booster.</summary>
    public GameObject? check;
    /// <summary>The face, lit while its booster is armed.</summary>
    public Image? face;
    public Color faceColor = Color.white;
    public Color armedColor = Color.white;
    public BoostProduct? boostProduct;
    public bool checkOn;

    private GameObject? lockMark;
    private GameObject? indicator;
    private bool litSeen;

    private static LevelBoosters? Boosters => LevelBoosters.Current;

    protected override void Awake()
    {
        lockMark = transform.Find("Lock")?.gameObject;
        indicator = transform.Find("Indicator")?.gameObject;
        if (!LevelBoosters.IsPreLevel(type) && type != BoostType.None) Boosters?.InGameBoosts.Add(this);
    }

    protected override void OnDestroy() => Boosters?.InGameBoosts.Remove(this);

    protected override void OnEnable() => Show();

    protected override void Start() => Show();

    /// <summary>A pre-level button shows its booster's choice; every button its product and count.</summary>
    private void Show()
    {
        if (LevelBoosters.IsPreLevel(type)) checkOn = Boosters?.IsChosen(type) ?? false;
        boostProduct = BoostShop.Product(type);
        Refresh();
    }

    protected override void Update()
    {
        var lit = Boosters is { } b && b.ActivatedBoost == this;
        if (lit == litSeen || face is null) return;
        litSeen = lit;
        face.color = lit ? armedColor : faceColor;
    }

    /// <summary>The stored count of its booster.</summary>
    public int BoostCount() => Meta.InitScript.Instance?.BoostCount(type) ?? 0;

    /// <summary>The button's press.</summary>
    public void ActivateBoost()
    {
        if (LevelManager.THIS is not { } lm || !lm || lm.tutorialTime || Boosters is not { } boosters) return;
        AudioManager.Play(BoostSounds.click);
        if (checkOn || boosters.ActivatedBoost == this)
        {
            UnCheckBoost();
            return;
        }
        if (IsLocked()) return;
        // Pre-level boosters are chosen on the map, in-level ones act only in play.
        var pre = LevelBoosters.IsPreLevel(type);
        if (pre ? lm.GameStatus != GameState.Map : lm.GameStatus != GameState.Playing) return;
        if (BoostCount() < 1) ActivateBoostPrePlay();
        else if (pre) Check(true);
        else if (!lm.DragBlocked) boosters.ActivatedBoost = this;
        else
        {
            // One button waits for the turn to close: the last one pressed.
            boosters.ClearWaiting();
            Check(true);
        }
        Refresh();
    }

    /// <summary>Opens the shop on this button's booster; after a purchase the button is pressed again. No product, no shop.</summary>
    public void ActivateBoostPrePlay()
    {
        if (LevelManager.THIS is { tutorialTime: true }) return;
        boostProduct ??= BoostShop.Product(type);
        if (boostProduct is null || BoostShop.Instance is not { } shop) return;
        shop.SetBoost(boostProduct, ActivateBoost);
    }

    /// <summary>Checks or clears the button; a pre-level booster is chosen or not with it.</summary>
    public void Check(bool checkIt)
    {
        if (type == BoostType.ExtraMoves && LevelManager.THIS?.GameStatus == GameState.Map) checkIt = false;
        Boosters?.Choose(type, checkIt);
        checkOn = checkIt;
        Refresh();
    }

    /// <summary>Clears the check; in play the armed booster is disarmed without being spent.</summary>
    public void UnCheckBoost()
    {
        checkOn = false;
        if (LevelManager.THIS?.GameStatus == GameState.Map) Check(false);
        else Boosters?.Disarm();
        Refresh();
    }

    /// <summary>Resets the choices of the pre-level buttons.</summary>
    public void InitBoost()
    {
        Boosters?.ResetChoices();
        checkOn = false;
        Refresh();
    }

    public void LockBoost()
    {
        lockMark?.SetActive(true);
        indicator?.SetActive(false);
    }

    public void UnLockBoost()
    {
        lockMark?.SetActive(false);
        indicator?.SetActive(true);
        Refresh();
    }

    public bool IsLocked() => lockMark is { activeSelf: true };

    /// <summary>With a plus: the plus shown as asked; otherwise the counter hidden as asked.</summary>
    public void ShowPlus(bool show)
    {
        if (plus is not null) plus.SetActive(show);
        else counter?.SetActive(!show);
    }

    /// <summary>Shows the count, the plus at 0 and the check mark while checked.</summary>
    public void Refresh()
    {
        var count = BoostCount();
        boostCount?.SetNumber(count);
        check?.SetActive(checkOn);
        counter?.SetActive(!checkOn && count >= 1);
        if (plus is not null) plus.SetActive(!checkOn && count < 1);
    }
}
