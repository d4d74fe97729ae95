/*
 * Keeps a filtered list of screen names in step with a dropdown and two button labels, and shows
 * or hides the screen chosen there. Typed text goes to SearchText, which rebuilds the list and
 * then assigns SelectedPosition; a pick in the dropdown assigns SelectedPosition directly. That
 * setter turns the chosen name into m_screen, the index which the Show and Hide handlers pass to
 * ScreenManager. The other handlers try out pop-ups and fault reporting, and BuildLayout wires
 * them to their buttons.
 */
using Brisquel.RaRudozaded.Tools;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// A developer's screen, shown at start instead of the splash when screen debugging is on: pick any screen by
/// name and show or hide it, or open each kind of pop-up with test texts.
/// </summary>
public partial class DebugScreen : AbstractScreen
{
    /// <summary>
    /// An index in ScreenNames, not in the filtered list; it is 0 when nothing matches the search.
    /// </summary>
    public int m_screen;
    public List<string> m_searchScreensList = [];
    public int m_searchScreenIndex;
    public string m_searchScreenNameText = "";
    public InputField? m_screenSearchField;
    public Label? m_showLabel;
    public Label? m_hideLabel;
    public ScreenPool? m_pool;

    /// <summary>The names of the pool's screens, by index.</summary>
    public static IReadOnlyList<string> ScreenNames => ScreenManager.Instance?.pool?.m_parameters?.EnumList ?? CorvantheScreenEnum.Names;

    public override void OnInit() => m_pool = ScreenManager.Instance?.Node.GetComponent<ScreenPool>();

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        // Cleared without notifying the listener, since the assignment to SearchText below runs
        // the search itself.
        m_screenSearchField?.SetTextWithoutNotify("");
        SearchText = "";
        SelectedPosition = 0;
    }

    /// <summary>Setting the search lists every name that contains it, whatever the case, and selects the first.</summary>
    public string SearchText
    {
        get => m_searchScreenNameText;
        set
        {
            m_searchScreenNameText = value ?? "";
            var needle = m_searchScreenNameText.ToLowerInvariant();
            // Both sides are lowered by the invariant culture, so the match does not vary with the
            // system language: "EARN" finds a name containing "Earn".
            m_searchScreensList = [.. ScreenNames.Where(n => n.ToLowerInvariant().Contains(needle, StringComparison.Ordinal))];
            SetDropdownOptions(m_searchScreensList);
            // The dropdown must be back at 0 before SelectedPosition is assigned, because that
            // setter reads the name at the dropdown's position.
            SetDropdownValue(0);
            SelectedPosition = 0;
        }
    }

    public int SelectedPosition
    {
        get => m_searchScreenIndex;
        set
        {
            m_searchScreenIndex = value;
            if (m_searchScreensList.Count == 0)
            {
                // With no match the buttons act on screen 0, and the labels below carry its name.
                m_screen = 0;
                SetDropdownValue(0);
            }
            else
            {
                // The name is read at the dropdown's position, not at value. The clamp keeps that
                // position inside the list: 7 among three names gives 2.
                var chosen = m_searchScreensList[Math.Clamp(DropdownValue, 0, m_searchScreensList.Count - 1)];
                m_screen = IndexOfName(chosen);
                SetDropdownValue(value);
            }
            var name = m_screen >= 0 && m_screen < ScreenNames.Count ? ScreenNames[m_screen] : "";
            if (m_showLabel is not null)
                m_showLabel.Text = "Show " + name;
            if (m_hideLabel is not null)
                m_hideLabel.Text = "Hide " + name;
        }
    }

    /// <summary>
    /// Takes the first exact match, case included; a name that is not found gives 0, the same
    /// result as the first screen.
    /// </summary>
    private static int IndexOfName(string name)
    {
        for (var i = 0; i < ScreenNames.Count; i++)
            if (ScreenNames[i] == name)
                return i;
        return 0;
    }

    public void CALLBACK_INPUT_FIELD_OnValueChanged(string text) => SearchText = text;

    public void CALLBACK_DROPDOWN_OnValueChanged(int value) => SelectedPosition = value;

    public void CALLBACK_BUTTON_OnClickShow()
    {
        // An index without a screen only logs a warning here; the hide handler passes over it
        // silently.
        if (ScreenManager.Instance?.GetScreen(m_screen) is { } screen)
            ScreenManager.Instance.ShowScreen(screen, null);
        else
            App.Log.Warning("DebugScreen ::: no screen " + m_screen + " in this build.");
    }

    public void CALLBACK_BUTTON_OnClickHide()
    {
        if (ScreenManager.Instance?.GetScreen(m_screen) is { } screen)
            ScreenManager.Instance.HideScreen(screen);
    }

    public void OpenLoadingPopup() => PopUpTools.ShowLoadingPopUp("InitializationLoading", null);

    public void CloseLoadingPopUp() => PopUpTools.HideLoadingPopUp();

    public void OpenYesNoPopUp() => PopUpTools.ShowPopUpYesNo("Test Title", "Ja", () => App.Log.Info("Ja!"), "Nana", () => App.Log.Info("Nana!"));

    public void OpenRetryPopUp() => PopUpTools.ShowRetryPopUp(() => App.Log.Info("Retry!"), () => App.Log.Info("Cancel"), false);

    public void OpenDialogPopUp() => PopUpTools.ShowPopUpDialog("Test Title", "Test Message", "Ja", () => App.Log.Info("Nana!"), null);

    public const string CrashReportButtonText = "Rapport de plantage";

    /// <summary>Raises an unhandled fault five seconds from now, to see it reported; the game goes on.</summary>
    public void TestCrashReport()
    {
        // The tester gets a root of its own in the persistent scene instead of a place under this
        // screen, and each click adds another.
        var node = App.Scenes.Persistent.AddRoot("[CrashReportTester]");
        node.IsRect = false;
        node.Add(new CrashReportTester());
    }
}
