namespace Fondara.Game.Menus;

/// <summary>Clip names the popups play.</summary>
public static class MenuSounds
{
    public const string click = "click";
    /// <summary>The stars of the complete popup, one by one.</summary>
    public static readonly string[] star = { "star", "star", "star" };
    public static readonly string[] gameOver = { "lose", "lose" };
    public static readonly string[] swish = { "swish", "swish" };
}
