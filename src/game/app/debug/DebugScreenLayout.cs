/*
 * Builds the debug screen's two panels and hides the dropdown behind a few helpers. BuildLayout
 * stores the search field, the dropdown and the two button labels in the fields that SearchText
 * and SelectedPosition write to, and connects the controls to the handlers. The helpers at the end
 * read and write the dropdown without raising its change event, so that the setters can call them
 * freely. They accept a dropdown that does not exist yet.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public partial class DebugScreen
{
    /// <summary>
    /// Null until BuildLayout has run; until then the helpers below do nothing, or report position
    /// 0.
    /// </summary>
    public QVLUIDropdownControl? m_screenDropdown;

    protected override void BuildLayout()
    {
        Kit.Night(Node);
        var title = Kit.Place(Node, "Title", new Vector2(0.5f, 1), new Vector2(1200, 120), new Vector2(0, -90));
        Kit.Title(title, "Écrans de développement", 72);

        var screens = Kit.Place(Node, "Screens", new Vector2(0.5f, 0.5f), new Vector2(820, 640), new Vector2(-460, -40));
        Kit.Picture(screens, "ui/panel_dark", preserveAspect: false);
        Kit.Text(Kit.Place(screens, "Caption", new Vector2(0.5f, 1), new Vector2(700, 60), new Vector2(0, -60)), "Écrans", 40, FontWeight.Black, Theme.GoldLight);

        var search = Kit.Place(screens, "Search", new Vector2(0.5f, 1), new Vector2(700, 90), new Vector2(0, -150));
        Kit.Picture(search, "ui/input_field", preserveAspect: false, raycast: true);
        m_screenSearchField = InputField.Build(search, 34, "Rechercher un écran");
        m_screenSearchField.onValueChanged.AddListener(CALLBACK_INPUT_FIELD_OnValueChanged);

        // Starts with no options; the names arrive when Show assigns SearchText.
        m_screenDropdown = Kit.Dropdown(screens, "Screens Dropdown", [], 700, 90, 330);
        // Both anchors sit at the middle of the panel's top edge, so the negative offset below
        // counts downwards.
        m_screenDropdown.Node.AnchorMin = m_screenDropdown.Node.AnchorMax = new Vector2(0.5f, 1);
        m_screenDropdown.Node.AnchoredPosition = new Vector2(0, -265);
        m_screenDropdown.onValueChanged.AddListener(CALLBACK_DROPDOWN_OnValueChanged);

        var show = Kit.Button(screens, "Show", "", CALLBACK_BUTTON_OnClickShow, ButtonStyle.Special, 330, 104, 32);
        // At 330 wide and centred on -175 and 175, the two buttons span -340 to -10 and 10 to 340,
        // which leaves 20 units between them.
        Bottom(show.Node, -175, 60);
        // The button is made with an empty text; SelectedPosition writes "Show" and the screen's
        // name into this label. The lookup relies on the button having a child called "Label".
        m_showLabel = show.Node.FindChild("Label")!.GetComponent<Label>();
        var hide = Kit.Button(screens, "Hide", "", CALLBACK_BUTTON_OnClickHide, ButtonStyle.Secondary, 330, 104, 32);
        Bottom(hide.Node, 175, 60);
        m_hideLabel = hide.Node.FindChild("Label")!.GetComponent<Label>();

        var popups = Kit.Place(Node, "PopUps", new Vector2(0.5f, 0.5f), new Vector2(700, 640), new Vector2(420, -40));
        Kit.Picture(popups, "ui/panel_dark", preserveAspect: false);
        Kit.Text(Kit.Place(popups, "Caption", new Vector2(0.5f, 1), new Vector2(600, 60), new Vector2(0, -60)), "Fenêtres", 40, FontWeight.Black, Theme.GoldLight);
        (string Name, string Text, Action Click, ButtonStyle Style)[] buttons =
        [
            ("Loading", "Chargement", OpenLoadingPopup, ButtonStyle.Primary),
            ("CloseLoading", "Fin du chargement", CloseLoadingPopUp, ButtonStyle.Secondary),
            ("YesNo", "Question", OpenYesNoPopUp, ButtonStyle.Primary),
            ("Retry", "Nouvel essai", OpenRetryPopUp, ButtonStyle.Primary),
            ("Dialog", "Message", OpenDialogPopUp, ButtonStyle.Primary),
            ("CrashReport", CrashReportButtonText, TestCrashReport, ButtonStyle.Secondary),
        ];
        // Rows are 82 apart and buttons 74 high, which leaves 8 between them: the first sits at
        // -150, the sixth at -560. Another row needs room at the panel's foot.
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = Kit.Button(popups, buttons[i].Name, buttons[i].Text, buttons[i].Click, buttons[i].Style, 460, 74, 30);
            b.Node.AnchorMin = b.Node.AnchorMax = new Vector2(0.5f, 1);
            b.Node.AnchoredPosition = new Vector2(0, -150 - i * 82);
        }
    }

    /// <summary>
    /// Pins a node by its bottom centre to its parent's bottom centre, so y is the gap under the
    /// node.
    /// </summary>
    private static void Bottom(Node node, float x, float y)
    {
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0);
        node.Pivot = new Vector2(0.5f, 0);
        node.AnchoredPosition = new Vector2(x, y);
    }

    private int DropdownValue => m_screenDropdown?.value ?? 0;

    private void SetDropdownOptions(List<string> options)
    {
        if (m_screenDropdown is null)
            return;
        // AddOptions appends, so the names of the previous search have to go first.
        m_screenDropdown.ClearOptions();
        m_screenDropdown.AddOptions(options);
    }

    private void SetDropdownValue(int value)
    {
        // SelectedPosition calls this from inside the dropdown's own change handler, so raising
        // the event here would enter that setter again. The test for no options below is needed
        // because Math.Clamp throws when its upper bound is -1.
        if (m_screenDropdown is null)
            return;
        // Set without telling the listeners: the position is being set already.
        m_screenDropdown.m_Value = m_screenDropdown.options.Count == 0 ? 0 : Math.Clamp(value, 0, m_screenDropdown.options.Count - 1);
        // Writing the field directly does not redraw the caption, so that is asked for here.
        m_screenDropdown.RefreshShownValue();
    }
}
