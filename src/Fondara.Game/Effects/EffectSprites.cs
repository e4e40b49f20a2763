namespace Fondara.Game.Effects;

/// <summary>Atlas names of the special candies' effects, painted by the window.</summary>
public static class EffectSprites
{
    /// <summary>The beam a striped candy fires along its row or column (drawn horizontal, rotated for columns).</summary>
    public const string LineBlast = "fx_line_blast";
    /// <summary>The ring that spreads from a package's explosion.</summary>
    public const string Ripple = "fx_ripple";
    /// <summary>One bolt of a colour sweep, drawn from its start to its end point.</summary>
    public const string Lightning = "fx_lightning";
    /// <summary>The burst of colour where a candy is destroyed (tinted with the candy's colour).</summary>
    public const string Splash = "fx_splash";
    /// <summary>The glowing head of the level-end trail and of a flight.</summary>
    public const string Trail = "fx_trail";
    /// <summary>The soft cloud that gathers a group of destroyed candies.</summary>
    public const string Cloud = "fx_cloud";
    /// <summary>The splash of jelly where a marmalade's flight lands (tinted with its colour).</summary>
    public const string MarmaladeSplat = "fx_marmalade_splat";
}
