/*
 * Plays the earned result in two coroutines that run side by side, one revealing stars and one
 * counting the score. HideStars sets the blank state they build on, so it must run before
 * StartResultRoutines. Missing scene objects are skipped.
 */
using System.Collections;
using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The complete popup's stars, one by one with their sounds, and its score counting up.</summary>
public partial class AnimationEventManager
{
    public const int ScoreStep = 500;
    private static readonly WaitForSeconds starGap = new(0.5f);

    private void HideStars()
    {
        for (var i = 1; i <= 3; i++) Star(i)?.SetActive(false);
        if (ScoreText() is { } score) score.text = "0";
    }

    private GameObject? Star(int i) => transform.Find("Image/Star" + i)?.Find("Won")?.gameObject;

    private Text? ScoreText() => transform.Find("Image/Score")?.gameObject.GetComponent<Text>();

    private void StartResultRoutines()
    {
        StartCoroutine(ShowStars(Session?.stars ?? 0));
        StartCoroutine(CountScore(LevelManager.Score));
    }

    private IEnumerator ShowStars(int stars)
    {
        // Capped at the three star objects; zero stars, or no session, reveals none.
        for (var i = 1; i <= Math.Min(stars, 3); i++)
        {
            if (Star(i) is { } star)
            {
                // Each star pops in past its size and settles.
                star.SetActive(true);
                star.transform.localScale = new Vector2(0.3f, 0.3f);
                star.transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetLink(star);
            }
            // Star numbers start at 1, sounds at 0; the sound plays even when the star object is
            // missing.
            AudioManager.Play(MenuSounds.star[i - 1]);
            yield return starGap;
        }
    }

    private IEnumerator CountScore(int score)
    {
        if (ScoreText() is not { } label) yield break;
        for (var shown = 0; shown <= score; shown += ScoreStep)
        {
            label.SetNumber(shown);
            yield return null;
        }
        // The loop stops at a multiple of ScoreStep: 1200 shows 0, 500, 1000, then this writes
        // 1200.
        label.SetNumber(score);
    }
}
