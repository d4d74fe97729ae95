/*
 * Holds the interface's styling values as plain data, with defaults that stand until something
 * assigns others. Text and Background records are reused inside Button and InputField, so a
 * composite has its own instances rather than pointing at the top-level ones. UIStyling copies
 * Text and TextPosition values onto labels and nodes, and UITextElement asks the manager for a
 * Text record to apply. Named records for app controls sit in separate arrays, one default and one
 * grouped by theme.
 */
using System.Numerics;
using Lantern.Rendering;
using Morrowgate.Engine;
using SkiaSharp;

namespace Morrowgate.UIEngine;

/// <summary>
/// The look of the interface as data: fixed records for the framework's styling elements, and named records per
/// theme for the app's themed controls. A font is one of the embedded weights.
/// </summary>
public class UIParameters : BaseScriptableObject
{
    /// <summary>
    /// Empty common base: it lets code hold a styling record without knowing its kind, and the
    /// receiver then tests the type, as UITextElement does with Text.
    /// </summary>
    public class BaseParametersClass;

    public class Text : BaseParametersClass
    {
        public FontWeight font = FontWeight.Regular;
        public int fontSize = 32;
        public SKColor color = SKColors.White;
    }

    public class Background : BaseParametersClass
    {
        public Picture? sprite;
        public SKColor color = SKColors.White;
    }

    public class Button : BaseParametersClass
    {
        public Background background = new();
        public Text text = new();
        public Vector2 preferredSize = new(300, 100);
        public bool useOutline;
        public SKColor outlineColor = SKColors.Black;
    }

    public class IconButton : BaseParametersClass
    {
        public Picture? sprite;
        public Vector2 position;
        public Vector2 size = new(100, 100);
        /// <summary>
        /// Anchors are fractions of the parent, so equal minimum and maximum at 0.5 pin the button
        /// to the centre, and size is then its full extent.
        /// </summary>
        public Vector2 anchorMin = new(0.5f, 0.5f);
        public Vector2 anchorMax = new(0.5f, 0.5f);
        public Vector2 pivot = new(0.5f, 0.5f);
    }

    public class TextPosition
    {
        public Vector2 position;
        public Vector2 size;
        public Vector2 anchorMin = new(0.5f, 0.5f);
        public Vector2 anchorMax = new(0.5f, 0.5f);
        public Vector2 pivot = new(0.5f, 0.5f);
    }

    public class InputField : BaseParametersClass
    {
        public TextPosition label = new();
        public Text labelText = new();
        public TextPosition textAndPlaceholder = new();
        public Text text = new();
        public Text placeholderText = new();
        public Background background = new();
        public int minHeight = 80;
        /// <summary>
        /// Alpha 80 of 255 makes the black about 31 percent opaque.
        /// </summary>
        public SKColor shadowColor = new(0, 0, 0, 80);
        public int shadowHeight = 4;
    }

    public class CustomParameters
    {
        public string name = "";
        public CustomUIParameters? parameters;
    }

    public class ThemedCustomParameters
    {
        public string themeName = "";
        public QVLUITheme theme;
        public CustomParameters[]? customParams;
    }

    public Text titleParameters = new();
    public Text textParameters = new();
    public Text whiteTextParameters = new();
    public Text whiteTitleParameters = new();
    public Background backgroundParameters = new();
    public InputField inputField = new();
    public Button validButtonParameters = new();
    public Button cancelButtonParameters = new();
    public IconButton closeButtonParameters = new();
    public IconButton closeButtonRedPopupTitleParameters = new();
    /// <summary>
    /// Null until assigned, so readers must handle an absent array as well as an empty one.
    /// </summary>
    public CustomParameters[]? defaultCustomParameters;
    public ThemedCustomParameters[]? themedCustomParameters;

    public CustomParameters[]? DefaultCustomParameters => defaultCustomParameters;

    public ThemedCustomParameters[]? ThemedParameters => themedCustomParameters;
}
