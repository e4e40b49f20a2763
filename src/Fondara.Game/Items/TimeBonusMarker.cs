using System.Collections;
using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>
/// The "5sec" marker of an item carrying five extra seconds on a time level: it sits on the candy and flies off
/// when the candy is destroyed.
/// </summary>
public class TimeBonusMarker : Component
{
    public const string MarkerName = "5sec";
    public const string Resource = "Prefabs/5sec";

    public static void Attach(Item item)
    {
        var part = item.itemAnimTransform ?? item.transform;
        GameObject marker;
        if (Resources.Load<GameObject>(Resource) is { } template) marker = Instantiate(template, part);
        else
        {
            marker = new GameObject(MarkerName);
            marker.transform.SetParent(part, false);
            var label = marker.AddComponent<TextLabel>();
            label.text = "+5";
            label.fontSize = 1.1f;
            label.bold = true;
            label.sortingLayerName = ItemView.ItemsLayer;
            label.sortingOrder = 6;
        }
        marker.name = MarkerName;
        marker.transform.localPosition = Vector2.Zero;
        marker.transform.localScale = new Vector2(2f, 2f);
        if (marker.GetComponent<TimeBonusMarker>() is null) marker.AddComponent<TimeBonusMarker>();
    }

    /// <summary>Detaches the marker, which flies away ("5secfly") and is gone a second later.</summary>
    public static void Release(Item item)
    {
        var part = item.itemAnimTransform ?? item.transform;
        var marker = part.Find(MarkerName);
        if (marker is null) return;
        marker.SetParent(null, true);
        if (marker.gameObject.GetComponent<Animator>() is { } animator) animator.SetTrigger("5secfly");
        if (marker.gameObject.GetComponent<TimeBonusMarker>() is { } fly) fly.StartCoroutine(fly.FlyAway());
        Destroy(marker.gameObject, 1f);
    }

    private IEnumerator FlyAway()
    {
        var start = Time.time;
        Vector2 from = transform.position;
        while (true)
        {
            var t = Time.time - start;
            transform.position = from + new Vector2(0f, 1.5f * t);
            if (GetComponent<TextLabel>() is { } label) label.color = Color.white.WithAlpha(Mathf.Clamp01(1f - t));
            yield return null;
        }
    }
}
