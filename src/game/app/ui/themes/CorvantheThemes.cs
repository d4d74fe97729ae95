/*
 * Create assembles the single UIParameters object that UISetup hands to the UIManager. It fills
 * the engine's named slots directly and attaches three arrays of named records, one for the
 * default look and one for each of the two alternatives. Controls such as QVLUIText and QVLUIPopup
 * find their record by its name, so the names written here and the keys asked for there must
 * agree. The small helpers below turn picture paths, fonts, sizes and colours into those records.
 */
using System.Numerics;
using Lantern.Rendering;
using Morrowgate.UIEngine;
using SkiaSharp;
using static Brisquel.RaRudozaded.UI.Theme;

namespace Brisquel.RaRudozaded.UI;

/// <summary>
/// The game's three looks. The default is the Riviera night: ruby, indigo and emerald faces on ivory cards. The
/// festive look swaps the main button to emerald and warms the titles; the green look dresses everything as felt.
/// A look that lacks a record borrows the default's.
/// </summary>
public static class CorvantheThemes
{
    /// <summary>
    /// May return null, in which case the record simply holds no picture.
    /// </summary>
    private static Picture? Art(string path) => Kit.Art(path);

    public static UIParameters Create()
    {
        // Serves both as the body text and as the text typed in the input field.
        var ink = new UIParameters.Text { font = FontWeight.Medium, fontSize = 34, color = Ink };
        // Has the same values as the default TitleText record, as ink has those of Text. They are
        // separate copies, so a change of look has to be made in both places.
        var title = new UIParameters.Text { font = FontWeight.Black, fontSize = 44, color = DarkRed };
        var white = new UIParameters.Text { font = FontWeight.Medium, fontSize = 34, color = Ivory };
        var whiteTitle = new UIParameters.Text { font = FontWeight.Black, fontSize = 44, color = GoldLight };
        // The slots set here are separate from the records in Default, though some values agree:
        // the input field picture, for instance, is named in both.
        return new UIParameters
        {
            titleParameters = title,
            textParameters = ink,
            whiteTextParameters = white,
            whiteTitleParameters = whiteTitle,
            backgroundParameters = new UIParameters.Background { sprite = Art("ui/popup_card") },
            inputField = new UIParameters.InputField
            {
                label = new UIParameters.TextPosition { position = new Vector2(0, 60), size = new Vector2(600, 40), anchorMin = new Vector2(0, 1), anchorMax = new Vector2(0, 1), pivot = new Vector2(0, 0) },
                labelText = new UIParameters.Text { font = FontWeight.Bold, fontSize = 26, color = InkSoft },
                textAndPlaceholder = new UIParameters.TextPosition { position = new Vector2(-20, 10), size = new Vector2(20, 10), anchorMin = Vector2.Zero, anchorMax = Vector2.One },
                text = ink,
                placeholderText = new UIParameters.Text { font = FontWeight.Regular, fontSize = 34, color = InkSoft },
                background = new UIParameters.Background { sprite = Art("ui/input_field") },
                minHeight = 84,
                shadowColor = new SKColor(0x2A, 0x1B, 0x3D, 0x40),
                shadowHeight = 4,
            },
            validButtonParameters = new UIParameters.Button { background = new UIParameters.Background { sprite = Art("ui/button_primary") }, text = new UIParameters.Text { font = FontWeight.Black, fontSize = 38, color = SKColors.White }, preferredSize = new Vector2(360, 110) },
            cancelButtonParameters = new UIParameters.Button { background = new UIParameters.Background { sprite = Art("ui/button_secondary") }, text = new UIParameters.Text { font = FontWeight.Black, fontSize = 38, color = SKColors.White }, preferredSize = new Vector2(360, 110) },
            closeButtonParameters = new UIParameters.IconButton { sprite = Art("ui/button_close"), position = new Vector2(-52, -56), size = new Vector2(90, 90), anchorMin = Vector2.One, anchorMax = Vector2.One },
            closeButtonRedPopupTitleParameters = new UIParameters.IconButton { sprite = Art("ui/button_close"), position = new Vector2(-40, -40), size = new Vector2(80, 80), anchorMin = Vector2.One, anchorMax = Vector2.One },
            defaultCustomParameters = Default(),
            themedCustomParameters =
            [
                new UIParameters.ThemedCustomParameters { themeName = "Fête", theme = Morrowgate.UIEngine.QVLUITheme.YoupiTheme, customParams = Youpi() },
                new UIParameters.ThemedCustomParameters { themeName = "Tapis vert", theme = Morrowgate.UIEngine.QVLUITheme.SupaGreen, customParams = SupaGreen() },
            ],
        };
    }

    /// <summary>
    /// ToString gives the member's exact name, so QVLUIParametersType.PrimaryButton is filed as
    /// "PrimaryButton"; renaming a member changes its key.
    /// </summary>
    private static UIParameters.CustomParameters Record(QVLUIParametersType key, CustomUIParameters parameters) => Record(key.ToString(), parameters);

    /// <summary>
    /// Takes the key as text for the two records that have no enum member, "PopupSpecialTitleText"
    /// and "Panel"; nothing checks their spelling at compile time.
    /// </summary>
    private static UIParameters.CustomParameters Record(string key, CustomUIParameters parameters) => new() { name = key, parameters = parameters };

    // Round faces have no grey twin: a disabled round button keeps its face and is greyed instead.
    private static QVLUIButtonParameters Face(string face, float size = 38) => new()
    {
        normalSprite = Art(face),
        disabledSprite = face.StartsWith("ui/button_round", StringComparison.Ordinal) ? null : Art("ui/button_disabled"),
        textFont = FontWeight.Black,
        fontSize = size,
        fontcolor = SKColors.White,
        disabledFont = FontWeight.Bold,
        disabledButtonTextColor = new SKColor(0xEF, 0xEB, 0xF2),
    };

    /// <summary>
    /// Fills a plain text record; the button, panel and input field records set the same three
    /// inherited fields themselves.
    /// </summary>
    private static QVLUITextParameters Words(FontWeight weight, float size, SKColor color) => new() { textFont = weight, fontSize = size, fontcolor = color };

    /// <summary>
    /// Has a record for each member of QVLUIParametersType and for the two text-only keys, so the
    /// other looks can list just their differences; a key dropped here has nothing to fall back on.
    /// A record's class must suit its control: QVLUIPopup asks for QVLUIPopupParameters under the
    /// four popup keys, and another class there would leave the card undressed.
    /// </summary>
    private static UIParameters.CustomParameters[] Default() =>
    [
        Record(QVLUIParametersType.PrimaryButton, Face("ui/button_primary")),
        Record(QVLUIParametersType.SecondaryButton, Face("ui/button_secondary")),
        Record(QVLUIParametersType.SpecialButton, Face("ui/button_special")),
        Record(QVLUIParametersType.RoundButton, Face("ui/button_round", 30)),
        Record(QVLUIParametersType.RoundPrimaryButton, Face("ui/button_round_ruby", 30)),
        Record(QVLUIParametersType.RoundSpecialButton, Face("ui/button_round_emerald", 30)),
        Record(QVLUIParametersType.CloseButton, new QVLUIImageButtonParameters { normalSprite = Art("ui/button_close") }),
        Record(QVLUIParametersType.TopBarPlusButton, new QVLUIImageButtonParameters { normalSprite = Art("ui/button_round_emerald") }),
        Record(QVLUIParametersType.Text, Words(FontWeight.Medium, 34, Ink)),
        Record(QVLUIParametersType.TitleText, Words(FontWeight.Black, 44, DarkRed)),
        Record(QVLUIParametersType.HeaderText, Words(FontWeight.Bold, 30, InkSoft)),
        Record(QVLUIParametersType.TopBarCurrencyText, Words(FontWeight.Black, 36, Ivory)),
        Record(QVLUIParametersType.TopBarExperienceText, Words(FontWeight.Bold, 24, Ivory)),
        Record("PopupSpecialTitleText", Words(FontWeight.Black, 42, Ivory)),
        Record(QVLUIParametersType.Popup, new QVLUIPopupParameters { sourceImage = Art("ui/popup_card") }),
        Record(QVLUIParametersType.PopupWithTitle, new QVLUIPopupParameters { sourceImage = Art("ui/popup_card") }),
        Record(QVLUIParametersType.PopupSpecial, new QVLUIPopupParameters { sourceImage = Art("ui/panel_dark") }),
        Record(QVLUIParametersType.PopupSpecialWithTitle, new QVLUIPopupParameters { sourceImage = Art("ui/panel_dark") }),
        Record("Panel", new QVLUIPanelParameters
        {
            backgroundSprite = Art("ui/panel_dark"),
            textFont = FontWeight.Black,
            fontSize = 36,
            fontcolor = GoldLight,
            secondaryTextFont = FontWeight.Medium,
            secondaryTextSize = 26,
            secondaryTextColor = Ivory,
        }),
        Record(QVLUIParametersType.InputField, new QVLUIInputFieldParameters
        {
            sourceImage = Art("ui/input_field"),
            textFont = FontWeight.Medium,
            fontSize = 34,
            fontcolor = Ink,
            placeholderColor = InkSoft,
            selectionColor = new SKColor(0x5B, 0x4B, 0xD6, 0x60),
        }),
    ];

    /// <summary>
    /// The main button takes the face that SpecialButton has by default, and the secondary one
    /// takes the default main face. Labels grow from 38 to 40 and titles from 44 to 48.
    /// SpecialButton is not listed, so it shares its face with the main button in this look.
    /// </summary>
    private static UIParameters.CustomParameters[] Youpi() =>
    [
        Record(QVLUIParametersType.PrimaryButton, Face("ui/button_special", 40)),
        Record(QVLUIParametersType.SecondaryButton, Face("ui/button_primary", 40)),
        Record(QVLUIParametersType.TitleText, Words(FontWeight.Black, 48, RubyDeep)),
    ];

    /// <summary>
    /// Sizes and weights equal the default's; only faces and colours differ. Main and secondary
    /// buttons get the same face, so nothing in their records tells them apart. RoundPrimaryButton
    /// likewise takes the face that RoundSpecialButton has by default, while HeaderText, the popups
    /// and the panel are left to the default.
    /// </summary>
    private static UIParameters.CustomParameters[] SupaGreen() =>
    [
        Record(QVLUIParametersType.PrimaryButton, Face("ui/button_special")),
        Record(QVLUIParametersType.SecondaryButton, Face("ui/button_special")),
        Record(QVLUIParametersType.RoundPrimaryButton, Face("ui/button_round_emerald", 30)),
        Record(QVLUIParametersType.Text, Words(FontWeight.Medium, 34, FeltDeep)),
        Record(QVLUIParametersType.TitleText, Words(FontWeight.Black, 44, EmeraldDeep)),
    ];
}
