using Fondara.Desktop.Art;
using Fondara.Game.Tutorial;

namespace Fondara.Desktop.Tests;

public class HandArtTests
{
    [Fact]
    public void The_hand_s_fingertip_lies_where_the_sweep_puts_the_candy()
    {
        var atlas = AtlasBuilder.Build(HandPainter.Arts().ToList());
        var r = atlas.Regions[TutorialOverlay.HandSprite];
        // The hand is drawn HandTutorial.Offset away from the candy: the candy lies at this point of the picture.
        var expected = new Vector2(
            r.Width * (0.5f - HandTutorial.Offset.X / TutorialOverlay.HandSize.X),
            r.Height * (0.5f + HandTutorial.Offset.Y / TutorialOverlay.HandSize.Y));
        // The fingertip: the covered pixel farthest towards the upper left.
        var tip = new Vector2(float.MaxValue);
        for (var y = 0; y < r.Height; y++)
        for (var x = 0; x < r.Width; x++)
            if (atlas.Alpha(r.X + x, r.Y + y) > 200 && x + y < tip.X + tip.Y) tip = new Vector2(x, y);
        Assert.True(Vector2.Distance(tip, expected) < r.Width * 0.08f, $"fingertip at {tip}, the candy at {expected}");
    }
}
