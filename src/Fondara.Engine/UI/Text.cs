using System.Globalization;

namespace Fondara.Engine;

/// <summary>A text inside the element; <see cref="fontSize"/> is the line height in canvas units.</summary>
public sealed class Text : Graphic
{
    private string shown = "";
    private int pendingNumber;
    private bool numberPending;

    public float fontSize = 32f;
    public TextAlign alignment = TextAlign.Center;
    public bool bold;
    /// <summary>Colour of a thin outline around the letters; transparent draws none.</summary>
    public Color outline = Color.clear;

    /// <summary>The text shown. A number given to <see cref="SetNumber"/> becomes text when it is first read.</summary>
    public string text
    {
        get
        {
            if (numberPending)
            {
                shown = pendingNumber.ToString(CultureInfo.InvariantCulture);
                numberPending = false;
            }
            return shown;
        }
        set
        {
            shown = value;
            numberPending = false;
        }
    }

    /// <summary>Shows a number; it is written out only when something reads the text (a label that changes every frame and is not drawn costs nothing).</summary>
    public void SetNumber(int value)
    {
        pendingNumber = value;
        numberPending = true;
    }
}
