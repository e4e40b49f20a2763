namespace Fondara.Engine;

/// <summary>
/// Colour and fade tweens of world renderers and interface graphics. The target is the renderer or graphic
/// (stop them with <see cref="TransformTweens.DOKill(Component, bool)"/> on it); they stop quietly with its object.
/// Starting one allocates nothing. For any other colour, use <see cref="Tweens.ToColor"/> and <see cref="Tweens.ToAlpha(object, Func{object, Color}, Action{object, Color}, float, float)"/>.
/// </summary>
public static class ColorTweens
{
    private static readonly Func<object, Color> RendererColor = static o => ((Renderer)o).color;
    private static readonly Action<object, Color> SetRendererColor = static (o, c) => ((Renderer)o).color = c;
    private static readonly Func<object, Color> GraphicColor = static o => ((Graphic)o).color;
    private static readonly Action<object, Color> SetGraphicColor = static (o, c) => ((Graphic)o).color = c;

    /// <summary>Tweens all four channels of the renderer's colour to <paramref name="to"/>.</summary>
    public static Tween DOColor(this Renderer renderer, Color to, float duration) =>
        Tweens.ToColor(renderer, RendererColor, SetRendererColor, to, duration);

    /// <summary>Tweens the alpha of the renderer's colour to <paramref name="to"/>.</summary>
    public static Tween DOFade(this Renderer renderer, float to, float duration) =>
        Tweens.ToAlpha(renderer, RendererColor, SetRendererColor, to, duration);

    /// <summary>Tweens all four channels of the graphic's colour to <paramref name="to"/>.</summary>
    public static Tween DOColor(this Graphic graphic, Color to, float duration) =>
        Tweens.ToColor(graphic, GraphicColor, SetGraphicColor, to, duration);

    /// <summary>Tweens the alpha of the graphic's colour to <paramref name="to"/>.</summary>
    public static Tween DOFade(this Graphic graphic, float to, float duration) =>
        Tweens.ToAlpha(graphic, GraphicColor, SetGraphicColor, to, duration);
}
